namespace Gloamreach.Game.Run.Wildcards;

/// <summary>
/// The cards that a run can still offer. A deck closes around the first three cards taken from it, a card leaves at its last
/// level, and the extra deck is poured in once everything else is gone.
/// </summary>
public sealed class WildcardPool
{
    public const int CardsPerChoice = 3;
    const int CardsPerDeck = 3, OneShortOfTop = 4;

    readonly WildcardDeckAsset[] decks;
    readonly List<WildCardData> currentList;
    readonly Dictionary<int, WildCardData> playerSelections = [];
    WildcardDeckAsset? extraDeck;

    public WildcardPool(WildcardDeckAsset[] decks, WildcardDeckAsset? extraDeck)
    {
        (this.decks, this.extraDeck) = (decks, extraDeck);
        currentList = [.. decks.SelectMany(CardsOf)];
    }

    public IReadOnlyList<WildCardData> Cards => currentList;

    /// <summary>Every card taken in this run, by Address.</summary>
    public Dictionary<int, WildCardData> Selections => playerSelections;

    /// <summary>
    /// Up to three different cards. A bonus draw leads with the taken cards that are one pick from their top form.
    /// </summary>
    public List<WildCardData> Draw(bool isBonus)
    {
        if (currentList.Count == 0 && extraDeck is not null)
        {
            currentList.AddRange(CardsOf(extraDeck));
            extraDeck = null;
        }

        var set = new List<WildCardData>();
        while (set.Count < Math.Min(currentList.Count, CardsPerChoice))
        {
            var left = currentList.Except(set).ToList();
            var favoured =
                left.FindAll(card => isBonus && playerSelections.ContainsKey(card.Address) && card.currentLevel == OneShortOfTop);
            set.Add(Dice.Pick(favoured.Count > 0 ? favoured : left));
        }

        return set;
    }

    public void UpdateCurrentDeckList(WildCardData card)
    {
        if (!playerSelections.TryAdd(card.Address, card) && card.currentLevel + 1 >= card.MaxRepeats)
            currentList.RemoveAll(other => other.Address == card.Address);

        CheckDeckPoolCompleteness();
    }

    /// <summary>The lowest level among the set's taken cards, once enough of them are taken.</summary>
    public int? LevelOf(CardSetAsset set)
    {
        var taken = playerSelections.Values.Where(card => set.cards.Contains(card.Data)).ToList();
        return taken.Count > 0 && taken.Count >= set.minimumCards ? taken.Min(card => card.currentLevel) : null;
    }

    static IEnumerable<WildCardData> CardsOf(WildcardDeckAsset deck) => deck.Set.Select(card => new WildCardData(card));

    bool IsTaken(CardAsset card) => playerSelections.ContainsKey(card.Address);

    void CheckDeckPoolCompleteness()
    {
        foreach (var deck in decks.Where(deck => deck.Set.Count(IsTaken) >= CardsPerDeck))
            currentList.RemoveAll(other => deck.Set.Contains(other.Data) && !IsTaken(other.Data));
    }
}
