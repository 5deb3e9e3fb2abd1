// The same crowd as ours, in Box2D: discs of 0.45 m that all walk at 3 m/s towards one point, with no wall.
// Usage: crowd COUNT RADIUS WARMUP TIMED. Prints the median and the 99th percentile of the timed steps, in ms.
#include <box2d/box2d.h>
#include <algorithm>
#include <chrono>
#include <cmath>
#include <cstdio>
#include <cstdlib>
#include <random>
#include <vector>

int main(int argc, char** argv)
{
    if (argc != 5)
    {
        std::fprintf(stderr, "Usage: crowd COUNT RADIUS WARMUP TIMED\n");
        return 2;
    }

    const int count = std::atoi(argv[1]), warmUp = std::atoi(argv[3]), timed = std::atoi(argv[4]);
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
    for (int i = 0; i < warmUp + timed; i++)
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
        if (i >= warmUp)
            times.push_back(took.count());
    }

    std::sort(times.begin(), times.end());
    std::printf("%.3f %.3f\n", times[times.size() / 2], times[times.size() * 99 / 100]);
    return 0;
}
