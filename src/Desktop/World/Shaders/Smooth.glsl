#ifdef VERTEX
layout(location = 0) in vec3 inPosition;

void main() { gl_Position = vec4(inPosition, 1.0); }
#else
uniform sampler2D picture;
uniform vec4 lastTexel; // and the picture's texels for each pixel of the window

#ifdef OVERSAMPLED
const int TEXELS_PER_PIXEL = 2;
const float BLUR = 0.0;
#else
const int TEXELS_PER_PIXEL = 1;
const float BLUR = 0.27;
#endif

vec4 at(ivec2 texel, int x, int y)
{
    return texelFetch(picture, clamp(texel + ivec2(x, y) * TEXELS_PER_PIXEL, ivec2(0), ivec2(lastTexel.xy)), 0);
}

vec3 finished(vec4 here, vec4 up, vec4 down, vec4 left, vec4 right)
{
    // Jagged edges are blurred along themselves, and never across.
    vec2 slope = vec2(dot(abs(right.rgb - left.rgb), vec3(1.0)), dot(abs(up.rgb - down.rgb), vec3(1.0)));
    slope *= BLUR / (slope.x + slope.y + 0.06);
    vec3 color = here.rgb * (1.0 - 2.0 * (slope.x + slope.y)) + slope.y * (left.rgb + right.rgb) + slope.x * (up.rgb + down.rgb);

    // Alpha holds the height above the floor. What lies just behind something taller is inked, which parts a crowd into bodies.
    vec4 taller = clamp(vec4(up.a, down.a, left.a, right.a) * 40.0 - (here.a * 40.0 + 0.8), 0.0, 1.0);
    float ink = min((taller.x + taller.y + taller.z + taller.w) * 0.5, 0.8) * (1.0 - min(here.r, min(here.g, here.b)));
    return color * (1.0 - ink);
}

#ifdef OVERSAMPLED
void main()
{
    ivec2 first = ivec2(gl_FragCoord.xy) * TEXELS_PER_PIXEL;
    vec3 sum = vec3(0.0);
    for (int i = 0; i < TEXELS_PER_PIXEL * TEXELS_PER_PIXEL; i++)
    {
        ivec2 texel = first + ivec2(i % 2, i / 2);
        sum += finished(at(texel, 0, 0), at(texel, 0, 1), at(texel, 0, -1), at(texel, -1, 0), at(texel, 1, 0));
    }

    pixel = vec4(sum / float(TEXELS_PER_PIXEL * TEXELS_PER_PIXEL), 1.0);
}
#else
// The picture is not filtered, and is read at texels' centres: a processor does that, clamped at the edges, for less than
// a plain fetch clamped by hand, and a filtered read costs it several times as much.
#define NEAR(x, y) textureOffset(picture, centre, ivec2(x, y))

void main()
{
#ifdef ENLARGED
    // A smaller picture is spread over the window: its colour leans toward the two nearest of the neighbours that the edges
    // need anyway, so that no row or column of it shows doubled. A fourth texel, for a true bilinear blend, cost a tenth
    // more and did not show.
    vec2 spot = gl_FragCoord.xy * lastTexel.z, offset = fract(spot) - 0.5, weight = abs(offset);
    vec2 centre = (floor(spot) + 0.5) / (lastTexel.xy + 1.0);
#else
    vec2 centre = gl_FragCoord.xy / (lastTexel.xy + 1.0);
#endif
    vec4 here = NEAR(0, 0), up = NEAR(0, 1), down = NEAR(0, -1), left = NEAR(-1, 0), right = NEAR(1, 0);
#ifdef ENLARGED
    here += ((offset.x < 0.0 ? left : right) - here) * weight.x + ((offset.y < 0.0 ? down : up) - here) * weight.y;
#endif
    pixel = vec4(finished(here, up, down, left, right), 1.0);
}
#endif
#endif
