using Gloamreach.Game.Menu.Navigation;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Menu.Crafting;

/// <summary>What crafting and fusing share: a hum while charging, and a wait for a new row or for word of a failure.</summary>
public abstract class ForgePage : Behaviour
{
    const float HumFadeSeconds = 0.3f;

    public ForgeResult result = null!;
    public CraftingFailModal failModal = null!;
    public RequestBlocker UIBlocker = null!;
    public SoundSource chargeLoop = null!;
    public SoundClip? sfx_fail;

    Routine? sfxFade;

    /// <summary>A command is out. Rows that arrive at any other time come from something else.</summary>
    protected abstract bool IsWaiting { get; }

    protected static int ShardsFor(bool champion) => champion ? CurrencyManager.ChampShards : CurrencyManager.EquipmentShards;

    protected static void ReportSpent(bool champion, string sink, float amount) =>
        GameAnalyticsService.Enqueue(new AnalyticEvent.CurrencySink(champion ? "ChampShard" : "ItemShard", sink, amount));

    protected abstract void Succeeded(IServerItem made, ItemQuality quality, int level);

    protected abstract void Failed(MessageType kind, string payload);

    protected override void WhenEnabled()
    {
        SpacetimeMirror.Inventory.JoinInsertListener(ConfirmItemListener);
        SpacetimeMirror.Roster.JoinInsertListener(ConfirmChampionListener);
        SpacetimeMirror.Message.JoinInsertListener(CraftMessageListener);
    }

    protected override void WhenDisabled()
    {
        SpacetimeMirror.Inventory?.LeaveInsertListener(ConfirmItemListener);
        SpacetimeMirror.Roster?.LeaveInsertListener(ConfirmChampionListener);
        SpacetimeMirror.Message?.LeaveInsertListener(CraftMessageListener);
        chargeLoop.Stop();
    }

    protected void StartHum()
    {
        sfxFade?.Stop();
        chargeLoop.volume = 1;
        chargeLoop.Play();
    }

    protected void FadeHum()
    {
        sfxFade?.Stop();
        if (IsRunning)
            sfxFade = StartRoutine(Fade());
    }

    /// <summary>
    /// Splits the price of a failure into what is lost, which it returns, and what comes back, which it announces.
    /// </summary>
    protected int SettleFailure(int cost, ItemQuality quality)
    {
        var returned = (int)MathF.Round(cost * MirrorUtils.Keep(quality));
        Sounds.Play(sfx_fail);
        Toaster.Toast($"Fuse Failed Returned: {returned}").Origin(ToastOrigin.StartTopRight).Duration(3).Pop();
        return cost - returned;
    }

    IEnumerator<Wait> Fade()
    {
        for (var elapsed = 0f; elapsed < HumFadeSeconds; elapsed += Clock.Delta)
        {
            chargeLoop.volume = 1 - elapsed / HumFadeSeconds;
            yield return Wait.Frame;
        }

        chargeLoop.Stop();
    }

    void ConfirmItemListener(StItem item)
    {
        if (item.ClientData is { itemSlot: < ItemSlot.Currency } gear && Answered())
            Succeeded(gear, gear.itemQuality, 1);
    }

    void ConfirmChampionListener(StChampion champion)
    {
        if (champion.ClientData is { } definition && Answered())
            Succeeded(definition, (ItemQuality)champion.Data.Quality, champion.Data.Level);
    }

    void CraftMessageListener(StMessage message)
    {
        if (message.Type is MessageType.ItemCraftResult or MessageType.ChampionCraftResult
            && message.Data.PayloadJson.Contains("fail", StringComparison.OrdinalIgnoreCase) && Answered())
            Failed(message.Type, message.Data.PayloadJson);
    }

    bool Answered()
    {
        if (IsWaiting)
            UIBlocker.Release();
        return IsWaiting;
    }
}
