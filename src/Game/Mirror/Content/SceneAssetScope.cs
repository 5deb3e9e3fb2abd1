namespace Gloamreach.Game.Mirror.Content;

/// <summary>The lifetime of the content that a scene loaded.</summary>
public static class SceneAssetScope
{
    static CancellationTokenSource _cts = new();

    /// <summary>Cancelled when the scene ends.</summary>
    public static CancellationToken Token => _cts.Token;

    public static Task UnloadTask { get; private set; } = Task.CompletedTask;

    public static bool IsUnloading => !UnloadTask.IsCompleted;

    public static void OnSceneMade()
    {
        if (!_cts.IsCancellationRequested)
            return;

        _cts.Dispose();
        _cts = new();
    }

    /// <summary>Unloads on the main thread, which owns the registry's maps.</summary>
    public static Task OnSceneDestroyedAsync()
    {
        _cts.Cancel();
        return UnloadTask = SpacetimeCollection.UnloadAll();
    }
}
