namespace Gloamreach.Game.Menu.Options;

/// <summary>The version and the player's id, which support will ask for.</summary>
public sealed class VersionText : Behaviour
{
    public Label versionNum = null!, userID = null!;

    static string PlayerId => Platform.Services.Authentication.PlayerId ?? "";

    public void CopyIDToClipboard()
    {
        Shell.Desktop.Clipboard = PlayerId;
        Log.Info($"Copied Player ID: {PlayerId}");
    }

    protected override void WhenEnabled()
    {
        versionNum.Text = $"Version: {Shell.Version}";
        userID.Text = $"User ID: {PlayerId}";
    }
}
