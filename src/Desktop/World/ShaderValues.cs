namespace Gloamreach.Desktop.World;

/// <summary>The engine's values as shaders take them.</summary>
static class ShaderValues
{
    extension(Color color)
    {
        public Vector4 Rgba => new(color.R, color.G, color.B, color.A);
    }

    extension(Renderer renderer)
    {
        public Vector4 Shade => renderer.Tint.Rgba * new Vector4(1, 1, 1, renderer.Opacity);
    }

    /// <summary>Writes the three rows that a shader multiplies a point by.</summary>
    public static void WriteRows(this in Matrix4x4 m, Span<Vector4> rows)
    {
        rows[0] = new Vector4(m.M11, m.M21, m.M31, m.M41);
        rows[1] = new Vector4(m.M12, m.M22, m.M32, m.M42);
        rows[2] = new Vector4(m.M13, m.M23, m.M33, m.M43);
    }

    public static Vector3 Across(this in Matrix4x4 m) => m.X.AsVector3();

    public static Vector3 Upward(this in Matrix4x4 m) => m.Y.AsVector3();

    public static Vector3 Ahead(this in Matrix4x4 m) => m.Z.AsVector3();
}
