using Gloamreach.Game.Player;

namespace Gloamreach.Game.Enemies.Casters;

/// <summary>Charges up, then holds a ray that deals a third of the mob's damage at a time.</summary>
public sealed class Surv_JellyCastRay : EnemyAbilityCaster
{
    public Node rayVFX = null!, castVFX = null!;
    public ContactDamage rayDamageZone = null!;
    public SoundClip? SFX_ray;
    public SoundClip[] SFX_OnStart = [];

    public override void PrepareAbility(ulong serverId)
    {
        base.PrepareAbility(serverId);
        castVFX.Active = true;
        Sounds.Play(SFX_ray);
        Sounds.Play(SFX_OnStart);
    }

    public override void CastAbility2(PlayerEntity entity, int damage)
    {
        rayDamageZone.SetDamage(damage / 3, entityId);
        (rayDamageZone.Enabled, rayVFX.Active) = (true, true);
    }

    public override void EndAbility2() => (rayVFX.Active, castVFX.Active, rayDamageZone.Enabled) = (false, false, false);
}
