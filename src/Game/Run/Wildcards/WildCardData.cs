using Gloamreach.Game.Player;

namespace Gloamreach.Game.Run.Wildcards;

/// <summary>A card as one run knows it.</summary>
public sealed class WildCardData(CardAsset asset)
{
    public CardAsset Data => asset;

    public string Name => asset.Name;

    public int Address => asset.Address;

    public string Description => asset.Description;

    public string LeveledDescription => asset.LeveledDescription;

    public string FinalDescription => asset.FinalDescription;

    public StatEffector? Effect => asset.Effect;

    public int MaxRepeats => asset.MaxRepeats;

    public CardGroupID GroupId => asset.GroupId;

    public Sprite? Symbol => asset.Symbol;

    public Sprite? Icon => asset.Icon;

    /// <summary>How often the server has applied the card in this run. It lags a pick by one round trip.</summary>
    public int currentLevel => SpacetimeMirror.Deck.CardLevel(Address);

    public string DescriptionAt(int level) =>
        level == MaxRepeats ? FinalDescription : level < 2 ? Description : LeveledDescription;

    public override string ToString() => Name;
}
