namespace Gloamreach.Game.App;

/// <summary>How toasts look, and the canvas that they cross.</summary>
public sealed record ToastTemplates(Canvas ToastCanvas, ToastObject DefaultToast)
{
    public const string Key = "App/ToastTemplates";

    public static ToastTemplates Instance => AssetStore.Get<ToastTemplates>(Key);
}
