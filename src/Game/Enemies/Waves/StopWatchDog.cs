using Gloamreach.Game.Run;

namespace Gloamreach.Game.Enemies.Waves;

/// <summary>A debugging aid that catches enemies which jump across the arena just after they spawn.</summary>
public static class StopWatchDog
{
    public enum WatchDogState { Init, Created, Enabled, Started, Running }

    public const float TIME_CAP = 0.5f;

    static readonly List<DebugElement> debugList = [];

    public static bool isEnabled { get; private set; }

    public static void SetActive(bool enabled)
    {
        debugList.Clear();
        isEnabled = enabled && SpacetimeDebug.DebugEnabled;
    }

    public static void Register(EnemyEntity entity)
    {
        if (!isEnabled)
            return;

        Unregister(entity);
        debugList.Add(new DebugElement(entity, entity.Node.Position));
    }

    public static void Unregister(EnemyEntity entity)
    {
        // By hand, since a closure over the entity would be made at every death, watched or not.
        for (var i = debugList.Count - 1; isEnabled && i >= 0; i--)
        {
            if (debugList[i].Entity == entity)
                debugList.RemoveAt(i);
        }
    }

    public static bool Contains(EnemyEntity entity) => debugList.Exists(element => element.Entity == entity);

    /// <summary>Call it each frame while hunting for a jump.</summary>
    public static void Check() => debugList.RemoveAll(element => !element.Entity.Node.ActiveInTree || element.IsDone());

    sealed record DebugElement(EnemyEntity Entity, Vector3 InitialPos)
    {
        const float MaxDelta = 8;

        float timer = TIME_CAP;

        public bool IsDone()
        {
            timer -= Clock.Delta;
            var moved = Vector3.Distance(Entity.Node.Position, InitialPos);
            if (moved <= MaxDelta || GameStateController.CurrentMode == GameMode.Infinite)
                return timer <= 0;

            Log.Warning($"[Anomalous Jump] {Entity.Node.Name} moved {moved} units!, State {Entity.WatchDogState}");
            Log.Warning("Stack Trace:\n" + Environment.StackTrace);
            return true;
        }
    }
}
