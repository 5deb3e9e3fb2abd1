/*
 * Holds the decks, the owned card addresses and the filter settings, and announces deck and filter
 * changes through static signals. SetUp waits for the mirror, then gathers default and owned cards
 * and inserts the two presets. SetEditingDeck opens a deck and notes its card addresses as a
 * baseline; edits act directly on that deck, and comparing it with the baseline shows whether
 * anything is unsaved. SaveDeck moves the baseline forward, while ForceCloseDeck restores the
 * cards from it.
 */
namespace Gloamreach.Game.Menu.Decks;

/// <summary>
/// Modifier selects the cards whose group is Champion. All has no case in PassesFilter and falls to
/// its default, which also lets Bonus cards through, though no deck accepts them.
/// </summary>
public enum CardFilter { All, Utility, Modifier, Ability }

/// <summary>
/// The decks of the deck builder and the one being edited. They live in memory only, and runs do not read them.
/// </summary>
public sealed class DeckManager
{
    /// <summary>Owned cards are inventory items in the slot after the last real one.</summary>
    const ItemSlot CardSlot = ItemSlot.Count;

    public static Signal OnDeckListChanged = new(), OnEditingDeckUpdated = new();
    public static Signal<CardFilter> OnFilterChanged = new();

    /// <summary>Carries the action that discards the changes.</summary>
    public static Signal<Action> OnUnsavedChangesPrompt = new();

    readonly List<DeckData> _userDecks = [];
    List<CardAsset> _defaultCards = [];
    List<int> _onlineOwnedCards = [], _editingDeckInitialCardIds = [];

    public IReadOnlyList<DeckData> UserDecks => _userDecks;
    public IReadOnlyList<int> OnlineOwnedCards => _onlineOwnedCards;
    public DeckData? CurrentEditingDeck { get; private set; }
    public CardFilter CurrentFilter { get; private set; }
    public bool IsExcludedUnowned { get; private set; }

    /// <summary>
    /// Order counts: removing the first of cards 1, 2, 3 and adding it again gives 2, 3, 1, which
    /// is dirty although the set is the same.
    /// </summary>
    public bool IsCurrentDeckDirty =>
        CurrentEditingDeck is { } deck && !deck.AssignedCardIds.SequenceEqual(_editingDeckInitialCardIds);

    public static bool MatchesDeckType(CardAsset card, DeckType deckType) => true;

    public void Init(Behaviour host) => host.StartRoutine(SetUp());

    public void EnsureDefaultDecks()
    {
        DefaultMeleeBuild();
        DefaultRangedBuild();
    }

    public void DefaultMeleeBuild() => EnsurePreset(DeckType.Melee, "Melee Preset");

    public void DefaultRangedBuild() => EnsurePreset(DeckType.Ranged, "Ranged Preset");

    /// <summary>Adds a deck of the player's own that starts with the cards of another.</summary>
    public DeckData CopyDeck(DeckData source)
    {
        // Max throws on an empty list, so at least one deck must exist. If the highest id is 1, a
        // copy of a melee deck gets id 2 and the name Melee Deck 1.
        var id = _userDecks.Max(deck => deck.DeckID) + 1;
        var name = $"{source.DeckType} Deck {id - 1}";
        _userDecks.Add(
            new DeckData().Init(id, name, source.DeckType, source.AllAssignedCards, isPreset: false, isEquipped: false));
        OnDeckListChanged.Invoke();
        return _userDecks[^1];
    }

    public void DeleteDeck(DeckData deck)
    {
        if (deck.IsPreset || !_userDecks.Remove(deck))
            return;
        if (deck == CurrentEditingDeck)
            ForceCloseDeck();
        OnDeckListChanged.Invoke();
    }

    public void SetDeckEquipped(DeckData deck, bool equip)
    {
        if (equip && !deck.IsComplete)
        {
            Log.Warning($"[DecksManager] Cannot equip incomplete deck '{deck.DeckName}'.");
            return;
        }

        // When unequipping, the filter lets nothing through, so rivals keep their state; when
        // equipping, every deck of the type is cleared first, this one included, and then it alone
        // is set.
        foreach (var rival in _userDecks.Where(other => equip && other.DeckType == deck.DeckType))
            rival.SetEquipped(false);
        deck.SetEquipped(equip);
        OnDeckListChanged.Invoke();
    }

    public void SetOnlineOwnedCards() => _onlineOwnedCards =
        [.. SpacetimeMirror.Inventory.All().Where(item => item.Blueprint?.ItemSlot == CardSlot)
            .Select(item => item.Data.Address)];

    public void RefreshOnlineOwnedCards() => SetOnlineOwnedCards();

    public bool IsCardOwned(CardAsset? card) => card is not null && (card.IsDefault || _onlineOwnedCards.Contains(card.Address));

    /// <summary>
    /// The argument is evaluated first, so listeners already see the new CurrentFilter.
    /// </summary>
    public void SetFilter(CardFilter filter) => OnFilterChanged.Invoke(CurrentFilter = filter);

    /// <summary>
    /// Raises no signal; the caller repaints.
    /// </summary>
    public void ExcludeToggle() => IsExcludedUnowned = !IsExcludedUnowned;

    /// <summary>Owned cards first, and among those the ones whose group still has room.</summary>
    public List<CardAsset> GetFilteredCollection(IEnumerable<CardAsset>? full, bool includeUnowned)
    {
        if (full is null || CurrentEditingDeck is not { } deck)
            return [];

        return full
            .Where(card => MatchesDeckType(card, deck.DeckType) && (includeUnowned || IsCardOwned(card)) && PassesFilter(card))
            .OrderByDescending(IsCardOwned)
            .ThenBy(card => deck.GetCategoryCount(card.GroupId) >= DeckData.MaxCardsPerCategory)
            .ToList();
    }

    /// <summary>
    /// AssignedCardIds builds a new list each time, so later edits to the deck cannot alter the
    /// baseline.
    /// </summary>
    public void SetEditingDeck(DeckData? deck)
    {
        (CurrentEditingDeck, _editingDeckInitialCardIds) = (deck, deck?.AssignedCardIds ?? []);
        OnEditingDeckUpdated.Invoke();
    }

    public bool TryAddCardToActiveDeck(CardAsset card) => Edited(CurrentEditingDeck?.AddCard(card) ?? false);

    public bool TryRemoveCardFromActiveDeck(CardAsset card) => Edited(CurrentEditingDeck?.RemoveCard(card) ?? false);

    public void SaveDeck()
    {
        if (CurrentEditingDeck is not { } deck)
            return;

        _editingDeckInitialCardIds = deck.AssignedCardIds;
        // An equipped deck that has lost a card, say 32 of 33, is saved but unequipped.
        deck.SetEquipped(deck.IsEquipped && deck.IsComplete);
        Log.Info($"[DecksManager] Deck '{deck.DeckName}' successfully saved.");
        OnDeckListChanged.Invoke();
    }

    public void CloseDeck()
    {
        if (IsCurrentDeckDirty)
            OnUnsavedChangesPrompt.Invoke(ForceCloseDeck);
        else if (CurrentEditingDeck is not null)
            ForceCloseDeck();
    }

    /// <summary>Closes the deck as it was last saved.</summary>
    public void ForceCloseDeck()
    {
        // The baseline is handed over before SetEditingDeck replaces it. Cards are loaded by
        // address and the task is not awaited, so they may return only after the deck has closed.
        if (CurrentEditingDeck is { } deck && IsCurrentDeckDirty)
            deck.Init(deck.DeckID, deck.DeckName, deck.DeckType, _editingDeckInitialCardIds, deck.IsPreset, deck.IsEquipped)
                .Forget();
        SetEditingDeck(null);
    }

    static bool Edited(bool changed)
    {
        if (changed)
            OnEditingDeckUpdated.Invoke();
        return changed;
    }

    IEnumerator<Wait> SetUp()
    {
        yield return Wait.Until(SpacetimeMirror.Initialized);
        // Must precede EnsureDefaultDecks, which fills the presets from this list.
        _defaultCards = SpacetimeCollection.GetAll<CardAsset>().FindAll(card => card.IsDefault);
        SetOnlineOwnedCards();
        EnsureDefaultDecks();
        OnDeckListChanged.Invoke();
    }

    void EnsurePreset(DeckType type, string name)
    {
        if (_userDecks.Exists(deck => deck.IsPreset && deck.DeckType == type))
            return;

        var cards = _defaultCards.Where(card => card.DeckType == type);
        // The index is capped by the list length, so a type of value 1 goes to place 0 in an empty
        // list.
        _userDecks.Insert(Math.Min((int)type, _userDecks.Count), new DeckData().Init((int)type, name, type, cards, true, false));
    }

    bool PassesFilter(CardAsset card) => CurrentFilter switch
    {
        CardFilter.Utility => card.GroupId == CardGroupID.Utility,
        CardFilter.Modifier => card.GroupId == CardGroupID.Champion,
        CardFilter.Ability => card.GroupId == CardGroupID.Ability,
        _ => true,
    };
}
