/*
 * Reacts to OnPlayerDamagedFromSource while enabled, and only shows the ward; it deals no damage
 * itself.
 */
namespace Gloamreach.Game.Player.Abilities;

/// <summary>Flashes a ward towards whoever has just had a hit thrown back at them.</summary>
public sealed class ReflectDamageVisuals : AbilityBehaviour
{
    const float ShownSeconds = 0.5f;

    public Node reflectVFX = null!, ultiVFX = null!;
    public SoundClip[] sfx_normal = [];

    /// <summary>
    /// Configure runs at every change of a statistic, so such a change also ends a flash in
    /// progress.
    /// </summary>
    protected override void Configure() => Hide();

    protected override void WhenEnabled() => ListenWhileEnabled(Hub.Gameplay.OnPlayerDamagedFromSource, ShowReflect);

    void ShowReflect(Node source)
    {
        // Both visuals go off first, so the normal and ultimate wards are never shown together.
        Hide();
        var visual = IsUltimate ? ultiVFX : reflectVFX;
        visual.Heading = (source.Position - Champion.Node.Position).Heading;
        visual.Active = true;
        Sounds.Play(sfx_normal);
        RunAfter(ShownSeconds, Hide);
    }

    void Hide()
    {
        StopAllRoutines();
        reflectVFX.Active = ultiVFX.Active = false;
    }
}
