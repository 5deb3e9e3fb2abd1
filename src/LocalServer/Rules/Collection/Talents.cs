/*
 * Talents are bought with shards and given back all at once for rubies. Learn checks the request
 * before it spends anything and adds each price to TalentShardsPaid, which ResetTalents later
 * refunds in full. Both end by refreshing every champion's stats, because talents count for the
 * whole roster.
 */
namespace Gloamreach.LocalServer.Rules;

/// <summary>The talent tree. The game has one page of it, page 0.</summary>
static class Talents
{
    extension(TalentDataEntry talent)
    {
        // One known talent among the required ones is enough; a talent that requires none can be
        // learnt at any time.
        public bool IsNextTo(HashSet<int> known) => talent.RequiredTalents.Count == 0 || known.Overlaps(talent.RequiredTalents);
    }

    extension(Player player)
    {
        public void Learn(LearnTalentData request)
        {
            var talent = player.Tables.TalentData.Require(request.Address, "talent");
            var known = player.Talents.Select(row => row.Address).ToHashSet();
            Refusal.Unless(request.Page == 0, "There is no such talent page.");
            Refusal.Unless(!talent.Defunct && !known.Contains(talent.Address), "That talent cannot be learnt again.");
            Refusal.Unless(player.Talents.Count < Prices.MaxTalents, "No more talents can be learnt.");
            Refusal.Unless(talent.IsNextTo(known), "That talent requires a previous one.");

            // The price depends on how many talents are held, so it is worked out before the new
            // row is stored.
            var price = Prices.Talent(talent.TalentCost, player.Talents.Count);
            player.Spend(Currency.TalentShards, price);
            player.State = player.State with { TalentShardsPaid = player.State.TalentShardsPaid + price };
            player.Talents.Put(new Talent(player.World.NewId(), talent.Address, player.Identity, request.Page));
            player.RefreshAllStats();
            player.Count(QuestTrigger.OnUsedTalentPoint, 1);
        }

        /// <summary>The client names any one talent of the page to be reset.</summary>
        public void ResetTalents(UnlearnTalentData request)
        {
            player.Talents.Require(request.ServerId, "talent");
            player.Spend(Currency.Rubies, Prices.TalentReset(player.Config.TalentResets));
            // The refund has to come before the total is set to zero, or nothing would be paid
            // back.
            player.Earn(Currency.TalentShards, player.State.TalentShardsPaid);
            player.State = player.State with { TalentShardsPaid = 0 };
            player.Config = player.Config with { TalentResets = player.Config.TalentResets + 1 };
            player.Talents.Clear();
            player.RefreshAllStats();
        }
    }
}
