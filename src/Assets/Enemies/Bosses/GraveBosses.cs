/*
 * Builds four bosses and the trap that one of them lays. Each starts from BossBody.Of, measures
 * its reaches from the body's radius, times its moves, and ends with Driven, which passes a
 * behaviour the zones and effects made from those reaches. The times given to a move and to its
 * effects have to agree, since an effect's end is often the move's second event. Charges is shared
 * by the two that dash, and Sigil makes a separate prefab that the trap spawner holds.
 */
using Gloamreach.Game.Encounters.Bosses.Grave;
using Gloamreach.Game.Enemies;
using static Gloamreach.Assets.Shapes.Palette;

namespace Gloamreach.Assets.Enemies.Bosses;

/// <summary>The bosses of chapters seven to nine.</summary>
static class GraveBosses
{
    public static Node Wolf(EnemyRow row)
    {
        // No cry at the entrance; the howl goes to the behaviour instead.
        var boss = BossBody.Of(row, "wolf-howl", cry: []);
        boss.Add("Spawn", 2, 0.5f, (0, "EventSpecial1"), (2, "EventSpecial2")).As("Howl");
        var (swipe, spin) = (boss.Ahead(1.2f), Reach.Disc(boss.Radius + 2));
        boss.Attack(1.25f, fire: 0.9f, windUp: 0.8f);
        Charges(boss);
        boss.Ability2(2, fire: 0.85f, fire2: 1.7f).As("Spin").Showing(boss.Whirl(spin), until: 1.7f);
        // The swipe's disc has its centre 0.72 beyond the body's radius, so it ends at 1.92, while
        // meleeRange is 1.32 beyond. The 0.6 between them lets a swipe begun at full range still
        // land on a champion who steps back a little.
        return boss.Driven(new AI_Worlf_Survivor
        {
            meleeRange = swipe.Ahead + 0.6f, meleeDamageZone = boss.Zone(swipe), sfx_swipe = Sfx.Boss.Slash,
            meleeVFX = boss.Part(Fx.Slash(Ember, swipe.Ahead + swipe.Radius)), dashVFX = boss.DashTrail(),
            spinDamageZone = boss.Zone(spin, Creature.BossTickSeconds),
            spinVFX = boss.Part(Fx.Gather(Ember, 0.8f, spin.Radius)),
            sfx_spin = Sfx.Boss.Spin, sfx_howl = Sfx.Boss.Howl,
        });
    }

    public static Node Spookshot(EnemyRow row)
    {
        // Five waves of these at 0.6 seconds each take at most 3 seconds. Counted from the event
        // at 0.5 in Ability2 they end by 3.5, just inside its 3.6, so more or slower waves need a
        // longer move.
        const int Orbs = 8;
        const float WaveSeconds = 0.6f;

        var boss = BossBody.Of(row, "spectre", Sfx.Boss.Laugh);
        boss.Attack(1.3f, fire: 0.9f).Sounding(0.9f, Sfx.Boss.Snipe);
        boss.Ability1(2.2f, fire: 0.6f).Raising(0.3f, "EventSpecial1");
        boss.Ability2(3.6f, fire: 0.5f).Raising(0.5f, "EventSpecial2").Showing(Fx.Aura(Danger, 2.2f), from: 0);
        return boss.Driven(new AI_Boss_Spookshot
        {
            arrow = Missiles.Arrow, projSpawnPoint = boss.Root.AddChild("Bow").At(0, 1.3f, boss.Radius),
            sfx_melee = Sfx.Boss.WindUp,
            trapSpawner = boss.Root.Add(new SpookshotAbility { trapPrefab = Sigil(), trapAmount = 5, timeToNextTrap = 0.6f }),
            ballCaster = boss.Root.Add(new SpookshotBulletHell
            {
                balls = Missiles.BloodOrb, ballAmount = Orbs, ballSpeed = 4,
                repeatCount = 5, repeatTime = WaveSeconds, rotationSpeed = 19,
            }),
            sfx_cast_orbs = Sfx.Boss.Orbs, sfx_cast_Sigils = boss.Root.Add(new SoundSource { clip = Sfx.Boss.SigilLoop }),
            Voiceline_audio = boss.Voice(), Voice_death = Sfx.Boss.Shriek, Voice_movement = Sfx.Boss.Laugh,
            Voice_Sigils = Sfx.Boss.Whisper,
        });
    }

    public static Node GhouliathA(EnemyRow row)
    {
        var boss = BossBody.Of(row, "ogre", Sfx.Boss.Roar);
        // The chop is a disc ahead that overlaps the body, the slash a full circle about him that
        // reaches 2.4 past it.
        var (chop, slash) = (boss.Ahead(1.3f), Reach.Disc(boss.Radius + 2.4f));
        boss.Attack(1.5f, fire: 1).As("Chop").Showing(chop.Place(Fx.Quake(Ember, chop.Radius)));
        Charges(boss);
        boss.Ability2(1.5f, fire: 1).As("Spin").Showing(boss.Whirl(slash));
        return boss.Driven(new AI_Ghouliath_A
        {
            chopDamageZone = boss.Zone(chop), vfx_chop = boss.AtMuzzle(Fx.Gather(Ember, 0.9f)), sfx_melee = Sfx.Boss.Grunt,
            slashDamageZone = boss.Zone(slash), vfx_slash = boss.Part(Fx.Gather(Ember, 0.9f, slash.Radius)),
            sfx_slash = Sfx.Boss.Spin,
            vfx_charge = boss.DashTrail(), sfx_charge = Sfx.Boss.Roar,
        });
    }

    public static Node GhouliathB(EnemyRow row)
    {
        var boss = BossBody.Of(row, "ogre", Sfx.Boss.Grunt);

        // His brother's bar is the pair's.
        boss.HealthBar.isBoss = false;
        var punch = Reach.Disc(boss.Radius + 1.7f);
        // Both lanes start at the edge of the body. The flame is short and wide, the beam three
        // times as long and less than half as wide.
        var (flame, beam) = (Reach.Lane(2.4f, 6, ahead: boss.Radius), Reach.Lane(1.1f, 18, ahead: boss.Radius));
        boss.Attack(1.4f, fire: 0.9f).As("Slam").Showing(Fx.Quake(Ember, punch.Radius));
        // The jet shows from the first event to the second, 1.6 seconds, during which the flame's
        // zone may hurt again every 0.3.
        boss.Ability1(2.8f, fire: 0.9f, fire2: 2.5f).As("Beam")
            .Showing(flame.Place(Fx.Jet(Ember, flame.Length, flame.Width).At(0, 1, 0)), until: 2.5f);
        // The beam is drawn 1.3 times as wide as its zone, 1.43 against 1.1, so its outer edge
        // does not hurt.
        boss.Ability2(2, fire: 1.3f, fire2: 1.7f).As("Beam")
            .Showing(beam.Place(Fx.Beam(Danger, beam.Width * 1.3f, beam.Length).At(0, 1, 0)), until: 1.7f);
        return boss.Driven(new AI_Ghouliath_B
        {
            groundDamageZone = boss.Zone(punch), sfx_groundPunch = Sfx.Boss.Punch,
            vfx_ground = boss.Part(Fx.Gather(Ember, 0.8f, punch.Radius)),
            flameDamageZone = boss.Zone(flame, every: 0.3f), sfx_flamethrower = [Sfx.Boss.Flamethrower],
            vfx_flame = boss.AtMuzzle(Fx.Flames(Ember)),
            beamDamageZone = boss.Zone(beam), sfx_snipe = Sfx.Boss.WindUp,
            vfx_beamCast = boss.AtMuzzle(Fx.Gather(Danger, 1.2f)), vfx_beam = boss.AtMuzzle(Fx.Glow(Danger, 1.6f)),
        });
    }

    /// <summary>The dash begins with the ability's start event, so that event waits for the warning.</summary>
    static void Charges(Creature boss)
    {
        const float WindUp = 0.75f, Dash = 1;

        // Lasts 1.75 seconds in all: 0.75 of warning, then one for the dash. Fire and start share
        // a time, so moving one alone would part the dash from its warning.
        boss.Ability1(WindUp + Dash, fire: WindUp, start: WindUp).As("Charge");
    }

    static SpookShotTrapControler Sigil()
    {
        // Range sizes the marks, the runes and the burst as well as the trap's own reach, so what
        // is seen matches what hurts.
        const float Range = 1.8f, Passive = 0.6f, Active = 0.6f;

        // Passive is both the length of the stage and the time its mark takes to fill, so the disc
        // is full just as the stage ends. The fill starts when the mark is switched on, which is
        // why the stages begin switched off. The active disc has no seconds, and so does not fill
        // by itself.
        var trap = new SpookShotTrapControler
        {
            trapRange = Range, passiveTime = Passive, activeTime = Active, explosionTime = 0.6f, hit = Fx.Impact(Danger, 1.5f),
            passive = Marks.Disc(Range, Passive).Holding(Fx.Sigil(Patterns.Rune, Ember, Range, spin: 40)).SwitchedOff(),
            active = Marks.Disc(Range).Holding(Fx.Sigil(Patterns.Rune, Danger.Lighter(0.4f), Range, spin: 260)).SwitchedOff(),
            explosion = Fx.Burst(Danger, Range).With(new SoundSource { clip = Sfx.Enemy.Impact[0], playWhenEnabled = true })
                .SwitchedOff(),
        };
        // The node is not returned, but the trap is now on it and the three stages are its
        // children, so they go wherever the trap's node is copied.
        new Node("Sigil").With(trap, new ArenaProp()).Holding(trap.passive, trap.active, trap.explosion);
        return trap;
    }
}
