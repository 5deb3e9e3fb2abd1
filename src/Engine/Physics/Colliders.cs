namespace Gloamreach.Engine;

/// <summary>A circle on the ground: creatures, blasts and auras. The only shape that the solver pushes.</summary>
public sealed class DiscCollider : Collider
{
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    private protected override bool Turns => false;

    internal override Footprint Measure(Vector2 center, Vector2 forward, Vector2 scale) =>
        Footprint.Disc(center, Radius * MathF.Max(scale.X, scale.Y));
}

/// <summary>A disc drawn out along the node's forward axis: beams and tongues.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    /// <summary>The distance between the centres of its two round ends.</summary>
    public float Length { get; set => Reshape(ref field, value); } = 1;

    internal override Footprint Measure(Vector2 center, Vector2 forward, Vector2 scale) =>
        new(center, forward, new Vector2(0, Length * scale.Y / 2), Radius * scale.X);
}

/// <summary>A rectangle that turns with its node.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Width (local x) and depth (local z).</summary>
    public Vector2 Size { get; set => Reshape(ref field, value); } = Vector2.One;

    internal override Footprint Measure(Vector2 center, Vector2 forward, Vector2 scale) =>
        new(center, forward, Size * scale / 2, 0);
}

/// <summary>The wall around a room. Everything outside the room is solid, so nothing can be squeezed through it.</summary>
public sealed class WallCollider : Collider
{
    /// <summary>The room's width (local x) and depth (local z).</summary>
    public Vector2 Size { get; set => Reshape(ref field, value); }

    public float CornerRadius { get; set => Reshape(ref field, value); }

    public static WallCollider Round(float radius) => new() { Size = new Vector2(2 * radius), CornerRadius = radius };

    internal override Footprint Measure(Vector2 center, Vector2 forward, Vector2 scale)
    {
        var radius = CornerRadius * MathF.Min(scale.X, scale.Y);
        return new(center, forward, Vector2.Max(Size * scale / 2 - new Vector2(radius), Vector2.Zero), radius, Hollow: true);
    }
}

/// <summary>A square of floor at y = 0. It blocks and touches nothing; only a cast that slopes down meets it.</summary>
public sealed class GroundCollider : Collider
{
    public float Size { get; set => Reshape(ref field, value); } = 200;

    internal override Footprint Measure(Vector2 center, Vector2 forward, Vector2 scale) =>
        new(center, forward, Size * scale / 2, 0);
}
