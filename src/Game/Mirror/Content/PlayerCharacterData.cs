/*
 * Defines champions as plain records, and holds them in a roster asset that finds them by Address
 * or by part of a name. CopyData makes a reduced record for a run: it keeps the Address, so
 * template lookups lead to the same content, but the skills, deck and stat lists are the same
 * objects as in the definition. Editing those through a copy therefore changes the definition as
 * well. A template assigned through a setter is not carried over.
 */
using Gloamreach.Game.Player;
using Gloamreach.Game.Run.Wildcards;

namespace Gloamreach.Game.Mirror.Content;

/// <summary>The definition of a champion. Both stat lists are indexed by <see cref="PlayerStatistic"/>.</summary>
public sealed class PlayerCharacterData : SpacetimePOCO, IServerItem
{
    [SpacetimeSerialize] public bool defunct;
    [SpacetimeSerialize] public string characterName = "name";
    public string characterTitle = "title";
    public string characterLore = "";
    /// <summary>
    /// CopyData leaves this out, so a copy holds the enum's default; read it from the definition.
    /// </summary>
    [SpacetimeSerialize] public CharacterAttackType attackType;
    public Sprite? characterPortrait;
    /// <summary>
    /// The null! only quiets the compiler: the skill is null until a definition sets it.
    /// </summary>
    [SpacetimeSerialize] public SkillAsset Skill_1 = null!;
    [SpacetimeSerialize] public SkillAsset Skill_2 = null!;
    [SpacetimeSerialize] public WildcardDeckAsset cardDeck = null!;
    /// <summary>
    /// Also absent from copies, so Quality() on a copy does not reflect the definition.
    /// </summary>
    [SpacetimeSerialize] public ItemQuality characterRarity;
    [SpacetimeSerialize] public List<int> characterBaseStats = [];
    [SpacetimeSerialize] public List<int> characterPerLevelStats = [];

    /// <summary>One is applied for each level above the first, cycling through the list.</summary>
    [SpacetimeSerialize] public List<StatEffector> characterEffectors = [];

    public CharacterDataAsset? datAsset;

    /// <summary>The champion as it is spawned in a run.</summary>
    public Node? characterTemplate { get => field ?? Attached<Node>(); set; }

    /// <summary>
    /// An assigned node wins. Otherwise the getter asks Attached on each read and does not store
    /// the answer.
    /// </summary>
    public Node? menuAppearance { get => field ?? Attached<Node>(); set; }

    public Node? infiniteUIAppearance { get => field ?? Attached<Node>(); set; }

    /// <summary>What a run needs of a definition. The stat lists are shared, and the templates follow the Address.</summary>
    public static PlayerCharacterData CopyData(PlayerCharacterData data) => new()
    {
        Address = data.Address,
        Type = data.Type,
        characterName = data.characterName,
        characterTitle = data.characterTitle,
        characterPortrait = data.characterPortrait,
        Skill_1 = data.Skill_1,
        Skill_2 = data.Skill_2,
        cardDeck = data.cardDeck,
        characterBaseStats = data.characterBaseStats,
        characterPerLevelStats = data.characterPerLevelStats,
    };

    public override string GetName() => characterName;

    public Sprite? Sprite() => characterPortrait;

    public string Name() => characterName;

    public ItemQuality Quality() => characterRarity;

    public int LocalAddress() => Address;

    public Type ObjectType() => typeof(PlayerCharacterData);

    /// <summary>
    /// Built from the name, so "Mira" gives "ChampionID Mira"; renaming a champion changes its ID,
    /// and two with one name share it.
    /// </summary>
    public string ItemID() => "ChampionID " + characterName;
}

/// <summary>The roster of champions.</summary>
public sealed class PlayerCharacterAsset : SpacetimeClientData
{
    [SpacetimeSerialize] public List<PlayerCharacterData> PlayerCharacters = [];

    public override string GetName() => AssetName;

    public PlayerCharacterData? GetCharacter(int address) => PlayerCharacters.Find(champion => champion.Address == address);

    public bool Contains(int address) => GetCharacter(address) != null;

    /// <summary>
    /// An empty text matches the first champion; without a match the address is 0 and the name
    /// empty.
    /// </summary>
    public bool Contains(string itemName, out int address, out string completeName) =>
        PlayerCharacters.FindByName(itemName, out address, out completeName);

    /// <summary>
    /// Follows roster order and includes defunct champions, since nothing is filtered.
    /// </summary>
    public List<string> GetAllNames() => PlayerCharacters.ConvertAll(champion => champion.characterName);
}
