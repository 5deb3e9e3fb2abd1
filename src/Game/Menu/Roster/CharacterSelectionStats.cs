using Gloamreach.Game.Menu.Items;
using Gloamreach.Game.Player;

namespace Gloamreach.Game.Menu.Roster;

/// <summary>The selected champion's name, level and stats, with what an item or a higher level would change.</summary>
public sealed class CharacterSelectionStats : Behaviour
{
    const int LevelsPerDiamond = 20;

    /// <summary>The stats that have a row, in the order shown.</summary>
    public static readonly PlayerStatistic[] Shown =
    [
        PlayerStatistic.BaseMaxHealth, PlayerStatistic.BaseAttackRating, PlayerStatistic.BaseMoveSpeed,
        PlayerStatistic.BaseAttackSpeed, PlayerStatistic.DefenseTalent, PlayerStatistic.BaseDodgeChance,
        PlayerStatistic.BaseElementalAttackRating, PlayerStatistic.BaseSkillCooldown, PlayerStatistic.Talent_XPGain,
        PlayerStatistic.BaseCriticalChance, PlayerStatistic.BaseCriticalDamage, PlayerStatistic.AbilityCriticalDamage,
    ];

    public Label charName = null!, title = null!, level = null!, rarity = null!;
    public Image levelBackground = null!, outlineBackground = null!;
    public List<UI_MenuCharacterStats> rows = [];
    public List<LevelDiamond> diamonds = [];

    /// <summary>The champion as it is, and as it would be.</summary>
    ChampionEcho? playerStats, nextStats;

    // Pairing rows with stats by index: a zip over stats, as values, is compiled only where the page first opens.
    int RowCount => Math.Min(rows.Count, Shown.Length);

    /// <summary>Writes a value into a label, which pops if that changes it.</summary>
    public static void ChangeMainStatText(Label label, int value)
    {
        if (label.Text == $"{value}")
            return;
        label.Text = $"{value}";
        Tween.Value(label.Node, 1.25f, 1f, 0.25f, scale => label.Scale = scale);
    }

    public void UpdateCurrentStats()
    {
        if (SpacetimeMirror.Initialized())
            UpdateCharacterStats();
    }

    public void UpdateCharacterStats()
    {
        if (!SpacetimeService.IsConnected())
            return;
        if (SelectedChampion.Find() is not { ClientData: { } definition } champion)
        {
            SpacetimeDebug.Log($"Tried to Find StChampion {SpacetimeMirror.Roster.SelectedChampion} and came back null!");
            return;
        }

        playerStats?.Dispose();
        playerStats = Project(champion, champion.Data.Level).Compose(0);
        var color = ItemFrameReference.GetColor(champion.Rarity);
        (charName.Text, title.Text, rarity.Text) = (definition.characterName, definition.characterTitle, $"{champion.Rarity}");
        charName.Color = rarity.Color = levelBackground.Color = outlineBackground.Color = color;
        SetLevelInfo(champion.Data.Level, color);
        for (var row = 0; row < RowCount; row++)
            rows[row].SetValues(ValueOf(playerStats, Shown[row]), 0);
    }

    /// <summary>Shows what wearing the candidate, in place of whatever is in its slot, would change.</summary>
    public void UpdateNextStats(ItemBankEntry? candidate = null, Vector2 position = default) =>
        Preview(candidate, targetLevel: null);

    public void UpdateNextStatsForUpgrade(int targetLevel)
    {
        UpdateCurrentStats();
        Preview(candidate: null, targetLevel);
    }

    public void ApplyEquipedGearEffects() => Apply(playerStats, GearEffectors(candidate: null));

    public void ApplyAltGearEffects(ItemBankEntry? candidate) => Apply(nextStats, GearEffectors(candidate));

    public void ApplyTalentEffects(bool alt) => Apply(alt ? nextStats : playerStats, TalentEffectors());

    /// <summary>
    /// Works out the selected champion's stats as the page does when it opens, with what its gear gives, and lets them go:
    /// the code and the item tables that takes are then ready for the page's first frame. It reads the mirror, as the
    /// menu's own list of worn gear and its talents' definitions come with the menu.
    /// </summary>
    [Warm(Occasions.Menu)]
    public static void Rehearse()
    {
        if (!SpacetimeService.IsConnected() || SelectedChampion.Find() is not { ClientData: not null } champion)
            return;

        using var stats = Project(champion, champion.Data.Level).Compose(0);
        foreach (var stat in Shown)
            ValueOf(stats, stat);
        var worn = SpacetimeMirror.Inventory.Equipped().Select(item => new ItemBankEntry(item));
        Apply(stats, worn.Select(DefinitionOf).SelectMany(item => item?.itemEffects ?? []));
        TalentUnlocks.GetActiveNodeAssets();

        // As the page's first preview does, without the talents, whose definitions come with the menu.
        using var preview = Project(champion, champion.Data.Level).CustomCompose(Checked(GearEffectors(candidate: null)));
    }

    protected override void WhenCreated()
    {
        var hub = Hub.Menu;
        Listen(hub.OnCharacterStatsChanged, _ => UpdateCurrentStats());
        Listen(hub.OnItemEquiped, _ => UpdateCurrentStats());
        Listen(hub.OnItemRemoved, _ => UpdateCurrentStats());
        Listen(hub.OnBackButtonPressed, UpdateCurrentStats);
        Listen(hub.OnUpdateNextStats, UpdateCurrentStats);
        Listen(hub.OnTalentPointsChanged, UpdateCurrentStats);
        Listen(hub.OnTalentPageClosed, UpdateCurrentStats);
        Listen(hub.OnContextWindowsDisabled, UpdateCurrentStats);
        Listen(hub.OnInventoryEntryClicked, UpdateNextStats);
        Listen(hub.OnCharacterTargetLevelSet, UpdateNextStatsForUpgrade);

        for (var row = 0; row < RowCount; row++)
            rows[row].SetTitle(TalentStatBox.Parser.GetName(Shown[row]));
    }

    protected override void WhenEnabled() => UpdateCurrentStats();

    protected override void WhenDestroyed()
    {
        playerStats?.Dispose();
        nextStats?.Dispose();
    }

    static ChampionEcho Project(StChampion champion, int level) =>
        SpacetimeEcho.Stitch<ChampionEcho>(champion.Data.Address).Project(champion).SetLevel(level);

    static int ValueOf(ChampionEcho echo, PlayerStatistic stat) => echo.StatValues[stat] +
        (stat == PlayerStatistic.BaseSkillCooldown ? echo.StatValues[PlayerStatistic.Skill_Talent_CDReduction] : 0);

    static IEnumerable<EffectorCheckEcho> Checked(IEnumerable<StatEffector> effectors) =>
        effectors.Select(effector => new EffectorCheckEcho(effector.statType, effector.value, effector.isPercent));

    static IEnumerable<StatEffector> TalentEffectors() =>
        TalentUnlocks.GetActiveTalentAssets().SelectMany(talent => talent?.effects ?? []);

    static IEnumerable<StatEffector> GearEffectors(ItemBankEntry? candidate)
    {
        var tried = DefinitionOf(candidate);
        return PlayerGearInventory.EquipedGear
            .Select((worn, slot) => tried?.itemSlot == (ItemSlot)slot ? tried : DefinitionOf(worn))
            .SelectMany(item => item?.itemEffects ?? []);
    }

    static ItemBase? DefinitionOf(ItemBankEntry? entry) =>
        entry is { ItemID.Length: > 0 } ? ItemDatabaseReference.GetItemFromID(entry.ItemID) : null;

    static void Apply(ChampionEcho? echo, IEnumerable<StatEffector> effectors)
    {
        foreach (var effector in effectors)
            echo?.ApplyEffector(effector.statType, effector.value, effector.isPercent);
    }

    void Preview(ItemBankEntry? candidate, int? targetLevel)
    {
        if (playerStats is null || !SpacetimeService.IsConnected() || SelectedChampion.Find() is not { } champion)
            return;

        nextStats?.Dispose();
        nextStats = Project(champion, targetLevel ?? champion.Data.Level)
            .CustomCompose(Checked(TalentEffectors().Concat(GearEffectors(candidate))));
        for (var row = 0; row < RowCount; row++)
            rows[row].SetValues(-1, ValueOf(nextStats, Shown[row]) - ValueOf(playerStats, Shown[row]));
    }

    void SetLevelInfo(int reached, Color color)
    {
        level.Text = $"{reached}";
        for (var i = 0; i < diamonds.Count; i++)
        {
            diamonds[i].SetColor(color);
            diamonds[i].SetDiamond(Math.Clamp((reached - i * LevelsPerDiamond) / (LevelsPerDiamond / 2), 0, 2));
        }
    }
}
