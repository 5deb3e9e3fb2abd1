/*
 * Builds the castle encounter as a tree of nodes: a seated figure on a throne, and three holders
 * that each carry a crystal between two shields. Encounter assembles the tree, copying the crystal
 * from a Bestiary template and calling Seat and Shield for the rest, while Crystal makes a
 * template from a row by way of Creature. Seat gives the throne and the figure a state machine
 * each; the two share their state and trigger names and the timing constants, so that one
 * controller can drive them in step.
 */
using Gloamreach.Assets.Models;
using Gloamreach.Assets.Models.Bosses;
using Gloamreach.Assets.Screens.Hud;
using Gloamreach.Game;
using Gloamreach.Game.Encounters.Bosses.Castle;
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Presentation.Hud;
using static Gloamreach.Assets.Shapes.Palette;

namespace Gloamreach.Assets.Enemies.Bosses;

/// <summary>
/// The first half of the last fight: the throne at the far wall, and three shielded crystals on the floor before it.
/// </summary>
static class Throne
{
    const float RingRadius = 7, ThroneDistance = 13.5f;
    const float RiseSeconds = 1.4f, StandSeconds = 2.6f;

    public static Node Encounter(EnemyRow row)
    {
        var encounter = new Node(row.prefabName).With(new EnemyParameters()).Holding(Seat());
        // The headings are 60, 180 and 300, so heading 0 stays open.
        for (var heading = 60; heading < 360; heading += 120)
        {
            // Each holder gets its own copy. A Creature's root starts inactive, so the copy must
            // be switched on below.
            var crystal = Bestiary.Parameters("Crystal").Node.CopyDetached();
            var holder = encounter.AddChild("Guarded crystal").At(Vector3.FromHeading(heading) * RingRadius).Angled(heading);
            // The shields are children of the holder, not of the crystal, and turn with it: at
            // heading 60 they face 10 and 110.
            holder.Holding(crystal, Shield(-50), Shield(50));
            (crystal.Active, crystal.Require<GravikCrystal>().holder) = (true, holder);
        }

        return encounter;
    }

    public static Node Crystal(EnemyRow row)
    {
        var crystal = new Creature(row);
        crystal.Parameters.sfx_death = Sfx.Boss.CrystalBreak;

        // The three together are half as strong as he is: they are only the way to him.
        crystal.Parameters.OverrideParams = new()
        {
            overrideBase = crystal.Parameters, enemyParamOverride = EnemyParamOverride.Life, overridePercent = 1 / 3f,
        };
        // The constructor took this flag from the row. Driven still copies the row's own isElite
        // to the behaviour, so this changes the bar alone.
        crystal.HealthBar.isElite = true;
        crystal.Root.Add(new DangerOffScreen { template = HudScreen.DangerMarker });
        // Replaces the constructor's half-second Spawn move. No events are passed, so
        // EventSpawnStart and EventSpawnEnd are gone from the clip.
        crystal.Add("Spawn", RiseSeconds, RiseSeconds / 2);

        // The muzzles circle, so that no place stays safe.
        var ring = crystal.Root.AddChild("Turrets").At(0, 1.2f, 0)
            .With(new ArenaProp(), new Animator(StateMachine.Playing(Clip.Loop(20, new Motion().Spin("", new(0, 360, 0))))));
        float[] headings = [0, 90, 180, 270];
        return crystal.Driven(new GravikCrystal
        {
            projPrefab = Missiles.BloodOrb, damageZone = crystal.Touch, crystalBreakVFX = Fx.Shatter(Blood, 3),
            turrets = [.. headings.Select(heading => ring.AddChild("Turret").Angled(heading))],
            sfx_castProjectile = Sfx.Enemy.Shoot,
        });
    }

    static Node Shield(float heading) => new Node("Shield") { Layer = Layers.Enemy }
        .At(Vector3.FromHeading(heading) * 1.9f).Angled(heading)
        .With(
            new DiscCollider { Radius = Curios.ShardShield.Radius },
            new ShardShields
            {
                maxHealth = 2500, shatterShieldVFX = Fx.Shatter(Blood, 1.6f), sfx_break = Sfx.Ability.ShieldBreak,
            })
        .Holding(Curios.ShardShield.Create());

    static Node Seat()
    {
        var figure = new Node("Figure").With(new Gravik_Throne_Events(), new Animator(new StateMachine()
                .State("Spawn", Clip.Once(RiseSeconds).As("SeatedSpawn"), then: "Idle")
                .State("Idle", Clip.Still.As("Seated"))
                .Triggered("Roar", Clip.Once(1.6f).As("SeatedRoar"), then: "Idle")
                .Triggered("Break", Clip.Once(StandSeconds, (StandSeconds, "StandAnimationEnd")).As("StandUp"), final: true)))
            .Holding(EnemyLooks.For(Bestiary.Row("Gravik Nocthar")).Create());

        // The figure is a child of Seat and raises StandAnimationEnd at 2.6 seconds. Switching at
        // 2.7 lets that event come before the figure vanishes with the seat.
        var crumble = Clip.Once(StandSeconds + 0.1f)
            .Switch(StandSeconds + 0.1f, "Seat", on: false).Switch(StandSeconds + 0.1f, "Rubble", on: true);
        // The crumble clip finds Seat and Rubble by these names, so a rename here must be made
        // there too.
        var throne = new Node("Throne").At(0, 0, ThroneDistance).Angled(180).Holding(
            new Node("Seat") { Layer = Layers.Impassable }.With(new DiscCollider { Radius = 1.9f })
                .Holding(CastleLords.Throne.Create("Chair"), figure),
            Fx.Quake(Danger, 5).Called("Rubble").Holding(Fx.Shatter(Castle.Marble, 4), Fx.Puff(Blood, 5)).SwitchedOff());

        return throne.With(new ArenaProp(), new ThroneController
        {
            animatorGravik = figure.Require<Animator>(), sfx_roar = Sfx.Boss.Roar[0], sfx_chains = Sfx.Boss.Chains[0],
            roarVFX = throne.AddChild(Fx.Of("Roar", Fx.Ripple(Danger, 9))).OnCue(),
            animatorThrone = throne.Add(new Animator(new StateMachine()
                .State("Spawn", Clip.Once(RiseSeconds), then: "Idle")
                .State("Idle", Clip.Still)
                .Triggered("Roar", Clip.Once(1.2f, (0.6f, "RoarVFX")), then: "Idle")
                .Triggered("Break", crumble, final: true))),
        });
    }
}
