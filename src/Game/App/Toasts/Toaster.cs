namespace Gloamreach.Game.App;

public enum ToastOrigin
{
    StartMiddleLeft, StartMiddleRight, StartMiddleBottom, StartBottomRight,
    StartBottomLeft, StartTopRight, StartTopLeft, StartMiddleTop,
}

/// <summary>
/// Short cards that slide across any scene: <c>Toaster.Toast("Saved").Origin(ToastOrigin.StartTopRight).Pop()</c>.
/// </summary>
public static partial class Toaster
{
    /// <summary>From the canvas's centre, by <see cref="ToastOrigin"/>.</summary>
    public static readonly IReadOnlyList<Vector2> OriginAnchors =
        [new(-1379, 0), new(1379, 0), new(0, -586), new(900, -586), new(-900, -586), new(900, 586), new(-900, 586), new(0, 586)];

    static readonly Dictionary<ToastOrigin, double> nextAvailableTimes = [];
    static Canvas? toastCanvas;

    public static Canvas CreateCanvas()
    {
        if (toastCanvas.Exists())
            return toastCanvas;
        toastCanvas = ToastTemplates.Instance.ToastCanvas.Copy();
        toastCanvas.Node.Persist();
        return toastCanvas;
    }

    public static void Pop(string text) => Toast(text).Pop();

    public static void Pop(string text, ToastOrigin origin, float duration, ToastObject? template = null) =>
        Pop(new ToastMessage { message = text, origin = origin, duration = duration, template = template });

    /// <summary>Shows the message as it stands now, so a screen may keep one and pop it again with another text.</summary>
    public static void Pop(this ToastMessage toast)
    {
        var shares = MathF.Max(1, toast.intro + toast.restTime + toast.outro);
        (toast.template ?? ToastTemplates.Instance.DefaultToast).CopyInto(CreateCanvas()).Setup(toast with
        {
            intro = toast.intro / shares,
            restTime = toast.restTime / shares,
            outro = toast.outro / shares,
            distance = Maths.Clamp01(toast.distance),
        });
    }

    public static void StopAllToasts()
    {
        toastCanvas?.Node.GetAllInChildren<ToastObject>().ForEach(toast => toast.Stop());
        nextAvailableTimes.Clear();
    }

    /// <summary>Takes the next turn at the toast's anchor, and gives the seconds until then.</summary>
    internal static float ReserveWaitTime(ToastMessage toast)
    {
        var start = Math.Max(Clock.Now, nextAvailableTimes.GetValueOrDefault(toast.origin));
        nextAvailableTimes[toast.origin] = start + (toast.duration + toast.restTime) * toast.toastWait;
        return (float)(start - Clock.Now);
    }
}
