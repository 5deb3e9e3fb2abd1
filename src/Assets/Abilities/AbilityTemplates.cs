/*
 * Node trees for the champion's card abilities are assembled in code and registered as named
 * templates. Register hands Holder to the content library; Holder calls one builder per ability,
 * switches the results off and hangs them under a node with the special and passive managers. The
 * builders share Zone for damage areas and Growing for looks that scale with level. Components are
 * usually both attached to a node and stored in a field of the ability, so the game code drives
 * the same objects that stand in the tree.
 */
using Gloamreach.Assets.Content;
using Gloamreach.Game;
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Player.Abilities;
using Gloamreach.Game.Presentation.Audio;
using Gloamreach.Game.Presentation.Effects;
using static Gloamreach.Assets.Abilities.AbilityLooks;

namespace Gloamreach.Assets.Abilities;

/// <summary>The abilities that every champion carries, each switched off until its card is taken.</summary>
public static partial class AbilityTemplates
{
    /// <summary>
    /// Damage and drawing share these radii: the aura's hurting zone and its sigils both use
    /// AuraRadius, so what is seen matches what hurts.
    /// </summary>
    const float AuraRadius = 1.7f, BladeRingRadius = 2.3f;

    /// <summary>
    /// One ring per level. The last count also marks the ultimate ring, because Blades compares
    /// each count with it, so it must not occur earlier in the list or that ring would turn golden
    /// too.
    /// </summary>
    static readonly int[] BladesByLevel = [2, 3, 4, 5, 9];

    /// <summary>
    /// The aura also has rows apart from the champions: alone, in a holder of its own, and as the crawler's effect.
    /// </summary>
    public static void Register()
    {
        ContentLibrary.Template("AbilityHolder", Holder);
        ContentLibrary.Template("AoE Damage Field", Aura);
        ContentLibrary.Template("VoidDamageAura", Aura);
        // StatusLooks.Of is run per modifier to fill its OnEnemyVFX, and gives null for types that
        // have no look.
        ContentLibrary.Attach<ProjectileModifierData>(nameof(ProjectileModifierData.OnEnemyVFX), StatusLooks.Of);
    }

    public static Node Holder()
    {
        // The shockwave is kept in a variable because it is needed twice: the passive manager
        // takes the component, and the tree takes its node.
        var shockwave = Shockwave();
        Node[] abilities = [Aura(), Blades(), Fireballs(), IceShards(), Moth(), Orbs(), Tornadoes(), Shields(), Reflection(),
            Blasts(), shockwave.Node];
        return new Node("AbilityHolder")
            .With(new PlayerSpecialAbilityManager(), new PlayerPassiveAbilityManager { PassiveAbilitiesSet = [shockwave] })
            .Holding([.. abilities.Select(ability => ability.SwitchedOff())]);
    }

    static Node Aura()
    {
        var aura = new Ability_DamageField
        {
            contDam = Zone(AuraRadius, tick: 0.5f, Sfx.Champion.MagicHit),
            NormalVFX = Fx.Sigil(Patterns.Rune, Nether.WithAlpha(0.45f), AuraRadius, spin: 25),
            UltiVFX = Fx.Sigil(Patterns.Rune, Palette.Hero.WithAlpha(0.6f), AuraRadius, spin: 60).Holding(Fx.Of("Pulse",
                Fx.Ripple(Nether.WithAlpha(0.6f), AuraRadius) with { Rate = 2, Life = 0.5f, Attached = true })),
        };
        var haze = Fx.Sigil(Patterns.Swirl, Nether.WithAlpha(0.22f), AuraRadius, spin: -50);
        // Haze and wisps become one set of ornaments, and each pass of the Select builds a
        // separate node. The wisps rise at 93% of the radius, about 1.58, just inside the rim.
        // Growing gets 0 per level, so their size stays in step with the fixed zone.
        Node[] wisps = [haze, .. Enumerable.Range(0, 4).Select(_ => Fx.Of("Wisps", new Spray
        {
            Pattern = Patterns.Flame, Rate = 7, Life = 0.7f, Scatter = Scatter.Ring, Radius = AuraRadius * 0.93f,
            Gravity = -1.6f, Swirl = 50,
            FadeIn = 0.2f, Size = (0.3f, 0.08f), Color = Nether, Attached = true,
        }))];
        return new Node("AoE Damage Field").With(aura)
            .Holding(aura.contDam.Node, aura.NormalVFX, aura.UltiVFX, Growing(0, wisps));
    }

    static Node Blades()
    {
        // Every level has its own complete ring, switched off. Blades are spread evenly: with 4
        // the headings are 0, 90, 180 and 270, and with 9 they are 40 degrees apart.
        Node[] rings = [.. BladesByLevel.Select(count => new Node("Ring").SwitchedOff()
            .Holding([.. Enumerable.Range(0, count).Select(i => Blade(360f / count * i, count == BladesByLevel[^1]))]))];
        // The same rotator turns the node that carries all the rings and is handed to Bladestorm,
        // which can therefore change the speed while it runs.
        var rotator = new Effect_Rotate { yRotation = Bladestorm.regularYRot };
        return new Node("Bladestorm").With(new Bladestorm { levels = rings, mainRotator = rotator }, new RotateIndependent())
            .Holding(new Node("Rotator").With(rotator).Holding(rings));
    }

    /// <summary>
    /// A tick of 0 makes a blade hurt on entry and not while an enemy stays inside it. Heading 90
    /// puts it at (2.3, 0.7, 0) from the rotator. AbilityLooks.Blade is written in full because
    /// this method hides the imported field.
    /// </summary>
    static Node Blade(float heading, bool isUltimate) => Zone(0.6f, tick: 0, Sfx.Champion.BladeHit).Node
        .At(Vector3.FromHeading(heading) * BladeRingRadius + Vector3.Up * 0.7f)
        .Holding(
            (isUltimate ? GoldenBlade : AbilityLooks.Blade).Create().With(new Effect_Rotate { yRotation = -900 }),
            Fx.Trail((isUltimate ? Palette.Electric : Palette.Hero).WithAlpha(0.5f), 0.5f, 0.18f));

    static Node Moth()
    {
        var body = AbilityLooks.Moth.Create(out var renderer).Holding(Fx.Glow(Palette.Electric.WithAlpha(0.35f), 1.5f));
        // This one node is both groundDamage and groundZapEffect, so switching it on or off moves
        // the damage and the visuals together.
        var ground = Zone(1.5f, tick: 0.1f, Sfx.Ability.Zap, ProjectileEffectType.Electric);
        ground.Node.SwitchedOff().Holding(
            Fx.Sigil(Patterns.Cracks, Palette.Hero, 1.5f, spin: 500),
            Fx.Of("Sparks", Fx.Sparks(Palette.Electric, 0, 1) with { Rate = 40, Scatter = Scatter.Dome }));
        var moth = new Electromoth
        {
            mothTransform = new Node("Moth").At(-0.9f, 2.1f, -0.2f).Holding(Growing(0.14f).Holding(body)),
            mothRenderer = renderer, ultiTint = Color.Hex(0x9fe4ff), groundDamage = ground, groundZapEffect = ground.Node,
            lRend = Fx.Lightning(Palette.Electric, 0.55f).SwitchedOff().Require<Line>(),
            lRendUlti = Fx.Lightning(Palette.Hero, 1.5f).SwitchedOff().Require<Line>(),
            zapArc = Curve.Smooth((0, 0), (0.5f, 0.35f), (1, 0)),
            shockTemplate = new Node("Shock").Holding(Fx.Impact(Palette.Electric, 0.8f).At(0, 0.5f, 0)),
            hitSFX = [Sfx.Ability.Zap[0]],
        };
        // The moth and the ground zone are siblings, so moving the moth's transform leaves the
        // zone where it is.
        return new Node("Electromoth").With(moth, new RotateIndependent()).Holding(moth.mothTransform, ground.Node);
    }

    static Node Shields()
    {
        // Only the pivot is held in the tree. The shield, start and destroy nodes are handed over
        // as prefabs for RunicShield to use.
        var shields = new RunicShield
        {
            pivotPoint = new Node("Pivot").At(0, 1, 0).With(new Effect_Rotate { yRotation = 70 }),
            shieldPref = Rune.Sized(1.3f).Create("Rune").Holding(Fx.Glow(Ward.WithAlpha(0.35f), 1.3f)),
            startPref = Fx.Impact(Ward, 0.9f).With(new SoundOnEnable { clips = [Sfx.Ability.ShieldUp] }),
            destroyPref = Fx.Shatter(Ward, 1.2f).Holding(Fx.Impact(Color.White, 1.6f)),
            sfx_break = Sfx.Ability.ShieldBreak,
        };
        return new Node("Runic Shield").With(shields, new RotateIndependent()).Holding(shields.pivotPoint);
    }

    static Node Reflection()
    {
        var reflection = new ReflectDamageVisuals
        {
            reflectVFX = Ward(Palette.Gold).SwitchedOff(),
            ultiVFX = Ward(Palette.Electric).Holding(Fx.Shockwave(Palette.Electric, 1.5f)).SwitchedOff(),
            sfx_normal = Sfx.Ability.Reflect,
        };
        return new Node("Reflect").With(reflection).Holding(Growing(0.12f).Holding(reflection.reflectVFX, reflection.ultiVFX));

        // Inside this method the local function hides the imported Ward colour, so the tint has to
        // come in as a parameter.
        static Node Ward(Color color) => new Node("Ward").Holding(
            Fx.Slash(color, 1.5f),
            Fx.Muzzle(color, 1.3f).At(0, 0.9f, 0.9f),
            Fx.Of("Shell", Fx.Flash(color.WithAlpha(0.7f), 2.8f, 0.3f) with { Pattern = Patterns.Bubble, Attached = true })
                .At(0, 0.9f, 0));
    }

    /// <summary>
    /// The ripple's size equals the blast radius of 1 and stays outside Growing, so it goes on
    /// showing the base reach while the burst and bones grow by 0.15 per level.
    /// </summary>
    static Node Blasts() => new Node("Deathblast").With(new Deathblast
    {
        radious = 1,
        sfx_blast = Sfx.Enemy.Impact,
        blastVFX = new Node("Blast").Holding(
            Fx.Of("Reach", Fx.Ripple(Palette.Arcane, 1)),
            Growing(0.15f).At(0, 0.4f, 0)
                .Holding(Fx.Burst(Palette.Arcane, 0.85f), Fx.Of("Bones", Fx.Chips(Palette.Bone, 4, 0.8f)))),
    });

    /// <summary>
    /// The first card set is taken by index, so at least one must be in the content library before
    /// Holder runs.
    /// </summary>
    static AbilityShockwave Shockwave()
    {
        var wave = Fx.Shockwave(Palette.Hero, 14).With(new SoundOnEnable { clips = Sfx.Ability.Shockwave }).SwitchedOff();
        return new Node("Shockwave").Holding(wave)
            .Add(new AbilityShockwave { Asset = ContentLibrary.GetAll<CardSetAsset>()[0], vfx = wave });
    }

    /// <summary>A disc that hurts enemies as they enter and, given a tick, for as long as they stay.</summary>
    static ContactDamage Zone(
        float radius, float tick, SoundClip[] hits, ProjectileEffectType type = ProjectileEffectType.Normal) =>
        new Node("Zone") { Layer = Layers.PlayerAttack }.With(new DiscCollider { Radius = radius, IsTrigger = true })
            .Add(new ContactDamage
            {
                targetMask = Masks.Enemies, isConstant = tick > 0, timeToTick = tick, damageType = type, onHitSFX = hits[0],
            });

    /// <summary>
    /// The ornaments go in twice on purpose: as children, so that they are drawn, and to
    /// LevelledLook, so that it can reach them.
    /// </summary>
    static Node Growing(float perLevel, params Node[] ornaments) =>
        new Node("Look").With(new LevelledLook { growthPerLevel = perLevel, ornaments = ornaments }).Holding(ornaments);
}
