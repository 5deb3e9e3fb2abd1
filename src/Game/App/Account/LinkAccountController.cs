namespace Gloamreach.Game.App;

/// <summary>Invites a guest to link an account, once on each computer.</summary>
public sealed class LinkAccountController : Behaviour
{
    public Widget linkModal = null!;
    public string modalPref = "HasShownLinkModal";

    public void Initialize()
    {
        linkModal.Shown = Settings.GetInt(modalPref) != 1 && !LoginManager.IsLoggedInAndLinked;
        Settings.Set(modalPref, 1);
    }

    protected override void WhenStarted() => Initialize();
}
