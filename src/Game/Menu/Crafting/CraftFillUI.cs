namespace Gloamreach.Game.Menu.Crafting;

/// <summary>The ring that fills while the craft button is held. It is open at the bottom, by a tenth on either side.</summary>
public sealed class CraftFillUI : Behaviour
{
    public Image circle = null!;

    public void FillCircle(float n) => circle.Fill = 0.1f + 0.8f * Maths.Clamp01(n);

    public void ClearCircle() => circle.Fill = 0;

    protected override void WhenEnabled()
    {
        ClearCircle();
        ListenWhileEnabled(CraftingController.ChargeProgress, FillCircle);
        ListenWhileEnabled(CraftingController.OnChargeStopped, ClearCircle);
    }
}
