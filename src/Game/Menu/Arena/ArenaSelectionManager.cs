/*
 * Drives the menu page on which the player picks an arena. The opening routine fills a table of
 * arenas keyed by mode and index, and sets each mode's index; until then lookups find nothing.
 * Paging and changing mode both move through that state and end in LoadParallax, which repaints
 * the page and then raises Shown for listeners such as the pager. Embarking reads the same mode
 * and index, so what is on show and what is started agree only while they change together.
 */
using Gloamreach.Game.Menu.Frame;

namespace Gloamreach.Game.Menu.Arena;

/// <summary>Pages through the arenas of a mode, shows each with its lock, and remembers the choice.</summary>
public sealed partial class ArenaSelectionManager : Behaviour
{
    public Label arenaName = null!, chapterNumber = null!;
    public Node Canvas3D = null!, lockObject = null!;
    public Button embarkButton = null!, previousArena = null!, nextArena = null!, homeButton = null!;
    public Button selectInfinite = null!, selectSurvivor = null!;
    public Button? viewCleanup;

    /// <summary>Lies under the embark button, and is hidden with it shown so that nothing reads the two at once.</summary>
    public LoadingFader fader = null!;

    /// <summary>For a menu that asks for the mode on a page of its own.</summary>
    public Node? ModePanels, ModeSelections, NavBar;

    public SoundClip? sfx_locked;

    /// <summary>An arena is now on show.</summary>
    public Action<CampaignAsset>? Shown;

    /// <summary>
    /// One place for each mode, so paging in Survivor leaves the Infinite place alone. A mode
    /// without a key here would make GetIndex throw.
    /// </summary>
    readonly Dictionary<GameMode, int> indices = new() { [GameMode.Survivor] = 0, [GameMode.Infinite] = 0 };
    Dictionary<(GameMode Mode, int Index), CampaignAsset> campaigns = [];
    Node? parallaxObject, infChampPanel;

    public GameMode currentTargetMode { get; private set; } = GameMode.Survivor;

    /// <summary>
    /// Browse takes this as its upper bound, which relies on a mode's indices running from 0
    /// without gaps.
    /// </summary>
    public int ArenaCount() => campaigns.Keys.Count(key => key.Mode == currentTargetMode);

    public CampaignAsset? GetCampaign(int index) => campaigns.GetValueOrDefault((currentTargetMode, index));

    public int GetIndex() => indices[currentTargetMode];

    /// <summary>Returns the index from before the change.</summary>
    public int IncrementIndex() => indices[currentTargetMode]++;

    /// <inheritdoc cref="IncrementIndex"/>
    public int DecrementIndex() => indices[currentTargetMode]--;

    public void UpdateCurrentSelected(int index) => Bootstrapper.SetNewArenaIndex(currentTargetMode, index);

    public void NextArena() => Browse(GetIndex() + 1);

    public void PreviousArena() => Browse(GetIndex() - 1);

    public void ButtonSetGameModeSurvivor() => SetMode(GameMode.Survivor);

    public void ButtonSetGameModeInfinite() => SetMode(GameMode.Infinite);

    public void InitializeParallax(CampaignAsset asset) => LoadParallax(asset);

    public void LoadParallax(CampaignAsset asset)
    {
        SetLockStatus(asset);
        arenaName.Text = asset.CampaignName.Trim();
        Log.Info($"Game Asset: {asset.AssetName}");
        var isChapter = asset.GameMode == GameMode.Survivor;
        chapterNumber.Text = isChapter ? RomanNumeralConverter.Chapter(asset.index) : "";

        Replace(ref parallaxObject, asset.parallaxTemplate);
        if (!isChapter)
            Replace(ref infChampPanel, SelectedChampion.Find()?.ClientData?.infiniteUIAppearance);
        // Raised last, so that listeners find the lock, texts and scenery already changed.
        Shown?.Invoke(asset);
    }

    public void SetLockStatus(CampaignAsset? asset)
    {
        // Before the mirror is ready the lock stays as it was; Open waits for the same condition
        // before it first shows an arena.
        if (!SpacetimeMirror.Initialized())
            return;
        var unlocked = CampaignUtils.IsArenaUnlocked(asset);
        embarkButton.Interactable = embarkButton.Shown = unlocked;
        lockObject.Active = !unlocked;
        // Tests the whole tree, so a lock set under a hidden parent makes no sound.
        if (lockObject.ActiveInTree)
            Sounds.Play(sfx_locked);
    }

    public void PanelCleanUp()
    {
        // A null ModePanels skips the whole assignment, Canvas3D included.
        ModePanels?.Active = Canvas3D.Active = true;
        ModeSelections?.Active = false;
        NavBar?.Active = false;
    }

    protected override void WhenCreated()
    {
        SceneAssetScope.OnSceneMade();
        previousArena.Clicked += PreviousArena;
        nextArena.Clicked += NextArena;
        embarkButton.Clicked += EmbarkPlayGame;
        selectInfinite.Clicked += ButtonSetGameModeInfinite;
        selectSurvivor.Clicked += ButtonSetGameModeSurvivor;
        Listen(TryStartGame, EmbarkPlayGameDebug);
        // The field is static and outlives the scene, so an earlier visit's choice is dropped
        // here.
        _selectedCampaign = null;
    }

    protected override void WhenStarted() => StartRoutine(Open());

    protected override void WhenDestroyed() => SceneAssetScope.OnSceneDestroyedAsync().Forget();

    IEnumerator<Wait> Open()
    {
        var arenas = CampaignUtils.AllArenasAsync();
        yield return Wait.For(arenas);
        // ToDictionary throws if two arenas share a mode and index.
        campaigns = arenas.Result.Where(arena => !arena.isTest).ToDictionary(arena => (arena.GameMode, arena.index));
        yield return Wait.Until(SpacetimeMirror.Initialized);

        // An arena that has just been unlocked is shown once, without becoming the remembered one.
        CampaignUtils.CheckAndFireNewArenaEvents();
        // A negative pending index means no new arena: with 2 pending and 0 remembered the page
        // opens on 2, with -1 pending on 0.
        foreach (var mode in (GameMode[])[GameMode.Survivor, GameMode.Infinite])
            indices[mode] = CampaignUtils.ConsumePendingNewArena(mode) is >= 0 and var fresh
                ? fresh
                : Bootstrapper.GetCurrentArenaIndex(mode);

        if (GetCampaign(GetIndex()) is { } campaign)
            LoadParallax(campaign);
        else
            Log.Error($"[ArenaSelectionManager] No campaign found for index {GetIndex()} in mode {currentTargetMode}.");
    }

    void Browse(int index)
    {
        // Going home does not end the call: the page still turns and is remembered, whereas
        // SetMode stops when offline.
        if (!SpacetimeService.IsConnected())
            GoHome();
        // With three arenas, -1 and 3 are refused; before the table is filled the count is 0, so
        // every index is.
        if (index < 0 || index >= ArenaCount())
            return;

        indices[currentTargetMode] = index;
        UpdateCurrentSelected(index);
        if (GetCampaign(index) is { } campaign)
            LoadParallax(campaign);
    }

    void SetMode(GameMode mode)
    {
        if (!SpacetimeService.IsConnected())
        {
            homeButton.Click();
            return;
        }

        // Without an arena at that mode's index the old mode stays, yet the panels below still
        // open.
        if (campaigns.TryGetValue((mode, indices[mode]), out var campaign))
        {
            // The mode must change before the repaint, since Shown's listeners count arenas by it.
            Bootstrapper.SetGameMode(currentTargetMode = mode);
            LoadParallax(campaign);
        }

        PanelCleanUp();
    }

    void GoHome()
    {
        viewCleanup?.Click();
        homeButton.Click();
    }

    /// <summary>
    /// Taken by reference so that the caller's field follows the new copy; a null template leaves
    /// it null, with the old node gone.
    /// </summary>
    void Replace(ref Node? shown, Node? template)
    {
        shown?.Destroy();
        shown = template?.Copy(Canvas3D);
    }
}
