namespace Gloamreach.Game.App;

/// <summary>
/// The events through which a scene's objects talk without knowing each other. Its listeners go with its scene.
/// </summary>
public sealed partial class GameplayEventSystem : SceneSingleton<GameplayEventSystem>
{
    public Signal<bool> OnGamePaused = new();

    // Joined here so that it is first, and every other listener finds IsPaused up to date.
    public GameplayEventSystem() => OnGamePaused += PauseListener;

    /// <summary>What <see cref="OnGamePaused"/> last said.</summary>
    public bool IsPaused { get; private set; }

    protected override void WhenDestroyed() => PauseListener(false);

    // A pressed crowd would go on spreading, and warnings on filling, behind the pause screen.
    void PauseListener(bool paused)
    {
        IsPaused = paused;
        if (paused)
            SpacetimeMirror.PauseGame();
        else
            SpacetimeMirror.ResumeGame();
        if (Node is not null)
            Physics.IsFrozen = RenderList.IsFrozen = paused;
    }
}
