namespace Gloamreach.Game.App;

/// <summary>The card that takes the place of a rewarded video. Closing it early earns nothing.</summary>
public sealed class StandInAd : Behaviour
{
    public const string TemplateKey = "App/StandInAd";

    public float seconds = 3;
    public Image progress = null!;
    public Label countdown = null!;
    public Button close = null!;

    readonly TaskCompletionSource<bool> watched = new();
    float elapsed;

    public static bool IsOnScreen => Scenes.Find<StandInAd>() is not null;

    /// <summary>Completes when the card goes, with whether it ran to its end.</summary>
    public static Task<bool> Show() => AssetStore.Get<StandInAd>(TemplateKey).Copy().watched.Task;

    protected override void WhenCreated() => close.Clicked += () => Node.Destroy();

    protected override void EachFrame()
    {
        elapsed += Clock.Delta;
        progress.Fill = elapsed / seconds;
        countdown.Text = $"Reward in {Math.Max(1, Maths.CeilToInt(seconds - elapsed))}";
        if (elapsed >= seconds)
            Node.Destroy();
    }

    protected override void WhenDestroyed() => watched.SetResult(elapsed >= seconds);
}
