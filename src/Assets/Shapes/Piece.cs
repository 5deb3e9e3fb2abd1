namespace Gloamreach.Assets.Shapes;

/// <summary>One shape of a model, which can still be adjusted until the model is built.</summary>
public sealed class Piece
{
    readonly Vector3 origin;
    readonly Hull? whole;
    Hull hull;
    readonly Color color;
    readonly List<Matrix4x4> repeats = [Matrix4x4.Identity];
    Matrix4x4 turn = Matrix4x4.Identity;
    Color? farColor;
    float glow;
    bool smooth;

    /// <summary>A plainer piece is given the hull of its whole one too, which it takes if it is shaded smooth.</summary>
    internal Piece(Hull hull, Vector3 origin, Color color, Hull? whole = null) =>
        (this.hull, this.origin, this.color, this.whole) = (hull, origin, color, whole);

    /// <summary>About its own position, in degrees: pitch tips the top forward, roll lifts the right side.</summary>
    public Piece Turn(float pitch = 0, float yaw = 0, float roll = 0)
    {
        turn *= Matrix4x4.CreateFromQuaternion(Quaternion.FromDegrees(pitch, yaw, roll));
        return this;
    }

    public Piece Squash(float x, float y, float z)
    {
        turn *= Matrix4x4.CreateScale(x, y, z);
        return this;
    }

    /// <summary>Shines by its own light.</summary>
    public Piece Glow(float amount = 1)
    {
        glow = amount;
        return this;
    }

    /// <summary>Shades into another colour towards its top, or its far end.</summary>
    public Piece Fade(Color to)
    {
        farColor = to;
        return this;
    }

    /// <summary>Rounds its shading, which is otherwise faceted.</summary>
    public Piece Smooth()
    {
        smooth = true;
        hull = whole ?? hull;
        return this;
    }

    /// <summary>Knocks its corners about by up to that distance, the same way each time.</summary>
    public Piece Rough(float distance)
    {
        Roughen(hull);
        if (whole is not null && whole != hull)
            Roughen(whole);

        return this;

        void Roughen(Hull hull)
        {
            var random = new Random(hull.Points.Count + (int)(origin.X * 71 + origin.Y * 131 + origin.Z * 197));
            for (int i = 0; i < hull.Points.Count; i++)
                hull.Points[i] += new Vector3(random.Signed, random.Signed, random.Signed) * distance;
        }
    }

    /// <summary>Adds its mirror image on the other side.</summary>
    public Piece Mirror() => Repeat([Matrix4x4.Identity, Sculptor.Mirroring]);

    /// <summary>Makes it one of so many, spaced evenly about the vertical through <paramref name="centre"/>.</summary>
    public Piece Around(int count, Vector3 centre = default) =>
        Repeat(Enumerable.Range(0, count).Select(i => Matrix4x4.CreateRotationY(MathF.Tau * i / count, centre)));

    /// <summary>Makes it the first of a row.</summary>
    public Piece Row(int count, Vector3 step) =>
        Repeat(Enumerable.Range(0, count).Select(i => Matrix4x4.CreateTranslation(step * i)));

    internal void Emit(Matrix4x4 frame, int part, List<Vertex> vertices, List<ushort> indices)
    {
        foreach (var repeat in repeats)
        {
            var placing = turn * Matrix4x4.CreateTranslation(origin) * repeat * frame;
            var points = hull.Points.ConvertAll(point => Vector3.Transform(point, placing));
            var normals = new Vector3[points.Count];
            bool mirrored = placing.GetDeterminant() < 0;
            foreach (var (a, second, third) in hull.Triangles)
            {
                var (b, c) = mirrored ? (third, second) : (second, third);
                var normal = Vector3.Cross(points[b] - points[a], points[c] - points[a]);
                foreach (int corner in (ReadOnlySpan<int>)[a, b, c])
                {
                    indices.Add(checked((ushort)(vertices.Count + corner)));
                    normals[corner] += normal;
                }
            }

            float bottom = points.Min(point => point.Y), top = points.Max(point => point.Y);
            for (int i = 0; i < points.Count; i++)
            {
                var shade = Shade(hull.Along[i], top - bottom < 0.01f ? 1 : Maths.InverseLerp(bottom, top, points[i].Y));
                vertices.Add(new Vertex(points[i], smooth ? (normals[i] * 1e4f).Normalized : Vector3.Zero, shade, part));
            }
        }
    }

    // Every piece darkens towards its underside, which sets it off from its neighbours as a crevice's shadow would.
    Vector4 Shade(float along, float height)
    {
        var shade = farColor is { } far ? Color.Lerp(color, far, along) : color;
        float light = float.Lerp(float.Lerp(0.78f, 1.05f, height), 1, glow);
        return new Vector4(new Vector3(shade.R, shade.G, shade.B) * light, glow);
    }

    Piece Repeat(IEnumerable<Matrix4x4> placings)
    {
        var all = placings.SelectMany(placing => repeats.Select(earlier => earlier * placing)).ToList();
        repeats.Clear();
        repeats.AddRange(all);
        return this;
    }
}
