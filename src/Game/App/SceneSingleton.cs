namespace Gloamreach.Game.App;

/// <summary>A behaviour that a scene holds once. A second one removes itself.</summary>
public abstract class SceneSingleton<TSelf> : Behaviour where TSelf : SceneSingleton<TSelf>
{
    static TSelf? cached;

    /// <summary>The current scene's one, also before its own creation has run; null when the scene has none.</summary>
    public static TSelf? Instance => cached.Exists() ? cached : cached = Scenes.Find<TSelf>(includeInactive: true);

    /// <summary>Creation, for the one that stays.</summary>
    protected virtual void WhenFirstCreated() { }

    protected sealed override void WhenCreated()
    {
        if (Instance == this)
        {
            WhenFirstCreated();
            return;
        }

        Enabled = false;
        Remove();
    }
}
