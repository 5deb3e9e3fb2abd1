#ifdef SMALL
// Seen a few dozen pixels tall, a face is lit once, at its last corner, with the fog there, and a rounded one at each
// corner: a processor that draws then shades far fewer points, and the picture is the same. A flat face's colours still
// blend across it. Each value passed costs such a processor for every triangle, so there are few.
PASS vec4 shown; // colour, or lit colour on a rounded face; height
flat PASS vec3 gain;
flat PASS vec3 lift;
#ifdef VERTEX
vec3 world;
vec3 normal;
vec3 color;
vec4 flash;
float fog;
#endif
#else
PASS vec3 world;
PASS vec3 normal;
PASS vec4 color;
flat PASS vec4 flash;
PASS float fog;
#endif
#ifdef FANCY
PASS vec3 rest;
flat PASS vec4 finish; // opacity, dissolve, crack, surface
flat PASS vec3 edge;
#endif

// Light on a point facing n, before fog, as what its colour is multiplied by and what is added: the colour can then vary
// where the light does not. The glow is how much it shines by itself.
void shade(vec3 n, vec3 toEye, float glow, vec4 flash, out vec3 gain, out vec3 lift, out float outline)
{
    outline = 1.0 - max(dot(n, toEye), 0.0);
    outline *= outline;

    float keyed = clamp(dot(n, TO_KEY) * 0.9 + 0.1, 0.0, 1.0);
    vec3 light = mix(BOUNCE, SKY, n.y * 0.5 + 0.5) + KEY * keyed;
    vec3 rim = RIM * outline * outline;
    float flashed = min(flash.a * (0.75 + outline), 1.0);
    gain = (1.0 - flashed) * mix(light + rim, vec3(0.85 + 0.3 * keyed), glow);
    lift = (1.0 - flashed) * mix(0.4 * rim, vec3(0.14 * keyed * keyed), glow) + flashed * flash.rgb;
}

#ifdef VERTEX
layout(location = 0) in vec3 inPosition;
layout(location = 1) in vec3 inNormal;
layout(location = 2) in vec4 inColor;
layout(location = 3) in float inPart;
#ifdef SMALL
layout(location = 4) in vec3 inFace;
#endif

// Each instance is five texels of material values, then three for each part's matrix.
uniform sampler2D instances;
uniform vec4 batch; // first texel, texels for each instance

vec4 texel(int index) { return texelFetch(instances, ivec2(index & 1023, index >> 10), 0); }

void main()
{
    int first = int(batch.x) + gl_InstanceID * int(batch.y);
    int part = first + 5 + int(inPart) * 3;
    mat3x4 matrix = mat3x4(texel(part), texel(part + 1), texel(part + 2));
    world = vec4(inPosition, 1.0) * matrix;
    normal = vec4(inNormal, 0.0) * matrix;
    normal *= inversesqrt(dot(normal, normal) + 1e-12);
    vec4 tint = texel(first);
#ifdef SMALL
    color = inColor.rgb * tint.rgb;
#else
    color = vec4(inColor.rgb * tint.rgb, inColor.a);
#endif
    flash = texel(first + 1);
    fog = fogAt(world) * (0.8 + 0.2 * clamp(-world.y, 0.0, 1.0)) * (1.0 - 0.6 * inColor.a);
#ifdef FANCY
    vec4 wash = texel(first + 2);
    color.rgb = mix(color.rgb, wash.rgb * (0.55 + dot(inColor.rgb, vec3(0.25))), wash.a);
    rest = inPosition;
    finish = texel(first + 3);
    edge = texel(first + 4).rgb;
#endif
#ifdef SMALL
    bool rounded = dot(inNormal, inNormal) > 0.0;
    vec3 n = rounded ? normal : normalize(vec4(inFace, 0.0) * matrix);
    float outline;
    shade(n, normalize(EYE - world), inColor.a, flash, gain, lift, outline);
    gain *= 1.0 - fog;
    lift = lift * (1.0 - fog) + FOG * fog;
    shown = vec4(rounded ? color * gain + lift : color, solidAlpha(world));
    if (rounded)
    {
        gain = vec3(1.0);
        lift = vec3(0.0);
    }
#endif
    gl_Position = project(world);
}
#elif defined(SILHOUETTE)
void main() { pixel = vec4(0.3, 0.7, 1.0, 0.0); }
#elif defined(SMALL)
void main() { pixel = vec4(shown.rgb * gain + lift, shown.a); }
#else

#ifdef FANCY
float grain(vec3 p)
{
    vec3 wave = abs(fract(p * 1.7 + abs(fract(p.yzx * 2.3) - 0.5) * 1.4) - 0.5);
    return (wave.x + wave.y + wave.z) / 1.5;
}
#endif

void main()
{
    vec3 facet = normalize(cross(dFdy(world), dFdx(world)));
    vec3 gain, lift;
    float outline;
    shade(normalize(facet + normal * 3.0), normalize(EYE - world), color.a, flash, gain, lift, outline);
    vec3 lit = color.rgb * gain + lift;
#ifdef FANCY
    float noise = grain(rest);
    float left = noise - (finish.y * 0.95 - 0.05);
    if (finish.y > 0.0 && left < 0.0)
        discard;

    float burn = max(step(left, 0.07) * step(0.001, finish.y), step(abs(noise - 0.5) + 0.001, finish.z * 0.07));
    lit = mix(lit, edge * 1.3, burn);
    if (finish.w > 1.5)
        pixel = vec4(color.rgb * finish.x * (0.55 + outline), 0.0);
    else
        pixel = vec4(mix(lit, FOG, fog) + finish.w * outline * color.rgb, 1.0) * finish.x * mix(1.0, 0.45 + outline * 0.55, finish.w);
#else
    pixel = vec4(mix(lit, FOG, fog), solidAlpha(world));
#endif
}
#endif
