/*
 * Node trees are built here for the card abilities whose effects leave the champion, with
 * templates wired into their components. Fireballs and IceShards both go through Shell, which
 * makes the mortar projectile, while Orbs gives one torpedo template to five sentinels and
 * Tornadoes wraps two damage zones. Holder, in the other half of the class, gathers these nodes;
 * Chain is public and stands outside that list. Zone and Growing, also from the other half, supply
 * the damage areas and the looks that grow with level.
 */
using Gloamreach.Game;
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Enemies.Projectiles;
using Gloamreach.Game.Player.Abilities;
using Gloamreach.Game.Player.Abilities.Thrown;
using Gloamreach.Game.Presentation.Audio;
using Gloamreach.Game.Presentation.Effects;
using static Gloamreach.Assets.Abilities.AbilityLooks;

namespace Gloamreach.Assets.Abilities;

// The abilities that send something out. Shells and tornadoes are scaled by their ability, so they are drawn small here.
public static partial class AbilityTemplates
{
    /// <summary>
    /// Five headings 72 degrees apart, a full circle, starting ahead and then alternating sides
    /// towards the back. Orbs keeps this order in the array that it gives to ElementalOrb.
    /// </summary>
    static readonly float[] OrbHeadings = [0, 72, -72, 144, -144];

    public static ChainLightning Chain()
    {
        // Both templates are switched off, so that they stay hidden while they hang under the
        // ability's node. Require hands back the Line component, and its node is what gets held.
        var chain = new ChainLightning
        {
            lineTemplate = Fx.Lightning(Palette.Hero, 0.9f).SwitchedOff().Require<Line>(),
            zapTemplate = Fx.Impact(Palette.Hero, 1.2f).SwitchedOff(),
            sfx_strikes = Sfx.Ability.Zap,
        };
        return new Node("Chain Lightning").Holding(chain.lineTemplate.Node, chain.zapTemplate).Add(chain);
    }

    static Node Fireballs()
    {
        // The tick of 0.5 makes this zone hurt repeatedly; with a tick of 0 it would hurt only on
        // entry.
        var blaze = Zone(1, tick: 0.5f, Sfx.Champion.MagicHit, ProjectileEffectType.Flaming);
        blaze.Node.Holding(
            Fx.Sigil(Patterns.Splat, Palette.Ink.WithAlpha(0.5f), 1.1f, additive: 0),
            Fx.Sigil(Patterns.Cracks, Palette.Fire.WithAlpha(0.9f), 1, additive: 0.2f),
            Fx.Of("Flames", new Spray
            {
                Pattern = Patterns.Flame, Additive = 0.3f, Rate = 26, Life = 0.6f, Scatter = Scatter.Rise, Radius = 0.8f,
                Gravity = -1.8f, FadeIn = 0.15f, Size = (0.42f, 0.1f), Color = Palette.Fire,
            }));
        // Only the ultimate shell is given the burning zone as its aftermath, lasting 3. The
        // ordinary fireball comes from the same local function and leaves none.
        var meteor = Fireball(Palette.Electric);
        (meteor.Aftermath, meteor.aftermathDuration, meteor.scaleDestroyAftermath) = (blaze, 3, true);
        return new Node("Fireball").With(new FireballThrower { fireball = Fireball(Palette.Fire), fireballUlti = meteor });

        static MortarProjectile Fireball(Color heart) => Shell(
            Growing(0.15f).Holding(Fx.Orb(heart, 0.36f), Fx.Flames(Palette.Fire, 0.7f)),
            Fx.Burst(Palette.Fire, 1)
                .With(new Particles { Spray = Fx.Stain(Patterns.Splat, Palette.Ink.WithAlpha(0.45f), 1.5f, 1.4f) }),
            ProjectileEffectType.Flaming, Sfx.Ability.FireCast, Sfx.Ability.FireBurst);
    }

    static Node IceShards()
    {
        return new Node("Glacial Shard")
            .With(new GlacialShard { IceMortar = Shard(crown: 0.75f), IceMortarUlti = Shard(crown: 1.35f) });

        static MortarProjectile Shard(float crown)
        {
            // The key times are fractions of the 0.9 clip: the crown overshoots to 1.1 by about
            // 0.07, settles at 1, holds until 0.63 and then shrinks to nothing. The motion finds
            // its target by name, so "Crown" must match the name given to Create below.
            var thaw = new Motion().Scale("Crown", (0, 0f), (0.08f, 1.1f), (0.14f, 1f), (0.7f, 1f), (1, 0f));
            var impact = Fx.Of("Frost",
                    Fx.Ripple(Palette.Frost, 1),
                    Fx.Stain(Patterns.Cracks, Palette.Frost.WithAlpha(0.55f), 2, 1) with { Additive = 0.8f },
                    Fx.Chips(Palette.Frost, 14, 0.15f) with { Gravity = 6, Additive = 0.4f })
                .With(new Animator(StateMachine.Playing(Clip.Once(0.9f, thaw))))
                .Holding(IceCrown.Create("Crown").Scaled(crown));
            var icicle = Growing(0.2f).Holding(Icicle.Create(), Fx.Trail(Palette.Frost, 0.15f));
            return Shell(icicle, impact, ProjectileEffectType.Freezing, Sfx.Ability.IceCast, Sfx.Ability.IceShatter);
        }
    }

    /// <summary>
    /// The flight time and the pre-hit sound's offset are both 0.45, which puts the cast sound at
    /// launch; change them together. Add returns the projectile component rather than the node, so
    /// callers can still set fields such as the aftermath.
    /// </summary>
    static MortarProjectile Shell(Node look, Node impact, ProjectileEffectType type, SoundClip[] cast, SoundClip[] landing) =>
        new Node("Shell").Holding(look).SwitchedOff().With(new TrailReseter()).Add(new MortarProjectile
        {
            fixedFlyTime = 0.45f, hitMask = Masks.Enemies, damageFalloffMin = 0.6f, damageType = type, ImpactVFX = impact,
            preHitSFX_offset = 0.45f, onPreHitSFX = cast, onHitSFX = landing,
        });

    static Node Orbs()
    {
        var torpedo = new TorpedoProjectile
        {
            startSpeed = 7, acceleration = 14, maxHeight = 0.7f, damageRadious = 0.8f, hitMask = Masks.Enemies,
            ImpactVFX = Fx.Impact(Mint, 0.7f), onHitSFX = [Sfx.Champion.MagicHit[1]],
        };
        var wake = Fx.Trail(Mint, 0.2f, 0.12f).With(new TorpedoScaleUp { scaleSpeed = 6 });
        // The node needs no variable: the torpedo component is attached to it, and the sentinels
        // reach it through that component.
        new Node("Torpedo").SwitchedOff().With(torpedo).Holding(wake);
        // The sentinels are built into an array because they are used twice. A lazy query would
        // run again for Holding, and the orbs in the tree would then not be the ones that
        // ElementalOrb controls.
        ElemOrb_Sentinel[] orbs = [.. OrbHeadings.Select(heading => Sentinel(heading, torpedo))];
        return new Node("Summon Orb").With(new ElementalOrb { orbs = orbs }).Holding([.. orbs.Select(orb => orb.Node)]);
    }

    static ElemOrb_Sentinel Sentinel(float heading, TorpedoProjectile torpedo)
    {
        var heads = Fx.Of(
            "Heads", new Spray { Pattern = Pattern.Flare, Life = 0.5f, Variety = 0, Size = (0.7f, 0.6f), Color = Mint }).OnCue();
        var sentinel = new ElemOrb_Sentinel
        {
            torpPref = torpedo,
            torpHandler = heads.Node.Add(new TorpedoHandler { launcher = heads }),
            castEffect = Fx.Muzzle(Mint, 0.8f).OnCue(),
            barageVFX = Fx.Glow(Mint.WithAlpha(0.7f), 1.3f).With(new SoundOnEnable { clips = Sfx.Ability.Blades }).SwitchedOff(),
        };
        // The orb's own node is the spawn point, 1.35 out along its heading, 1.5 up, and turned to
        // face outwards. A heading of 0 gives an orb straight ahead. It starts switched off, and
        // enabling it sets off the scale effect, which begins at 0.1.
        sentinel.projSpawnpoint =
            new Node("Orb").At(Vector3.FromHeading(heading) * 1.35f + Vector3.Up * 1.5f).Angled(heading).SwitchedOff()
            .With(sentinel, new Effect_OnEnableScale { effectStartPercent = 0.1f })
            .Holding(Orb.Create(), heads.Node, sentinel.castEffect.Node, sentinel.barageVFX);
        return sentinel;
    }

    static Node Tornadoes()
    {
        // The two zones differ in reach, 0.45 and 0.7. Each becomes the body of its own tornado:
        // the mover is added to the zone's node and also keeps the zone in contDamage.
        var (passing, lasting) = (Zone(0.45f, tick: 0.5f, Sfx.Champion.MagicHit), Zone(0.7f, tick: 0.5f, Sfx.Champion.MagicHit));
        // The passing tornado's look grows with level, by 0.08 each; the great one has a fixed
        // scale of 1.5 instead.
        passing.Node.Called("Tornado").Holding(Growing(0.08f).Holding(Whirl(Mint)));
        lasting.Node.Called("Great Tornado").Holding(Whirl(Palette.Hero).Scaled(1.5f), Fx.Motes(Palette.Electric, 0.5f))
            .With(new ArenaProp());
        return new Node("Tornado").With(new TornadoAbility
        {
            sfx_cast = Sfx.Ability.Wind,
            tornadoNormalTemplate = passing.Node.Add(new TornadoProjectile { contDamage = passing, speed = 3.2f, duration = 3 }),
            tornadoUltiTemplate = lasting.Node.Add(new TornadoEntity
            {
                contDamage = lasting, speed = 5.5f, wallMask = Masks.Walls,
            }),
        });

        // The colour tints the sigil and the dust, but the funnel keeps its own blend of mint and
        // white.
        static Node Whirl(Color color) => new Node("Whirl").Holding(
            Funnel.Create(),
            Fx.Sigil(Patterns.Swirl, color.WithAlpha(0.45f), 0.5f, spin: 420),
            Fx.Of("Dust", new Spray
            {
                Pattern = Patterns.Smoke, Additive = 0.7f, Rate = 22, Life = 0.7f, Scatter = Scatter.Ring, Radius = 0.08f,
                Speed = 0.35f,
                Gravity = -3.5f, Swirl = 600, Spin = 300, Size = (0.18f, 0.5f), Color = color.WithAlpha(0.25f), Attached = true,
            }));
    }
}
