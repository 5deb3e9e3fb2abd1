using Gloamreach.Database;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Tools.LoadTest;

/// <summary>One simulated player, with a connection, an identity and a row cache of its own.</summary>
public sealed class BotConnection(int botId)
{
    /// <summary>A measured call. Replies come in the order of the calls, so its number tells which one is its own.</summary>
    public sealed record PendingCall(LoadTesting.ReducerType Reducer, int Number, float SentAt);

    public enum Stage { Connecting, Subscribed, Lost }

    public int botId { get; } = botId;

    public DbConnection connection { get; set; } = null!;

    public Stage stage { get; set; }

    /// <summary>The instance that the bot last asked to enter; 0 once it has asked to leave.</summary>
    public ulong instanceId { get; private set; }

    public PendingCall? pending { get; set; }

    /// <summary>The enemies of the bot's run, as last looked up for a damage call.</summary>
    public List<ulong> activeEnemyEntities { get; } = [];

    public int CallsMade { get; private set; }

    public int CallsAnswered { get; set; }

    ulong Disembarked()
    {
        activeEnemyEntities.Clear();
        return 0;
    }

    public Identity identity => connection.Identity!.Value;

    public bool isConnected => stage == Stage.Subscribed && connection.IsActive;

    public bool isEmbarked => instanceId != 0;

    public ulong entityId => connection.Db.Entity.Owner.Filter(identity).FirstOrDefault()?.ServerId ?? 0;

    public List<ulong> RefreshEnemies(IEnumerable<Entity> enemies)
    {
        activeEnemyEntities.Clear();
        activeEnemyEntities.AddRange(enemies.Select(enemy => enemy.ServerId));
        return activeEnemyEntities;
    }

    public void Call(Reducer call)
    {
        connection.Call(call);
        CallsMade++;
        instanceId = call switch
        {
            Reducer.HandleEmbark([var request]) => request.InstanceId,
            Reducer.HandleDisembark => Disembarked(),
            _ => instanceId,
        };
    }
}
