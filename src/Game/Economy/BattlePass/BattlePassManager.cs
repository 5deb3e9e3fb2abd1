using System.Diagnostics.CodeAnalysis;
using Gloamreach.Game.Menu.Navigation;

namespace Gloamreach.Game.Economy.BattlePass;

/// <summary>The battle pass screen: one pass at a time, with its claims, vouchers and countdown.</summary>
public sealed class BattlePassManager : MirrorScreen
{
    const int TopTier = 4;
    const float TickSeconds = 2;

    public BattlePassController passTemplate = null!;
    public Widget bpHolder = null!, noPassNote = null!;
    public Button claimBtn = null!, leftBtn = null!, rightBtn = null!, tierUnlockBtn = null!, rankUnlockBtn = null!;
    public Label tierPointsTx = null!, unlockPointsTx = null!, tierTx = null!;
    public Label selectedPassNameTx = null!, nextTimePassUpdateTx = null!;
    public RequestBlocker UIBlocker = null!;
    public SoundClip? sfx_answered;

    BattlePassController? controller;
    ulong currentPass;

    // Whether the server has answered the request that is on its way.
    Func<bool>? answered;

    public static List<StBattlePass> OrderedPasses =>
        VellocLib.Utils.SortByStartDate(SpacetimeMirror.BattlePasses.Passes.Values.Where(pass => pass.Data.IsVisible));

    public StBattlePass? CurrentPass =>
        SpacetimeMirror.BattlePasses?.Find(currentPass) is { Data.IsVisible: true } pass ? pass : null;

    bool IsBusy => UIBlocker.Shown || controller is { IsSliding: true };

    public static string FormatRemaining(TimeSpan left) => left switch
    {
        { Ticks: < 0 } => "Expired",
        { Days: > 0 } => $"{left.Days}D {left.Hours}H",
        { Hours: > 0 } => $"{left.Hours}H {left.Minutes}M",
        _ => $"{left.Minutes}M {left.Seconds}S",
    };

    /// <summary>Finds the first day of the shown pass that can be claimed.</summary>
    public bool PassHasClaimable([NotNullWhen(true)] out StBattlePassClaim? first) =>
        (first = CurrentPass?.Claims.Where(IsClaimable).MinBy(day => day.Blueprint?.Index)) is not null;

    public void MoveLeft() => Page(+1);

    public void MoveRight() => Page(-1);

    protected override void WhenCreated()
    {
        claimBtn.Clicked += ClaimDays;
        tierUnlockBtn.Clicked += UseUnlockTierVoucher;
        rankUnlockBtn.Clicked += UseUnlockRankVoucher;
        leftBtn.Clicked += MoveLeft;
        rightBtn.Clicked += MoveRight;
        UIBlocker.Failed += () => answered = null;
    }

    protected override void WhenOpened()
    {
        Watch(SpacetimeMirror.BattlePasses);
        Watch(SpacetimeMirror.BattlePassClaims);
        Watch(SpacetimeMirror.Inventory);
        StartRoutine(CountDown());
    }

    protected override void Repaint()
    {
        if (CurrentPass is null)
            PaintBattlePass(OrderedPasses.FirstOrDefault(), side: 0);
        controller?.PopulateGrid(CurrentPass!);
        PaintOverlay(CurrentPass);
        ToggleClaim();
        TickPassEndTime();
        if (answered?.Invoke() != true)
            return;

        answered = null;
        UIBlocker.Release();
        Sounds.Play(sfx_answered);
    }

    static bool IsClaimable(StBattlePassClaim day) => day.Data?.ClaimState == (int)BattlePassSlot.BattlePassSlotState.Unlocked;

    void PaintOverlay(StBattlePass? pass)
    {
        noPassNote.Shown = pass is null;
        selectedPassNameTx.Text = pass?.Blueprint?.BattlePassName ?? "";
        tierTx.Text = pass is null ? "" : $"Tier {pass.Data.CurrentTier} of {TopTier}";
        unlockPointsTx.Text = $"{Goods.Owned(CurrencyManager.BPVOUCHER)}";
        tierPointsTx.Text = $"{Goods.Owned(CurrencyManager.BPTIER)}";
        leftBtn.Shown = rightBtn.Shown = OrderedPasses.Count > 1;
        tierUnlockBtn.Interactable = pass?.Data.CurrentTier < TopTier;
        rankUnlockBtn.Interactable = pass is not null;
    }

    void ToggleClaim() =>
        claimBtn.Shown = SpacetimeMirror.BattlePassClaims.Claims.Values.Any(day => day.Data.IsVisible && IsClaimable(day));

    void ClaimDays()
    {
        if (IsBusy || !PassHasClaimable(out var day))
            return;

        if (Goods.Owned(CurrencyManager.BPVOUCHER) == 0)
        {
            Goods.Announce("Claiming a day takes a day voucher. You get one for each day you play.");
            return;
        }

        SpacetimeMirror.ClaimDay(day.ServerId);
        Await(() => !IsClaimable(day));
    }

    void UseUnlockTierVoucher() => ChangePass(SpacetimeMirror.UpgradeTier);

    void UseUnlockRankVoucher() => ChangePass(SpacetimeMirror.UseVoucher);

    void ChangePass(Action<ulong> command)
    {
        if (IsBusy || CurrentPass is not { Data: var before } pass)
            return;

        command(pass.ServerId);
        Await(() => pass.Data != before);
    }

    void Await(Func<bool> isAnswered)
    {
        UIBlocker.Block();
        answered = isAnswered;
    }

    /// <summary>Later passes come in from the left.</summary>
    void Page(int step)
    {
        var passes = OrderedPasses;
        if (IsBusy || passes.ElementAtOrDefault(passes.IndexOf(CurrentPass!) + step) is not { } next)
            return;

        PaintBattlePass(next, side: -step);
        Repaint();
    }

    void PaintBattlePass(StBattlePass? pass, int side)
    {
        var away = new Vector3(side * bpHolder.Size.X, 0, 0);
        controller?.DestroyThisPass(-away);
        currentPass = pass?.ServerId ?? 0;
        controller = pass is null ? null : passTemplate.CopyInto(bpHolder);
        controller?.ShowThisPass(away);
    }

    IEnumerator<Wait> CountDown()
    {
        while (true)
        {
            yield return Wait.Seconds(TickSeconds);
            TickPassEndTime();
        }
    }

    void TickPassEndTime() =>
        nextTimePassUpdateTx.Text =
            FormatRemaining(DateTime.UnixEpoch.AddSeconds(CurrentPass?.Blueprint?.UnixEndDate ?? 0) - Clock.UtcNow);
}
