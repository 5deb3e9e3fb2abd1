using Gloamreach.Desktop;

namespace Gloamreach.Playtest.Driver;

/// <summary>An engine that is stepped by hand, with its log watched, and with a window if one is asked for.</summary>
public abstract class Rig(int seed = 1, string? dataFolder = null, DateTime? startUtc = null) : IDisposable
{
    VirtualDisplay? display;
    GameWindow? window;

    public ErrorLog Errors { get; } = new();

    public Host Host { get; } = new(seed, dataFolder, startUtc: startUtc);

    public bool HasWindow => window is not null;

    /// <summary>Limbs and effects move on in every frame while it is open, but only the frames asked for are drawn.</summary>
    public GameWindow Window => window ?? throw new InvalidOperationException("No window was asked for.");

    public virtual void Dispose()
    {
        Host.Dispose();
        window?.Dispose();
        display?.Dispose();
    }

    protected void OpenWindow(Vector2 size)
    {
        display = VirtualDisplay.StartIfNeeded();
        window = GameWindow.Open(Host, "Gloamreach playtest", size, verticalSync: false);
    }
}
