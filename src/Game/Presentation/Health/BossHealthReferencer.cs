namespace Gloamreach.Game.Presentation.Health;

/// <summary>The parts of the boss bar: whose it is, and its two fills.</summary>
public sealed class BossHealthReferencer : Behaviour
{
    public Label nameTag = null!, titleTag = null!;
    public Image icon = null!, redBar = null!, yellowBar = null!;

    public Label NameText => nameTag;

    public Label TitleText => titleTag;

    public Image Icon => icon;

    public Image RedBar => redBar;

    public Image YellowBar => yellowBar;
}
