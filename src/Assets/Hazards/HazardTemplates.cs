/*
 * Builds the prefabs that HazardSets hands to its spawners. Each public method assembles one from
 * looks, floor marks, effects and sounds, and returns the component that runs it. Among the
 * private helpers, Hurting makes a trigger zone that harms the champion, Planted wraps what rises
 * from the floor and later shrinks back, and Creature wraps the stalker and the thief. Several
 * nodes leave here switched off; the pillar's are turned on by its clip.
 */
using Gloamreach.Assets.Champions;
using Gloamreach.Assets.Content;
using Gloamreach.Assets.Enemies;
using Gloamreach.Assets.Loot;
using Gloamreach.Game;
using Gloamreach.Game.Encounters.Hazards.Creatures;
using Gloamreach.Game.Encounters.Hazards.Props;
using Gloamreach.Game.Enemies.Projectiles;
using Gloamreach.Game.Presentation.Audio;
using Gloamreach.Game.Presentation.Effects;
using static Gloamreach.Game.Encounters.Hazards.Props.BuffTotemHazard;

namespace Gloamreach.Assets.Hazards;

/// <summary>
/// What the hazards put into the arena. Whatever hurts is first marked on the floor, for long enough to walk away.
/// </summary>
public static class HazardTemplates
{
    /// <summary>
    /// The lane's spawn delay, the spinner's start delay and the pillar's clip all use this, so a
    /// change moves all three.
    /// </summary>
    const float WarningSeconds = 1.2f;

    public static PrepathSignal ChargeLane(int damage)
    {
        const float Length = 34, Speed = 11;
        // The charger runs for 34 / 11, about 3.1 seconds, and so covers just the lane's length.
        // With the 1.2 of warning this fits in the 6 seconds that HazardSets gives the stampede; a
        // slower speed may not.
        var charger = Hurting(new DiscCollider { Radius = 0.6f }, damage).Called("Charger").SwitchedOff()
            .With(new Animator(StateMachine.Playing(Clip.Loop(0.35f).As("Run"))), new SoundOnEnable { clips = Sfx.Enemy.Charge })
            .With(new Effect_OnEnableScale { effectStartPercent = 0.1f })
            .Holding(HazardLooks.Charger.Create(), Fx.Flames(Palette.Ember, 0.9f).At(0, 0.3f, -0.8f))
            .Add(new ChargeForward { speed = Speed, runSeconds = Length / Speed });
        // The texture repeats 34 / 1.3, about 26 times, along the lane, so each arrow stays as
        // long as the line is wide.
        var line = Marks.Arrows(1.3f, Palette.Danger.WithAlpha(0.75f)).Require<Line>();
        (line.InWorld, line.TextureScale.X) = (false, Length / 1.3f);
        return new Node("Charge Lane").SwitchedOff().Holding(line.Node)
            .Add(new PrepathSignal
            {
                enemyPrefab = charger, pacmanLine = line, pacmanDistance = Length, spawnDelay = WarningSeconds,
            });
    }

    public static HazardLaserSpinner Spinner(int damage)
    {
        // In this method Reach is the length of an arm and hides the type of that name.
        const float Reach = 3.4f;
        // One capsule, 6.8 long, covers both arms and hurts again every 0.6 seconds while the
        // champion stays in it.
        var flames = Hurting(new CapsuleCollider { Radius = 0.35f, Length = 2 * Reach }, damage, tick: 0.6f).Called("Flames")
            .With(new SoundOnEnable { clips = [Sfx.Hazard.Ignite] },
                new SoundSource { clip = Sfx.Ability.FireLoop, loop = true, playWhenEnabled = true, volume = 0.3f })
            .Holding(Nozzle(0), Nozzle(180));
        // Flames and lane are children of the head, so they turn together. A lane is placed by its
        // near end, hence the shift: it runs from -3.4 to 3.4, under both arms.
        var head = new Node("Head").With(new Effect_Rotate { yRotation = 55 })
            .Holding(HazardLooks.Brazier.Create(), flames, Marks.Lane(0.7f, 2 * Reach).At(0, 0, -Reach));
        return Planted(new HazardLaserSpinner { startDelay = WarningSeconds, flameRoot = flames }, Clip.Once(0.35f, Rising(0)),
            head, Marks.Ring(Reach - 0.15f, Reach));

        static Node Nozzle(float heading)
        {
            // The jet starts 0.7 out and is 0.7 shorter than the arm, so it ends at the arm's tip.
            var fire = Fx.Jet(Palette.Ember, Reach - 0.7f, 1.2f).Require<Particles>().Spray with { Attached = true };
            return new Node("Nozzle").At(0, 0.68f, 0).Angled(heading)
                .Holding(Fx.Beam(Palette.Ember, 0.9f, Reach), Fx.Of("Fire", fire).At(0, 0, 0.7f));
        }
    }

    public static PillarHazard Pillar(int damage)
    {
        var eruption = Hurting(new DiscCollider { Radius = 1.2f }, damage).Called("Eruption").SwitchedOff();
        var stone = new Node("Stone") { Layer = Layers.Impassable }.With(new DiscCollider { Radius = 0.9f }).SwitchedOff()
            .With(new SoundOnEnable { clips = [Sfx.Hazard.Pillar] }, new Effect_OnEnableScale { effectStartPercent = 0.2f })
            .Holding(HazardLooks.Pillar.Create(), Fx.Quake(Palette.Ember, 1.8f));
        // The clip finds these nodes by name, so the names must match. The mark shows until 1.2,
        // the eruption hurts from 1.2 to 1.35, and the stone appears at 1.2. The stone is switched
        // and not shown for a span, because it has to stay after the clip.
        var rise = Clip.Once(WarningSeconds + 0.3f)
            .Show("Mark", 0, WarningSeconds).Show("Eruption", WarningSeconds, WarningSeconds + 0.15f)
            .Switch(0, "Stone", false).Switch(WarningSeconds, "Stone", true);
        return Planted(new PillarHazard(), rise, Marks.Disc(1.4f, WarningSeconds).SwitchedOff(), eruption, stone);
    }

    public static SpiderwebHazard Web()
    {
        const float Radius = 2.4f;
        var strands = Fx.Motes(Palette.Bone, 0.4f, Patterns.Web, rate: 8).Require<Particles>();
        return Planted(
            new SpiderwebHazard { effectRadius = Radius, slowRate = 0.5f, stickyWebs = strands }, Clip.Once(0.5f, Rising(0)),
            Fx.Sigil(Patterns.Web, Palette.Bone.WithAlpha(0.8f), Radius, additive: 0.2f)
                .With(new SoundOnEnable { clips = [Sfx.Hazard.Web] }),
            Marks.Ring(Radius - 0.1f, Radius, color: Palette.Ember), HazardLooks.EggSac.Create(), strands.Node);
    }

    public static BuffTotemHazard Totem(BuffType type, float value, Color spirit, Pattern sign)
    {
        // The area effect is both a field of the totem and one of its parts below, while the
        // buff's mark stays a separate, switched-off prefab.
        var totem = new BuffTotemHazard
        {
            buffConfig = new(type, value), auraRadius = 4.5f, baseVfxOffset = new(0, 1.6f, 0),
            buffAreaVFX = Fx.Sigil(Patterns.Wave, spirit.WithAlpha(0.3f), 0.5f),
            buffVfxPrefab = new Node("Totem Mark").SwitchedOff()
                .Add(new Billboard { Pattern = sign, Tint = spirit, Size = new Vector2(0.5f) }),
        };
        return Planted(totem, Clip.Once(0.5f, Rising(0)), HazardLooks.Totem(spirit).Create(), totem.buffAreaVFX,
            Fx.Motes(spirit, 3.5f, sign).With(new SoundOnEnable { clips = [Sfx.Hazard.Totem] }));
    }

    public static MortarProjectile Shell()
    {
        const float Radius = 1.7f;
        // One radius feeds the mark, the damage and the burst, so the marked floor is the floor
        // that is hit.
        var mark = Marks.Disc(Radius);
        return Fx.Menace(Palette.Ember, 0.55f).Called("Mortar Shell").SwitchedOff().Holding(Fx.Flames(Palette.Ember), mark)
            .Add(new MortarProjectile
            {
                fixedFlyTime = 1.6f, damageRadious = Radius, damageFalloffMin = 0.5f, hitMask = Masks.Player,
                applyRotation = false, groundGlow = mark, ImpactVFX = Fx.Burst(Palette.Ember, Radius),
                onPreHitSFX = Sfx.Enemy.Incoming, onHitSFX = Sfx.Enemy.Impact,
            });
    }

    /// <summary>A shade of the archer, who uses her skills.</summary>
    public static Stalker Stalker(int damage)
    {
        // Skill names must be unique, or ToDictionary throws; the lookups below throw if Flash
        // Volley or Flash Dash is missing.
        var skills = ContentLibrary.GetAll<SkillAsset>().ToDictionary(skill => skill.SkillName, skill => skill.Address);
        var moves = new StateMachine()
            .State("Run", Clip.Loop(0.15f), speed: "RunSpeed")
            .State("Attack", Clip.Once(1.8f).As("Skill", strike: 1.08f), then: "Run")
            .On("toRun", to: "Run").On("toAttack1", to: "Attack");
        var animator = new Animator(moves);
        var stalker = new Stalker
        {
            damage = damage, increaseAggressionOverTime = true, startingAggression = 0.5f,
            stalkerStalkTime = 35, roamingMinRange = 5.5f, roamingMaxRange = 9,
            attacks = [new(skills["Flash Volley"])], evasions = [new(skills["Flash Dash"])],
            animator = new StalkerAnimatorControler { animator = animator },
        };
        var gloom = new Material { Wash = Palette.Blood.Darker(0.55f).WithAlpha(0.8f), Edge = Palette.Danger };
        // The with expression makes a copy, so the champion's own look keeps its material.
        var shade = ChampionLooks.Rozuvar with { Material = gloom };
        return Creature(stalker, shade.Sized(1.1f), Palette.Danger, animator, stalker.animator);
    }

    public static Thief Thief() => Creature(
        new Thief
        {
            expShardPrefab = LootTemplates.Experience(), menacePreferredDistance = 6.5f, moveSpeed = 5,
        },
        HazardLooks.Thief, Palette.Gold, new Animator(StateMachine.Playing(Clip.Loop(0.4f).As("Run"))));

    /// <summary>
    /// Add returns the component and not the node, so it has to end the chain for the caller to get
    /// the creature itself.
    /// </summary>
    static T Creature<T>(T creature, Look look, Color color, params Behaviour[] parts) where T : HazardCreature
    {
        creature.flameHit = Fx.Impact(color, 1.5f).At(0, 1, 0).OnCue();
        return new Node(typeof(T).Name) { Layer = Layers.Enemy }.SwitchedOff()
            .With(new DiscCollider { Radius = 0.55f }, new Body { IsKinematic = true }).With(parts)
            .Holding(look.Create(), creature.flameHit.Node, Fx.Sigil(Patterns.Reticle, color.WithAlpha(0.7f), 0.95f, spin: 90))
            .Add(creature);
    }

    /// <summary>
    /// The parts hang under a node called Parts because Rising scales that name, on arrival and
    /// again on the Outro trigger. Only a pillar is also given the animator as a field; for other
    /// hazards the cast yields null and the assignment is skipped.
    /// </summary>
    static T Planted<T>(T hazard, Clip arrival, params Node[] parts) where T : PlantedHazard
    {
        var animator =
            new Animator(new StateMachine().State("Arrive", arrival).Triggered("Outro", Clip.Once(0.45f, Rising(1))));
        (hazard as PillarHazard)?.animator = animator;
        return new Node(typeof(T).Name).With(animator).Holding(new Node("Parts").Holding(parts)).Add(hazard);
    }

    /// <summary>From 0 it grows out of the floor; from 1 it shrinks back into it.</summary>
    static Motion Rising(float from) => new Motion().Scale("Parts", (0, from), (1, 1 - from));

    /// <summary>
    /// With a tick of 0 the zone hurts once, on entry; a positive tick makes it repeat. Reach.Harm
    /// takes the tick first and the damage second, the reverse of the order here.
    /// </summary>
    static Node Hurting(Collider shape, int damage, float tick = 0)
    {
        shape.IsTrigger = true;
        return new Node { Layer = Layers.EnemyAttack }.With(shape, Reach.Harm(tick, damage));
    }
}
