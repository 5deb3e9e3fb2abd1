using Raylib_cs;

namespace Gloamreach.Desktop.Gpu;

/// <summary>A shader whose two stages share one embedded file, with the common prelude put before each.</summary>
sealed unsafe class GpuProgram
{
    readonly Dictionary<string, int> locations = [];
    readonly string name, variant;
    Shader? shader;

    /// <summary>Compiled when first used (see <see cref="Deferred"/>): most wait for a world, which the title has not.</summary>
    /// <param name="variant">Words to define, apart by spaces.</param>
    public GpuProgram(string name, string variant = "PLAIN")
    {
        (this.name, this.variant) = (name, variant);
        Deferred.Add(() => _ = Shader);
    }

    public Shader Shader => shader ??= Compile();

    public void Use() => Rlgl.EnableShader(Shader.Id);

    public void Set(string name, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* first = values)
            Rlgl.SetUniform(Locate(name), first, (int)ShaderUniformDataType.Vec4, values.Length);
    }

    public static void Bind(uint texture)
    {
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(texture);
    }

    Shader Compile()
    {
        var defines = string.Concat(variant.Split(' ').Select(word => $"#define {word}\n"));
        string body = $"{defines}{Source("Common")}\n{Source(name)}";
        var compiled = Raylib.LoadShaderFromMemory($"#version 330\n#define VERTEX\n{body}", $"#version 330\n{body}");
        if (compiled.Id == Rlgl.GetShaderIdDefault())
            Log.Error($"[GpuProgram] The {name} shader did not compile.");
        return compiled;
    }

    static string Source(string name)
    {
        using var reader = new StreamReader(typeof(GpuProgram).Assembly.GetManifestResourceStream($"{name}.glsl")!);
        return reader.ReadToEnd();
    }

    int Locate(string name)
    {
        if (!locations.TryGetValue(name, out int location))
            locations[name] = location = Raylib.GetShaderLocation(Shader, name);

        return location;
    }
}
