/*
 * Builds three boss templates and the obelisk trap that one of them raises. Each boss starts from
 * BossBody.Of, is given timed moves, and ends in Driven, which joins the body to its behaviour;
 * moves must be added before that call, because the state machine is made there from the moves
 * known so far. Oryctes and Moren get that standard machine, whose moves wait for triggers, while
 * Ofiadon passes its own, which runs through a fixed cycle.
 */
using Gloamreach.Assets.Models;
using Gloamreach.Game.Encounters.Bosses.Tomb;
using Gloamreach.Game.Enemies;
using static Gloamreach.Assets.Shapes.Palette;

namespace Gloamreach.Assets.Enemies.Bosses;

/// <summary>The bosses of the first three chapters.</summary>
static class TombBosses
{
    public static Node Oryctes(EnemyRow row)
    {
        const float Pound = 0.9f, ChargeSpeed = 9, ChargeFrom = 1, ChargeUntil = 2.2f;

        var boss = BossBody.Of(row, "scarab-beetle", Sfx.Boss.Roar);
        // For a boss of radius 1 the discs are 1.05 and 2.2, so the pound swells the carapace
        // about 2.1 times. The melee range below is then 1.9, which is 0.3 inside the pound's
        // edge.
        var (body, pound) = (Reach.Disc(boss.Radius + 0.05f), Reach.Disc(boss.Radius + 1.2f));

        // Only its body hurts, so for the pound the body's zone swells.
        var carapace = boss.Root.AddChild(body.UnmarkedZone(Creature.TouchSeconds).Called("Carapace"));
        // The carapace takes over the harm by contact. With the constructor's zone left on, two
        // zones would hurt at once.
        boss.Touch.Enabled = false;
        boss.Attack(1.5f, fire: Pound).Raising(Pound, "EventSpecial1")
            .Swelling(carapace, pound.Radius / body.Radius);
        // The charge lies between the fire event at 1 second and ChargeUntil at 2.2. It closes
        // with EventAttackWindUpEnd, an event that Attack raises too, so its handler must serve
        // both moves.
        boss.Ability1(2.6f, fire: ChargeFrom).As("Charge").Raising(ChargeUntil, "EventAttackWindUpEnd")
            .Showing(Fx.Trail(Ember, boss.Radius * 1.8f, 0.4f).At(0, 0.6f, 0), until: ChargeUntil);
        boss.Ability2(1.4f, fire: 0.7f);
        return boss.Driven(new AI_Voidbrute_Survivor
        {
            damageZone = carapace.Require<ContactDamage>(),
            meleeRange = pound.Radius - 0.3f, sfx_melee = Sfx.Boss.Grunt[0], sfx_pound = Sfx.Boss.Slam[0],
            poundVFX = boss.Root.AddChild(Fx.Of("Pound", Fx.Ripple(Ember, pound.Radius))).OnCue(),
            chargeSpeed = ChargeSpeed, chargeWindup = boss.AtMuzzle(Fx.Gather(Ember, ChargeFrom)), sfx_charge = Sfx.Boss.WindUp,
            projSpawnPoint = boss.Muzzle, GooMortar = Missiles.Goo, GooCast = Fx.Muzzle(Ember, 2), sfx_goo = Sfx.Enemy.Lob,
        });
    }

    public static Node Moren(EnemyRow row)
    {
        var boss = BossBody.Of(row, "warlock-hood", Sfx.Boss.Laugh);
        boss.Attack(1, fire: 0.55f);
        boss.Ability1(1.2f, fire: 0.6f);
        // Aura and chant begin with the clip, 0.8 seconds before the fire event, and so give
        // warning of it.
        boss.Ability2(1.5f, fire: 0.8f).Showing(Fx.Aura(Abyss, 2.5f), from: 0).Sounding(0, Sfx.Boss.Chant);

        // Bolts leave from the middle, so that they fly where he faces.
        var hands = boss.Root.AddChild("Hands").At(0, 1.3f, boss.Radius);
        return boss.Driven(new AI_Boss_Conjurer
        {
            projSpawnPoint = hands, AttackProjectile = Missiles.GreatBolt, OrbMortar = Missiles.VoidShell,
            OrbCast = Fx.Muzzle(Abyss, 2), sfx_AA = Sfx.Boss.Cast, Obelisk = Obelisk(), sfx_Pillar = Sfx.Boss.Rise,
        });
    }

    public static Node Ofiadon(EnemyRow row)
    {
        // The boss is under the floor from 0.95 to 2.6 seconds. The marker's disc is given the
        // difference, 1.65, so that it runs out as the boss bursts up.
        const float Under = 0.95f, Burst = 2.6f, BurstRadius = 2.8f;

        var boss = BossBody.Of(row, "worm-mouth", Sfx.Boss.Shriek);
        // The mark on the floor and the lightning both take their length from this lane, so what
        // is seen agrees with the behaviour's BeamLength.
        var lane = Reach.Lane(0.9f, AI_Boss_VoidWurm.BeamLength);
        var balls = boss.Attack(1.5f, fire: 0.9f);
        var beam = boss.Ability1(3.2f, fire: 1.1f, fire2: 2.9f).As("Beam").Showing(lane.Mark(), until: 2.9f);
        var dive = boss.Ability2(3.5f, fire: Under, fire2: Burst).As("Burrow", strike: Burst).Sounding(Burst, Sfx.Boss.Slam);

        var rest = Clip.Once(1.8f).As("Idle");
        // The states follow one another without triggers: 1.5 + 3.5 + 3.2 + 3.5 seconds of moves
        // and four rests of 1.8 make a round of 18.9. A state has one successor, so the second
        // dive needs a state of its own.
        var machine = new StateMachine()
            .State("Spawn", boss.Arrival.Clip, then: "Attack")
            .State("Attack", balls.Clip, then: "Rest 1").State("Rest 1", rest, then: "Ability2")
            .State("Ability2", dive.Clip, then: "Rest 2").State("Rest 2", rest, then: "Ability1")
            .State("Ability1", beam.Clip, then: "Rest 3").State("Rest 3", rest, then: "Dive again")
            .State("Dive again", dive.Clip, then: "Rest 4").State("Rest 4", rest, then: "Attack")
            .Triggered("Death", boss.Demise.Clip, final: true)
            .Triggered("Idle", Clip.Still);

        // The two half turns cancel out, so the lightning points forward while the ray node itself
        // faces back.
        var ray = new Node("Ray").At(0, 1, 0).Angled(180).Holding(Fx.Lightning(Danger, 1.2f, lane.Length).Angled(180));
        var marker = Marks.Disc(BurstRadius, Burst - Under).Holding(Fx.Portal(Abyss, boss.Radius * 1.3f));
        return boss.Driven(new AI_Boss_VoidWurm
        {
            projectileSpawn = boss.Root.AddChild("Maw").At(0, 1, 0), lightningBall = Missiles.LightningBall,
            SFX_orbs = Sfx.Boss.Orbs,
            energyBeam = boss.Part(ray), energyCast = boss.AtMuzzle(Fx.Gather(Danger, 1)), SFX_electro = Sfx.Boss.WindUp,
            energyImpact = boss.Part(Fx.Glow(Danger, 2.2f)), energyGround = boss.Part(Fx.Flames(Ember)),
            aoeRadious = BurstRadius, SummonDecal = boss.Part(marker), Shockwave = boss.Part(Fx.Quake(Ember, BurstRadius)),
            voidPortals = [boss.Root.AddChild(Fx.Puff(Abyss, 2.5f)).OnCue()], SFX_dive = [Sfx.Boss.Dive],
            SFX_emerge = Sfx.Enemy.Emerge,
            DeathEffectObject = boss.Part(Fx.Portal(Abyss, boss.Radius * 1.5f)),
        }, machine);
    }

    static Node Obelisk()
    {
        const float Fuse = 2.6f;

        var trap = new Obelisk_Trap
        {
            zoneVFX = Marks.Disc(Obelisk_Trap.range, Fuse).SwitchedOff(),
            deathVFX = Fx.Quake(Danger, Obelisk_Trap.range).SwitchedOff(),
        };
        // The zone shows at 0 and the blast at 2.6, when the disc's fuse runs out. Dive names no
        // successor, so the machine ends there.
        var machine = new StateMachine()
            .State("Attack", Clip.Once(Fuse, (0, "Enable_Zone_VFX"), (Fuse, "Play_Death_VFX")).As("Attack", Fuse), then: "Dive")
            .State("Dive", Clip.Once(0.7f).Call(0, _ => Sounds.Play(Sfx.Enemy.Impact)));
        // The trap's two effects must also hang under this node, as the very instances that it
        // switches on.
        return new Node("Obelisk").With(trap, new Animator(machine), new ArenaProp())
            .Holding(Curios.Obelisk.Create(), trap.zoneVFX, trap.deathVFX);
    }
}
