PASS vec3 world;
PASS vec2 uv;

#ifdef VERTEX
layout(location = 0) in vec3 inPosition;
uniform vec4 placing[4]; // three rows of the matrix, then the painting's span

void main()
{
    world = vec4(inPosition, 1.0) * mat3x4(placing[0], placing[1], placing[2]);
    uv = 0.5 + inPosition.xz * vec2(1.0, -1.0) / placing[3].x;
    gl_Position = project(world);
}
#else
uniform sampler2D painting;

void main()
{
    // The floor is brightest where the champion is.
    float fog = fogAt(world);
    pixel = vec4(mix(texture(painting, uv).rgb * (1.25 - 0.5 * fog), FOG, fog), solidAlpha(world));
}
#endif
