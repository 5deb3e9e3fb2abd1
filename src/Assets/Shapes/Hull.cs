namespace Gloamreach.Assets.Shapes;

/// <summary>The bare triangles of a shape. Every solid of the kit is a row of hoops with a skin stretched over them.</summary>
sealed class Hull
{
    public List<Vector3> Points { get; } = [];

    /// <summary>For each point, how far it lies from the first hoop to the last.</summary>
    public List<float> Along { get; } = [];

    public List<(int A, int B, int C)> Triangles { get; } = [];

    /// <summary>Skins the hoops. One of no radius closes to a point; other ends get a lid, if asked for.</summary>
    public static Hull Loft(int sides, IReadOnlyList<Hoop> hoops, bool firstLid = true, bool lastLid = true)
    {
        var hull = new Hull();
        var rings = hoops.Select((hoop, i) => hull.AddHoop(hoop, sides, i / (hoops.Count - 1f))).ToList();
        foreach (var (near, far) in rings.Zip(rings.Skip(1)))
        {
            for (int i = 0; i < sides; i++)
            {
                int next = (i + 1) % sides;
                hull.AddTriangle(near[i], near[next], far[next]);
                hull.AddTriangle(near[i], far[next], far[i]);
            }
        }

        if (firstLid)
            hull.AddFan([.. Enumerable.Reverse(rings[0])]);

        if (lastLid)
            hull.AddFan(rings[^1]);

        return hull;
    }

    /// <summary>Hoops square to a path, which twist as little as they can from one to the next.</summary>
    public static Hoop[] Follow(IReadOnlyList<(Vector3 At, float Radius)> path)
    {
        var hoops = new Hoop[path.Count];
        var across = MathF.Abs((path[1].At - path[0].At).Normalized.X) > 0.9f ? Vector3.UnitZ : Vector3.UnitX;
        for (int i = 0; i < path.Count; i++)
        {
            var (at, radius) = path[i];
            Vector3 arriving = at - path[Math.Max(i - 1, 0)].At, leaving = path[Math.Min(i + 1, path.Count - 1)].At - at;
            var way = (arriving.Normalized + leaving.Normalized).Normalized;
            across = (across - way * Vector3.Dot(across, way)).Normalized;
            hoops[i] = new Hoop(at, across * radius, Vector3.Cross(across, way) * radius);
        }

        return hoops;
    }

    /// <summary>Hoops square to a path whose first half axis is level, so that a strip lofted on them faces up.</summary>
    public static Hoop[] Level(IReadOnlyList<(Vector3 At, float Radius)> path)
    {
        var hoops = new Hoop[path.Count];
        for (int i = 0; i < path.Count; i++)
        {
            var (at, radius) = path[i];
            var way = (path[Math.Min(i + 1, path.Count - 1)].At - path[Math.Max(i - 1, 0)].At).Normalized;
            var across = Vector3.Cross(Vector3.UnitY, way);
            across = across.LengthSquared() < 1e-4f ? Vector3.UnitX : across.Normalized;
            hoops[i] = new Hoop(at, across * radius, Vector3.Cross(across, way) * radius);
        }

        return hoops;
    }

    /// <summary>A fan from the first point, seen from both sides.</summary>
    public static Hull Sheet(IReadOnlyList<Vector3> outline)
    {
        var hull = new Hull();
        float reach = outline.Max(point => Vector3.Distance(point, outline[0]));
        hull.Points.AddRange(outline);
        hull.Along.AddRange(outline.Select(point => Vector3.Distance(point, outline[0]) / reach));
        hull.AddFan([.. Enumerable.Range(0, outline.Count)]);
        hull.Triangles.AddRange(hull.Triangles.ConvertAll(face => (face.A, face.C, face.B)));
        return hull;
    }

    int[] AddHoop(Hoop hoop, int sides, float along)
    {
        int first = Points.Count, count = hoop.X == Vector3.Zero ? 1 : sides;
        for (int i = 0; i < count; i++)
        {
            // Half a step round, so that a face and not an edge looks forward.
            var (sin, cos) = MathF.SinCos(MathF.Tau * (i + 0.5f) / sides);
            Points.Add(hoop.Centre + hoop.X * sin + hoop.Z * cos);
            Along.Add(along);
        }

        return [.. Enumerable.Range(0, sides).Select(i => first + i % count)];
    }

    void AddFan(int[] ring)
    {
        for (int i = 2; i < ring.Length; i++)
            AddTriangle(ring[0], ring[i - 1], ring[i]);
    }

    void AddTriangle(int a, int b, int c)
    {
        if (a != b && b != c && a != c)
            Triangles.Add((a, b, c));
    }
}

/// <summary>An ellipse about a centre, given by its two half axes.</summary>
readonly record struct Hoop(Vector3 Centre, Vector3 X, Vector3 Z)
{
    public static Hoop Level(float y, float x, float z) => new(Vector3.UnitY * y, Vector3.UnitX * x, Vector3.UnitZ * z);
}
