namespace Gloamreach.Game.Menu.Arena;

/// <summary>Shows where among its mode's arenas the selection stands: the mode's tab, a row of dots, and the arrows.</summary>
public sealed class ArenaPager : Behaviour
{
    public ArenaSelectionManager selection = null!;
    public Widget dots = null!;
    public Image dotTemplate = null!;
    public Color currentColor, openColor, lockedColor;
    public Label lockReason = null!;
    public Node endlessCaption = null!;

    protected override void WhenCreated() => selection.Shown += Repaint;

    // A change of mode that is refused opens home afresh, and the mode's tab must go back.
    protected override void WhenEnabled()
    {
        if (selection.GetCampaign(selection.GetIndex()) is { } shown)
            Repaint(shown);
    }

    void Repaint(CampaignAsset shown)
    {
        var isSurvivor = shown.GameMode == GameMode.Survivor;
        ((isSurvivor ? selection.selectSurvivor : selection.selectInfinite) as Toggle)?.SetQuietly(true);
        endlessCaption.Active = !isSurvivor;
        selection.previousArena.Interactable = shown.index > 0;
        selection.nextArena.Interactable = shown.index < selection.ArenaCount() - 1;

        lockReason.Text = CampaignUtils.GateName(shown.Address) is { } gate ? $"Conquer <b>{gate}</b> to unlock" : "Locked";

        dots.Clear();
        for (var index = 0; index < selection.ArenaCount(); index++)
        {
            var dot = dotTemplate.CopyInto(dots);
            var isOpen = CampaignUtils.IsArenaUnlocked(selection.GetCampaign(index));
            (dot.Color, dot.Scale) = index == shown.index ? (currentColor, 1.15f) : (isOpen ? openColor : lockedColor, 0.8f);
        }
    }
}
