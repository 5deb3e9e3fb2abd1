namespace Gloamreach.Engine.UI;

/// <summary>
/// A root of widgets that covers the window. It is at least 1920 by 1080 units, and grows along whichever side the window has
/// to spare. One inside another widget still covers the window and keeps its own order, which is how a page opens a modal.
/// </summary>
public class Canvas : Widget
{
    public static readonly Vector2 Reference = new(1920, 1080);

    static readonly List<Canvas> shown = [];

    /// <summary>Higher is in front; among equals, the one shown last.</summary>
    public int Order { get; set; }

    public static float PixelsPerUnit => MathF.Min(Display.Size.X / Reference.X, Display.Size.Y / Reference.Y);

    /// <summary>The window's size in canvas units.</summary>
    public static Vector2 Units => Display.Size / PixelsPerUnit;

    /// <summary>The enabled canvases, back to front.</summary>
    public static IReadOnlyList<Canvas> All => shown;

    internal static void Reset() => shown.Clear();

    protected override void WhenEnabled() => shown.Insert(shown.FindLastIndex(other => other.Order <= Order) + 1, this);

    protected override void WhenDisabled() => shown.Remove(this);
}
