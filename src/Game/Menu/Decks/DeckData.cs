namespace Gloamreach.Game.Menu.Decks;

/// <summary>A deck of distinct wildcards, with room for eleven of each of the three groups.</summary>
public sealed class DeckData
{
    public const int MaxTotalCards = 33, MaxCardsPerCategory = 11;

    readonly List<CardAsset> _allAssignedCards = [];

    public int DeckID { get; private set; }
    public string DeckName { get; private set; } = "";
    public DeckType DeckType { get; private set; }
    public bool IsPreset { get; private set; }
    public bool IsEquipped { get; private set; }

    public IReadOnlyList<CardAsset> AllAssignedCards => _allAssignedCards;
    public List<int> AssignedCardIds => _allAssignedCards.ConvertAll(card => card.Address);
    public int UtilityCount => GetCategoryCount(CardGroupID.Utility);
    public int ModifierCount => GetCategoryCount(CardGroupID.Champion);
    public int AbilityCount => GetCategoryCount(CardGroupID.Ability);

    /// <summary>No group can hold more than its share, so a full deck has all three full.</summary>
    public bool IsComplete => _allAssignedCards.Count == MaxTotalCards;

    /// <summary>Cards that do not fit are dropped. A preset takes its first cards and then refuses every change.</summary>
    public DeckData Init(int id, string name, DeckType type, IEnumerable<CardAsset> cards, bool isPreset, bool isEquipped)
    {
        (DeckID, DeckName, DeckType, IsPreset, IsEquipped) = (id, name, type, false, isEquipped);
        _allAssignedCards.Clear();
        foreach (var card in cards)
            AddCard(card);
        IsPreset = isPreset;
        return this;
    }

    public async Task Init(int id, string name, DeckType type, IEnumerable<int> addresses, bool isPreset, bool isEquipped)
    {
        var cards = await Task.WhenAll(addresses.Select(address => SpacetimeCollection.GetAsync<CardAsset>(address)));
        Init(id, name, type, cards.OfType<CardAsset>(), isPreset, isEquipped);
    }

    public bool CanAddCard(CardAsset? card) => !IsPreset
        && card is { GroupId: not CardGroupID.Bonus }
        && GetCategoryCount(card.GroupId) < MaxCardsPerCategory
        && !_allAssignedCards.Contains(card);

    public bool AddCard(CardAsset card)
    {
        if (!CanAddCard(card))
            return false;
        _allAssignedCards.Add(card);
        return true;
    }

    public bool RemoveCard(CardAsset card) => !IsPreset && _allAssignedCards.Remove(card);

    public int GetCategoryCount(CardGroupID group) => _allAssignedCards.Count(card => card.GroupId == group);

    public void SetEquipped(bool equipped) => IsEquipped = equipped;
}
