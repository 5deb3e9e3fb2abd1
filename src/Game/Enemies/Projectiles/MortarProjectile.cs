using Gloamreach.Game.Presentation.Effects;
using VellocLib;

namespace Gloamreach.Game.Enemies.Projectiles;

/// <summary>An arcing shell whose blast weakens towards its edge, and which may leave a lingering zone behind.</summary>
public sealed class MortarProjectile : CurvedProjectile
{
    public float speed;

    /// <summary>When above 0, the flight time whatever the distance.</summary>
    public float fixedFlyTime;
    public float damageFalloffMin = 0.3f;
    public bool applyRotation = true;

    /// <summary>Adds the curve to the height of the straight path, instead of taking the curve alone.</summary>
    public bool applyGravity = true;
    public ProjectileModifierData? modifierData;

    public ContactDamage? Aftermath;
    public int aftermathDamage;
    public float aftermathDuration;
    public bool scaleDestroyAftermath;

    /// <summary>Stays on the floor under the shell, and grows stronger as it falls.</summary>
    public Node? groundGlow;

    public SoundClip[] onPreHitSFX = [], onDamageSFX_Array = [], onHitConfirmSFX_Array = [];
    public float preHitSFX_offset = 0.2f;

    readonly Collider[] _nonAllocHits = new Collider[40];
    Renderer? groundMat;
    Node? impact;
    float flytime;
    float aftermathScale;
    int critChance;
    float critMulti;
    bool preHitPlayed;

    /// <summary>Raised for each victim of its blast.</summary>
    public event Action<IDamagable>? Struck;

    /// <summary>Takes a shell of this template from its pool, and sends it off with no chance of a critical hit.</summary>
    public MortarProjectile Lob(string holder, Vector3 start, Vector3 end, int damage, ulong entityId, float radious = 0)
    {
        var shell = PoolUtil.Pull(this, holder);
        shell.SetProjectileParams(start, end, damage, entityId, radious, crit: 0, critMulti: 1);
        shell.Node.Active = true;
        return shell;
    }

    /// <param name="radious">0 keeps the radius that the shell has.</param>
    public void SetProjectileParams(
        Vector3 start, Vector3 end, int damage, ulong entityId, float radious, int crit, float critMulti)
    {
        if (entityId == 0)
        {
            Log.Warning("Attacker Entity ID is 0, this may cause issues with certain damage types and modifiers "
                + "that rely on the attacker's identity.");
        }

        Arm(start, end, damage, entityId);
        flytime = MathF.Max(fixedFlyTime > 0 ? fixedFlyTime : Vector3.Distance(start, end) / speed, Clock.StepSeconds);
        (critChance, this.critMulti, preHitPlayed) = (crit, critMulti, false);
        if (radious != 0)
            damageRadious = radious;

        groundMat ??= groundGlow?.GetInChildren<Renderer>();
        PlaceGlow();
    }

    /// <param name="scale">Of the shell's own scale; 0 counts as 1.</param>
    public void SetAftermathParameters(int damage, float duration, float scale) =>
        (aftermathDamage, aftermathDuration, aftermathScale) = (damage, duration, scale);

    public void SetAftermathDamage(int damage) => aftermathDamage = damage;

    public void DisableImpact() => impact?.Active = false;

    protected override void Fly(float step)
    {
        timer += step;
        if (!preHitPlayed && flytime - timer < preHitSFX_offset)
        {
            preHitPlayed = true;
            Sounds.Play(onPreHitSFX);
        }

        var progress = timer / flytime;
        var point = startPos.BlendedTo(endPos, progress);
        point.Y = (applyGravity ? point.Y : 0) + trajectory.Evaluate(progress) * maxHeight;
        MoveTo(point, applyRotation);
        PlaceGlow();
        if (progress < 1)
            return;

        if (damageRadious > 0)
            Blast(point);
        impact = Finish();
        if (Aftermath is not null)
            LeaveAftermath(Aftermath, point);
    }

    void PlaceGlow()
    {
        groundGlow?.Position = Node.Position with { Y = 0.2f };
        groundGlow?.Rotation = Quaternion.Identity;
        groundMat?.Opacity = maxHeight > 0 ? Math.Clamp(1 - Node.Position.Y / maxHeight, 0.1f, 1) : 1;
    }

    void Blast(Vector3 centre)
    {
        var hits = _nonAllocHits.AsSpan(0, Physics.OverlapSphere(centre, damageRadious, hitMask, _nonAllocHits));
        foreach (var collider in hits)
        {
            if (collider.Node.Get<IDamagable>() is not { } target)
                continue;

            var outwards = Maths.Clamp01(Vector3.Distance(target.TransformRef.Position, centre) / damageRadious);
            var damage = Maths.FloorToInt((1 + (damageFalloffMin - 1) * outwards) * damageAmount);
            var critical = Dice.Range(0, 100) < critChance;
            target.TakeDamage(critical ? Maths.FloorToInt(critMulti * damage) : damage, critical, damageType, attackerId, null);
            Struck?.Invoke(target);
            if (damageType != ProjectileEffectType.Normal && modifierData is not null)
                target.ApplyEffect(modifierData, 0, mainTarget: false, showVisualEffect: true);
        }

        Sounds.Play(hits.IsEmpty ? onDamageSFX_Array : onHitConfirmSFX_Array);
        hits.Clear();
    }

    // Pooled, as every landing leaves one.
    void LeaveAftermath(ContactDamage template, Vector3 point)
    {
        var zone = PoolUtil.Pull(template);
        zone.Node.Teleport(point);
        zone.Node.Rotation = Quaternion.Identity;
        zone.SetDamage(aftermathDamage, attackerId, critChance, Maths.FloorToInt(critMulti * 100));
        zone.Node.LocalScale = Node.LocalScale * (aftermathScale == 0 ? 1 : aftermathScale);
        zone.Node.GetOrAdd<ArenaProp>();
        if (scaleDestroyAftermath)
            _ = new ScaleToDestroy(zone.Node, aftermathDuration);
        else
            zone.Node.GetOrAdd<DisableTimer>().life = aftermathDuration;
        zone.Node.Active = true;
    }
}
