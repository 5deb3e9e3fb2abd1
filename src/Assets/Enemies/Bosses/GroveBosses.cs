/*
 * Builds three bosses and the two plants that the last of them grows. The bosses follow one
 * course: a body from BossBody.Of, reaches, timed moves, then a behaviour given the zones and
 * effects cut from the same reaches. The plants are not creatures: each is a node with its own
 * animator, whose clips switch a warning mark and then a damage zone on and off. Those clips find
 * their parts by name, so the names in a clip must match the ones Plant gives.
 */
using Gloamreach.Assets.Models;
using Gloamreach.Game.Encounters.Bosses.Grove;
using Gloamreach.Game.Enemies;
using static Gloamreach.Assets.Shapes.Palette;

namespace Gloamreach.Assets.Enemies.Bosses;

/// <summary>The bosses of chapters four to six.</summary>
static class GroveBosses
{
    public static Node Timberthane(EnemyRow row)
    {
        // He hangs over the spot for a moment, which is what lets a champion in the middle of it walk clear.
        const float TakeOff = 0.5f, Airborne = Timberthane_Surv_AI.LeapSeconds + 0.25f, Landing = TakeOff + Airborne;

        var boss = BossBody.Of(row, "evil-tree", Sfx.Boss.Roar);
        var shock = Reach.Disc(boss.Radius + 1.4f);
        // Twice the behaviour's radius gives the lane's width, so the warning fits the laser that
        // the behaviour fires.
        var laser = Reach.Lane(2 * Timberthane_Surv_AI.LaserRadius, Timberthane_Surv_AI.LaserLength);
        // The strike and the slam's sound fall on the landing, and 0.4 seconds remain to recover.
        // Landing grows with LeapSeconds, so a longer leap keeps all of these in step.
        boss.Ability1(Landing + 0.4f, fire: TakeOff, fire2: Landing).As("Leap", strike: Landing).Sounding(Landing, Sfx.Boss.Slam);
        boss.Ability2(1.4f, fire: 1).As("Slam");
        boss.Attack(2.1f, fire: 1.4f, windUp: 0.1f).As("Beam")
            .Showing(Fx.Gather(Ember, 1.3f).At(0, 1.6f, boss.Radius), from: 0, until: 1.4f).Sounding(1.4f, Sfx.Boss.Snipe);
        // He attacks from 0.3 inside the edge of the shock, 1.1 beyond his own radius, so that a
        // champion at the limit of that range is still within it.
        return boss.Driven(new Timberthane_Surv_AI
        {
            meleeRange = shock.Radius - 0.3f, landingDamage = boss.Zone(shock), SFX_smash = Sfx.Boss.Grunt,
            jumpShock = boss.Part(Fx.Puff(Dust, 3)), landShock = boss.Part(Fx.Quake(Ember, shock.Radius)),
            jumping = Sfx.Boss.WingFlap[0],
            projSpawnPoint = boss.Root.AddChild("Heart").At(0, 1.6f, 0), laser = Sfx.Boss.WindUp[0],
            laserBeam = boss.Part(Fx.Beam(Ember, 1, laser.Length).At(0, 1.6f, boss.Radius)),
            laserBurst = boss.Part(Fx.Muzzle(Ember, 3).At(0, 1.6f, boss.Radius)),
        });
    }

    public static Node Weaver(EnemyRow row)
    {
        var boss = BossBody.Of(row, "long-legged-spider", Sfx.Boss.Shriek);
        var stab = boss.Ahead(1.2f);
        // Made once, since the move strikes with the very zone that the behaviour holds.
        var zone = boss.Zone(stab);
        boss.Attack(1.3f, fire: 0.9f).Striking(zone).Showing(stab.Place(Fx.Shockwave(Ember, stab.Radius)));
        boss.Ability1(1.3f, fire: 0.7f);
        // The special event comes 0.15 seconds ahead of the shot.
        boss.Ability2(1.3f, fire: 0.85f).Raising(0.7f, "EventSpecial1");
        return boss.Driven(new AI_Spider_Surv
        {
            meleeRange = stab.Ahead + 0.6f, strikeZone = zone, sfx_melee = Sfx.Enemy.Screech,
            projSpawnPoint = boss.Muzzle, SpitProjectile = Missiles.Spit, sfx_spit = Sfx.Enemy.Spit,
            GooMortar = Missiles.Goo, GooCast = Fx.Muzzle(Ember, 2), sfx_goo = Sfx.Enemy.Lob,
        });
    }

    public static Node Dryad(EnemyRow row)
    {
        var boss = BossBody.Of(row, "vine-flower", Sfx.Boss.Laugh);
        // Its centre lies 0.9 beyond her radius and its far edge 2.4. The slash is drawn out to
        // that edge, while meleeRange stops at 1.7, leaving 0.7 to spare.
        var swipe = boss.Ahead(1.5f);
        var zone = boss.Zone(swipe);
        boss.Attack(1.5f, fire: 1.05f).Striking(zone).Showing(Fx.Slash(Ember, swipe.Ahead + swipe.Radius));
        boss.Ability1(1.5f, fire: 0.7f);
        boss.Ability2(1.2f, fire: 0.6f);
        return boss.Driven(new AI_Dryad_Survivor
        {
            meleeRange = swipe.Ahead + 0.8f, meleeDamageZone = zone, sfx_melee = Sfx.Boss.Slash[0],
            meleeVFX = boss.AtMuzzle(Fx.Gather(Ember, 1)),
            groundVines = boss.Root.AddChild(Fx.Motes(Grove.Leaf, boss.Radius * 1.5f)).Require<Particles>(),
            TrapTendril = boss.Part(Thorns()), dryad_Traps = boss.Root.Add(new Dryad_Traps { SFX_vineSpawn = Sfx.Boss.Vines[0] }),
            AttackTendril = boss.Part(Tendril()),
            dryad_TendrilAttack = boss.Root.Add(new Dryad_TendrilAttack { sfx_spawn = Sfx.Enemy.Emerge[0] }),
            Voiceline_audio = boss.Voice(), Voice_death = Sfx.Boss.Shriek, Voice_smash = Sfx.Boss.Chant,
            Voice_swipe = Sfx.Boss.Laugh, Voice_vine = Sfx.Boss.Whisper,
        });
    }

    static Node Tendril()
    {
        const float Whip = 1.2f;

        var lash = Reach.Lane(1.5f, 3.6f);
        // The mark warns for 1.2 seconds, then the zone is on for only 0.2. The sound is called
        // 0.1 before the blow, and the model goes as the clip ends at 2.4.
        var clip = Clip.Once(2.4f, (Whip - 0.1f, "PlaySound")).As("Attack", Whip)
            .Show("Whip mark", 0, Whip).Show("Whip zone", Whip, Whip + 0.2f).Switch(2.4f, "Model", on: false);
        return Plant(Curios.Tendril, StateMachine.Playing(clip), "Whip", lash.Mark(Whip), lash.Zone())
            .With(new SoundSource { clip = Sfx.Boss.Slam[0] }, new TendrilAnimationSFX());
    }

    static Node Thorns()
    {
        const float Growing = 0.8f, Standing = 2.65f;

        var patch = Reach.Disc(0.7f);
        // Runs once through its states, 0.8 + 2.65 + 0.5 = 3.95 seconds. The mark fills while the
        // thorns grow, the zone hurts every 0.6 seconds while they stand, and the dive has
        // neither, so sinking thorns do no harm. Nothing follows the dive.
        var machine = new StateMachine()
            .State("Spawn", Clip.Once(Growing).Show("Thorn mark", 0, Growing), then: "Idle")
            .State("Idle", Clip.Once(Standing).Show("Thorn zone", 0, Standing), then: "Dive")
            .State("Dive", Clip.Once(0.5f));
        return Plant(Curios.Thorns, machine, "Thorn", patch.Mark(Growing), patch.Zone(every: 0.6f));
    }

    /// <summary>
    /// Mark and zone start switched off, so that neither shows nor hurts before its clip says so.
    /// For "Whip" they are called "Whip mark" and "Whip zone".
    /// </summary>
    static Node Plant(Look look, StateMachine machine, string name, Node mark, Node zone) => new Node(name)
        .With(new Animator(machine), new ArenaProp())
        .Holding(look.Create(), mark.Called(name + " mark").SwitchedOff(), zone.Called(name + " zone").SwitchedOff());
}
