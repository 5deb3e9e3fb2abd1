/*
 * Defines the champion Vuzurir: an attack through two cones of starlight, a blink that lands with
 * a shockwave and a skill that calls down comets. The actor methods share effect nodes between a
 * skill component and its actor. Arm puts a PlayerAttack_Gravik on the figure, the class that
 * Gravik uses too, but sets it to attack by itself and gives it a front and a rear cone in place
 * of hit boxes. Cone builds both from the constants and the disc table.
 */
using Gloamreach.Game;
using Gloamreach.Game.Enemies.Projectiles;
using Gloamreach.Game.Player;
using Gloamreach.Game.Player.Attack;
using Gloamreach.Game.Player.Skills.Vuzurir;

namespace Gloamreach.Assets.Champions;

/// <summary>The stargazer: slow and frail, behind a cone of starlight that never stops burning.</summary>
sealed class Vuzurir : Champion
{
    const float ConeReach = 4.2f;
    const float ConeDegrees = 70;

    /// <summary>
    /// Five overlapping discs approximate the cone. The furthest middle one ends at 3.2 + 1 = 4.2,
    /// exactly ConeReach, and the side ones end about 3.1 + 1 = 4.1 from the origin. Nothing
    /// derives them from the constants, so a new reach or angle means new discs.
    /// </summary>
    static readonly (float X, float Z, float Radius)[] ConeDiscs =
        [(0, 0.8f, 0.8f), (0, 2, 1.2f), (0, 3.2f, 1), (-1.1f, 2.9f, 1), (1.1f, 2.9f, 1)];

    public override Look Look => ChampionLooks.Vuzurir;

    protected override Color Accent => Palette.Arcane;

    protected override StateMachine Moves =>
        ChampionClips.Machine(ChampionClips.Attack(1, 0.5f, blow: null), ChampionClips.Dash(1.22f, 0.15f),
            ChampionClips.Skill(1.06f, 0.85f));

    public override Node DashActor()
    {
        var blink = new VuzurirBlink
        {
            rangeIndicator = Reach(), targetIndicator = Target(),
            landVFX = Fx.Shockwave(Accent, 5).Holding(Fx.Shield(Accent, 1.4f).At(0, 1.1f, 0), Fx.Aura(Accent, 1.5f)),
        };
        return Actor(blink, blink.landVFX);
    }

    public override Node SkillActor()
    {
        // The comet both carries this mark as a child and refers to it as groundGlow, so it has to
        // be one shared node.
        var mark = Marks.Disc(1, color: Accent.WithAlpha(0.5f));
        // The offset of the sound before the hit equals the flight time of 0.45; change them
        // together to keep the sound in step with the fall.
        var comet = new MortarProjectile
        {
            fixedFlyTime = 0.45f, hitMask = Masks.Enemies, damageFalloffMin = 1, ImpactVFX = Fx.Burst(Accent, 1.2f),
            onPreHitSFX = Sfx.Ability.Meteor, preHitSFX_offset = 0.45f, onHitSFX = Sfx.Enemy.Impact,
            groundGlow = mark, applyRotation = false,
        };
        // Gives the comet its node, switched off as a template. The result can be dropped because
        // starfall holds the component.
        Fx.Orb(Accent, 0.6f).Called("Comet").With(comet).Holding(mark).SwitchedOff();
        var starfall = new VuzurirStarfall
        {
            rangeIndicator = Reach(), comet = comet, cast = new SoundSource { clip = Sfx.Champion.Summon },
            castVFX = Fx.Aura(Accent, 2).Holding(Fx.Gather(Accent, 1, 1.2f).At(0, 3.4f, 0)),
        };
        return Actor(starfall, starfall.castVFX).With(starfall.cast);
    }

    protected override void Arm(Node graphic, PlayerAnimation animation)
    {
        // The headings 0 and 180 set the cones back to back. The aura sound is added to the
        // graphic and stored in one step, since Add returns the component.
        var attack = graphic.Add(new PlayerAttack_Gravik
        {
            autoAttack = true, attackCone = graphic.AddChild(Cone(0)), mirrorCone = graphic.AddChild(Cone(180)),
            illusionTemplate = Illusion(),
            sfx_hitConfirm = Sfx.Champion.MagicHit, sfx_overkill = Sfx.Champion.Overkill,
            sfx_auraLoop = graphic.Add(new SoundSource { clip = Sfx.Champion.AuraLoop, loop = true }),
        });
        (animation.vuzurirOverride, animation.sfx_walk, animation.sfx_dash) = (true, [], Sfx.Champion.Blink);
    }

    /// <summary>The discs only give the cone its shape, so they stay switched off.</summary>
    Node Cone(float heading)
    {
        // Stars fly at 8 for 0.45 seconds, about 3.6, from a start at 0.3, so they fade near 3.9,
        // just short of the cone's edge.
        var cone = Marks.Cone(ConeReach, ConeDegrees, color: Accent).Angled(heading).Holding(Fx.Of("Starlight", new Spray
        {
            Pattern = Patterns.Star, Scatter = Scatter.Jet, Rate = 45, Life = 0.45f, Speed = 8, Spread = 0.55f,
            Size = (0.25f, 0.6f), Color = Palette.Hero, EndColor = Accent,
        }).At(0, 0.5f, 0.3f));
        foreach (var (x, z, radius) in ConeDiscs)
            cone.Add(new DiscCollider { Center = new(x, 0, z), Radius = radius, Enabled = false });
        // The heading lies on the inner node, so the outer one can be switched or turned without
        // losing the half turn of the rear cone.
        return new Node("Cone").Holding(cone).SwitchedOff();
    }
}
