using Gloamreach.Engine.UI;
using Gloamreach.Game.Run.Loot;

namespace Gloamreach.Game.Presentation.Results;

/// <summary>Begins the showing of what a run has earned.</summary>
public sealed class RewardRevealManager : Behaviour
{
    public CurrencyCounterUI currencyCounter = null!;
    public ResourcesOverView_UI resourcesOverview = null!;
    public DoubleRewardsUI doubleRewards = null!;

    public void Initialize()
    {
        (resourcesOverview.Node.Active, doubleRewards.Node.Active, currencyCounter.Node.Active) = (false, false, true);
        currencyCounter.InitializeCounter();
    }
}

/// <summary>Counts up each earned currency on a page of its own.</summary>
public sealed class CurrencyCounterUI : Behaviour
{
    const float CountDelay = 0.05f, CountSeconds = 0.5f;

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

    public void InitializeCounter()
    {
        if (pages is not null)
            return;

        resourcesOverView.SetResourceOverViewInitial();
        line.CopyInto(content);
        pages = [.. Enumerable.Range(0, CurrencyModels.Length).Where(kind => LocalRewardsBundle.AmountOf(kind) > 0)
            .Select(kind => (kind, dot.CopyInto(content)))];
        line.CopyInto(content);
        nextDotButton.Clicked += ActivateNextDot;
        ShowPage();
    }

    public void ActivateNextDot()
    {
        tapToContinue.Active = false;
        tapToContinue.Active = true;
        pages![activeDot++].Dot.ReadDot();
        ShowPage();
    }

    public void ActivateResourceOverview() => (resourcesOverView.Node.Active, Node.Active) = (true, false);

    void ShowPage()
    {
        if (activeDot == pages!.Length)
        {
            ActivateResourceOverview();
            return;
        }

        var (kind, current) = pages[activeDot];
        current.ActivateDot();
        for (var other = 0; other < CurrencyModels.Length; other++)
            CurrencyModels[other].Active = other == kind;
        amount.Color = currencyName.Color = LocalRewardsManager.GetRewardColor(kind);
        backShine?.Color = amount.Color.WithAlpha(backShine.Color.A);
        (currencyName.Text, amount.Text) = (LocalRewardsManager.GetRewardName(kind), "0");

        count?.Cancel();
        var total = LocalRewardsBundle.AmountOf(kind);
        count = Tween.Value(Node, 0f, 1f, CountSeconds, share => amount.Text = $"{Maths.FloorToInt(share * total)}")
            .After(CountDelay);
        Sounds.Play(sfx_showReward);
    }
}

/// <summary>The dot of one page: still to come, current, or read.</summary>
public sealed class ProgressDot : Behaviour
{
    const float RestingScale = 0.8f;

    public Image active = null!, inactive = null!, read = null!;
    public float duration = 0.25f;

    public void ActivateDot() => Become(active, 1);

    public void DeactivateDot() => Become(inactive, RestingScale);

    public void ReadDot() => Become(read, RestingScale);

    protected override void WhenCreated() => (active.Alpha, read.Alpha, Node.LocalScale) = (0, 0, new(RestingScale));

    void Become(Image look, float scale)
    {
        Tween.Cancel(Node);
        Tween.Scale(Node, new(scale), duration);
        foreach (var image in (Image[])[active, inactive, read])
            Tween.Value(Node, image.Alpha, image == look ? 1 : 0, duration, alpha => image.Alpha = alpha);
    }
}

/// <summary>A reward's icon in a frame.</summary>
public sealed class RewardItemIcon : Behaviour
{
    public Image itemImage = null!, frameImage = null!;

    public void SetItemSprite(Sprite? icon, Sprite? frame) => (itemImage.Sprite, frameImage.Sprite) = (icon, frame);
}
