namespace Gloamreach.Game.Menu.Arena;

/// <summary>Shows where among its mode's arenas the selection stands: the mode's tab, and the arrows.</summary>
public sealed class ArenaPager : Behaviour
{
    public ArenaSelectionManager selection = null!;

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
        selection.previousArena.Interactable = shown.index > 0;
        selection.nextArena.Interactable = shown.index < selection.ArenaCount() - 1;
    }
}
