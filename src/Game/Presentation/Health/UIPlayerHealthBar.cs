namespace Gloamreach.Game.Presentation.Health;

/// <summary>
/// The champion's life as a bar that grows with its maximum: two caps, and a middle that stretches between them.
/// </summary>
public sealed class UIPlayerHealthBar : Behaviour
{
    public Image leftRed = null!, rightRed = null!;
    public Widget midRect = null!, frameRect = null!;
    public Label healthText = null!;

    /// <summary>The life that each cap stands for.</summary>
    public float lifePer64Pixels = 5;

    public void SetupLifeBar(int life)
    {
        leftRed.Fill = rightRed.Fill = 1;
        midRect.Width = frameRect.Width = MiddleWidth(life);
    }

    public void UpdateLifeBar(int life, int maxLife)
    {
        life = Math.Max(life, 0);
        (frameRect.Width, midRect.Width) = (MiddleWidth(maxLife), MiddleWidth(life));
        leftRed.Fill = Maths.Clamp01(life / lifePer64Pixels);
        rightRed.Fill = Maths.Clamp01(life / lifePer64Pixels - 1);
        healthText.ShowShare(life, maxLife);
    }

    protected override void WhenCreated()
    {
        SetupLifeBar(100);
        Listen(Hub.Gameplay.OnPlayerHealthChanged, UpdateLifeBar);
    }

    float MiddleWidth(int life) => 64 / lifePer64Pixels * MathF.Max(life / lifePer64Pixels - 2, 0);
}
