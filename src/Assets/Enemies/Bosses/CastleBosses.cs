/*
 * Builds three bosses, each from its table row and in the same order. BossBody.Of makes the
 * creature, reaches lay down the areas its moves cover, the moves get their times and effects, and
 * Driven hands over to a behaviour that takes the zones, effects and sounds. A reach is mostly
 * used twice, for what is drawn and for the zone that hurts, so changing it moves both. Times in a
 * move are seconds from its start.
 */
using Gloamreach.Game.Encounters.Bosses.Castle;
using static Gloamreach.Assets.Shapes.Palette;

namespace Gloamreach.Assets.Enemies.Bosses;

/// <summary>The bosses of the last three chapters.</summary>
static class CastleBosses
{
    public static Node Leech(EnemyRow row)
    {
        var boss = BossBody.Of(row, "leeching-worm", Sfx.Boss.Laugh);
        // The length comes from the behaviour's own constant, so the tongue that is drawn and the
        // lash it works out stay equal.
        var lash = Reach.Lane(0.6f, AI_LeechBoss.LashLength, ahead: boss.Radius / 2);
        var (smash, spin) = (Reach.Lane(2.2f, 6.5f, ahead: boss.Radius), Reach.Disc(boss.Radius + 1.6f));
        boss.Attack(1.1f, fire: 0.6f, windUp: 0.3f)
            .Showing(lash.Place(Tongue(lash.Length).At(0, 1.2f, 0)), until: 0.85f);
        // Two events 0.2 seconds apart, with the tongue left out until 1.7 so that it outlasts the
        // second.
        boss.Ability1(2, fire: 1.35f, fire2: 1.55f)
            .Showing(smash.Place(Tongue(smash.Length).At(0, 0.5f, 0)), until: 1.7f);

        // It walks from the spin's start event, once it has gathered itself.
        boss.Ability2(3, fire: 1.4f, fire2: 2.6f, start: 1.4f).As("Spin")
            .Showing(Fx.Gather(Ember, 1.3f, spin.Radius), from: 0, until: 1.4f);
        // Borrows the look of the attack, but raises its own two events, the second just as the
        // 1.3 seconds run out.
        boss.Add("Devour", 1.3f, 0.4f, (0.4f, "EventSpecial1"), (1.3f, "EventSpecial2")).As("Attack")
            .Sounding(0.4f, Sfx.Boss.Tongue);
        // The slap's effect sits one unit short of the far end of the smash: 6.5 - 1 = 5.5 beyond
        // the body's edge. The spin's zone is given a tick, unlike the slap's.
        return boss.Driven(new AI_LeechBoss
        {
            tongueRoot = boss.Root.AddChild("Throat").At(0, 1.4f, lash.Ahead), tongueLine = boss.Part(Tongue(0)).Require<Line>(),
            tongueTipVFX = boss.AtMuzzle(Fx.Glow(Blood, 1.4f)), sfx_tongueExtend = Sfx.Boss.Tongue,
            mouthVFX = boss.Muzzle.AddChild(Fx.Of("Drool", Fx.Sparks(Blood, 8, 1))).OnCue(),
            tongueSlapDamageZone = boss.Zone(smash), sfx_spin_tongueSmash = Sfx.Boss.WindUp,
            tongueSlapVFX = boss.Part(Fx.Quake(Ember, 2).At(0, 0, smash.Ahead + smash.Length - 1)),
            spinDamageZone = boss.Zone(spin, Creature.BossTickSeconds), bladeSpinVFX = boss.Part(boss.Whirl(spin)),
            sfx_spinSlash = Sfx.Boss.Spin, sfx_SpinSlashSource = boss.Voice(),
            Voiceline_audio = boss.Voice(), Voice_smash = Sfx.Boss.Grunt, Voice_spin = Sfx.Boss.Shriek,
            Voice_hit = Sfx.Boss.Laugh,
            Voice_miss = Sfx.Boss.Whisper,
        });
    }

    public static Node Strigoi(EnemyRow row)
    {
        // Both times lie within the 2.5 second attack below: 1.3 seconds pass between them, and
        // 0.4 are left after landing.
        const float TakeOff = 0.8f, Landing = 2.1f;

        var boss = BossBody.Of(row, "evil-bat", Sfx.Boss.Shriek);
        // One reach for the whirl, the zone and the shockwave, 2.6 beyond the body.
        var flap = Reach.Disc(boss.Radius + 2.6f);
        boss.Ability1(1.4f, fire: 0.6f, fire2: 0.85f).As("Ability1", strike: 0.85f);
        boss.Ability2(2.9f, fire: 1.1f, fire2: 2.6f).Showing(boss.Whirl(flap), until: 2.6f);
        boss.Attack(2.5f, fire: TakeOff, windUp: TakeOff, release: Landing).As("Charge");
        return boss.Driven(new AI_Strigoi_Surv
        {
            windProjectile = Missiles.Gust, rangedAttackVFX = boss.AtMuzzle(Fx.Gather(Danger, 0.8f)),
            sfx_ranged = Sfx.Boss.Cast[0],
            wingFlapZone = boss.Zone(flap, every: 0.3f), wingFlapVFX = boss.Part(Fx.Shockwave(Dust, flap.Radius)),
            sfx_wingFlap = Sfx.Boss.WingFlap[0],
            dashCurve = Curve.Smooth((0, 1), (0.12f, 4), (0.45f, 3.5f), (0.65f, 1)), scrapeVFX = boss.DashTrail(),
            sfx_scrape = Sfx.Boss.Scrape[0], spawnVFX = boss.Root.AddChild(Fx.Portal(Blood, boss.Radius * 2)),
        });
    }

    public static Node Gravik(EnemyRow row)
    {
        const float Lunge = 0.9f, Halt = 1.45f;

        var boss = BossBody.Of(row, "dragon-head", Sfx.Boss.Roar);
        var (spear, slam) = (boss.Ahead(1.2f), Reach.Disc(3.6f, ahead: 1));
        // Each zone is made once and shared. The thrust and the lunge both strike with the
        // spear's, and the behaviour is given the same two objects, so a second call to Zone would
        // part them.
        var (spearZone, groundZone) = (boss.Zone(spear), boss.Zone(slam));
        boss.Attack(1.3f, fire: 0.9f).Striking(spearZone).Showing(Fx.Slash(Ember, spear.Ahead + spear.Radius));
        boss.Ability1(1.9f, fire: Lunge, fire2: Halt).Striking(spearZone, until: Halt)
            .Showing(Fx.Trail(Danger, boss.Radius * 1.8f, 0.4f).At(0, 1, 0));
        boss.Ability2(2, fire: 1.3f).Striking(groundZone).Showing(slam.Place(Fx.Quake(Ember, slam.Radius)))
            .Sounding(1.3f, Sfx.Boss.Slam);

        // Only the second branch looks up the crystals, so an Infinite row needs no crystal row.
        // The lookup asks for another template while this one is being built, so the crystals'
        // encounter must not ask for Gravik in turn.
        GravikBoss mind = row.prefabName.StartsWith("Inf_")
            ? new AI_GravikNocthar_Infinite()
            : new AI_GravikNocthar { CrystalsPrefab = Bestiary.Parameters("Gravik Crystals Root").Node };
        (mind.SpearDamageZone, mind.GroundDamageZone) = (spearZone, groundZone);
        (mind.sfx_thrust, mind.sfx_swipe, mind.sfx_slam) = (Sfx.Boss.Thrust[0], Sfx.Boss.Slash[0], Sfx.Boss.Roar[0]);
        return boss.Driven(mind);
    }

    /// <summary>Without a length, the behaviour draws it from point to point.</summary>
    static Node Tongue(float length)
    {
        var tongue = Fx.Beam(Color.Hex(0xe0507a), 0.5f, length);
        // Narrows the beam from 0.5 at its start to 0.3 at its tip.
        var line = tongue.Require<Line>();
        (line.Pattern, line.Additive, line.EndWidth) = (Pattern.Band, 0, 0.3f);
        return tongue;
    }
}
