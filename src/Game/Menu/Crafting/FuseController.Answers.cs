/*
 * Ends the wait that a fusion request begins. A new row goes to Complete, which announces the
 * result and empties the slots, while a failure message puts the page back to Full with its
 * entries in place. Both act in the Sent state alone, so rows and messages from elsewhere pass by.
 */
using SpacetimeDB.Types;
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
        if (State != FuseStates.Sent || message.Type is not (MessageType.ItemCraftResult or MessageType.ChampionCraftResult))
            return;

        var cost = MirrorUtils.Cost(PrimaryQuality);
        // A message that reports no failure just books the cost; State stays Sent, and the new row
        // is what completes the fusion.
        if (!message.Data.PayloadJson.ToLowerInvariant().Contains("failed"))
        {
            ReportSpent(!PrimaryIsItem, "Fuse", cost);
            return;
        }

        OnCraftFailed.Invoke(message.Data.PayloadJson);
        var kept = MirrorUtils.Keep(PrimaryQuality) * cost;
        // If the cost were 10 and the share kept 0.25, 2.5 would come back and the loss would show
        // as 7.
        var loss = (int)MathF.Floor(cost - kept);
        failModal.SetFuseFailMessage((int)message.Type, loss);
        ChangeState(FuseStates.Full);
        SettleFailure(kept);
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
        OnCraftSucceded.Invoke(made, (int)quality, level);
        ChangeState(FuseStates.Completed);
        // Comes last because it moves on to Gathering at once, and listeners are to see Completed
        // first.
        ClearData();
    }
}
