/*
 * Acts as a repeating timer: once Act has counted past Cooldown, it shows vfx at the champion and
 * raises OnKillEverything, whose listeners do the killing.
 */
namespace Gloamreach.Game.Player.Abilities;

/// <summary>A card set's passive: a wave that purges every ordinary enemy.</summary>
public sealed class AbilityShockwave : AbilityBehaviour
{
    const float ShownSeconds = 2;

    public CardSetAsset Asset = null!;
    public Node vfx = null!;

    float timer;

    public float Cooldown { get; private set; }

    public bool isActive => currentLevel > 0;

    protected override Action<bool> PauseHandler => PauseAbility;

    public void PauseAbility(bool state) => isPaused = state;

    /// <summary>
    /// The level counts in full, so level 1 already adds one per-level value to the first initial
    /// value.
    /// </summary>
    protected override void Configure() => Cooldown = Asset.initialValues[0] + currentLevel * Asset.perLevelValues[0];

    protected override void Act()
    {
        timer += Clock.Delta;
        if (timer <= Cooldown)
            return;

        // Starting again from 0 drops the small overshoot past Cooldown.
        timer = 0;
        vfx.Position = Champion.Node.Position;
        vfx.Active = true;
        RunAfter(ShownSeconds, () => vfx.Active = false);
        Hub.Gameplay.OnKillEverything.Invoke();
    }
}
