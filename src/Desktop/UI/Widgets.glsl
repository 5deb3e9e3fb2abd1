noperspective PASS vec2 uv;
flat PASS vec4 tint;
flat PASS vec2 effects;

#ifdef VERTEX
layout(location = 0) in vec3 inPosition;
layout(location = 1) in vec2 inTexel;
layout(location = 2) in vec4 inColor;
layout(location = 3) in vec4 inEffects;

// Pixels to clip space in xy, texels to texture space in zw (or to themselves, for a fetch).
uniform vec4 scales;

void main()
{
    uv = inTexel * scales.zw;
    tint = inColor;
    effects = inEffects.xy;
    gl_Position = vec4(inPosition.xy * scales.xy - 1.0, 0.0, 1.0);
}
#else
uniform sampler2D picture;

// The clip's left, bottom, right and top, and for each one over the width of its soft edge. A clip with hard edges is
// left to the scissor.
uniform vec4 clip[2];

void main()
{
#ifdef EXACT
    // Each pixel's centre falls on a texel's, where the filter gives that texel as it is.
    vec4 color = texelFetch(picture, ivec2(uv), 0) * tint;
#else
    vec4 color = texture(picture, uv) * tint;
#endif
#ifdef FEATHERED
    vec4 inside = min(vec4(gl_FragCoord.xy - clip[0].xy, clip[0].zw - gl_FragCoord.xy) * clip[1], 1.0);
    color *= inside.x * inside.y * inside.z * inside.w;
#endif
#ifdef EFFECTS
    // Only for quads greyed or lit, which are few: a processor that draws would spend this on every pixel.
    vec3 grey = dot(color.rgb, vec3(0.3, 0.55, 0.15)) * vec3(0.96, 0.9, 1.2);
    pixel = vec4(mix(color.rgb, grey, effects.x) * (1.0 + effects.y), color.a);
#else
    pixel = color;
#endif
}
#endif
