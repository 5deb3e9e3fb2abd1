/*
 * Counts unpaused steps up to interval and then starts FireBarage, which launches barageAmount
 * torpedoes one after another. ElementalOrb supplies damage, statistics and level through
 * SetSentinel each time it is configured. Each torpedo is pulled from a pool and makes its own
 * critical roll.
 */
using Gloamreach.Game.Enemies.Projectiles;
using Gloamreach.Game.Presentation.Effects;
using VellocLib;

namespace Gloamreach.Game.Player.Abilities.Thrown;

/// <summary>One orb, which showers the floor ahead of it with torpedoes.</summary>
public sealed class ElemOrb_Sentinel : Behaviour
{
    const float AfterglowSeconds = 0.25f;

    public Node projSpawnpoint = null!, barageVFX = null!;
    public TorpedoProjectile torpPref = null!;
    public TorpedoHandler torpHandler = null!;
    public Particles castEffect = null!;
    public int barageAmount = 8;
    public float barageDelay = 2, barageUlti = 1, barageFireRate = 0.05f, barageDistance = 4, barageRadious = 1.5f;

    AbilityStats stats;
    int damage;
    float timer, interval;
    bool isPaused;

    public void PauseSentinel(bool state) => isPaused = state;

    /// <summary>
    /// Also sets the timer back to 0, so any change of a statistic starts the wait for the next
    /// barrage afresh.
    /// </summary>
    public void SetSentinel(int damage, int level, int crit, int critDam, int area, int cooldown, PlayerEntity playerEntity)
    {
        // The elemental bonus is left at 0 because ElementalOrb has already worked it into damage.
        stats = new(0, crit, critDam, area, cooldown, playerEntity.entityId);
        (this.damage, timer, isPaused) = (damage, 0, Run.GameStateController.PauseState);
        // A cooldown statistic of 25 turns the default 2 seconds into 1.5, and from level 5 the
        // default 1 second into 0.75.
        interval = stats.Interval(level >= ISpecialAbility.TopLevel ? barageUlti : barageDelay);
    }

    protected override void WhenCreated()
    {
        isPaused = Run.GameStateController.PauseState;
        Listen(Hub.Gameplay.OnGamePaused, PauseSentinel);
    }

    protected override void EachStep()
    {
        // A pause adds nothing but keeps what has been counted, so the wait resumes where it
        // stopped.
        timer += isPaused ? 0 : Clock.Delta;
        if (timer <= interval)
            return;

        timer = 0;
        StartRoutine(FireBarage());
    }

    IEnumerator<Wait> FireBarage()
    {
        torpHandler.ResetEmission();
        yield return Wait.Frame;
        castEffect.Play();
        barageVFX.Active = true;
        for (var i = 0; i < barageAmount; i++)
        {
            FireTorpedo();
            yield return Unpaused.Seconds(barageFireRate);
        }

        yield return Wait.Seconds(AfterglowSeconds);
        barageVFX.Active = false;
    }

    void FireTorpedo()
    {
        var start = projSpawnpoint.Position;
        // The scatter is added around a point barageDistance ahead, and the sum is flattened last
        // so that its height does not lift the landing point.
        var landing = (start + projSpawnpoint.Forward * barageDistance + Dice.InSphere() * barageRadious).Flat;
        var (amount, isCritical) = stats.Roll(damage);
        var torpedo = PoolUtil.Pull(torpPref, "Torpedos");
        torpedo.Node.Rotation = projSpawnpoint.Rotation;
        torpedo.SetProjectileParameters(start, landing, amount, stats.AttackerId, isCritical, stats.Area / 100f);
        // Switched on last, once this shot's rotation and parameters have replaced those of the
        // pooled torpedo's earlier flight.
        torpedo.Node.Active = true;
    }
}
