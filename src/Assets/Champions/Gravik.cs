/*
 * Defines the champion Gravik: a two-step lance attack, a dash as a swarm of bats and a skill that
 * drives stakes out of the ground. The actor methods fill a skill component with effects and pass
 * the same nodes to Actor, while Arm puts the attack and its hit boxes on the arena figure.
 * Motions reach their nodes by name, so "Stakes", "Point", "Wheel" and the wind-up name must agree
 * between a motion or clip and the node it moves. The radii of marks, colliders and effects are
 * likewise matched by hand.
 */
using Gloamreach.Game;
using Gloamreach.Game.Player;
using Gloamreach.Game.Player.Attack;
using Gloamreach.Game.Player.Skills.Gravik;
using Gloamreach.Game.Presentation.Effects;

namespace Gloamreach.Assets.Champions;

/// <summary>The impaler: wades in with a lance, and scatters into bats to drink his way out.</summary>
sealed class Gravik : Champion
{
    const int BatCount = 11;
    const float ImpaleRadius = 5;

    public override Look Look => ChampionLooks.Gravik;

    protected override Color Accent => Color.Hex(0xff7ab8);

    /// <summary>
    /// The two attack clips name different methods of PlayerAttack, one for each step, and nameof
    /// makes the compiler catch a rename. The skill clip shows the node called WindUp, which Arm
    /// adds to the graphic, from start to end.
    /// </summary>
    protected override StateMachine Moves => ChampionClips.Machine(
        ChampionClips.Attack(0.44f, 0.15f, nameof(PlayerAttack.PlayerAttack_Assist01)), ChampionClips.Dash(3.04f),
        ChampionClips.Skill(1.25f, 1).Show(ChampionClips.WindUp, 0, 1),
        secondAttack: ChampionClips.Attack(0.4f, 0.15f, nameof(PlayerAttack.PlayerAttack_Assist02)));

    public override Node DashActor()
    {
        var drain = new Gravik_DrainLine
        {
            glow = Fx.Glow(Accent, 1.2f), line = Fx.Beam(Accent, 0.35f).Require<Line>(), duration = 0.6f,
        };
        // The node is not stored, yet it stays reachable through the drain component, which the
        // swarm keeps in drainLine. Glow and line must exist before this, since both are read back
        // from the component.
        new Node("Drain").With(drain).Holding(drain.glow, drain.line.Node);
        // The collider's radius of 2 equals the ring that Flock draws; change both together.
        var swarm = new BatSwarmOverride
        {
            rangeIndicator = Reach(), SwarmVFX = Flock(), dummyGravik = Phantom(0.3f), drainLine = drain,
            sfx_drainLine = Sfx.Champion.Drain,
            swarmCollider = new DiscCollider { Radius = 2, IsTrigger = true },
        };
        var actor = Actor(swarm, swarm.SwarmVFX, swarm.dummyGravik).With(swarm.swarmCollider);
        actor.Layer = Layers.PlayerAttack;
        return actor;
    }

    public override Node SkillActor()
    {
        // The keys pair a point in the clip with a height. The stakes start at -2.2, below their
        // tallest height of 2.1, stand at ground level by 0.08, hold until 0.7 and sink again to
        // -2.3. As the clip lasts one second, the fractions are also seconds.
        var burst = new Motion().Move("Stakes", Vector3.UnitY, (0, -2.2f), (0.08f, 0), (0.7f, 0), (1, -2.3f));
        var stain = Fx.Sigil(Patterns.Wave, Accent, 2.5f)
            .With(new GravikScaleEffect { start = Accent, end = Accent.WithAlpha(0) });
        // The animator sits on the quake node, the parent of both the stakes and the stain, so the
        // name "Stakes" is found beneath it.
        var impale = new GravikImpaleOverride
        {
            rangeIndicator = Reach(), weaponVFX = Fx.Gather(Accent, 0.9f, 1.1f),
            groundVFX = Fx.Quake(Accent, ImpaleRadius).Holding(CompanionLooks.Stakes.Create("Stakes"), stain).With(
                new Animator(StateMachine.Playing(Clip.Once(1, burst))),
                new GravikAttackAudioControler { attackRoundRobin = Sfx.Hazard.Spikes }),
        };
        return Actor(impale, impale.weaponVFX, impale.groundVFX);
    }

    // Each box reaches as far as he takes aim, so that he never swings at what he cannot hit.
    protected override void Arm(Node graphic, PlayerAnimation animation)
    {
        // The swipe box is broad and shallow, the stab box narrow, deep and centred further ahead,
        // at 2 instead of 1.4.
        var attack = graphic.Add(new PlayerAttack_Gravik
        {
            swiper = graphic.AddChild("Swipe").At(0, 0, 1.4f), swiperBounds = new(2, 0.5f, 1.5f),
            stabber = graphic.AddChild("Stab").At(0, 0, 2), stabberBounds = new(0.8f, 0.5f, 2.1f),
            attackVFXswipe = new Node("Swipe").Holding(Fx.Slash(Accent, 3)),
            attackVFXstab = Stab(),
            sfx_swipe = Sfx.Champion.BladeHit, sfx_stab = Sfx.Champion.BladeHit, sfx_overkill = Sfx.Champion.Overkill,
            sfx_swipeHit = Sfx.Champion.Swing[0], sfx_stabHit = Sfx.Champion.Stab[0],
        });
        attack.illusionTemplate = Illusion();
        // Starts switched off so that the circle appears just while the skill clip shows it, and
        // uses the same radius as the quake.
        graphic.AddChild(Marks.Disc(ImpaleRadius, 1, Palette.Arcane).Called(ChampionClips.WindUp).SwitchedOff());
        animation.sfx_dash = Sfx.Champion.Swarm;
    }

    /// <summary>A point of light that shoots out along the lance and thins away.</summary>
    Node Stab()
    {
        var point = Fx.Beam(Accent, 1.5f, 3.6f).Called("Point").At(0, 0.8f, 0.6f);
        point.Require<Line>().EndWidth = 0.05f;
        // The point grows to full length in the first quarter of the 0.24 second clip, 0.06
        // seconds, and is opaque at 0.3 before it fades out.
        var thrust = new Motion().Scale("Point", (0, 0.6f), (0.25f, 1f), (1, 1f))
            .Set<Line>("Point", (line, opacity) => line.Opacity = opacity, (0, 1), (0.3f, 1), (1, 0));
        return new Node("Stab").With(new Animator(StateMachine.Playing(Clip.Once(0.24f, thrust))))
            .Holding(point, Fx.Muzzle(Accent).At(0, 0.8f, 3));
    }

    /// <summary>
    /// Spreads the bats over a spiral: each step of 137.5 degrees keeps neighbours from lining up,
    /// and the radius grows from 1 to about 1.82 for the last bat, inside the ring of 2.
    /// </summary>
    Node Flock()
    {
        var wheel = new Node("Wheel");
        for (var bat = 0; bat < BatCount; bat++)
        {
            // Multiplying by 0.9f first keeps the division in floating point; bat / BatCount alone
            // would be 0 for each bat. Bat 4 gets a heading of 550, the same as 190, a radius of
            // about 1.33 and a height of 1.1.
            var (heading, radius) = (bat * 137.5f, 1 + 0.9f * bat / BatCount);
            wheel.AddChild(CompanionLooks.Bats.Create().Scaled(1.3f)
                .At(Vector3.FromHeading(heading) * radius + Vector3.Up * (0.7f + bat % 3 * 0.4f)).Angled(heading + 90));
        }

        // A full turn of 360 degrees per loop ends where it began, so the wheel does not jump when
        // the clip restarts.
        return Marks.Reach(2, Accent).Holding(wheel.With(new Effect_OnEnableScale { effectStartPercent = 0.2f }))
            .With(new Animator(StateMachine.Playing(Clip.Loop(1.1f, new Motion().Spin("Wheel", new(0, 360, 0))))));
    }
}
