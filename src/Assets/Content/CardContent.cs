using Gloamreach.Game.Run.Loot;
using static Gloamreach.Tables.SpacetimeRows.ProjectileModifierDataModule;

namespace Gloamreach.Assets.Content;

/// <summary>The words and pictures of wildcards and timed buffs.</summary>
static class CardContent
{
    /// <summary>
    /// Three cards act through modifiers that the table lacks. Their names keep their Addresses apart from the cards'.
    /// </summary>
    public static readonly ProjectileModifierDataEntry[] ModifiersWithoutTable =
    [
        Modifier("Slowing", ProjectileEffectType.Slowing, damage: 0, interval: 2, ticks: 0),
        Modifier("Overkill_Modifier", ProjectileEffectType.Overkill, damage: 1, interval: 0, ticks: 0),
        Modifier("BeastMark_Modifier", ProjectileEffectType.BeastMark, damage: 1, interval: 0.5f, ticks: 3),
    ];

    static readonly Sheet Cards = new("Cards"), Buffs = new("Buffs");

    public static void Register()
    {
        ContentLibrary.Amend<CardAsset>(card =>
        {
            var line = Cards[card.Name];
            (card.Description, card.LeveledDescription, card.FinalDescription) = (line.text, line.laterText, line.finalText);
            card.Icon = card.Symbol = line.Sprite;
            card.Repeatable = card.MaxRepeats > 1;
            card.GroupId = Enum.Parse<CardGroupID>(Path.GetFileName(ContentIndex.EntryOf(card.Address).folder));
            card.DeckType = line.deck;
        });
        ContentLibrary.Amend<CardSetAsset>(set =>
            set.descriptionText = "A shockwave destroys all lesser enemies every {0} seconds.");
        ContentLibrary.Amend<TimedBuffAsset>(buff =>
        {
            var stat = buff.effector!.statType;
            buff.icon = Buffs[stat.ToString()].Sprite;
            buff.duration = stat switch { PlayerStatistic.BaseAttackSpeed => 5, PlayerStatistic.AbilityCritical => 120, _ => 60 };
        });
    }

    static ProjectileModifierDataEntry Modifier(
        string name, ProjectileEffectType type, float damage, float interval, int ticks) => new()
    {
        address = SpacetimeSerializer.StableHash(name),
        type = nameof(ProjectileModifierData),
        name = name,
        modifierType = type,
        playerDamageMulti = damage,
        tickInterval = interval,
        tickAmount = ticks,
    };
}
