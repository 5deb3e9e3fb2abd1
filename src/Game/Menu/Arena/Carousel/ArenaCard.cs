using Gloamreach.Game.Menu.Frame;

namespace Gloamreach.Game.Menu.Arena.Carousel;

/// <summary>One chapter in the carousel.</summary>
public sealed class ArenaCard : Behaviour
{
    public Image background = null!, siluete = null!, locker = null!;
    public Label arenaName = null!, level = null!;
    public Sparkles glowEffect = null!;
    public Animator? animator;
    public Widget group = null!;

    public float CardAlpha { get => group.Alpha; set => group.Alpha = value; }

    /// <summary>A locked arena shows only its silhouette, and an open one its emblem in <see cref="locker"/>.</summary>
    public void SetArenaCard(Sprite? backdrop, string name, int chapter, Sprite? silhouette, bool locked, Color glow)
    {
        (background.Sprite, siluete.Sprite, glowEffect.Color) = (backdrop, silhouette, glow);
        (arenaName.Text, level.Text) = (name, "Chapter " + RomanNumeralConverter.ConvertToRoman(chapter));
        (locker.Shown, siluete.Shown) = (!locked, locked);
    }

    public void PlayAnimation(bool state)
    {
        animator?.Speed = state ? 1 : 0;
        glowEffect.Shown = state;
    }
}
