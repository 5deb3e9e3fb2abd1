/*
 * Fills in cards, card sets and timed buffs as they are built. Each callback reads fields already
 * copied from the row, then looks up its sheet line by card name or statistic. A name the sheet
 * lacks throws and stops that build.
 */
using Gloamreach.Game.Run.Loot;

namespace Gloamreach.Assets.Content;

/// <summary>The words and pictures of wildcards and timed buffs.</summary>
static class CardContent
{
    static readonly Sheet Cards = new("Cards"), Buffs = new("Buffs");

    public static void Register()
    {
        ContentLibrary.Amend<CardAsset>(card =>
        {
            var line = Cards[card.Name];
            (card.Description, card.LeveledDescription, card.FinalDescription) = (line.text, line.laterText, line.finalText);
            card.Icon = card.Symbol = line.Sprite;
            card.Repeatable = card.MaxRepeats > 1;
            // The last folder segment must spell a CardGroupID member in the same case, or
            // Enum.Parse throws.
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
}
