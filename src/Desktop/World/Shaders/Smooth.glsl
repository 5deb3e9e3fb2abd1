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

// Plain fetches: on a software rasteriser a filtered one costs several times as much.
vec4 at(ivec2 texel, int x, int y)
{
    return texelFetch(picture, clamp(texel + ivec2(x, y) * TEXELS_PER_PIXEL, ivec2(0), ivec2(lastTexel.xy)), 0);
}

vec3 finished(vec4 here, vec4 up, vec4 down, vec4 left, vec4 right)
{
    // Jagged edges are blurred along themselves, and never across.
    vec2 slope = vec2(dot(abs(right.rgb - left.rgb), vec3(1.0)), dot(abs(up.rgb - down.rgb), vec3(1.0)));
    slope *= BLUR / (slope.x + slope.y + 0.06);
    vec3 color = here.rgb + slope.y * (left.rgb + right.rgb - 2.0 * here.rgb) + slope.x * (up.rgb + down.rgb - 2.0 * here.rgb);

    // Alpha holds the height above the floor. What lies just behind something taller is inked, which parts a crowd into bodies.
    vec4 taller = clamp((vec4(up.a, down.a, left.a, right.a) - here.a - 0.02) * 40.0, 0.0, 1.0);
    float ink = min(dot(taller, vec4(0.5)), 0.8) * (1.0 - min(here.r, min(here.g, here.b)));
    return color * (1.0 - ink);
}

vec3 finished(ivec2 texel, vec4 here)
{
    return finished(here, at(texel, 0, 1), at(texel, 0, -1), at(texel, -1, 0), at(texel, 1, 0));
}

#ifdef ENLARGED
// A smaller picture is spread over the window: its own colour is filtered, so that no row or column of it shows doubled.
// The filter's four texels are this one, two of the neighbours that the edges need anyway and one corner, and fetched
// plainly they cost the processor far less than a filtered fetch.
void main()
{
    vec2 spot = gl_FragCoord.xy * lastTexel.z;
    ivec2 texel = ivec2(spot);
    vec2 offset = fract(spot) - 0.5, weight = abs(offset);
    ivec2 toward = ivec2(offset.x < 0.0 ? -1 : 1, offset.y < 0.0 ? -1 : 1);
    vec4 here = at(texel, 0, 0), up = at(texel, 0, 1), down = at(texel, 0, -1), left = at(texel, -1, 0), right = at(texel, 1, 0);
    vec4 across = toward.x < 0 ? left : right, along = toward.y < 0 ? down : up;
    vec4 filtered = mix(mix(here, across, weight.x), mix(along, at(texel, toward.x, toward.y), weight.x), weight.y);
    pixel = vec4(finished(filtered, up, down, left, right), 1.0);
}
#else
void main()
{
    ivec2 first = ivec2(gl_FragCoord.xy) * TEXELS_PER_PIXEL;
    vec3 sum = vec3(0.0);
    for (int i = 0; i < TEXELS_PER_PIXEL * TEXELS_PER_PIXEL; i++)
    {
        ivec2 texel = first + ivec2(i % 2, i / 2);
        sum += finished(texel, at(texel, 0, 0));
    }

    pixel = vec4(sum / float(TEXELS_PER_PIXEL * TEXELS_PER_PIXEL), 1.0);
}
#endif
#endif
