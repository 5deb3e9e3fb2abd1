/*
 * Drops a volley on a marked circle after a short charge. Play serves the champion and PlayFor
 * another caster; both go through Charge, which shows the mark and the weapon effect, and then
 * Rain, which swaps the mark for arrows. The arrows are only for show: damage comes from HitArea
 * in the first case and from a distance test in the second. Rain reads positions that Charge
 * leaves on the nodes, so Charge must come first.
 */
using Gloamreach.Game.Enemies;

namespace Gloamreach.Game.Player.Skills.Flash;

/// <summary>Flash Volley: arrows shot skywards that fall on a circle. The stalker aims it at the champion.</summary>
public sealed class FlashVoleyOverride : PlayerAbilityActor
{
    const float ChargeSeconds = 0.5f;
    const float RecoverySeconds = 0.7f;
    const float LingerSeconds = 1;
    const float StalkerWarningSeconds = 0.5f;
    const float StalkerLingerSeconds = 1.7f;

    /// <summary>Marks where the arrows will fall: the champion's mark, and the stalker's.</summary>
    public Node floorIndicator = null!, hostileIndicator = null!;

    public Node weaponVFX = null!, arrowVoleyVFX = null!;

    /// <summary>The template of one arrow's impact.</summary>
    public Node arrowTemplate = null!;

    public int arrowQuantity;
    public SoundClip? sfx_impact;

    readonly List<Node> arrowParticles = [];

    protected override float TargetRadius => skillRef.HitAreaRange;

    public override void Execute(AbilityCastPack pack) => StartRoutine(PlayFor(pack));

    protected override IEnumerator<Wait> Play()
    {
        var (radius, damage) = (skillRef.HitAreaRange, SkillDamage());
        // The subtraction binds tighter than ?? and gives null without a target. So a dragged aim
        // wins, then the current enemy's place, then a point MaxRange straight ahead.
        var reach = Aimed ?? plEntity.currentEnemyTarget?.Node.Position - Champion.Position
            ?? Champion.Forward * skillRef.MaxRange;
        SetControl(false);
        Face(LastAimOffset);
        yield return Wait.For(Charge(floorIndicator, Champion.Position + reach, radius, () => plEntity.WeaponTransform.Position));

        Rain(floorIndicator, radius, Champion.Heading);
        HitArea(floorIndicator.Position, radius, damage);
        yield return Wait.Seconds(RecoverySeconds);
        SetControl(true);
        yield return Wait.Seconds(LingerSeconds);
        ClearArrows();
    }

    IEnumerator<Wait> PlayFor(AbilityCastPack pack)
    {
        var radius = pack.Asset.HitAreaRange;
        yield return Wait.For(Charge(hostileIndicator, pack.Target.Position, radius,
            () => pack.Caster.Position + 1.5f * Vector3.Up));
        yield return Unpaused.Seconds(StalkerWarningSeconds);

        Rain(hostileIndicator, radius, pack.Caster.Heading);
        // The circle was fixed on the target's place at the cast, so after 0.5 + 0.5 seconds a
        // target that has moved radius or more away is spared.
        if (Vector3.Distance(hostileIndicator.Position, pack.Target.Position) < radius)
            PlayerEntity.PlayerEntityExternalRef.Hit(pack.Damage, 0);
        yield return Wait.Seconds(StalkerLingerSeconds);
        ClearArrows();
        Node.Active = false;
    }

    IEnumerator<Wait> Charge(Node mark, Vector3 center, float radius, Func<Vector3> bow)
    {
        mark.LocalScale = new Vector3(radius);
        Show(mark, center);
        Show(weaponVFX, bow());
        yield return EachFrameFor(ChargeSeconds, _ => weaponVFX.Position = bow());
        Hide(weaponVFX);
    }

    void Rain(Node mark, float radius, float heading)
    {
        Hide(mark);
        // Hidden nodes keep their positions, so the mark and the weapon effect can still be read
        // here.
        Show(arrowVoleyVFX, weaponVFX.Position, Quaternion.FromDegrees(-30, heading, 0));
        // Copies are made for the first volley and reused by later ones.
        while (arrowParticles.Count < arrowQuantity)
            arrowParticles.Add(arrowTemplate.Copy(Node));
        foreach (var arrow in arrowParticles)
            Show(arrow, (mark.Position + Dice.InDisc() * radius) with { Y = 0.2f });
        Sounds.Play(sfx_impact);
    }

    void ClearArrows() => Hide([arrowVoleyVFX, .. arrowParticles]);
}
