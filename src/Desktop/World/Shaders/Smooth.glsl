PASS vec2 uv;

#ifdef VERTEX
layout(location = 0) in vec3 inPosition;

void main()
{
    uv = inPosition.xy * 0.5 + 0.5;
    gl_Position = vec4(inPosition, 1.0);
}
#else
uniform sampler2D picture;
uniform vec4 texel;

float brightness(vec2 offset) { return dot(texture(picture, uv + offset * texel.xy).rgb, vec3(0.3, 0.55, 0.15)); }

// Blurs along edges and never across them. Where there is no edge, both taps land on the pixel itself.
void main()
{
    float rising = brightness(vec2(0.5, 0.5)) - brightness(vec2(-0.5, -0.5));
    float falling = brightness(vec2(0.5, -0.5)) - brightness(vec2(-0.5, 0.5));
    vec2 along = vec2(falling - rising, falling + rising);
    along *= 0.62 * texel.xy / max(max(abs(along.x), abs(along.y)), 0.16);
    pixel = (texture(picture, uv + along) + texture(picture, uv - along)) * 0.5;
}
#endif
