namespace Gloamreach.Game.App;

/// <summary>Sends events to the attribution service.</summary>
public static class TiktokHelper
{
    /// <param name="isUnique">Send it only once from this computer.</param>
    public static void TiktokEvent(
        string eventName, Dictionary<string, object>? dict = null, string id = "", bool isUnique = false)
    {
        if (isUnique && Settings.Has("tt_" + eventName))
            return;
        if (isUnique)
            Settings.Set("tt_" + eventName, 1);
        Platform.Services.Attribution.Track(eventName, dict ?? [], id == "" ? Guid.NewGuid().ToString() : id);
    }
}
