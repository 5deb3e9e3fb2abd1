/*
 * Holds the templates of enemy shots, made once when the class is first used and then shared by
 * the creatures that fire them. Shot makes those that fly at a target and Shell those that are
 * lobbed; both send their look through Pooled, which switches it off and adds what resets its
 * trail. LightningBall is built directly, with its own component.
 */
using Gloamreach.Assets.Models;
using Gloamreach.Game;
using Gloamreach.Game.Enemies.Projectiles;
using Gloamreach.Game.Player.Attack;
using static Gloamreach.Assets.Shapes.Palette;

namespace Gloamreach.Assets.Enemies;

/// <summary>What enemies shoot and lob. Each is one template, so that all who use it share its pool.</summary>
public static class Missiles
{
    /// <summary>
    /// Must stay above the templates: static fields are set in the order they are written, so
    /// further down it would still be a default colour when VoidBolt reads it.
    /// </summary>
    static readonly Color Rose = Color.Hex(0xff3d7f);

    public static readonly BaseProjectile VoidBolt = Shot(Rose, Fx.Menace(Rose));
    public static readonly BaseProjectile FireBolt = Shot(Ember, Fx.Menace(Ember));
    public static readonly BaseProjectile GreatBolt = Shot(Rose, Fx.Menace(Rose, 0.7f));
    public static readonly BaseProjectile BloodOrb = Shot(Danger, Fx.Menace(Danger, 0.55f));
    public static readonly BaseProjectile Spit = Shot(Ember, Fx.Menace(Ember, 0.6f));
    public static readonly BaseProjectile Arrow = Shot(Danger, Fx.Trail(Danger, 0.4f).Holding(Curios.Arrow.Create()));
    public static readonly BaseProjectile Axe = Shot(Danger, Fx.Trail(Danger, 0.5f).Holding(Curios.ThrownAxe.Create()));

    public static readonly BaseProjectile Gust =
        Shot(Danger, Fx.Menace(Danger, 0.35f).Holding(Fx.Sigil(Patterns.Swirl, Danger.Lighter(0.3f), 0.8f, spin: 900)));

    public static readonly MortarProjectile Goo = Shell(Ember, 1.2f, Fx.Splash(Ember, 1.4f), Sfx.Enemy.Splat);
    public static readonly MortarProjectile VoidShell = Shell(Rose, 1.3f, Fx.Burst(Rose), Sfx.Enemy.Impact);
    public static readonly MortarProjectile Hex = Shell(Danger, 1.7f, Fx.Burst(Danger, 1.1f), Sfx.Enemy.Impact);

    public static readonly BounceProjectile LightningBall = Fx.Menace(Ember, 0.65f).At(0, 1, 0).Add(new BounceProjectile
    {
        speed = 4.5f, radious = 0.3f, lifeTime = 5, playerMask = Masks.Player, levelMask = Masks.Walls, hitEffect = Fx.Impact(Ember),
    });

    /// <summary>
    /// The mask joins player and walls, so a shot can strike either. Add returns the component, and
    /// callers keep that instead of the node.
    /// </summary>
    static BaseProjectile Shot(Color color, Node look) => Pooled(look).Add(new BaseProjectile
    {
        collisionMask = Masks.Player | Masks.Walls, isPoolable = true, hitEffect = Fx.Impact(color).Lasting(0.6f),
        hitSFX = Sfx.Champion.Struck,
    });

    /// <summary>
    /// The seconds are the whole flight, whatever the distance, so they are also the time left to
    /// step away.
    /// </summary>
    static MortarProjectile Shell(Color color, float seconds, Node impact, SoundClip[] sound)
    {
        // Kept in a variable because the glow on the ground must become a child of the same node
        // that receives the component.
        var shell = Pooled(Fx.Menace(color, 0.6f));
        return shell.Add(new MortarProjectile
        {
            fixedFlyTime = seconds, maxHeight = 4, damageRadious = 1.1f, hitMask = Masks.Player, applyRotation = false,
            groundGlow = shell.AddChild(Marks.Disc(1)), ImpactVFX = impact, onHitSFX = sound,
            onPreHitSFX = Sfx.Enemy.Incoming,
        });
    }

    static Node Pooled(Node look) => look.SwitchedOff().With(new TrailReseter { rend = look.Get<Trail>() });
}
