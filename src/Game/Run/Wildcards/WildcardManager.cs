/*
 * Runs the cycle of card offers: draw a set from the pool, show it through the controller, then
 * bring the interface and the game back. Offers start from the end of the camera intro, from
 * level-ups on the hub and from a rewarded reroll. A pick comes back through
 * OnSelectedLevelUpCard, which updates the pool and starts ReenableInterface, and that routine
 * lifts the pause at its end. SetupDeck must run before a pick or a reroll; the intro offer waits
 * for it.
 */
using Gloamreach.Game.Presentation.Cameras;

namespace Gloamreach.Game.Run.Wildcards;

/// <summary>Makes an offer at the run's start and at each level, and lets the run go on once a card is taken.</summary>
public sealed class WildcardManager : Behaviour
{
    const float ResumeDelay = 1;

    /// <summary>The heads-up display, which fades out behind an offer.</summary>
    public Widget? InterfaceHolder;

    public List<CardSetAsset> CardSets = [];
    public WildcardDeckAsset? extraDeck;

    Wildcard3DController controler3D = null!;
    Routine? interfaceFader;
    bool isBonusState, isFirstCard = true, introAwarded;
    int playerLevel, lastPlayerLevel;

    /// <summary>Null until the decks are set up.</summary>
    public WildcardPool? Pool { get; private set; }

    public void SetupDeck(WildcardDeckAsset ability, WildcardDeckAsset utility, WildcardDeckAsset wild)
    {
        Pool = new WildcardPool([ability, utility, wild], extraDeck);
        // The offer screen deactivates its own node while no choice is open, so the search must
        // include inactive nodes.
        controler3D = Scenes.Find<Wildcard3DController>(includeInactive: true)!;
    }

    /// <summary>
    /// Gives an empty list, not null, before the decks are set up or when no card is left.
    /// </summary>
    public List<WildCardData> GetRandomSet(bool isBonus) => Pool?.Draw(isBonus) ?? [];

    public void RequestNewWildCard(int level, bool isBonusCard)
    {
        // Kept so that a reroll draws by the same rule as the offer it replaces.
        isBonusState = isBonusCard;
        if (Offer())
        {
            Fade(HideInterface());
            return;
        }

        // With nothing to offer, the run goes on as though a card had been taken.
        Hub.Gameplay.OnLevelUpUIClosed.Invoke();
        // This request has hidden nothing, so later levels need no fade. The first does, because
        // ReenableInterface also raises OnPlayerAnimationSpawned.
        if (isFirstCard)
            Fade(ReenableInterface());
    }

    public void RerollWildcards()
    {
        // A reward that arrives after the pick finds IsChoosing false and opens nothing.
        if (controler3D.IsChoosing && Offer())
            GameAnalyticsService.Enqueue(new AnalyticEvent.CardRerollUsed(true));
    }

    /// <summary>
    /// No run asks for this: the one set's shockwave purges enemies without experience or pay, which would punish the player.
    /// </summary>
    public void CheckForActiveCardSets()
    {
        for (var index = 0; index < CardSets.Count; index++)
        {
            if (Pool?.LevelOf(CardSets[index]) is { } level)
                Hub.Gameplay.OnCardSetActivated.Invoke(index, level);
        }
    }

    protected override void WhenCreated()
    {
        var hub = Hub.Gameplay;
        Listen(hub.OnUIPlayerLevelUp, RequestNewWildCard);
        Listen(hub.OnUIPlayerLevelUp, OnPlayerLevel);
        Listen(hub.OnWildcardSelected, OnSelectedLevelUpCard);
        Listen(CameraController.onIntroFinished, AwardIntro);
    }

    protected override void WhenStarted() =>
        GoogleAdMobManager.Instance?.RegisterReward(GoogleAdMobManager.Instance.RerollId, RerollWildcards, errorCallback: null);

    bool Offer()
    {
        var set = GetRandomSet(isBonusState);
        if (set.Count > 0)
            controler3D.SetCardData(set, Pool!.Selections);
        return set.Count > 0;
    }

    void AwardIntro()
    {
        // The intro signal may come more than once, but only the first gives an offer.
        if (!introAwarded)
            StartRoutine(OfferOnceReady());
        introAwarded = true;
    }

    IEnumerator<Wait> OfferOnceReady()
    {
        yield return Wait.Until(() => Pool is not null);
        RequestNewWildCard(0, isBonusCard: true);
    }

    void OnPlayerLevel(int level, bool isBonus) => playerLevel = level;

    void OnSelectedLevelUpCard(WildCardData card)
    {
        Fade(ReenableInterface());
        Pool!.UpdateCurrentDeckList(card);
        GameAnalyticsService.Enqueue(new AnalyticEvent.CardSelected(card.Name, card.GroupId.ToString()));
        // Reports a level once. The intro pick leaves both numbers at 0 and sends nothing; the
        // first pick at level 2 sends it, and another at level 2 does not.
        if (playerLevel != lastPlayerLevel)
            GameAnalyticsService.Enqueue(new AnalyticEvent.LevelUpInRun(playerLevel, $"{card.Name} - {card.GroupId}"));
        lastPlayerLevel = playerLevel;
    }

    /// <summary>
    /// Stopping the running fade also cancels its ending, so an offer made during ReenableInterface
    /// is not unpaused by the older routine. Input stays off until a ReenableInterface runs to its
    /// end.
    /// </summary>
    void Fade(IEnumerator<Wait> fade)
    {
        interfaceFader?.Stop();
        InterfaceHolder?.BlocksInput = false;
        interfaceFader = StartRoutine(fade);
    }

    IEnumerator<Wait> HideInterface()
    {
        // Without an InterfaceHolder the comparison with null is false and the loop ends at once.
        while (InterfaceHolder?.Alpha > 0)
        {
            InterfaceHolder.Alpha = MathF.Max(0, InterfaceHolder.Alpha - Clock.Delta);
            yield return Wait.Frame;
        }
    }

    IEnumerator<Wait> ReenableInterface()
    {
        InterfaceHolder?.Alpha = 0;
        yield return Wait.Seconds(ResumeDelay);
        for (var alpha = 0f; alpha < 1; alpha += Clock.Delta)
        {
            InterfaceHolder?.Alpha = alpha;
            yield return Wait.Frame;
        }

        // The loop rarely lands on 1: steps of 0.3 leave the alpha at 0.9, so the end value is set
        // here.
        InterfaceHolder?.Alpha = 1;
        InterfaceHolder?.BlocksInput = true;
        Hub.Gameplay.OnGamePaused.Invoke(false);
        // The flag falls only after a completed fade, so a first fade that was cut short leaves
        // the signal to the next one.
        if (isFirstCard)
            Hub.Gameplay.OnPlayerAnimationSpawned.Invoke();
        isFirstCard = false;
    }
}
