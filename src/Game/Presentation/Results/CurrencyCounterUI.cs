/*
 * Walks the player through the run's earnings, one page to a currency, and ends at the resource
 * overview. InitializeCounter builds a dot for each kind with a positive amount, and ShowPage
 * lights the dot at activeDot and starts its count. The button marks that dot read and moves on.
 * InitializeCounter has to come first, since the other steps rely on the pages it builds.
 */
using Gloamreach.Game.Run.Loot;

namespace Gloamreach.Game.Presentation.Results;

/// <summary>Counts up each earned currency on a page of its own.</summary>
public sealed class CurrencyCounterUI : Behaviour
{
    const float CountDelay = 0.05f, CountSeconds = 0.5f;
    const int UnknownAmount = 999;

    public Widget line = null!, content = null!;
    public ProgressDot dot = null!;

    /// <summary>By reward kind.</summary>
    public Node[] CurrencyModels = [];

    public Node tapToContinue = null!;
    public Label amount = null!, currencyName = null!;
    public Image? backShine;
    public Button nextDotButton = null!;
    public ResourcesOverView_UI resourcesOverView = null!;
    public SoundClip? sfx_showReward;

    (int Kind, ProgressDot Dot)[]? pages;
    int activeDot;
    Tween? count;

    /// <summary>
    /// A kind that RewardType does not define yields 999, which is above zero and so earns a page
    /// if CurrencyModels reaches that far.
    /// </summary>
    public static int GetAmountFromCurrency(int kind) =>
        Enum.IsDefined((RewardType)kind) ? LocalRewardsBundle.AmountOf(kind) : UnknownAmount;

    public void InitializeCounter()
    {
        // A second call would add more dots and hook the button twice, so that one tap skipped a
        // page.
        if (pages is not null)
            return;

        resourcesOverView.SetResourceOverViewInitial(LocalRewardsManager.CurrentRewards);
        line.CopyInto(content);
        pages = [.. Enumerable.Range(0, CurrencyModels.Length).Where(kind => GetAmountFromCurrency(kind) > 0)
            .Select(kind => (kind, dot.CopyInto(content)))];
        line.CopyInto(content);
        nextDotButton.Clicked += ActivateNextDot;
        ShowPage();
    }

    public void ActivateNextDot()
    {
        // Switching the node off and on makes it start afresh for the new page.
        tapToContinue.Active = false;
        tapToContinue.Active = true;
        pages![activeDot++].Dot.ReadDot();
        ShowPage();
    }

    public void ActivateResourceOverview() => (resourcesOverView.Node.Active, Node.Active) = (true, false);

    public void ChangeCurrencyModel(int kind)
    {
        for (var other = 0; other < CurrencyModels.Length; other++)
            CurrencyModels[other].Active = other == kind;
        amount.Color = currencyName.Color = LocalRewardsManager.GetRewardColor(kind);
        backShine?.Color = amount.Color.WithAlpha(backShine.Color.A);
        (currencyName.Text, amount.Text) = (LocalRewardsManager.GetRewardName(kind), "0");

        // After a quick tap the previous page's count would still be writing to the same label.
        count?.Cancel();
        var total = GetAmountFromCurrency(kind);
        // The share is rounded down, so a total of 7 reads 3 halfway and reaches 7 only at the
        // end.
        count = Tween.Value(Node, 0f, 1f, CountSeconds, share => amount.Text = $"{Maths.FloorToInt(share * total)}")
            .After(CountDelay);
        Sounds.Play(sfx_showReward);
    }

    void ShowPage()
    {
        // This also covers a run that earned nothing: with no pages, the overview opens at once.
        if (activeDot == pages!.Length)
        {
            ActivateResourceOverview();
            return;
        }

        pages[activeDot].Dot.ActivateDot();
        ChangeCurrencyModel(pages[activeDot].Kind);
    }
}
