namespace Gloamreach.Game.Run.Wildcards;

/// <summary>The offer screen. It pauses the run, deals the cards, and closes when the chosen one has flown off.</summary>
public sealed class Wildcard3DController : Behaviour
{
    const float DealInterval = 0.5f;

    /// <summary>Raised by the last frame of the chosen card's flight.</summary>
    public static Signal CloseMe = new();

    public Wildcard3d[] cards = [];
    public Animator blurPanel = null!, levelUpPanel = null!;
    public Sparkles levelUpFlash = null!;
    public Node dissolveTrail = null!;
    public Button rerollButton = null!;
    public SoundClip? sfx_lvlUp;

    bool adShown, firstTimeLevelUp = true;
    Routine? dealing;

    /// <summary>Every card picked on this screen, in the order of the picks.</summary>
    public List<WildCardData> currentDeck { get; } = [];

    /// <summary>The cards on show.</summary>
    public IReadOnlyList<WildCardData> cardPicks { get; private set; } = [];

    /// <summary>Whether the screen is open and waiting for a pick.</summary>
    public bool IsChoosing { get; private set; }

    public void SetCardData(List<WildCardData> cardList, Dictionary<int, WildCardData> currentDeck)
    {
        if (cards.Length == 0 || cardList.Count == 0)
        {
            Log.Info(cards.Length == 0 ? "Set 3D wildcards in inspector!" : "No cards from which to pick!");
            return;
        }

        (cardPicks, IsChoosing) = (cardList, true);
        Node.Active = true;
        dissolveTrail.Active = false;
        RerollButtonDetermineStatus();
        UpdateWildcards(currentDeck);

        dealing?.Stop();
        dealing = StartRoutine(Deal());
        Hub.Gameplay.OnPlayerInvulnerable.Invoke(true);
        Hub.Gameplay.OnGamePaused.Invoke(true);
        if (!firstTimeLevelUp)
            Sounds.Play(sfx_lvlUp);
        firstTimeLevelUp = false;
    }

    /// <summary>Shows the button while this opening's one reroll can be had, and says whether it can.</summary>
    public bool RerollButtonDetermineStatus() =>
        rerollButton.Shown = !adShown && GoogleAdMobManager.Instance is { } ads && ads.AdCanBeShown(ads.RerollId);

    public void ShowUnitAd()
    {
        if (!RerollButtonDetermineStatus())
            return;

        adShown = true;
        rerollButton.Shown = false;
        GoogleAdMobManager.Instance!.ShowRewardedAd(GoogleAdMobManager.Instance.RerollId);
    }

    protected override void WhenCreated()
    {
        rerollButton.Clicked += ShowUnitAd;
        Listen(CloseMe, CloseOverlay);
        Listen(Hub.Gameplay.OnWildcardSelected, SelectionVisuals);
    }

    // Not at creation: the parts beneath it must first be created too, to hear of the picks.
    protected override void WhenEnabled() => Node.Active = IsChoosing;

    IEnumerator<Wait> Deal()
    {
        foreach (var card in cards)
        {
            card.FlyCard();
            yield return Wait.Seconds(DealInterval);
        }
    }

    void SelectionVisuals(WildCardData card)
    {
        IsChoosing = false;
        currentDeck.Add(card);
        dealing?.Stop();
        blurPanel.SetTrigger("Clear");
        levelUpPanel.SetTrigger("Clear");
        levelUpFlash.Stop();
        dissolveTrail.Active = true;
        rerollButton.Shown = false;
    }

    void CloseOverlay()
    {
        adShown = false;
        Node.Active = false;
        Hub.Gameplay.OnPlayerInvulnerable.Invoke(false);
        Hub.Gameplay.OnLevelUpUIClosed.Invoke();
    }

    /// <summary>An offer of fewer cards than slots repeats its last.</summary>
    void UpdateWildcards(IReadOnlyDictionary<int, WildCardData> currentDeck)
    {
        for (var slot = 0; slot < cards.Length; slot++)
        {
            var card = cardPicks[Math.Min(slot, cardPicks.Count - 1)];
            var level = currentDeck.TryGetValue(card.Address, out var held) ? held.currentLevel + 1 : 1;
            cards[slot].SetupWildcard(card, slot, level);
        }
    }
}
