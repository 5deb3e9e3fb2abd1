/*
 * Fills and colours the bar on each health change, and moves it after each frame to follow the
 * champion. The bar stays hidden until the player's animation has spawned, and holds its last
 * place while there is no champion or camera.
 */
namespace Gloamreach.Game.Presentation.Hud;

/// <summary>Keeps a small life bar over the champion's head, where the player's eyes are.</summary>
public sealed class OverheadBar : Behaviour
{
    public Widget bar = null!;
    public Image fill = null!;
    public Color healthy, dying;
    public float height;

    Node? champion;

    protected override void WhenCreated()
    {
        bar.Shown = false;
        Listen(Hub.Gameplay.OnPlayerSet, player => champion = player.Node);
        Listen(Hub.Gameplay.OnPlayerAnimationSpawned, () => bar.Shown = true);
        Listen(Hub.Gameplay.OnPlayerHealthChanged, ShowLife);
    }

    protected override void AfterFrame()
    {
        if (Display.IsDrawn && champion.Exists() && Camera.Main is { } camera)
            bar.MoveTo(camera.WorldToScreen(champion.DrawnPosition + new Vector3(0, height, 0)).AsVector2());
    }

    void ShowLife(int life, int maxLife)
    {
        fill.Fill = (float)life / maxLife;
        // A share of 0.2 gives the dying colour, 0.6 the healthy one, and 0.4 an even mix.
        fill.Color = Color.Lerp(dying, healthy, Maths.InverseLerp(0.2f, 0.6f, fill.Fill));
    }
}
