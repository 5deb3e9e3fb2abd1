/*
 * Copies a barrier once the game state is ready, then shows it where the champion stands when a
 * boss spawns and hides it when the boss dies. In other modes it disables itself and makes no
 * barrier.
 */
using Gloamreach.Game.Player;

namespace Gloamreach.Game.Run;

/// <summary>In an Infinite run, rings the champion in for as long as a boss lives.</summary>
public sealed class BossBarrierManager : Behaviour
{
    public Node magicBarrierTemplate = null!;

    /// <summary>
    /// Set only by Prepare in an Infinite run, before the listeners that use it are added.
    /// </summary>
    Node barrier = null!;

    public void SpawnMagicBarrier()
    {
        barrier.Teleport(PlayerEntity.PlayerTransform.Position);
        barrier.Active = true;
    }

    public void HideMagicBarrier() => barrier.Active = false;

    /// <summary>
    /// The barrier does not follow the champion, so it has to take part when the world is
    /// recentred, or it would be left behind.
    /// </summary>
    public void ForceReposition(Vector2 offset) => barrier.ShiftBy(offset);

    protected override void WhenCreated() => Listen(GameStateController.OnGameStateInitialized, Prepare);

    void Prepare()
    {
        Enabled = GameStateController.CurrentMode == GameMode.Infinite;
        if (!Enabled)
            return;

        barrier = magicBarrierTemplate.Copy(Node);
        HideMagicBarrier();
        Listen(Hub.Gameplay.OnInfinityBossSpawn, SpawnMagicBarrier);
        Listen(Hub.Gameplay.OnInfinityBossDeath, HideMagicBarrier);
        Listen(Hub.Gameplay.OnInfiniteGlobalReposition, ForceReposition);
    }
}
