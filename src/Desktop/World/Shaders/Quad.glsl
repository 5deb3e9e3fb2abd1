PASS vec2 uv;
PASS vec4 color;
flat PASS vec4 a;
flat PASS vec4 b;

#ifdef VERTEX
layout(location = 0) in vec3 inPosition;
layout(location = 1) in vec2 inUv;
layout(location = 2) in vec4 inColor;
layout(location = 3) in vec4 inA;
layout(location = 4) in vec4 inB;

void main()
{
    uv = inUv;
    color = inColor;
    a = inA;
    b = inB;
    gl_Position = project(inPosition);
}

#elif defined(DECAL)
// uv is in world units from the centre. a: half size, inner radius, half arc. b: shape, fill, follow, body.
void main()
{
    float radius = length(uv);
    float angle = atan(uv.x, uv.y);
    float inside = min(a.x - radius, a.z > 0.0 ? radius - a.z : 1e3);
    if (a.w < 3.14)
        inside = min(inside, radius * sin(clamp(a.w - abs(angle), -1.57, 1.57)));

    float along = (radius - a.z) / (a.x - a.z);
    float reach = a.x - a.z;
    if (b.x == 1.0)
    {
        inside = min(a.x - abs(uv.x), a.y - abs(uv.y));
        along = uv.y / a.y * 0.5 + 0.5;
        reach = a.y * 2.0;
    }

    float cover = clamp(inside * 35.0, 0.0, 1.0);
    if (b.x == 2.0)
    {
        float turn = fract(angle / 6.28318);
        vec4 shade = turn < b.y ? vec4(color.rgb, 1.0) : turn < b.z ? vec4(1.0, 0.95, 0.85, 1.0) : vec4(color.rgb * 0.08, 0.6);
        pixel = shade * cover * color.a;
        return;
    }

    float behind = (b.y - along) * reach;
    float filled = clamp(behind * 35.0, 0.0, 1.0);
    float front = filled * max(0.0, 1.0 - behind * 2.5) * step(b.y, 0.999);
    float rim = clamp((0.11 - inside) * 35.0, 0.0, 1.0);
    float halo = max(0.0, 1.0 - inside * 1.6);
    float alpha = max(rim * 0.95, b.w * (0.45 + 0.55 * filled + 0.6 * halo * halo + front));
    pixel = vec4(color.rgb + rim * 0.12, 0.8) * alpha * cover * color.a;
}

#else
// a: the pattern's cell in the atlas. b.x: how much it covers what is behind it.
uniform sampler2D atlas;

void main()
{
    vec2 texel = texture(atlas, a.xy + fract(uv) * a.zw).rg;
    pixel = vec4(mix(color.rgb, vec3(1.0), texel.g), b.x) * texel.r * color.a;
}
#endif
