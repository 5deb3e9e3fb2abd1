using Gloamreach.Game.Player;

namespace Gloamreach.Game.Mirror.Content;

/// <summary>A wildcard: one stat change that can be taken up to <see cref="MaxRepeats"/> times in a run.</summary>
public sealed class CardAsset : SpacetimeClientData
{
    [SpacetimeSerialize] public bool defunct;
    [SpacetimeSerialize] public string Name = "";
    public string Description = "";
    public string LeveledDescription = "";
    public string FinalDescription = "";
    [SpacetimeSerialize] public StatEffector Effect = null!;
    public bool Repeatable;
    [SpacetimeSerialize] public int MaxRepeats;
    public CardGroupID GroupId;
    public DeckType DeckType;
    public Sprite? Symbol;
    public Sprite? Icon;
    public bool IsDefault = true;

    public bool IsDefunct => defunct;

    public override string GetName() => Name;
}

/// <summary>Cards that grant a bonus once enough of them are held in one run.</summary>
public sealed class CardSetAsset : SpacetimeClientData
{
    [SpacetimeSerialize] public string setName = "";
    [SpacetimeSerialize] public List<CardAsset> cards = [];
    [SpacetimeSerialize] public int minimumCards;

    /// <summary>A format text with a place for each of the set's values.</summary>
    public string descriptionText = "";

    public PassiveAbilityName ability;
    [SpacetimeSerialize] public int[] initialValues = [];
    [SpacetimeSerialize] public int[] perLevelValues = [];
    [SpacetimeSerialize] public List<StatEffector> effects = [];

    public override string GetName() => setName;
}

public enum CardGroupID { Champion, Ability, Utility, Bonus }

public enum DeckType { Melee, Ranged }

public enum PassiveAbilityName { KillerWave, Count }
