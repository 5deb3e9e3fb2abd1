namespace Gloamreach.Game.App;

/// <summary>A behaviour whose object outlives scenes. The one that a reloaded scene brings destroys itself.</summary>
public abstract class PersistentSingleton<TSelf> : Behaviour where TSelf : PersistentSingleton<TSelf>
{
    public static TSelf? Instance { get => field.Exists() ? field : null; private set; }

    /// <summary>Creation, for the one that stays.</summary>
    protected virtual void WhenFirstCreated() { }

    /// <summary>Creation, for every copy, also one that is about to destroy itself.</summary>
    protected virtual void WhenAnyCreated() { }

    protected sealed override void WhenCreated()
    {
        WhenAnyCreated();
        if (Instance is not null)
        {
            Enabled = false;
            Node.Active = false;
            Node.Destroy();
            return;
        }

        Instance = (TSelf)this;
        Node.Persist();
        WhenFirstCreated();
    }
}
