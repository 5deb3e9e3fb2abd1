namespace Gloamreach.Game.Presentation.Hud;

/// <summary>A marker that holds to the edge of the screen while its target is beyond it.</summary>
public sealed class OffScreenIndicator : Behaviour
{
    const float EdgeUnits = 50, FadeSeconds = 0.4f;

    /// <summary>Where the effect waits while the marker is faded out.</summary>
    public static readonly Vector2 Parked = new(5000, 5000);

    public Widget indicator = null!;

    /// <summary>Goes with the marker while it is shown.</summary>
    public Sparkles? vfx;

    Node? targetObject;
    bool isVisible;

    public static Node? ParentCanvas => Scenes.FindByTag(Tags.GameUIUnder);

    public void SetTarget(Node target) => (targetObject, indicator.Alpha) = (target, 0);

    protected override void WhenCreated() => vfx?.MoveTo(Parked);

    protected override void AfterFrame()
    {
        if (!targetObject.Exists() || Camera.Main is not { } camera)
            return;

        var seen = camera.WorldToScreen(targetObject.DrawnPosition);
        var point = new Vector2(seen.X, seen.Y);
        var band = Area.Of(Display.Size).Inset(EdgeUnits * Canvas.PixelsPerUnit);
        isVisible = !band.Contains(point);
        indicator.Alpha = Maths.MoveTowards(indicator.Alpha, isVisible ? 1 : 0, Clock.UnscaledDelta / FadeSeconds);
        var held = Vector2.Clamp(point, band.Min, band.Max);
        indicator.MoveTo(held);
        vfx?.MoveTo(isVisible ? held : Parked);
    }
}

/// <summary>Gives a threat a marker for as long as it is about.</summary>
public sealed class DangerOffScreen : Behaviour
{
    public OffScreenIndicator template = null!;

    OffScreenIndicator? dicator;

    protected override void WhenStarted()
    {
        if (OffScreenIndicator.ParentCanvas is { } canvas)
            (dicator = template.Copy(canvas)).SetTarget(Node);
    }

    protected override void WhenEnabled() => dicator?.Node.Active = true;

    protected override void WhenDisabled() => dicator?.Node.Active = false;

    protected override void WhenDestroyed() => dicator?.Node.Destroy();
}
