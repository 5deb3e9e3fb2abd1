// Filled in by Outlook.cs.
uniform vec4 outlook[12];
#define EYE outlook[0].xyz
#define TO_KEY outlook[5].xyz
#define KEY outlook[6].rgb
#define SKY outlook[7].rgb
#define BOUNCE outlook[8].rgb
#define RIM outlook[9].rgb
#define FOG outlook[10].rgb

#ifdef VERTEX
#define PASS out
#else
#define PASS in
out vec4 pixel;
#endif

// The game's space is left-handed, and so is clip space: this is the only conversion that there is.
vec4 project(vec3 world)
{
    vec3 offset = world - EYE;
    float depth = dot(offset, outlook[3].xyz);
    return vec4(dot(offset, outlook[1].xyz), dot(offset, outlook[2].xyz), depth * outlook[4].x + outlook[4].y, depth);
}

// A stage is laid over a panel, so its alpha is coverage. The world is opaque, and keeps its height there for the outlines.
float solidAlpha(vec3 world) { return max(outlook[4].z, world.y * 0.2); }

// Fog closes in around the point that the camera looks at, and fills the depths below the floor.
float fogAt(vec3 world)
{
    float away = length((world.xz - outlook[11].xy) * vec2(0.85, 1.1)) + max(0.0, -world.y) * 2.5;
    return clamp((away - outlook[11].z) * outlook[11].w, 0.0, 1.0);
}
