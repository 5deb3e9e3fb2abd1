/*
 * Jumps the champion away and has the enemies chase a decoy until the skill's duration is over.
 * Play sets the decoy down and redirects the enemies before it asks for the jump, then shrinks the
 * decoy and hands the enemies back. The decoy meets IDamagable with empty methods and a constant
 * life, so a hit on it has no effect.
 */
using Gloamreach.Game.Enemies;

namespace Gloamreach.Game.Player.Skills;

/// <summary>Weavewarp: a blink that leaves a decoy for the enemies to chase.</summary>
public sealed class BlinkOverride : DashActor
{
    const float FadeSeconds = 0.2f;

    public InvokerGhostEntity ghostZuvavur = null!;
    public Node blinkExplosion = null!, blinkAppear = null!;
    public SoundClip? doge_SFX;

    /// <summary>
    /// Keeps the length of the aim, which the base class discards: an offset of length 0.5 lands at
    /// half of MaxRange.
    /// </summary>
    protected override Vector3 AimOffset(Vector3 normalizedOffset) => normalizedOffset * skillRef.MaxRange;

    protected override IEnumerator<Wait> Play()
    {
        var (decoy, duration) = (ghostZuvavur.Node, skillRef.skillDuration);
        // The previous cast left the decoy shrunk, so its scale is restored before it is shown.
        decoy.LocalScale = Vector3.One;
        Show(decoy, Champion.Position, Champion.Rotation);
        Show(blinkExplosion, Champion.Position);
        Sounds.Play(doge_SFX);
        Hub.Gameplay.OnEnemyTargetOverride.Invoke(ghostZuvavur);
        Show(blinkAppear, Blink());

        // With a duration of 3 the decoy stays at full size until 2.8, and at 2.9 it is down to
        // half.
        yield return EachFrameFor(duration, elapsed => decoy.LocalScale = new(Maths.Clamp01((duration - elapsed) / FadeSeconds)));

        Hide(decoy, blinkExplosion, blinkAppear);
        if (!plEntity.IsFinalDead)
            Hub.Gameplay.OnEnemyTargetOverride.Invoke(plEntity);
    }
}

/// <summary>The decoy: a target that cannot be hurt, moved or killed.</summary>
public sealed class InvokerGhostEntity : Behaviour, IDamagable
{
    /// <summary>
    /// Accepts subscribers and drops them, since the decoy never reports a hurt.
    /// </summary>
    public event Action<int, IDamagable, bool, ProjectileEffectType>? OnHurt { add { } remove { } }

    public int CurrentLife => MaxLife;

    public int MaxLife => 1000;

    public Node TransformRef => Node;

    public void OnSpawn() { }

    public void TakeDamage(int damage, bool crit, ProjectileEffectType type, ulong attackerEntityId, EnemyEntity? source) { }

    public void TakeDamageFromProxy(int damage, ulong attackerEntityId) { }

    public void TakeDamageAsProxy(int damage, IDamagable target, bool crit, ProjectileEffectType type, ulong attackerEntityId) { }

    public void ApplyEffect(ProjectileModifierData data, int sourceDamage, bool mainTarget, bool showVisualEffect) { }

    public void ApplyKnockbackForce(Vector3 direction, float force) { }

    public void Heal(float amount, bool showVFX) { }

    public void Death() { }
}
