/*
 * Turns a pick on the level scroller into a priced request to the server. SetScrollerTolevel
 * clamps the pick into TargetL, and UpdateUpgradeWindow repaints the price, buttons and cell
 * colours from it. LevelUpButtonClick notes the raise in request, joins the champion's update
 * listener and sends the raise; UpdateLevel hears the update, celebrates and offers the next
 * level. While request is set no second raise can start, and StopWaiting clears it on success,
 * failure or destruction.
 */
using Gloamreach.Game.Menu.Items;
using Gloamreach.Game.Menu.Navigation;

namespace Gloamreach.Game.Menu.Roster;

/// <summary>Raises the selected champion to a level picked on a scroller, for rubies.</summary>
public sealed class CharacterUpgradeManager : Behaviour
{
    /// <summary>
    /// Raising from level 3 to 5 costs 200 + 250 = 450, which CostToLevelUp gets without a loop as
    /// 50 * (30 - 12) / 2.
    /// </summary>
    const int levelCost = 50;

    public Button upgradeButton = null!, levelUpButton = null!;
    public SnapScroller scroller = null!;
    public Label levelTemplate = null!, gemCost = null!, maxLevelText = null!;
    public Node levelUpPanel = null!, upgradeButtonGlow = null!, notEnoughGems = null!;
    public Node maxLevelMessage = null!, levelUpButtonContainer = null!, maxLevelVFX = null!;
    public Sparkles levelUpVFX = null!;
    public Color validUnselected, validSelected, invalidUnselected, invalidSelected, validEnabled;
    public SoundClip? sfx_levelUp, sfx_scroll;
    public RequestBlocker UIBlocker = null!;

    /// <summary>The label at index i shows level i.</summary>
    readonly List<Label> colorText = [];

    (StChampion Champion, int From, int To)? request;

    public int TargetL { get; private set; }

    static int OwnedGems => CurrencyManager.LevelGems;

    /// <summary>Each level costs fifty times its number.</summary>
    public static int CostToLevelUp(int currentLevel, int targetLevel) => targetLevel <= currentLevel
        ? 0
        : levelCost * (targetLevel * (targetLevel + 1) - currentLevel * (currentLevel + 1)) / 2;

    public void UpgradeButtonClick()
    {
        if (!SpacetimeService.IsConnected())
            return;
        // Must come first: UpdateScrollerPosition aims the scroller only while the panel is
        // active.
        levelUpPanel.Active = true;
        UpdateScrollerPosition();
    }

    /// <summary>Aims at that level, or at the nearest one that the champion can be raised to.</summary>
    public void SetScrollerTolevel(int level)
    {
        if (SelectedChampion.Find() is not { Data: { } row })
            return;

        // The first call builds a cell for each level from 0 to the maximum; later calls find the
        // list full.
        while (colorText.Count <= Bootstrapper.maxCharacterLevel)
            AddLevel(colorText.Count);
        Sounds.Play(sfx_scroll);
        // At level 7 with a cap of 10, a pick of 0 gives 8 and a pick of 15 gives 10. At the cap
        // the result is the champion's own level, which prices at 0.
        TargetL = Math.Max(row.Level, Math.Min(Math.Max(level, row.Level + 1), MirrorUtils.MaxLevelForQuality(row.Quality)));
        scroller.GoTo(TargetL);
        Hub.Menu.OnCharacterTargetLevelSet.Invoke(TargetL);
        UpdateUpgradeWindow();
    }

    public void UpdateUpgradeWindow()
    {
        if (!SpacetimeService.IsConnected() || SelectedChampion.Find() is not { Data: { } row } champion)
        {
            levelUpButton.Interactable = false;
            return;
        }

        var cap = MirrorUtils.MaxLevelForQuality(row.Quality);
        var price = CostToLevelUp(row.Level, TargetL);
        var atCap = row.Level >= cap;
        gemCost.Text = price == 0 ? "" : $"{price}";
        notEnoughGems.Active = OwnedGems < price;
        // A price of 0 means that TargetL is not above the champion's level, so there is nothing
        // to buy. During a drag TargetL still holds the last pick, which may not be what the
        // scroller shows.
        levelUpButton.Interactable = price > 0 && OwnedGems >= price && !scroller.IsDragging;
        upgradeButtonGlow.Active = !atCap && OwnedGems > CostToLevelUp(row.Level, row.Level + 1);

        maxLevelMessage.Active = maxLevelVFX.Active = atCap;
        levelUpButtonContainer.Active = !atCap;
        var tint = ItemFrameReference.GetColor(champion.Rarity).ToHex();
        maxLevelText.Text = $"Max Level reached for <color=#{tint}>{champion.Rarity}</color> champion";

        UpdateTextColors(row.Level, cap);
    }

    public void LevelUpButtonClick()
    {
        if (!SpacetimeService.IsConnected() || request is not null || SelectedChampion.Find() is not { Data: { } row } champion)
            return;
        if (TargetL <= row.Level || OwnedGems < CostToLevelUp(row.Level, TargetL))
            return;

        Log.Info($"Quality {champion.Rarity}");
        if (!MirrorUtils.CanLevelFurther(TargetL, row.Quality))
        {
            Log.Info($"Cant level further! {champion.Blueprint?.CharacterName}");
            return;
        }

        // Both levels are kept because the row and TargetL may have moved on when UpdateLevel
        // prices the raise. The listener is joined before the request is sent, so the answer
        // cannot slip past it.
        request = (champion, row.Level, TargetL);
        UIBlocker.Block(ifFailed: StopWaiting);
        champion.JoinUpdateListener(UpdateLevel);
        SpacetimeMirror.SetChampionLevel(champion.ServerId, TargetL, 0);
    }

    protected override void WhenCreated()
    {
        upgradeButton.Clicked += UpgradeButtonClick;
        levelUpButton.Clicked += LevelUpButtonClick;
        scroller.Picked += SetScrollerTolevel;
        scroller.DragStarted += UpdateUpgradeWindow;
        Listen(Hub.Menu.OnCharacterStatsChanged, _ => UpdateScrollerPosition());
    }

    protected override void WhenEnabled() => UpdateScrollerPosition();

    protected override void WhenDestroyed() => StopWaiting();

    /// <summary>Offers the next level.</summary>
    void UpdateScrollerPosition()
    {
        if (!levelUpPanel.ActiveInTree)
        {
            UpdateUpgradeWindow();
            return;
        }

        SetScrollerTolevel(0);

        // The stat panel may be about to refresh for the same reason, which wipes its preview.
        RunAfter(0, () => Hub.Menu.OnCharacterTargetLevelSet.Invoke(TargetL));
    }

    /// <summary>
    /// The level has to equal colorText.Count, or index and level drift apart. Level 0 gets a blank
    /// cell.
    /// </summary>
    void AddLevel(int level)
    {
        var cell = levelTemplate.Node.Root.Copy(scroller.Content.Node);
        cell.Get<Button>()?.Clicked += () => scroller.Pick(level);
        colorText.Add(cell.GetInChildren<Label>()!);
        colorText[level].Text = level == 0 ? " " : $"{level}";
    }

    void UpdateLevel(StChampion champion)
    {
        if (request is not var (_, from, to))
            return;

        var price = CostToLevelUp(from, to);
        StopWaiting();
        Sounds.Play(sfx_levelUp);
        levelUpVFX.Play();
        GameAnalyticsService.Enqueue(new AnalyticEvent.CharacterLeveledUp(champion.Blueprint?.CharacterName ?? "", to, price));
        GameAnalyticsService.Enqueue(new AnalyticEvent.CurrencySink("Rubies", "Level up", price));
        Hub.Menu.OnCharacterLevelUp.Invoke();
        UpdateScrollerPosition();
    }

    void StopWaiting()
    {
        // Leaves before request is cleared, since request holds the champion that was joined. With
        // no request out, only the blocker is released.
        request?.Champion.LeaveUpdateListener(UpdateLevel);
        request = null;
        UIBlocker.Release();
    }

    void UpdateTextColors(int currentLevel, int cap)
    {
        for (var level = 0; level < colorText.Count; level++)
        {
            // With 300 rubies at level 3, level 4 (200) is available and level 5 (450) is not.
            var available = level <= cap && CostToLevelUp(currentLevel, level) <= OwnedGems;
            // The first arm wins for levels already reached, even for the selected one.
            colorText[level].Color = (available, selected: level == TargetL) switch
            {
                _ when level <= currentLevel => validEnabled,
                (true, true) => validSelected,
                (true, false) => validUnselected,
                (false, true) => invalidSelected,
                (false, false) => invalidUnselected,
            };
        }
    }
}
