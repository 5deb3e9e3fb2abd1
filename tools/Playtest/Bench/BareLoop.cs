/*
 * Measures how many frames a second raylib reaches with a plain crowd, first as billboards, then
 * as instanced spheres. Measure scatters one set of places for both, prepares each kind's
 * resources and hands its drawing to Time, which runs the frames. A window must be open already,
 * since textures, meshes and shaders are loaded into its graphics context.
 */
using System.Diagnostics;
using Raylib_cs;

namespace Gloamreach.Playtest.Bench;

/// <summary>
/// What the same window draws with nothing of ours: as many textured quads, or lit spheres of a mob's triangle count, as
/// there are enemies, under a camera like the game's. The yardstick that our own frames are held against.
/// </summary>
static class BareLoop
{
    /// <summary>
    /// One source serves both stages: Measure defines VERTEX for the vertex stage and passes the
    /// text unchanged for the fragment stage.
    /// </summary>
    const string LitShader = """
        #version 330
        #ifdef VERTEX
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 normal;
        void main()
        {
            normal = mat3(instanceTransform) * vertexNormal;
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        }
        #else
        in vec3 normal;
        out vec4 pixel;
        void main()
        {
            float lit = 0.35 + 0.65 * max(dot(normalize(normal), normalize(vec3(0.4, 1.0, -0.3))), 0.0);
            pixel = vec4(vec3(0.8, 0.5, 0.3) * lit, 1.0);
        }
        #endif
        """;

    static readonly Camera3D Camera = new(new Vector3(0, 16, -11), Vector3.Zero, Vector3.UnitY, 45, CameraProjection.Perspective);

    /// <summary>Frames a second of each kind.</summary>
    public static (double Quads, double Spheres) Measure(int count, int frames)
    {
        var places = new Vector3[count];
        for (int i = 0; i < count; i++)
            places[i] = Dice.InDisc() * new Vector3(10, 0, 7);

        var image = Raylib.GenImageChecked(64, 64, 8, 8, Raylib_cs.Color.Orange, Raylib_cs.Color.DarkPurple);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        double quads = Time(frames, () =>
        {
            foreach (var place in places)
                Raylib.DrawBillboard(Camera, texture, place + Vector3.UnitY * 0.6f, 1.2f, Raylib_cs.Color.White);
        });
        Raylib.UnloadTexture(texture);

        // Ten rings of twelve make 240 triangles, about what a mob has.
        var sphere = Raylib.GenMeshSphere(0.5f, 10, 12);
        // GLSL wants #version ahead of everything but comments and white space, so the define goes
        // in just after it.
        var shader = Raylib.LoadShaderFromMemory($"{LitShader.Replace("#version 330", "#version 330\n#define VERTEX")}", LitShader);
        unsafe
        {
            // DrawMeshInstanced looks up the matrix and the per-instance attribute through these
            // two slots, so the shader's own names have to be tied to them.
            shader.Locs[(int)ShaderLocationIndex.MatrixMvp] = Raylib.GetShaderLocation(shader, "mvp");
            shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        }

        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        // System.Numerics keeps a translation in the last row and raylib expects it in the last
        // column, hence the transpose.
        var transforms = Array.ConvertAll(places, place => Matrix4x4.Transpose(Matrix4x4.CreateTranslation(place + Vector3.UnitY * 0.5f)));
        double spheres = Time(frames, () => Raylib.DrawMeshInstanced(sphere, material, transforms, count));
        Raylib.UnloadMesh(sphere);
        Raylib.UnloadShader(shader);
        return (quads, spheres);
    }

    static double Time(int frames, Action draw)
    {
        var clock = new Stopwatch();
        // Frames below zero are an untimed warm-up of a tenth: 600 frames run from -60, and the
        // clock starts at 0. Fewer than ten get no warm-up.
        for (int frame = -frames / 10; frame < frames; frame++)
        {
            if (frame == 0)
                clock.Start();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib.BeginMode3D(Camera);
            draw();
            Raylib.EndMode3D();
            Raylib.EndDrawing();
        }

        // 600 frames in 4 seconds give 150. A frame-rate cap on the window would limit this figure
        // too, as EndDrawing waits for it.
        return Math.Round(frames / clock.Elapsed.TotalSeconds, 1);
    }
}
