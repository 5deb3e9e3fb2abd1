using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Gloamreach.Game.Run;

namespace Gloamreach.Game.Enemies.Waves;

/// <summary>A debugging aid that catches enemies which jump across the arena just after they spawn.</summary>
public static class StopWatchDog
{
    public enum WatchDogState { Init, Created, Enabled, Started, Running }

    public const float TIME_CAP = 0.5f;

    // Records are values in a list that keeps its room, so that watching every spawn makes no garbage.
    static readonly List<DebugElement> debugList = [];

    public static bool isEnabled { get; private set; }

    /// <summary>Watches only while debug logging is on, too.</summary>
    public static void SetActive(bool enabled)
    {
        debugList.Clear();
        isEnabled = enabled && SpacetimeDebug.DebugEnabled;
    }

    /// <summary>The enemy object's id, by which its record is known.</summary>
    public static int IdOf(EnemyEntity entity) => RuntimeHelpers.GetHashCode(entity.Node);

    public static void Register(EnemyEntity entity)
    {
        if (!isEnabled)
            return;

        Unregister(entity);
        debugList.Add(new DebugElement(IdOf(entity), entity, entity.Node.Position));
    }

    public static void Unregister(EnemyEntity entity)
    {
        for (var i = debugList.Count - 1; i >= 0; i--)
        {
            if (debugList[i].entity == entity)
                debugList.RemoveAt(i);
        }
    }

    public static bool Contains(int id) => IndexOf(id) >= 0;

    public static bool Remove(int id) => Remove(id, out _);

    public static bool Remove(int id, out DebugElement element)
    {
        var index = IndexOf(id);
        element = index >= 0 ? debugList[index] : default;
        if (index >= 0)
            debugList.RemoveAt(index);
        return index >= 0;
    }

    /// <summary>Call it each frame while hunting for a jump.</summary>
    public static void Check()
    {
        for (var i = debugList.Count - 1; i >= 0; i--)
        {
            ref var element = ref CollectionsMarshal.AsSpan(debugList)[i];
            if (element.entity is not { IsDestroyed: false, Node.ActiveInTree: true } entity)
            {
                debugList.RemoveAt(i);
                continue;
            }

            if (element.timer > 0)
            {
                element.timer -= Clock.Delta;
                var moved = Vector3.Distance(entity.Node.Position, element.initialPos);
                if (GameStateController.CurrentMode != GameMode.Infinite && moved > element.maxDelta)
                {
                    Log.Warning($"[Anomalous Jump] {entity.Node.Name} moved {moved} units!, State {entity.WatchDogState}");
                    Log.Warning("Stack Trace:\n" + Environment.StackTrace);
                    element.timer = 0;
                }
            }

            if (element.timer <= 0)
                debugList.RemoveAt(i);
        }
    }

    static int IndexOf(int id)
    {
        for (var i = debugList.Count - 1; i >= 0; i--)
        {
            if (debugList[i].id == id)
                return i;
        }

        return -1;
    }

    /// <summary>One spawned enemy, watched for the first half second of its life.</summary>
    public struct DebugElement(int id, EnemyEntity entity, Vector3 initialPos)
    {
        public int id = id;
        public EnemyEntity entity = entity;
        public Vector3 initialPos = initialPos;
        public float timer = TIME_CAP;
        public float maxDelta = 8;
    }
}
