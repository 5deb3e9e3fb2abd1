/*
 * Adds its two listeners only when the server takes cheats. One turns an admin message that starts
 * with the spawn order into an enemy, and the other builds the practice arena once the game state
 * is ready.
 */
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Enemies.Waves;
using Gloamreach.Game.Run;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Tools.Practice;

/// <summary>
/// What a test server adds to a run: it may order an enemy into it, and one campaign becomes the practice arena.
/// </summary>
public sealed class TestServerArena : Behaviour
{
    const string SpawnOrder = "Spawn:";

    public int practiceCampaign;
    /// <summary>
    /// Must be assigned before the practice campaign's game state is initialized.
    /// </summary>
    public Func<DebugSpawnManager> buildPractice = null!;

    protected override void WhenCreated()
    {
        if (!ServerTarget.OpenAdmin)
            return;

        Listen(GameStateController.OnGameStateInitialized, SetUpPractice);
        SpacetimeMirror.Message.JoinInsertListener(OnMessage);
    }

    protected override void WhenDestroyed() => SpacetimeMirror.Message.LeaveInsertListener(OnMessage);

    static void OnMessage(StMessage message)
    {
        if (message.Type != MessageType.Admin || !message.Data.PayloadJson.StartsWith(SpawnOrder, StringComparison.Ordinal))
            return;

        // "Spawn:12" leaves "12" and spawns the enemy at address 12.
        if (int.TryParse(message.Data.PayloadJson[SpawnOrder.Length..], out var address))
            EnemySpawnManager.SpawnEntity(SpacetimeCollection.Get<EnemyParameters>(address));
        // Also reached when the number cannot be read, so a malformed order is used up too.
        message.Burn();
    }

    void SetUpPractice()
    {
        // A missing campaign compares as different and returns here as well.
        if (GameStateController.CurrentCampaign?.Address != practiceCampaign)
            return;

        var practice = buildPractice();
        Scenes.Add(practice.Node);
        practice.CycleSpawnGroup();
    }
}
