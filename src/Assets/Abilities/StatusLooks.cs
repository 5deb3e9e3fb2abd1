/*
 * Each modifier type is mapped to a small effect node with its sound. AbilityTemplates.Register
 * attaches Of to the modifier data, so this runs as content is filled in. Of picks one of two
 * wrappers: Lasting adds a controller for effects that go on over time, and Once adds a sound that
 * plays when the node is enabled. The remaining methods build particle looks too particular for a
 * single Fx call.
 */
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Presentation.Audio;

namespace Gloamreach.Assets.Abilities;

/// <summary>
/// What a card's effect looks like on the enemy that suffers it. A whole crowd may wear one, so each is slight.
/// </summary>
public static class StatusLooks
{
    /// <summary>
    /// Types without an arm give null, meaning no effect on the enemy. Freezing and Slowing share
    /// one look.
    /// </summary>
    public static Node? Of(ProjectileModifierData modifier) => modifier.ModifierType switch
    {
        ProjectileEffectType.Acid => Lasting(Fx.Motes(Palette.Acid, 0.35f, Patterns.Dot, rate: 10), Sfx.Ability.Poison),
        ProjectileEffectType.Flaming => Lasting(Fx.Flames(Palette.Fire, 0.8f), Sfx.Ability.FireCast),
        ProjectileEffectType.Freezing or ProjectileEffectType.Slowing =>
            Lasting(Wearing(Patterns.Star, Palette.Frost.WithAlpha(0.7f), 1.7f), Sfx.Ability.IceCast),
        ProjectileEffectType.Binding => Lasting(Wearing(Patterns.Rune, Palette.Heal, 1.5f), Sfx.Ability.Blades),
        ProjectileEffectType.Stunning => Lasting(Fx.Motes(Palette.Electric, 0.4f), Sfx.Ability.Zap),
        ProjectileEffectType.BeastMark => Lasting(Mauling(), Sfx.Champion.Swing),
        ProjectileEffectType.Electric => Once(Thunderbolt(), Sfx.Ability.Zap),
        ProjectileEffectType.Explosive => Once(Fx.Burst(Palette.Fire, 1), Sfx.Enemy.Impact),
        ProjectileEffectType.Overkill => Once(Fx.Impact(Color.White, 2), Sfx.Champion.BladeHit),
        _ => null,
    };

    /// <summary>
    /// Only the first take is used, so the array must not be empty; Once passes on the whole array.
    /// </summary>
    static Node Lasting(Node effect, SoundClip[] takes) => effect.With(new OverTimeVFXController { sfx_Cast = [takes[0]] });

    static Node Once(Node effect, SoundClip[] takes) => effect.With(new SoundOnEnable { clips = takes });

    /// <summary>A sign about the enemy's waist, made of particles so that it fades once the effect is stopped.</summary>
    static Node Wearing(Pattern sign, Color color, float size) => Fx.Of("Sign", new Spray
    {
        Pattern = sign, Facing = Facing.Floor, Burst = 1, Rate = 3, Life = 0.55f, Variety = 0, FadeIn = 0.25f, Spin = 60,
        Size = (size, size * 0.9f), Color = color, Attached = true,
    });

    static Node Mauling() => Fx.Of("Mauling", new Spray
    {
        Pattern = Patterns.Slash, Burst = 1, Rate = 2, Life = 0.25f, Spin = 200, Size = (1, 1.5f),
        Color = Palette.Hero, Attached = true,
    });

    static Node Thunderbolt()
    {
        // Opacity stays at 1 for half of the 0.22 clip, then falls to 0. The motion looks for a
        // Line on a node named "Lightning", so the bolt held below must keep that name.
        var flicker = new Motion().Set<Line>("Lightning", (bolt, opacity) => bolt.Opacity = opacity, (0, 1), (0.5f, 1), (1, 0));
        return Fx.Impact(Palette.Hero).With(new Animator(StateMachine.Playing(Clip.Once(0.22f, flicker))))
            .Holding(Fx.Lightning(Palette.Hero, 0.9f, length: 6).Angled(0, pitch: -90));
    }
}
