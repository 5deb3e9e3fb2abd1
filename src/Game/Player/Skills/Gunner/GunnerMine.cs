/*
 * Burns a fuse, then damages each living enemy in range once. SetMine starts the routine, and from
 * then on the mine runs by itself; handlers of Struck have to be attached before the blast. It
 * keeps its own pause flag for the fuse, and its node moves along when the world is shifted.
 */
using Gloamreach.Game.Enemies;

namespace Gloamreach.Game.Player.Skills.Gunner;

/// <summary>A mine that blows up when its fuse has burnt down.</summary>
public sealed class GunnerMine : Behaviour
{
    const float LingerSeconds = 2;

    public Node mineModel = null!, explodeVFX = null!;

    /// <summary>Marks the blast, and fills as the fuse burns.</summary>
    public Renderer mineAreaExplosion = null!;

    public SoundClip? explodeSFX;

    /// <summary>Raised for each victim of its blast.</summary>
    public event Action<IDamagable>? Struck;

    public void SetMine(int damage, float range, float fuse, ulong serverId) =>
        StartRoutine(LightTheFuse(damage, range, fuse, serverId));

    bool isPaused;

    public void PauseMine(bool state) => isPaused = state;

    protected override void WhenCreated()
    {
        // The pause signal may have come before this mine existed, so the present state is read
        // directly.
        isPaused = Run.GameStateController.PauseState;
        Listen(Hub.Gameplay.OnInfiniteGlobalReposition, Node.ShiftBy);
        Listen(Hub.Gameplay.OnGamePaused, PauseMine);
    }

    IEnumerator<Wait> LightTheFuse(int damage, float range, float fuse, ulong serverId)
    {
        mineAreaExplosion.Node.LocalScale = new Vector3(range);
        // A fuse of 0 skips the loop, and with it the division, and the mine blows at once.
        for (var burnt = 0f; burnt < fuse; burnt += isPaused ? 0 : Clock.Delta)
        {
            mineAreaExplosion.Fill = burnt / fuse;
            yield return Wait.Frame;
        }

        (explodeVFX.Active, mineModel.Active, mineAreaExplosion.Node.Active) = (true, false, false);
        Sounds.Play(explodeSFX);
        foreach (var enemy in EnemyManager.Instance!.EnemiesInArea(Node.Position, range))
        {
            if (enemy.CurrentLife < 1)
                continue;

            enemy.TakeDamage(damage, false, ProjectileEffectType.Explosive, serverId, null);
            // Raised after the damage, so a handler such as CountKill sees the life that is left.
            Struck?.Invoke(enemy);
        }

        Node.Destroy(LingerSeconds);
    }
}
