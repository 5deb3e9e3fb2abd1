namespace Gloamreach.Game.Menu.Crafting;

// What the server makes of a fusion: a new row, or word of a failure.
public sealed partial class FuseController
{
    public void ConfirmItemHandler(StItem item)
    {
        if (GearOf(item) is { } gear)
            Complete(gear, gear.itemQuality, level: 1);
    }

    public void ConfirmChampionHandler(StChampion champion)
    {
        if (champion.ClientData is { } definition)
            Complete(definition, champion.Rarity, champion.Data.Level);
    }

    public void CraftMessageListener(StMessage message)
    {
        if (State != FuseStates.Sent || !IsFailure(message))
            return;

        OnCraftFailed.Invoke(message.Data.PayloadJson);
        ChangeState(FuseStates.Full);
        var loss = SettleFailure(MirrorUtils.Cost(PrimaryQuality), PrimaryQuality);
        failModal.SetFuseFailMessage((int)message.Type, loss);
        GameAnalyticsService.Enqueue(new AnalyticEvent.FusionAttempt(PrimaryQuality.ToString(), false));
        ReportSpent(!PrimaryIsItem, "Fuse", loss);
    }

    public void PaintResults(IServerItem item, int quality, int level) =>
        result.Show(item, (ItemQuality)quality, level, withRune: false, CloseResults);

    public void CloseResults() => result.Close();

    void Complete(IServerItem made, ItemQuality quality, int level)
    {
        if (State != FuseStates.Sent)
            return;

        UIBlocker.Release();
        GameAnalyticsService.Enqueue(
            new AnalyticEvent.GearUpgraded(made.ItemID(), (int)made.Quality(), MirrorUtils.Cost(quality)));
        GameAnalyticsService.Enqueue(new AnalyticEvent.FusionAttempt(made.Quality().ToString(), true));
        ReportSpent(!PrimaryIsItem, "Fuse", MirrorUtils.Cost(PrimaryQuality));
        OnCraftSucceded.Invoke(made, (int)quality, level);
        ChangeState(FuseStates.Completed);
        ClearData();
    }
}
