/*
 * Shows what the run earned in each currency, then plays the doubling on the same rows. The
 * continue button has two meanings in turn: the first press opens the doubling offer, and once
 * DoubleUpRewards has run, a press leads to the summary. SetResourceOverViewInitial has to come
 * first, since both fills read the amounts it stores.
 */
using Gloamreach.Game.Run.Loot;

namespace Gloamreach.Game.Presentation.Results;

/// <summary>The run's four currencies side by side, before and after their doubling.</summary>
public sealed class ResourcesOverView_UI : Behaviour
{
    public Button continueButton = null!;
    public DoubleRewardsUI doubleRewards = null!;
    public SummaryScreen summaryScreen = null!;

    /// <summary>By reward kind.</summary>
    public List<RewardsElement> elements = [];

    /// <summary>
    /// Indexed by reward kind, in step with the elements and with GetRewardName, so the order in
    /// which the bundle is unpacked matters.
    /// </summary>
    int[] amounts = [];

    public void SetResourceOverViewInitial(LocalRewardsBundle bundle)
    {
        amounts = [bundle.levelGems, bundle.heroShards, bundle.equipmentShards, bundle.talentPoints];
        Fill(doubled: false);
    }

    /// <summary>
    /// Clearing the handlers leaves the button dead until DoubleUpRewards gives it its next one.
    /// </summary>
    public void ShowDoubleUpModal() => (continueButton.Clicked, doubleRewards.Node.Active) = (null, true);

    public void DoubleUpRewards()
    {
        Fill(doubled: true);
        continueButton.Clicked += ProceedToSummary;
    }

    public void ProceedToSummary() => (Node.Active, summaryScreen.Node.Active) = (false, true);

    protected override void WhenStarted() => continueButton.Clicked += ShowDoubleUpModal;

    void Fill(bool doubled)
    {
        for (var kind = 0; kind < elements.Count; kind++)
            elements[kind].SetElement(LocalRewardsManager.GetRewardName(kind), amounts[kind], doubled ? amounts[kind] : 0);
    }
}

/// <summary>One currency of the overview.</summary>
public sealed class RewardsElement : Behaviour
{
    const float CountSeconds = 0.5f;

    public Label title = null!, amount = null!, doubleAmount = null!;

    int initialAmount;

    public void SetElement(string title, int amount, int @double)
    {
        // A currency of which nothing was earned has its whole row hidden.
        Node.Active = amount != 0;
        if (amount == 0)
            return;

        (this.title.Text, this.amount.Text, doubleAmount.Text, initialAmount) = (title, $"{amount}", "", amount);
        // With 40 earned, "+40" counts up from 1.5 to 2 seconds, and then AddUp takes the main
        // number from 40 to 80.
        if (@double >= 1)
            new TextMeshCounter(doubleAmount, 0, amount, CountSeconds).WithDelay(1.5f).WithPrefix("+").OnComplete(AddUp)
                .StartCounter();
    }

    public void AddUp()
    {
        Node.Get<Animator>()?.SetTrigger("DoubleUp");
        new TextMeshCounter(amount, initialAmount, 2 * initialAmount, CountSeconds).WithDelay(0.4f).StartCounter();
    }
}
