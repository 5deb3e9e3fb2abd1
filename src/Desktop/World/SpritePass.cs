/*
 * Turns effects into textured quads, which wait in a low and a high layer until DrawFloor and
 * DrawAir flush them. Sprites and particles start from a centre corner, which AddLevel lays flat
 * or AddStanding turns to the viewer, while a ribbon builds its edges in Rung. Quads are shaped
 * with the view held by the shared Outlook, so that must be set before anything is added and stay
 * the same until the layers are drawn.
 */
using Gloamreach.Desktop.Gpu;

namespace Gloamreach.Desktop.World;

/// <summary>Draws shadows, billboards, particles and ribbons, in two layers: on the floor, and above it.</summary>
sealed class SpritePass(Outlook outlook)
{
    /// <summary>What lies on the floor is drawn this far above it.</summary>
    public const float FloorHeight = 0.03f;

    static readonly Vector2 Middle = new(0.5f);

    // Texture coordinates wrap, so the far edge must stay short of 1.
    static readonly Vector2 WholeCell = new(0.499f);

    readonly GpuProgram program = new("Quad");
    readonly PatternAtlas atlas = new();
    readonly Layer low = new(), high = new();

    public void AddShadow(ModelRenderer model, in Matrix4x4 world, float floor)
    {
        float radius = model.Shadow * world.Across().Length();
        var shade = new Vector4(0.01f, 0, 0.03f, 0.55f * model.Shade.W * (1 - model.DrawnDissolve));
        // The height comes from the floor and not from the model, so the shadow stays down when
        // its model rises.
        var position = new Vector3(world.M41 + radius * 0.12f, floor + FloorHeight, world.M43);
        var centre = Centre(position, shade, atlas[Pattern.Shadow], additive: 0);
        low.Paint.Add(centre, Vector3.UnitX * radius, Vector3.UnitZ * radius, WholeCell);
    }

    public void Add(Billboard sprite, in Matrix4x4 world)
    {
        var half = sprite.DrawnSize / 2;
        // Centre and reach scale together, so the pattern repeats: a scale of 2 with no offset
        // runs from 0.002 to 1.998.
        var centre = Centre(world.Translation, sprite.Shade, atlas[sprite.Pattern], sprite.Additive) with
        {
            Uv = Middle * sprite.TextureScale + sprite.TextureOffset,
        };
        if (sprite.Facing == Facing.Floor)
        {
            var (x, y) = Turned(world.Across(), world.Ahead(), sprite.DrawnAngle);
            AddLevel(centre, x * half.X, y * half.Y, WholeCell * sprite.TextureScale);
        }
        else
        {
            // Standing quads take their axes from the view, so the node's scale is brought in
            // here; the floor's axes already carry it.
            half *= new Vector2(world.Across().Length(), world.Upward().Length());
            AddStanding(centre, sprite.Facing, half, sprite.DrawnAngle, WholeCell * sprite.TextureScale);
        }
    }

    public void Add(Particles emitter)
    {
        var spray = emitter.Spray;
        // Attached particles hold offsets from the node and move with it; the others hold places
        // in the world.
        var origin = spray.Attached ? emitter.Node.DrawnPosition : Vector3.Zero;
        var cell = atlas[spray.Pattern];
        Vector4 young = spray.Color.Rgba * emitter.Shade, old = (spray.EndColor ?? spray.Color).Rgba * emitter.Shade;
        foreach (ref readonly var particle in emitter.Live)
        {
            float t = particle.Age / particle.Life;
            // Growth is quick at first and shrinking slow at first: at half its life a particle
            // has done 0.875 of its growth, but only 0.25 of its shrinking.
            float eased = spray.Size.To > spray.Size.From ? 1 - (1 - t) * (1 - t) * (1 - t) : t * t;
            float half = float.Lerp(spray.Size.From, spray.Size.To, eased) * particle.Scale / 2;
            var shade = Vector4.Lerp(young, old, t);
            // Alpha holds until half the life and then falls evenly to 0, so t = 0.75 leaves half.
            // A FadeIn of 0 never reaches the division.
            shade.W *= MathF.Min(1, 2 - 2 * t) * (t < spray.FadeIn ? t / spray.FadeIn : 1);
            var centre = Centre(origin + particle.Position, shade, cell, spray.Additive);
            if (spray.Facing == Facing.Floor)
            {
                var (x, y) = Turned(Vector3.UnitX, Vector3.UnitZ, particle.Angle);
                AddLevel(centre, x * half, y * half, WholeCell);
            }
            else if (spray.Facing == Facing.Travel)
            {
                // Only motion across the picture counts, so a particle flying straight at the eye
                // is not stretched. A seen speed of 2 makes it 1.7 times as long, and the limit is
                // 4 times.
                var seen = new Vector2(
                    Vector3.Dot(particle.Velocity, outlook.View.Right), Vector3.Dot(particle.Velocity, outlook.View.Up));
                var stretched = new Vector2(half * (1 + MathF.Min(seen.Length() * 0.35f, 3)), half);
                AddStanding(centre, Facing.Camera, stretched, MathF.Atan2(seen.Y, seen.X), WholeCell);
            }
            else
            {
                AddStanding(centre, spray.Facing, new Vector2(half), particle.Angle, WholeCell);
            }
        }
    }

    public void Add(Ribbon ribbon)
    {
        int stretches = ribbon.Length - 1;
        for (int i = 0; i < stretches; i++)
        {
            // Follow and Fill are shares of the whole ribbon. With five points, 0.25 and 0.625
            // give 1 to 2.5: the second stretch is whole, the third half, and the others are
            // skipped.
            float from = MathF.Max(i, ribbon.Follow * stretches), to = MathF.Min(i + 1, ribbon.Fill * stretches);
            if (to <= from)
                continue;

            var (fromLeft, fromRight) = Rung(ribbon, i, from - i);
            var (toLeft, toRight) = Rung(ribbon, i, to - i);
            var quads = (ribbon.Flat && fromLeft.Position.Y < 0.3f ? low : high).For(fromLeft);
            quads.Add(fromLeft);
            quads.Add(toLeft);
            quads.Add(toRight);
            quads.Add(fromRight);
        }
    }

    /// <summary>
    /// The world renderer draws decals and the fancy and glowing models between this layer and
    /// DrawAir's.
    /// </summary>
    public void DrawFloor() => Draw(low);

    public void DrawAir() => Draw(high);

    static Corner Centre(Vector3 position, Vector4 shade, Vector4 cell, float additive) =>
        new(position, Middle, shade, cell, new Vector4(1 - additive, 0, 0, 0));

    static (Vector3 X, Vector3 Y) Turned(Vector3 x, Vector3 y, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        return (x * cos + y * sin, y * cos - x * sin);
    }

    void AddLevel(in Corner centre, Vector3 x, Vector3 y, Vector2 uvReach)
    {
        // The layer is chosen by the height before lifting.
        var lifted = centre with { Position = centre.Position + Vector3.UnitY * FloorHeight };
        (centre.Position.Y < 0.3f ? low : high).For(centre).Add(lifted, x, y, uvReach);
    }

    void AddStanding(in Corner centre, Facing facing, Vector2 half, float angle, Vector2 uvReach)
    {
        var view = outlook.View;
        if (facing == Facing.Upright)
        {
            // An upright quad stands on its position, so it is raised by half its height; its
            // angle is ignored.
            var raised = centre with { Position = centre.Position + Vector3.UnitY * half.Y };
            high.For(centre).Add(raised, view.Right * half.X, Vector3.UnitY * half.Y, uvReach);
            return;
        }

        // Slid towards the eye, and shrunk to look the same, so that the floor does not cut a glow in two.
        var toEye = view.Eye - centre.Position;
        // With a half size of 1 and the eye 8 away, the share is 0.1: the quad moves to 7.2 and
        // shrinks to 0.9, which looks the same. The cap keeps it from sliding more than halfway.
        float share = MathF.Min(0.5f, MathF.Max(half.X, half.Y) * 0.8f / toEye.Length());
        var (x, y) = Turned(view.Right, view.Up, angle);
        half *= 1 - share;
        high.For(centre).Add(centre with { Position = centre.Position + toEye * share }, x * half.X, y * half.Y, uvReach);
    }

    /// <summary>The two corners across a ribbon, part of the way along one of its stretches.</summary>
    (Corner Left, Corner Right) Rung(Ribbon ribbon, int stretch, float part)
    {
        int last = ribbon.Length - 1, nearest = stretch + (part > 0.5f ? 1 : 0);
        float t = (stretch + part) / last;
        var point = Vector3.Lerp(ribbon.DrawnPoint(stretch), ribbon.DrawnPoint(stretch + 1), part);
        // The direction is taken across the nearest point's neighbours, so two stretches that meet
        // at a point get the same edge there and leave no gap.
        var way = ribbon.DrawnPoint(Math.Min(nearest + 1, last)) - ribbon.DrawnPoint(Math.Max(nearest - 1, 0));
        var side = Vector3.Cross(way, ribbon.Flat ? Vector3.UnitY : outlook.View.Eye - point);
        // The small term keeps points that coincide from dividing by zero; such a rung has no
        // width.
        side *= float.Lerp(ribbon.StartWidth, ribbon.EndWidth, t) / 2 / (side.Length() + 1e-6f);
        point.Y += FloorHeight;

        var shade = Vector4.Lerp(ribbon.StartColor.Rgba, ribbon.EndColor.Rgba, t) * ribbon.Shade;
        var centre = Centre(point, shade, atlas[ribbon.Pattern], ribbon.Additive);
        float u = ribbon.TextureOffset.X + t * ribbon.TextureScale.X;
        return (centre with { Position = point - side, Uv = new Vector2(u, 0.001f) },
            centre with { Position = point + side, Uv = new Vector2(u, 0.999f) });
    }

    void Draw(Layer layer)
    {
        outlook.Begin(program);
        GpuProgram.Bind(atlas.Texture);
        layer.Paint.Flush();
        layer.Light.Flush();
    }

    /// <summary>Nothing is sorted by depth. It is enough that what covers is drawn before what shines.</summary>
    sealed class Layer
    {
        public QuadStream Paint { get; } = new();

        public QuadStream Light { get; } = new();

        /// <summary>
        /// B.X is 1 - additive, so an additive share of 0.5 or more goes to Light.
        /// </summary>
        public QuadStream For(in Corner corner) => corner.B.X > 0.5f ? Paint : Light;
    }
}
