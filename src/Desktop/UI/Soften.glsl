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
uniform vec4 stride;

vec3 pair(float distance) { return texture(picture, uv + stride.xy * distance).rgb + texture(picture, uv - stride.xy * distance).rgb; }

// A nine-texel bell curve along one axis; filtering lets each outer tap stand for two texels.
void main()
{
    pixel = vec4(texture(picture, uv).rgb * 0.227 + pair(1.385) * 0.3162 + pair(3.231) * 0.0703, 1.0);
}
#endif
