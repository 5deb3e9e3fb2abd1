/*
 * Defines the champion Rozuvar: a dash with a trail, a volley of falling arrows and a bow attack.
 * The actor methods put their effects in the skill component and pass the same nodes to Actor, and
 * Arm adds the shooting attack. The bow shot and the volley both use the arrow model from
 * CompanionLooks, which points along z.
 */
using Gloamreach.Game.Player;
using Gloamreach.Game.Player.Skills.Flash;

namespace Gloamreach.Assets.Champions;

/// <summary>The archer: quick on her feet, and deadly when she stands still.</summary>
sealed class Rozuvar : Champion
{
    public override Look Look => ChampionLooks.Rozuvar;

    protected override Color Accent => ChampionLooks.Jade.Lighter(0.2f);

    protected override StateMachine Moves =>
        ChampionClips.Machine(ChampionClips.Attack(0.5f, 0.16f), ChampionClips.Dash(0.34f), ChampionClips.Skill(1.24f, 0.5f));

    public override Node DashActor()
    {
        var dash = new FlashDashOverride
        {
            rangeIndicator = Pointer(), targetIndicator = Target(),
            dashVFX = Fx.Motes(Accent, 0.5f, Patterns.Star, rate: 70).Holding(Fx.Trail(Accent, 1.3f, 0.3f).At(0, 0.9f, 0)),
        };
        return Actor(dash, dash.dashVFX);
    }

    public override Node SkillActor()
    {
        // The arrow template is held by its field alone and is not passed to Actor below, unlike
        // the two discs and the two cast effects, which become part of the actor.
        var volley = new FlashVoleyOverride
        {
            rangeIndicator = Reach(), targetIndicator = Target(), sfx_impact = Sfx.Champion.ArrowRain,
            floorIndicator = Marks.Disc(1, 0.5f, Accent), hostileIndicator = Marks.Disc(1, 1),
            weaponVFX = Fx.Gather(Accent, 0.5f), arrowVoleyVFX = Fx.Muzzle(Accent, 2.2f),
            arrowTemplate = FallingArrow(), arrowQuantity = 16,
        };
        return Actor(volley, volley.floorIndicator, volley.hostileIndicator, volley.weaponVFX, volley.arrowVoleyVFX);
    }

    protected override void Arm(Node graphic, PlayerAnimation animation)
    {
        // The trail is the root of the shot and the arrow its child, so moving the root carries
        // both.
        graphic.Add(Shooting(Fx.Trail(Accent, 0.3f).Holding(CompanionLooks.Arrow.Create()), Sfx.Champion.BowShot,
            Sfx.Champion.ArrowHit));
    }

    /// <summary>
    /// Builds one arrow of the volley, switched off because it serves as a template. The impact
    /// effect is the root, and the arrow falls beneath it.
    /// </summary>
    Node FallingArrow()
    {
        // Drops the arrow from 5 to 0 within a clip of 0.1 seconds, a speed of 50 per second. The
        // name "Arrow" must match the one given to Create below, and the pitch of 72 turns the
        // arrow steeply towards the ground.
        var fall = new Motion().Move("Arrow", Vector3.UnitY, (0, 5), (1, 0));
        return Fx.Impact(ChampionLooks.Jade.Darker(0.2f), 0.6f).With(new Animator(StateMachine.Playing(Clip.Once(0.1f, fall))))
            .Holding(CompanionLooks.Arrow.Create("Arrow").At(0, 0.2f, 0).Angled(35, pitch: 72).Holding(Fx.Trail(Accent, 0.3f)))
            .SwitchedOff();
    }
}
