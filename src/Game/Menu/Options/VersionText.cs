using Gloamreach.Engine.UI;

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

/// <summary>Shows the round trip to the server.</summary>
public sealed class PingUI : Behaviour
{
    public Label pingText = null!;

    public void UpdatePing(string text) => pingText.Text = text;

    protected override void WhenEnabled()
    {
        UpdatePing(SpacetimeService.Ping);
        ListenWhileEnabled(SpacetimeService.OnPingUpdated, UpdatePing);
        SpacetimeService.HurryPing();
    }
}
