/*
 * Defines the champion Dedide: her look and accent, her move timings, and the node trees for her
 * dash, her spin and her attack. Roster calls DashActor and SkillActor through factories, and each
 * call builds a fresh tree. In both, the skill component is made first with its effects in its
 * fields, and the same effect nodes are then handed to Actor, so that the component drives the
 * very nodes that the actor carries. Arm equips the arena figure with a shooting attack and a
 * book.
 */
using Gloamreach.Game;
using Gloamreach.Game.Player;
using Gloamreach.Game.Player.Skills.Dedide;

namespace Gloamreach.Assets.Champions;

/// <summary>The fox: casts by hand when she stands and by book when she runs, and is never quite where she was.</summary>
sealed class Dedide : Champion
{
    /// <summary>
    /// Sizes the damage collider, both shockwaves, the sigils and the reach mark alike, so what the
    /// player sees matches what gets hit.
    /// </summary>
    const float SpinRadius = 3.2f;

    public override Look Look => ChampionLooks.Dedide;

    protected override Color Accent => Color.Hex(0xf0a8ff);

    /// <summary>
    /// The initializer runs once per champion object, so the book's Look is kept and reused rather
    /// than built at each read.
    /// </summary>
    protected override Look Book { get; } = CompanionLooks.Book(ChampionLooks.Blossom, ChampionLooks.Amethyst);

    protected override StateMachine Moves =>
        ChampionClips.Machine(ChampionClips.Attack(0.6f, 0.18f), ChampionClips.Dash(0.64f), ChampionClips.Skill(2.04f, 1));

    public override Node DashActor()
    {
        // The clone and the tether are made inside the initializer and read back from the fields
        // below, which keeps one instance of each in both the component and the actor.
        var dodge = new DedideDodge
        {
            rangeIndicator = Pointer(), targetIndicator = Target(), cast = Sfx.Champion.Dash, recall = Sfx.Champion.Recall,
            clone = new Node("Clone").Holding(Phantom(0.5f), Fx.Aura(Accent, 1)), phaseBackVFX = Fx.Blessing(Accent),
            connectLine = new Node("Tether").Holding(Fx.Beam(Accent.WithAlpha(0.2f)), Fx.Lightning(Palette.Hero.WithAlpha(0.5f))),
        };
        return Actor(dodge, dodge.clone, dodge.connectLine, dodge.phaseBackVFX)
            .With(new SoundSource { clip = Sfx.Champion.TetherLoop, loop = true });
    }

    public override Node SkillActor()
    {
        // The two sigils turn at 900 and 1100 and lie 0.6 apart in height, so they slide over each
        // other instead of turning as one disc. The impact effect is not passed to Actor below;
        // just this field holds it.
        var spin = new DedideSpin
        {
            rangeIndicator = Reach(), hitsPerDuration = 20,
            damageCollider = new DiscCollider { Radius = SpinRadius, IsTrigger = true },
            startSpinVFX = Fx.Shockwave(Accent, SpinRadius), endSpinVFX = Fx.Shockwave(Palette.Hero, SpinRadius),
            loopSpinVFX = Fx.Sigil(Patterns.Swirl, Accent.WithAlpha(0.35f), SpinRadius, spin: 900).Holding(
                Fx.Sigil(Patterns.Slash, Palette.Hero.WithAlpha(0.7f), SpinRadius, spin: 1100).At(0, 0.6f, 0),
                Marks.Reach(SpinRadius, Accent)),
            impactVFX = new Node("Lash").Holding(Fx.Impact(Accent, 0.7f).At(0, 0.7f, 0)),
            sfx_cast = new SoundSource { clip = Sfx.Champion.Whirlwind },
        };
        // The collider and the sound in the fields must be the ones attached here, or the skill
        // would control components that are on no node.
        var actor = Actor(spin, spin.startSpinVFX, spin.loopSpinVFX, spin.endSpinVFX).With(spin.damageCollider, spin.sfx_cast);
        actor.Layer = Layers.PlayerAttack;
        return actor;
    }

    protected override void Arm(Node graphic, PlayerAnimation animation)
    {
        animation.fireBookOnPlayerMotion = true;
        // The argument is evaluated first, so the shooting attack is already on the graphic when
        // CarryBook receives it.
        CarryBook(graphic, animation,
            graphic.Add(Shooting(Fx.Orb(Accent, 0.36f), Sfx.Champion.DarkShot, Sfx.Champion.MagicHit)), 0.95f);
    }
}
