namespace Gloamreach.Game.App;

/// <summary>One toast: waits its turn, slides in, rests and slides out.</summary>
public sealed class ToastObject : Behaviour
{
    const float RestShare = 0.25f, EdgeGap = 28;

    public Widget card = null!;
    public Label textMesh = null!;
    public Image? image;

    public void Setup(Toaster.ToastMessage toast)
    {
        textMesh.Text = toast.message;
        image?.Sprite = toast.icon ?? image.Sprite;
        Node.Active = true;
        StartRoutine(Play(toast));
    }

    public void Stop() => Node.Destroy();

    IEnumerator<Wait> Play(Toaster.ToastMessage toast)
    {
        card.Alpha = 0;
        yield return Wait.Seconds(Toaster.ReserveWaitTime(toast));

        var (start, exit) = (AnchorOf(toast.origin) + toast.offset, AnchorOf(toast.destination) + toast.offset);
        var rest = Vector2.Lerp(start, exit, toast.distance * RestShare);
        yield return Wait.For(Slide(start, rest, 0, toast.duration * toast.intro));
        SpacetimeDebug.Log($"Toast resting for {toast.duration * toast.restTime} seconds.");
        yield return Wait.Seconds(toast.duration * toast.restTime);
        yield return Wait.For(Slide(rest, exit, 1, toast.duration * toast.outro));
        Stop();
    }

    // A corner's toast travels along its edge, so all of its width must be on screen.
    Vector2 AnchorOf(ToastOrigin origin)
    {
        var anchor = Toaster.OriginAnchors[(int)origin];
        var reach = MathF.Max(0, (Canvas.Units.X - card.Size.X) / 2 - EdgeGap);
        return anchor.Y == 0 ? anchor : anchor with { X = Math.Clamp(anchor.X, -reach, reach) };
    }

    IEnumerator<Wait> Slide(Vector2 from, Vector2 to, float fromAlpha, float seconds)
    {
        for (var time = 0f; time < seconds; time += Clock.Delta)
        {
            var share = Maths.SmoothStep(0, 1, time / seconds);
            (card.Offset, card.Alpha) = (Vector2.Lerp(from, to, share), Maths.Lerp(fromAlpha, 1 - fromAlpha, share));
            yield return Wait.Frame;
        }

        (card.Offset, card.Alpha) = (to, 1 - fromAlpha);
    }
}
