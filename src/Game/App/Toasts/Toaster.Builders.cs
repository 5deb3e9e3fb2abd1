/*
 * Holds a toast's settings and the chained calls that fill them in. Toast makes a message with
 * defaults, and the extension methods change that same object through Change and return it, so the
 * calls need no reassignment. Pop, in the other half of the class, shows a copy with its shares
 * and distance normalised, which leaves the message free for reuse.
 */
namespace Gloamreach.Game.App;

public static partial class Toaster
{
    const float TOAST_WAIT = 0.7f, FastestPace = 0.55f;

    [Authored]
    public sealed record ToastMessage
    {
        public string message = "";
        public float duration = 5;
        public ToastOrigin origin = ToastOrigin.StartMiddleLeft, destination = ToastOrigin.StartMiddleRight;

        /// <summary>Shares of the duration.</summary>
        public float intro = 0.25f, restTime = 0.5f, outro = 0.25f;

        public Vector2 offset, direction = Vector2.UnitY;
        /// <summary>
        /// Scales the gap before the next toast of the same origin: by default (5 + 0.5) * 0.7 =
        /// 3.85 seconds.
        /// </summary>
        public float distance = 1, toastWait = TOAST_WAIT;
        public Sprite? icon;
        public ToastObject? template;
    }

    public static ToastMessage Toast(string message) => new() { message = message };

    extension(ToastMessage toast)
    {
        public ToastMessage SetMessage(string text) => toast.Change(() => toast.message = text);

        /// <summary>Also sends the toast to the opposite anchor: across from the middle, along its side from a corner.</summary>
        public ToastMessage Origin(ToastOrigin origin) => toast.Change(() => toast.origin = origin).Destination(origin switch
        {
            ToastOrigin.StartMiddleRight => ToastOrigin.StartMiddleLeft,
            ToastOrigin.StartMiddleBottom => ToastOrigin.StartMiddleTop,
            ToastOrigin.StartMiddleTop => ToastOrigin.StartMiddleBottom,
            ToastOrigin.StartBottomRight => ToastOrigin.StartTopRight,
            ToastOrigin.StartTopRight => ToastOrigin.StartBottomRight,
            ToastOrigin.StartBottomLeft => ToastOrigin.StartTopLeft,
            ToastOrigin.StartTopLeft => ToastOrigin.StartBottomLeft,
            _ => ToastOrigin.StartMiddleRight,
        });

        // Call this after Origin, which overwrites the destination with the opposite anchor.
        public ToastMessage Destination(ToastOrigin anchor) => toast.Change(() => toast.destination = anchor);

        public ToastMessage Duration(float seconds) => toast.Change(() => toast.duration = seconds);

        // Pop divides the three shares by their sum when it exceeds 1, so 0.5, 0.5 and 1 become
        // 0.25, 0.25 and 0.5; a smaller sum stays and shortens the toast.
        public ToastMessage Intro(float share) => toast.Change(() => toast.intro = share);

        public ToastMessage Outro(float share) => toast.Change(() => toast.outro = share);

        public ToastMessage RestRatio(float share) => toast.Change(() => toast.restTime = share);

        public ToastMessage TravelRatio(float ratio) => toast.Change(() => toast.distance = ratio);

        public ToastMessage Pace(float factor) => toast.Change(() => toast.toastWait = Math.Clamp(factor, FastestPace, 1));

        // Only a vector with a component beyond 1 is normalised: (3, 4) becomes (0.6, 0.8), while
        // (0.5, 0.5) is kept.
        public ToastMessage InitialDirection(float x, float y) =>
            toast.Change(() => toast.direction = MathF.Abs(x) > 1 || MathF.Abs(y) > 1 ? new Vector2(x, y).Normalized : new(x, y));

        public ToastMessage Icon(Sprite? sprite) => toast.Change(() => toast.icon = sprite);

        public ToastMessage Template(ToastObject template) => toast.Change(() => toast.template = template);

        ToastMessage Change(Action change)
        {
            change();
            return toast;
        }
    }
}
