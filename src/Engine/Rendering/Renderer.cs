namespace Gloamreach.Engine;

/// <summary>Something that is drawn, with the material values that scripts and clips change.</summary>
public abstract class Renderer : Behaviour
{
    public Material Material = Material.Solid;

    /// <summary>Multiplies the colours; its alpha is the opacity.</summary>
    public Color Tint = Color.White;

    /// <summary>Fades it without touching its tint.</summary>
    public float Opacity = 1;

    /// <summary>How far a model is covered by <see cref="FlashColor"/>, strongest at its outline.</summary>
    public float Flash;
    public Color FlashColor = Color.White;

    /// <summary>0 is whole and 1 is gone.</summary>
    public float Dissolve;

    /// <summary>How far a model is veined with glowing cracks.</summary>
    public float Crack;

    /// <summary>How much of a decal is filled, or how far along a line is drawn.</summary>
    public float Fill = 1;

    /// <summary>The mark that lags behind a gauge's fill, or how far a line's tail has followed its head.</summary>
    public float Follow;

    /// <summary>Turns a decal or a billboard anticlockwise, in radians.</summary>
    public float Angle;

    public Vector2 TextureOffset;
    public Vector2 TextureScale = Vector2.One;

    internal int slot = -1;

    /// <summary>The box that it takes up in the world.</summary>
    public Bounds Bounds => LocalBounds.Transformed(Node.Matrix);

    /// <summary>Whether it is switched on and in the main camera's view. With no camera, everything that is on counts.</summary>
    public bool IsVisible => slot >= 0 && (Camera.Main is not { } camera || camera.Sees(Bounds));

    public virtual Bounds LocalBounds => new(Vector3.Zero, new Vector3(0.5f));

    /// <summary>The stage that it stands on, or none when it is part of the world.</summary>
    public Stage? Stage { get; private set; }

    /// <summary>Moves on whatever only the eye cares about. Called once a frame, and only while someone is watching.</summary>
    protected internal virtual void Animate(float delta)
    {
    }

    protected override void WhenEnabled()
    {
        Stage = Node.GetInParents<Stage>();
        RenderList.Add(this);
    }

    protected override void WhenDisabled() => RenderList.Remove(this);
}
