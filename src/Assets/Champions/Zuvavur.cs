/*
 * Defines the champion Zuvavur: a blink that leaves a decoy, a golem that rushes out of a portal,
 * and an attack shot from a floating book. The actor methods create the skill component first and
 * then build or collect the nodes that its fields refer to, so the component and the actor share
 * the same instances. Arm prepares the projectile and hands the attack to CarryBook.
 */
using Gloamreach.Game;
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Player;
using Gloamreach.Game.Player.Skills.Invoker;
using Gloamreach.Game.Presentation.Effects;

namespace Gloamreach.Assets.Champions;

/// <summary>The invoker: his book fights for him while he walks, and he leaves a decoy when he blinks.</summary>
sealed class Zuvavur : Champion
{
    public override Look Look => ChampionLooks.Zuvavur;

    protected override Color Accent => Palette.Hero;

    /// <summary>
    /// Built once for each champion object and kept, with the accent colour as the light on its
    /// pages.
    /// </summary>
    protected override Look Book { get; } = CompanionLooks.Book(ChampionLooks.Azure, Palette.Hero);

    protected override StateMachine Moves =>
        ChampionClips.Machine(ChampionClips.Attack(0.7f, 0.2f, blow: null), ChampionClips.Dash(0.22f),
            ChampionClips.Skill(0.6f, 0.45f));

    public override Node DashActor()
    {
        // Add with a type argument returns the new InvokerGhostEntity, so the field holds a
        // component and the lines below go through its Node.
        var blink = new BlinkOverride
        {
            rangeIndicator = Reach(), targetIndicator = Target(), doge_SFX = Sfx.Champion.Blink,
            ghostZuvavur = new Node("Decoy").Holding(Phantom(), Fx.Aura(Accent, 1.1f)).With(new DiscCollider { Radius = 0.45f })
                .Add<InvokerGhostEntity>(),
            blinkExplosion = Fx.Shockwave(Palette.Arcane, 2), blinkAppear = Fx.Blessing(Accent),
        };
        // Puts the decoy's root on a layer of its own, which separates it from the rest of the
        // actor.
        blink.ghostZuvavur.Node.Layer = Layers.Decoy;
        return Actor(blink, blink.ghostZuvavur.Node, blink.blinkExplosion, blink.blinkAppear);
    }

    public override Node SkillActor()
    {
        // The ContactDamage is created here without a node and gets one below, when the body takes
        // golem.Golem. Making a second one there would leave the skill with damage that touches
        // nothing.
        var golem = new InvokerGolem
        {
            rangeIndicator = Marks.Lane(1, 1, color: Accent), fire_SFX = Sfx.Champion.Summon,
            Golem = new ContactDamage { targetMask = Masks.Enemies, knockback = true, onHitSFXArray = Sfx.Boss.Punch },
            Portal = Fx.Portal(Accent, 1.7f).With(Emerging()),
            blow = Fx.Burst(Accent, 2).Holding(Fx.Shatter(Palette.Steel, 1.6f)),
        };
        // The body carries the damage and its trigger collider on the attack layer, while the
        // model and the motes are its children.
        var body = new Node("Golem") { Layer = Layers.PlayerAttack }
            .With(golem.Golem, new DiscCollider { Radius = 1.4f, IsTrigger = true })
            .Holding(CompanionLooks.Golem.Create().With(Emerging()), Fx.Motes(Accent, 1, rate: 30));
        return Actor(golem, body, golem.Portal, golem.blow);
    }

    protected override void Arm(Node graphic, PlayerAnimation animation)
    {
        // Kept in a variable because the resetter, which sits on the orb, needs a reference to
        // that same orb's Trail.
        var flight = Fx.Orb(Accent);
        flight.With(new TrailResetter { rend = flight.Get<Trail>() });
        CarryBook(graphic, animation, graphic.Add(Shooting(flight, Sfx.Champion.MagicShot, Sfx.Champion.MagicHit)), 0.7f);
    }

    /// <summary>
    /// Returns a new component at each call, because the portal and the golem model each need one
    /// of their own.
    /// </summary>
    static Effect_OnEnableScale Emerging() => new() { effectStartPercent = 0.1f };
}
