namespace Gloamreach.Assets.Shapes;

/// <summary>
/// Builds a model from shapes. It stands on the origin and faces +z, with +x on its right. Shapes go to the part that was
/// named last, and all positions are in the model's own space, whatever the part.
/// </summary>
public sealed class Sculptor
{
    public const string Root = "Root";

    // A loft of two sides is a flat strip with a face to each side.
    const int Blade = 2;
    const float ThinRadius = 0.15f, SketchedThinRadius = 0.2f;

    internal static readonly Matrix4x4 Mirroring = Matrix4x4.CreateScale(-1, 1, 1);

    readonly List<Part> parts = [new(Root, -1, Vector3.Zero)];
    readonly Detail detail;
    readonly List<(Piece Piece, Matrix4x4 Frame, int Part)> pieces = [];
    Matrix4x4 frame = Matrix4x4.Identity;
    int part;
    int? twin;

    Sculptor(Detail detail) => this.detail = detail;

    /// <summary>
    /// How finely round shapes are turned: whole; seen small; seen a few dozen pixels across; seen smaller yet, where a
    /// shape's colour and outline are all there is to see.
    /// </summary>
    enum Detail
    {
        Whole,
        Plainer,
        Least,
        Sketch,
    }

    /// <summary>
    /// A mesh; a plainer one of the same parts whose round shapes have fewer sides; a least one, which turns them with as
    /// few as keep an outline and draws thin shapes as flat blades; and a sketch, which also rounds them with fewer rings
    /// and turns thin ones with the fewest sides.
    /// </summary>
    public static Mesh Mesh(Action<Sculptor> sculpt) => new(() => Build(sculpt, Detail.Whole),
        () => Build(sculpt, Detail.Plainer), () => Build(sculpt, Detail.Least), () => Build(sculpt, Detail.Sketch));

    /// <summary>Begins a rigid part that turns about the pivot.</summary>
    public void Part(string name, Vector3 pivot, string parent = Root) =>
        (part, twin) = (AddPart(name, Vector3.Transform(pivot, frame), Find(parent)), null);

    /// <summary>Begins two parts, its name with R and with L. Model the right one; the left is its mirror image.</summary>
    public void Pair(string name, Vector3 pivot, string parent = Root)
    {
        bool paired = parts.Exists(known => known.Name == parent + "L");
        pivot = Vector3.Transform(pivot, frame);
        part = AddPart(name + "R", pivot, Find(paired ? parent + "R" : parent));
        twin = AddPart(name + "L", Vector3.Transform(pivot, Mirroring), Find(paired ? parent + "L" : parent));
    }

    /// <summary>Goes back to a part, or to one of a pair, to add to it.</summary>
    public void On(string name) => (part, twin) = (Find(name), null);

    /// <summary>Models something about its own origin, and sets it down here.</summary>
    public void Place(Vector3 at, Action<Sculptor> sculpt, float scale = 1, float pitch = 0, float yaw = 0, float roll = 0)
    {
        var outer = frame;
        frame = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Quaternion.FromDegrees(pitch, yaw, roll))
            * Matrix4x4.CreateTranslation(at) * outer;
        sculpt(this);
        frame = outer;
    }

    public Piece Ball(Color color, Vector3 at, float radius, int sides = 6) => Ball(color, at, new Vector3(radius), sides);

    // Sketched, a ball is two pyramids and a thin dome one: each face is a few pixels, lit as a whole. A wide dome keeps
    // its rings, which hold up the outline of a shell.
    public Piece Ball(Color color, Vector3 at, Vector3 radii, int sides = 6) =>
        Add(color, at, sides, sides => Hull.Loft(sides, Arch(radii, -90, Sketched ? 2 : Math.Max(3, (sides + 2) / 2))),
            Widest(radii), least: 5, fewest: 4);

    /// <summary>The upper half of a ball, open below.</summary>
    public Piece Dome(Color color, Vector3 foot, Vector3 radii, int sides = 6) =>
        Add(color, foot, sides,
            sides => Hull.Loft(sides, Arch(radii, 0, Sketched && Thin(Widest(radii)) ? 1 : sides > 6 ? 3 : 2), firstLid: false),
            Widest(radii), fewest: 4);

    /// <summary>A box about its centre; its top is <paramref name="taper"/> times as wide as its bottom.</summary>
    public Piece Box(Color color, Vector3 at, Vector3 size, float taper = 1)
    {
        var corner = size / MathF.Sqrt(2);
        return Add(color, at, Hull.Loft(4,
            [Hoop.Level(-size.Y / 2, corner.X, corner.Z), Hoop.Level(size.Y / 2, corner.X * taper, corner.Z * taper)]));
    }

    /// <summary>A box that stands on its foot, with the edges of its top cut off.</summary>
    public Piece Block(Color color, Vector3 foot, Vector3 size, float bevel = 0.08f)
    {
        var corner = size / MathF.Sqrt(2);
        Hoop[] hoops =
        [
            Hoop.Level(0, corner.X, corner.Z), Hoop.Level(size.Y - bevel, corner.X, corner.Z),
            Hoop.Level(size.Y, corner.X - bevel * 1.4f, corner.Z - bevel * 1.4f),
        ];
        return Add(color, foot, Hull.Loft(4, hoops, firstLid: false));
    }

    /// <summary>
    /// Two pyramids base to base: an eye, a crystal, or flattened a blade or a leaf. Eight triangles, even when least: an eye of
    /// six shows half its light.
    /// </summary>
    public Piece Gem(Color color, Vector3 at, Vector3 radii, int sides = 4) =>
        Add(color, at, sides, sides => Hull.Loft(sides, Arch(radii * new Vector3(1.2f, 1, 1.2f), -90, 2)), Widest(radii),
            fewest: 4);

    public Piece Gem(Color color, Vector3 at, float radius) => Gem(color, at, new Vector3(radius));

    /// <summary>Turned on the vertical through its foot, from the bottom up: a robe, a hat, a pillar.</summary>
    public Piece Lathe(Color color, Vector3 foot, int sides, params (float Radius, float Y)[] profile) =>
        Add(color, foot, sides,
            sides => Hull.Loft(sides, [.. profile.Select(step => Hoop.Level(step.Y, step.Radius, step.Radius))]),
            profile.Max(step => step.Radius), fewest: 4);

    /// <summary>Follows a path, with a radius at each point: a horn, a tail, a bent leg.</summary>
    public Piece Tube(Color color, int sides, params (Vector3 At, float Radius)[] path)
    {
        // Seen a few dozen pixels across, a tube bends half as often, a thin one that lies rather than stands shows its
        // width from above even as a level blade, and a thin one's root, which is a pixel at most, has no lid. A knee still
        // shows when sketched: it is what tells a leg's pose, and it rises over the body from the far side.
        (Vector3 At, float Radius)[] local = [.. path.Select(step => (step.At - path[0].At, step.Radius))];
        if (detail >= Detail.Least && local.Length > 3)
            local = [.. local.Where((_, i) => i % 2 == 0 || i == local.Length - 1)];

        float radius = path.Max(step => step.Radius);
        bool lies = MathF.Abs((path[^1].At - path[0].At).Normalized.Y) < 0.75f, lidded = detail < Detail.Least || !Thin(radius);

        return Add(color, path[0].At, sides,
            sides => Hull.Loft(sides, sides == Blade ? Hull.Level(local) : Hull.Follow(local), firstLid: lidded),
            radius, fewest: lies ? Blade : 3);
    }

    public Piece Limb(Color color, Vector3 from, Vector3 to, float radius, float? endRadius = null, int sides = 4) =>
        Tube(color, sides, (from, radius), (to, endRadius ?? radius));

    public Piece Spike(Color color, Vector3 from, Vector3 tip, float radius, int sides = 4) =>
        Limb(color, from, tip, radius, 0, sides);

    /// <summary>A level ring, or the stretch of one that is centred on +z.</summary>
    public Piece Ring(Color color, Vector3 at, float radius, float thickness, int segments = 8, float arc = 360, int sides = 4)
    {
        return Add(color, at, segments,
            segments => Hull.Loft(sides, [.. Hoops(segments)], firstLid: arc < 360, lastLid: arc < 360), radius, fewest: 6);

        IEnumerable<Hoop> Hoops(int segments) => Enumerable.Range(0, segments + 1)
            .Select(i => Vector3.FromHeading(arc * i / segments - arc / 2))
            .Select(outward => new Hoop(outward * radius, outward * thickness, Vector3.UnitY * thickness));
    }

    /// <summary>A thin fan from its first point, seen from both sides: a wing, a cape, a leaf.</summary>
    public Piece Sheet(Color color, params Vector3[] outline) =>
        Add(color, outline[0], Hull.Sheet([.. outline.Select(point => point - outline[0])]));

    // Seen small, a round shape keeps its outline with two thirds of its sides, but no fewer than the least given: a ball
    // of four is a box. One that is shaded smooth keeps them all, since there its roundness is the point; so its whole
    // hull is kept at hand. Seen a few dozen pixels across, a shape no wider than a hand is a pixel or two thick, and half
    // its sides, but no fewer than the fewest given, draw the same few pixels; a wider one is as it is seen small.
    // Sketched, a thin one has the fewest.
    Piece Add(Color color, Vector3 at, int sides, Func<int, Hull> loft, float radius, int least = 4, int fewest = 3)
    {
        int plainer = sides <= least ? sides : Math.Max(least, (sides * 2 + 1) / 3);
        int fewer = detail switch
        {
            Detail.Whole => sides,
            Detail.Plainer => plainer,
            Detail.Least when Thin(radius) => Math.Min(plainer, Math.Max(fewest, sides / 2)),
            Detail.Sketch when Thin(radius) => Math.Min(plainer, fewest),
            _ => plainer,
        };
        return Add(color, at, loft(fewer), fewer == sides ? null : loft(sides));
    }

    bool Sketched => detail == Detail.Sketch;

    // Sketched, a limb as thick as an arm is a pixel or two across too.
    bool Thin(float radius) =>
        radius * Vector3.TransformNormal(Vector3.UnitX, frame).Length() < (Sketched ? SketchedThinRadius : ThinRadius);

    static float Widest(Vector3 radii) => MathF.Max(radii.X, MathF.Max(radii.Y, radii.Z));

    static Hoop[] Arch(Vector3 radii, float fromDegrees, int steps) =>
    [
        .. Enumerable.Range(0, steps + 1)
            .Select(i => MathF.SinCos(float.Lerp(fromDegrees, 90, (float)i / steps) * Maths.ToRadians))
            .Select(up => (up.Sin, Cos: up.Cos < 1e-3f ? 0 : up.Cos))
            .Select(up => Hoop.Level(up.Sin * radii.Y, up.Cos * radii.X, up.Cos * radii.Z)),
    ];

    Piece Add(Color color, Vector3 at, Hull hull, Hull? whole = null)
    {
        var piece = new Piece(hull, at, color, whole);
        pieces.Add((piece, frame, part));
        if (twin is { } left)
            pieces.Add((piece, frame * Mirroring, left));

        return piece;
    }

    int AddPart(string name, Vector3 pivot, int parent)
    {
        parts.Add(new Part(name, parent, pivot));
        return parts.Count - 1;
    }

    int Find(string name) => parts.FindIndex(known => known.Name == name) is >= 0 and var index
        ? index
        : throw new ArgumentException($"The model has no part called {name} yet.", nameof(name));

    static Geometry Build(Action<Sculptor> sculpt, Detail detail)
    {
        var sculptor = new Sculptor(detail);
        sculpt(sculptor);
        return sculptor.Build();
    }

    Geometry Build()
    {
        List<Vertex> vertices = [];
        List<ushort> indices = [];
        foreach (var (piece, placing, owner) in pieces)
            piece.Emit(placing, owner, vertices, indices);

        return new Geometry([.. vertices], [.. indices], [.. parts]);
    }
}
