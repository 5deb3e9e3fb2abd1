/*
 * Carries one toast card from Setup to its own destruction. Toaster.Pop copies a template and
 * calls Setup, which places the card and starts Animate; that routine runs Slide twice with a rest
 * between. Setup must come before Play, since Animate reads the stored toast.
 */
namespace Gloamreach.Game.App;

/// <summary>One toast: waits its turn, slides in, rests and slides out.</summary>
public sealed class ToastObject : Behaviour
{
    const float RestShare = 0.25f;

    public Widget card = null!;
    public Label textMesh = null!;
    public Image? image;

    Toaster.ToastMessage toast = null!;

    public void Setup(Toaster.ToastMessage toast)
    {
        this.toast = toast;
        textMesh.Text = toast.message;
        image?.Sprite = toast.icon ?? image.Sprite;
        (card.AnchorMin, card.AnchorMax) = (Anchor.Centre, Anchor.Centre);
        card.Align = card.Pivot = PivotFor(toast.origin);
        card.Offset = AnchorOf(toast.origin) + toast.offset;
        Play();
    }

    public void Play()
    {
        Node.Active = true;
        StartRoutine(Animate());
    }

    public void Stop() => Node.Destroy();

    IEnumerator<Wait> Animate()
    {
        card.Alpha = 0;
        // The turn is taken here and not in Setup, so toasts of one origin queue in the order
        // their routines start, unseen until then.
        yield return Wait.Seconds(Toaster.ReserveWaitTime(toast));

        var start = AnchorOf(toast.origin) + toast.offset;
        // The cast turns a negative value into a huge one, so one comparison rejects both ends;
        // the card then fades out where it began.
        var exit = (uint)toast.destination < Toaster.OriginAnchors.Count ? AnchorOf(toast.destination) + toast.offset : start;
        // With distance 1, a card going from x -1379 to 1379 rests at -689.5, a quarter of the
        // way.
        var rest = Vector2.Lerp(start, exit, toast.distance * RestShare);
        yield return Wait.For(Slide(start, rest, 0, toast.duration * toast.intro));
        SpacetimeDebug.Log($"Toast resting for {toast.duration * toast.restTime} seconds.");
        yield return Wait.Seconds(toast.duration * toast.restTime);
        yield return Wait.For(Slide(rest, exit, 1, toast.duration * toast.outro));
        Stop();
    }

    /// <summary>
    /// A corner toast runs along its own side, a card's width from the screen's edge: it hangs inward from its anchor
    /// so that all of its text stays on screen.
    /// </summary>
    static Vector2 PivotFor(ToastOrigin origin) => origin switch
    {
        ToastOrigin.StartTopRight or ToastOrigin.StartBottomRight => Anchor.Right,
        ToastOrigin.StartTopLeft or ToastOrigin.StartBottomLeft => Anchor.Left,
        _ => Anchor.Centre,
    };

    static Vector2 AnchorOf(ToastOrigin origin) => Toaster.OriginAnchors[(int)origin];

    /// <summary>
    /// The alpha ends at 1 - fromAlpha, so 0 fades in and 1 fades out. With no seconds the loop is
    /// skipped and the end values apply at once.
    /// </summary>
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
