/*
 * Writes the latest known ping as soon as it is enabled, then rewrites it on each update while
 * enabled.
 */
namespace Gloamreach.Game.Menu.Options;

/// <summary>Shows the round trip to the server.</summary>
public sealed class PingUI : Behaviour
{
    public Label pingText = null!;

    public void UpdatePing(string text) => pingText.Text = text;

    protected override void WhenEnabled()
    {
        UpdatePing(SpacetimeService.Ping);
        ListenWhileEnabled(SpacetimeService.OnPingUpdated, UpdatePing);
    }
}
