#ifdef VERTEX
layout(location = 0) in vec3 inPosition;

void main() { gl_Position = vec4(inPosition, 1.0); }
#else
uniform sampler2D picture;
uniform vec4 lastTexel;

// Plain fetches: on a software rasteriser a filtered one costs several times as much.
vec4 at(ivec2 offset) { return texelFetch(picture, clamp(ivec2(gl_FragCoord.xy) + offset, ivec2(0), ivec2(lastTexel.xy)), 0); }

void main()
{
    vec4 here = at(ivec2(0)), up = at(ivec2(0, 1)), down = at(ivec2(0, -1)), left = at(ivec2(-1, 0)), right = at(ivec2(1, 0));

    // Jagged edges are blurred along themselves, and never across.
    vec2 slope = vec2(dot(abs(right.rgb - left.rgb), vec3(1.0)), dot(abs(up.rgb - down.rgb), vec3(1.0)));
    slope *= 0.27 / (slope.x + slope.y + 0.06);
    vec3 color = here.rgb + slope.y * (left.rgb + right.rgb - 2.0 * here.rgb) + slope.x * (up.rgb + down.rgb - 2.0 * here.rgb);

    // Alpha holds the height above the floor. What lies just behind something taller is inked, which parts a crowd into bodies.
    vec4 taller = clamp((vec4(up.a, down.a, left.a, right.a) - here.a - 0.02) * 40.0, 0.0, 1.0);
    float ink = min(dot(taller, vec4(0.5)), 0.8) * (1.0 - min(here.r, min(here.g, here.b)));
    pixel = vec4(color * (1.0 - ink), 1.0);
}
#endif
