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
    Action? stopListening;

    protected static int ShardsFor(bool champion) => champion ? CurrencyManager.ChampShards : CurrencyManager.EquipmentShards;

    protected static void ReportSpent(bool champion, string sink, float amount) =>
        GameAnalyticsService.Enqueue(new AnalyticEvent.CurrencySink(champion ? "ChampShard" : "ItemShard", sink, amount));

    /// <summary>A chest or a currency stack that arrives during the wait comes from something else.</summary>
    protected static ItemBase? GearOf(StItem item) => item.ClientData is { itemSlot: < ItemSlot.Currency } gear ? gear : null;

    /// <summary>Hears new rows until the page is disabled.</summary>
    protected void ListenForAnswers(Action<StItem> item, Action<StChampion> champion, Action<StMessage> message)
    {
        SpacetimeMirror.Inventory.JoinInsertListener(item);
        SpacetimeMirror.Roster.JoinInsertListener(champion);
        SpacetimeMirror.Message.JoinInsertListener(message);
        stopListening = () =>
        {
            SpacetimeMirror.Inventory?.LeaveInsertListener(item);
            SpacetimeMirror.Roster?.LeaveInsertListener(champion);
            SpacetimeMirror.Message?.LeaveInsertListener(message);
        };
    }

    protected override void WhenDisabled()
    {
        stopListening?.Invoke();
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

    /// <summary>Ends the wait and announces the shards that come back.</summary>
    protected void SettleFailure(float returned)
    {
        UIBlocker.Release();
        Sounds.Play(sfx_fail);
        Toaster.Toast($"Fuse Failed Returned: {returned:G7}").Origin(ToastOrigin.StartTopRight).Duration(3).Pop();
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
}
