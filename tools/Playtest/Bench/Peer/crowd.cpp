// The same crowd as ours, in Box2D: discs of 0.45 m that all walk at 3 m/s towards one point, with no wall.
#include <box2d/box2d.h>
#include <algorithm>
#include <chrono>
#include <cmath>
#include <cstdio>
#include <cstdlib>
#include <random>
#include <vector>

// Usage: crowd COUNT RADIUS WARMUP TIMED prints the median and the 99th percentile of the timed steps, in ms.
// With no TIMED it takes turns: it warms up, answers "ready", then for each number N read from its input times N more steps
// and answers "ok", so that another program can measure itself in between; at the end of its input it prints the figures.
int main(int argc, char** argv)
{
    if (argc != 4 && argc != 5)
    {
        std::fprintf(stderr, "Usage: crowd COUNT RADIUS WARMUP [TIMED]\n");
        return 2;
    }

    const int count = std::atoi(argv[1]), warmUp = std::atoi(argv[3]);
    const float radius = std::strtof(argv[2], nullptr), step = 0.02f, speed = 3;

    b2World world(b2Vec2(0, 0));
    b2CircleShape disc;
    disc.m_radius = 0.45f;
    std::mt19937 dice(1);
    std::uniform_real_distribution<float> unit(0, 1);
    std::vector<b2Body*> crowd;
    for (int i = 0; i < count; i++)
    {
        b2BodyDef def;
        def.type = b2_dynamicBody;
        def.fixedRotation = true;
        const float angle = unit(dice) * 2 * b2_pi, reach = radius * std::sqrt(unit(dice));
        def.position.Set(reach * std::cos(angle), reach * std::sin(angle));
        b2Body* body = world.CreateBody(&def);
        body->CreateFixture(&disc, 1);
        crowd.push_back(body);
    }

    std::vector<double> times;
    auto advance = [&](bool timed)
    {
        for (b2Body* body : crowd)
        {
            b2Vec2 towards = -body->GetPosition();
            const float distance = towards.Normalize();
            body->SetLinearVelocity(std::min(speed, distance / step) * towards);
        }

        const auto start = std::chrono::steady_clock::now();
        world.Step(step, 8, 3);
        const std::chrono::duration<double, std::milli> took = std::chrono::steady_clock::now() - start;
        if (timed)
            times.push_back(took.count());
    };

    for (int i = 0; i < warmUp; i++)
        advance(false);
    if (argc == 5)
    {
        for (int i = std::atoi(argv[4]); i > 0; i--)
            advance(true);
    }
    else
    {
        std::printf("ready\n");
        std::fflush(stdout);
        for (int steps; std::scanf("%d", &steps) == 1;)
        {
            for (; steps > 0; steps--)
                advance(true);
            std::printf("ok\n");
            std::fflush(stdout);
        }
    }

    if (times.empty())
        return 1;
    std::sort(times.begin(), times.end());
    std::printf("%.3f %.3f\n", times[times.size() / 2], times[times.size() * 99 / 100]);
    return 0;
}
