using Gloamreach.Game.Enemies;

namespace Gloamreach.Game.Presentation.Health;

/// <summary>The parts of the boss bar that say whose it is.</summary>
public sealed class BossHealthReferencer : Behaviour
{
    public Label nameTag = null!, titleTag = null!;
    public Image icon = null!;

    public void Name(EnemyParameters boss) =>
        (nameTag.Text, titleTag.Text, icon.Sprite) = (boss.EnemyName, boss.EnemyTitle, boss.EnemyIcon);
}
