using Gloamreach.Engine.UI;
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

    int[]? current;

    public void UpdateCurrentStats()
    {
        if (!SpacetimeMirror.Initialized() || !SpacetimeService.IsConnected())
            return;
        if (SelectedChampion.Find() is not { ClientData: { } definition } champion)
        {
            SpacetimeDebug.Log($"Tried to Find StChampion {SpacetimeMirror.Roster.SelectedChampion} and came back null!");
            return;
        }

        current = Project(champion, champion.Data.Level, echo => echo.Compose(0));
        var color = ItemFrameReference.GetColor(champion.Rarity);
        (charName.Text, title.Text, rarity.Text) = (definition.characterName, definition.characterTitle, $"{champion.Rarity}");
        charName.Color = rarity.Color = levelBackground.Color = outlineBackground.Color = color;
        SetLevelInfo(champion.Data.Level, color);
        foreach (var (row, value) in rows.Zip(current))
            row.SetValues(value, 0);
    }

    /// <summary>Shows what wearing the candidate, in place of whatever is in its slot, would change.</summary>
    public void UpdateNextStats(ItemBankEntry? candidate = null, Vector2 position = default) =>
        Preview(candidate, targetLevel: null);

    public void UpdateNextStatsForUpgrade(int targetLevel)
    {
        UpdateCurrentStats();
        Preview(candidate: null, targetLevel);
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

        foreach (var (row, stat) in rows.Zip(Shown))
            row.SetTitle(StatNameParser.GetName(stat));
    }

    protected override void WhenEnabled() => UpdateCurrentStats();

    static int[] Project(StChampion champion, int level, Action<ChampionEcho> compose)
    {
        using var echo = SpacetimeEcho.Stitch<ChampionEcho>(champion.Data.Address).Project(champion);
        compose(echo.SetLevel(level));
        var values = echo.StatValues;
        return Array.ConvertAll(Shown, stat =>
            values[stat] + (stat == PlayerStatistic.BaseSkillCooldown ? values[PlayerStatistic.Skill_Talent_CDReduction] : 0));
    }

    static IEnumerable<StatEffector> EffectorsWith(ItemBankEntry? candidate)
    {
        var tried = candidate is null ? null : ItemDatabaseReference.GetItemFromID(candidate.ItemID);
        var gear = PlayerGearInventory.EquipedGear.Select((worn, slot) =>
            tried?.itemSlot == (ItemSlot)slot ? tried
            : worn is { ItemID.Length: > 0 } ? ItemDatabaseReference.GetItemFromID(worn.ItemID)
            : null);
        return TalentUnlocks.GetActiveTalentAssets().SelectMany(talent => talent?.effects ?? [])
            .Concat(gear.SelectMany(item => item?.itemEffects ?? []));
    }

    void Preview(ItemBankEntry? candidate, int? targetLevel)
    {
        if (current is null || !SpacetimeService.IsConnected() || SelectedChampion.Find() is not { } champion)
            return;

        var next = Project(champion, targetLevel ?? champion.Data.Level, echo => echo.CustomCompose(
            [.. EffectorsWith(candidate)
                .Select(effect => new EffectorCheckEcho(effect.statType, effect.value, effect.isPercent))]));
        for (var i = 0; i < rows.Count; i++)
            rows[i].SetValues(-1, next[i] - current[i]);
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
