/*
 * Brings an account forward by completing quests, adding goods and learning talents through the
 * same player methods that the rest of the rules use. ClearWayTo follows the gates back from an
 * arena, ClearAllChapters does so for each Infinite arena, and MaxOut builds on both before it
 * adds champions, gear and talents.
 */
namespace Gloamreach.LocalServer.Rules;

/// <summary>Progress without play, for cheats and prepared saves.</summary>
static class Shortcuts
{
    extension(Player player)
    {
        public void ClearWayTo(CampaignEntry arena)
        {
            // An arena without a gate needs nothing cleared, and this is where the recursion ends.
            // Gates that formed a circle would never reach it.
            if (player.World.GateOf(arena) is not { } gate)
                return;

            // Recursing first completes the earliest gate's boss quest before the later ones.
            player.ClearWayTo(gate);
            if (player.BossQuestOf(gate) is { } quest)
                player.Complete(quest);
        }

        public void ClearAllChapters()
        {
            foreach (var arena in player.World.Arenas(GameMode.Infinite))
                player.ClearWayTo(arena);
        }

        // Quality is compared before level, so a Rare at level 1 beats a Common at level 20. With
        // no champion of the kind, MaxBy gives null and a Common one is added.
        public Champion EnsureChampion(ChampionDataEntry kind) =>
            player.Champions.Where(champion => champion.Address == kind.Address)
                .MaxBy(champion => (champion.Quality, champion.Level))
            ?? player.AddChampion(kind.Address, ItemQuality.Common);

        public void MaxOut()
        {
            player.ClearAllChapters();
            foreach (var kind in player.World.PlayableChampions)
                player.PutChampion(
                    player.EnsureChampion(kind) with { Quality = (int)ItemQuality.Ultimate, Level = Prices.LevelCap[^1] });

            // Relies on the enum's order: every slot from Chest up to, but not including, Currency
            // gets a new piece.
            for (var slot = ItemSlot.Chest; slot < ItemSlot.Currency; slot++)
                player.Equip(player.AddItem(player.World.ItemOf(slot, ItemQuality.Ultimate).Address).ServerId);

            // Stops at the cap or when no talent is in reach. The count sets the price, so it is
            // read afresh for each talent.
            while (player.Talents.Count < Prices.MaxTalents && player.SturdiestNextTalent() is { } talent)
            {
                player.Earn(Currency.TalentShards, Prices.Talent(talent.TalentCost, player.Talents.Count));
                player.Learn(new LearnTalentData(talent.Address, 0));
            }
        }

        TalentDataEntry? SturdiestNextTalent()
        {
            // Ranks by how many of a talent's effects touch health, attack or defence, not by
            // their size. Ties go to the first in the table.
            var known = player.Talents.Select(talent => talent.Address).ToHashSet();
            return player.Tables.TalentData
                .Where(talent => !talent.Defunct && !known.Contains(talent.Address) && talent.IsNextTo(known))
                .MaxBy(talent => player.Tables.EffectorData.FindAll(talent.Effects).Count(effect =>
                    effect.StatType is PlayerStatistic.BaseMaxHealth or PlayerStatistic.BaseAttackRating
                        or PlayerStatistic.DefenseTalent));
        }
    }
}
