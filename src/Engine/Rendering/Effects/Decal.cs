namespace Gloamreach.Engine;

public enum DecalShape
{
    /// <summary>
    /// A disc, or with an inner radius a ring, or with a smaller arc a cone that opens forward. It fills outwards.
    /// </summary>
    Round,

    /// <summary>A rectangle, centred on the node. It fills forward.</summary>
    Box,

    /// <summary>A ring that fills clockwise, with a pale stretch up to the follow mark.</summary>
    Gauge,
}

/// <summary>A crisp mark on the floor under its node, with a bright rim, a faint body and a stronger filled share.</summary>
public sealed class Decal : Renderer
{
    public DecalShape Shape;

    /// <summary>Its width and length; the diameter of a round one.</summary>
    public Vector2 Size = Vector2.One;

    /// <summary>The hole of a ring, as a share of its radius.</summary>
    public float Inner;

    /// <summary>In degrees.</summary>
    public float Arc = 360;

    /// <summary>The opacity of the filled share; the rest has half of it.</summary>
    public float Body = 0.36f;

    /// <summary>When above 0, it fills by itself in so many seconds each time that it is switched on.</summary>
    public float FillSeconds;

    public override Bounds LocalBounds => new(Vector3.Zero, new Vector3(Size.Length() / 2));

    protected internal override void Animate(float delta)
    {
        if (FillSeconds > 0 && !RenderList.IsFrozen)
            Fill = MathF.Min(1, Fill + delta / FillSeconds);
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        if (FillSeconds > 0)
            Fill = 0;
    }
}
