namespace Gloamreach.Engine.UI;

/// <summary>
/// A rectangle on a canvas, and a group: its alpha and input switches hold for everything under it. Its place is worked
/// out on demand from its parent's, so it is never stale; its node's local position, scale and roll come on top of that.
/// </summary>
public partial class Widget : Behaviour
{
    public float Alpha { get; set; } = 1;

    /// <summary>Off, controls here and below still stop the pointer but do not answer it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Off, the pointer passes through this widget and all below it.</summary>
    public bool BlocksInput { get; set; } = true;

    /// <summary>
    /// Whether this rectangle itself stops the pointer. Controls, panels and blockers do; pictures and text do not.
    /// </summary>
    public bool Solid { get; set; }

    /// <summary>Draws this widget and all below it without colour.</summary>
    public bool Grey { get; set; }

    /// <summary>Cuts the children off at this rectangle.</summary>
    public bool Clips { get; set; }

    /// <summary>Whether its node is active.</summary>
    public bool Shown
    {
        get => Node.Active;
        set => Node.Active = value;
    }

    /// <summary>Displacement from where anchors or layout put it, in canvas units.</summary>
    public Vector2 Offset
    {
        get => new(Node.LocalPosition.X, Node.LocalPosition.Y);
        set => Node.LocalPosition = new(value, Node.LocalPosition.Z);
    }

    public float Scale
    {
        get => Node.LocalScale.X;
        set => Node.LocalScale = new(value);
    }

    /// <summary>Degrees, anticlockwise.</summary>
    public float Angle
    {
        get => float.RadiansToDegrees(2 * MathF.Atan2(Node.LocalRotation.Z, Node.LocalRotation.W));
        set => Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(value));
    }

    public Widget? ParentWidget
    {
        get
        {
            if (this is Canvas)
                return null;
            for (var node = Node.Parent; node is not null; node = node.Parent)
            {
                if (node.Get<Widget>() is { } widget)
                    return widget;
            }

            return null;
        }
    }

    /// <summary>Whether this widget and every group around it allow interaction.</summary>
    public bool AcceptsInput => Interactable && (ParentWidget?.AcceptsInput ?? true);

    /// <summary>A widget on a new node of its own.</summary>
    public static T Create<T>(T widget, string? name = null) where T : Widget => new Node(name ?? typeof(T).Name).Add(widget);

    /// <summary>Destroys the children. They leave the layout at once.</summary>
    public void Clear()
    {
        for (var i = Node.Children.Count - 1; i >= 0; i--)
        {
            var child = Node.Children[i];
            child.Active = false;
            child.Destroy();
        }
    }

    /// <summary>A passing change of size, such as a button's answer to a press, that leaves the node's scale to tweens.</summary>
    internal virtual float Swell => 1;

    /// <summary>How softly it cuts its children off, when it clips.</summary>
    internal virtual Edges Feather => default;

    /// <summary>Alters how this widget and all below it are drawn.</summary>
    internal virtual Brush Restyle(Brush brush) => brush;

    /// <summary>Draws under the children, with the rectangle's lower left corner at the origin.</summary>
    protected internal virtual void Draw(DrawList list, in Brush brush, Vector2 size)
    {
    }

    /// <summary>Draws over the children.</summary>
    protected internal virtual void DrawOver(DrawList list, in Brush brush, Vector2 size)
    {
    }
}
