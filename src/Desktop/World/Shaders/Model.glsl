PASS vec3 world;
PASS vec3 normal;
PASS vec4 color;
flat PASS vec4 flash;
PASS float fog;
#ifdef FANCY
PASS vec3 rest;
flat PASS vec4 finish; // opacity, dissolve, crack, surface
flat PASS vec3 edge;
#endif

#ifdef VERTEX
layout(location = 0) in vec3 inPosition;
layout(location = 1) in vec3 inNormal;
layout(location = 2) in vec4 inColor;
layout(location = 3) in float inPart;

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
    color = vec4(inColor.rgb * tint.rgb, inColor.a);
    flash = texel(first + 1);
    fog = fogAt(world) * (0.8 + 0.2 * clamp(-world.y, 0.0, 1.0)) * (1.0 - 0.6 * inColor.a);
#ifdef FANCY
    vec4 wash = texel(first + 2);
    color.rgb = mix(color.rgb, wash.rgb * (0.55 + dot(inColor.rgb, vec3(0.25))), wash.a);
    rest = inPosition;
    finish = texel(first + 3);
    edge = texel(first + 4).rgb;
#endif
    gl_Position = project(world);
}
#elif defined(SILHOUETTE)
void main() { pixel = vec4(0.3, 0.7, 1.0, 0.0); }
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
    vec3 toEye = normalize(EYE - world);
    vec3 facet = normalize(cross(dFdy(world), dFdx(world)));
    vec3 n = normalize(facet + normal * 3.0);
    float outline = 1.0 - max(dot(n, toEye), 0.0);
    outline *= outline;

    float keyed = clamp(dot(n, TO_KEY) * 0.9 + 0.1, 0.0, 1.0);
    vec3 light = mix(BOUNCE, SKY, n.y * 0.5 + 0.5) + KEY * keyed;
    vec3 lit = color.rgb * light + RIM * outline * outline * (0.4 + color.rgb);
    lit = mix(lit, color.rgb * (0.85 + 0.3 * keyed) + 0.14 * keyed * keyed, color.a);
    lit = mix(lit, flash.rgb, min(flash.a * (0.75 + outline), 1.0));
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
