/*
 * Each Infinite arena has a Standings row, which holds the ranked players, and a Leaderboard row,
 * which holds the reset time and the entries copied from those standings. Scores, renames and
 * departures all go through Publish, which sorts, trims and writes both rows together.
 * RotateLeaderboards pays an expired board from its standings and only then empties it, along with
 * the players' scores for that arena. It also creates the rows that SubmitScore and Publish rely
 * on.
 */
namespace Gloamreach.LocalServer.Rules;

/// <summary>The weekly kill boards of the Infinite arenas: closed for their last day, then paid by mail and emptied.</summary>
static class Leaderboards
{
    const LeaderboardType Kind = LeaderboardType.MonstersKilled;

    extension(World world)
    {
        public void RotateLeaderboards()
        {
            // On a Monday this is the Monday a week later, not today.
            var nextMonday = Calendar.UnixStartOf(Calendar.MondayOf(world.Today) + 7);
            foreach (var arena in world.Arenas(GameMode.Infinite))
            {
                var board = world.Tables.Leaderboards.Find(arena.Address);
                // Comparing a missing board gives false, so an arena without one falls through and
                // gets its rows here, with no places to pay.
                if (board?.NextResetUnix > world.UnixNow)
                {
                    // The same Monday, unless the calendar has gone back.
                    world.Tables.Leaderboards.Put(board with { NextResetUnix = nextMonday });
                    continue;
                }

                // Payment reads the standings that the next line replaces.
                world.PayOut(arena);
                world.Tables.Standings.Put(new Standings(arena.Address, []));
                world.Tables.Leaderboards.Put(new Leaderboard(board?.Id ?? world.NewId(), arena.Address, Kind, [], nextMonday));
                foreach (var owner in world.Tables.Scores.Owners)
                    world.Tables.Scores.Of(owner).RemoveWhere(score => score.CampaignId == arena.Address);
            }
        }

        /// <summary>
        /// The table is written for a full board. A smaller field is paid that share of each prize, so that a player alone
        /// cannot collect the top of it.
        /// </summary>
        void PayOut(CampaignEntry arena)
        {
            var prizes = (world.Tables.RankRewards.Find(arena.Address)?.Rewards ?? [])
                .ToLookup(prize => prize.Rank, prize => prize.Goods);
            var places = world.Tables.Standings.Find(arena.Address)?.Places ?? [];
            var field = Math.Min(places.Count, Tuning.LeaderboardSize);
            var percent = field * 100 / Tuning.LeaderboardSize;
            var share = field == Tuning.LeaderboardSize ? "" : $" A board of {field} pays {percent}% of the prize.";
            var rank = 0;
            // Publish stored the places best first, so counting them gives the rank. A rank with
            // no prize in the table still gets its mail, without attachments.
            foreach (var place in places)
            {
                var (score, _) = LeaderBoardUtil.LeaderKillUnpack(place.Value);
                new Player(world, place.Player).Deliver(
                    Mailbox.Sender,
                    $"Rank {++rank} in {arena.CampaignName}",
                    $"The week is over. Here is the prize for your score of {score}.{share}",
                    [.. prizes[rank].Select(goods => Share(goods, field)).OfType<Goods>()]);
            }
        }

        /// <summary>A champion is a prize of one, and goes only to a full board.</summary>
        static Goods? Share(Goods goods, int field)
        {
            // For a champion the field holds its quality, not an amount, so it is counted as 1 and
            // the division gives 1 only when the board is full. With 3 players on a board of 50, a
            // prize of 100 pays 300 / 50 = 6, and a prize of 10 pays 0 and is left out. The long
            // keeps the product from overflowing.
            var whole = goods.Kind == AttachmentContext.Champion ? 1 : goods.AmountOrQuality;
            var paid = (int)((long)whole * field / Tuning.LeaderboardSize);
            return paid == 0 ? null : goods.Kind == AttachmentContext.Champion ? goods : goods with { AmountOrQuality = paid };
        }

        /// <summary>The sort is stable, so of two equal scores the earlier stays ahead.</summary>
        void Publish(int campaign, IEnumerable<Standing> places)
        {
            var standings = new Standings(
                campaign, [.. places.OrderByDescending(place => place.Value).Take(Tuning.LeaderboardSize)]);
            world.Tables.Standings.Put(standings);
            world.Tables.Leaderboards.Put(world.Tables.Leaderboards.Find(campaign)! with
            {
                TopEntries = [.. standings.Places.Select(place => new LeaderboardEntry(place.Name, place.Value))],
            });
        }
    }

    extension(Player player)
    {
        // A score counts only if it is not zero and beats the player's own best. Boards close a
        // day before the reset: if that is day 107, scores are ignored from day 106 on. With no
        // earlier best the last comparison is false, so a first score passes.
        public void SubmitScore(CampaignEntry arena, int value)
        {
            var best = player.Scores.FirstOrDefault(score => score.CampaignId == arena.Address);
            if (player.Tables.Leaderboards.Find(arena.Address) is not { } board
                || player.World.Today >= Calendar.DayOf(board.NextResetUnix) - 1
                || LeaderBoardUtil.LeaderKillUnpack(value).Score == 0 || best?.ScoreValue >= value)
                return;

            player.Scores.Put(new BoardInfo(
                best?.RowId ?? player.World.NewId(), player.Identity, player.DisplayName, Kind, arena.Address, value));
            // Leaving out the player's old place keeps them on the board once. The new place goes
            // last, so the stable sort puts it behind an equal score that was there before.
            player.World.Publish(
                arena.Address, [.. player.Rivals(arena.Address), new(player.Identity, player.DisplayName, value)]);
        }

        public void RenameOnLeaderboards()
        {
            var name = player.DisplayName;
            foreach (var score in player.Scores.Where(score => score.PlayerName != name))
            {
                player.Scores.Put(score with { PlayerName = name });
                // The name is changed in place rather than removed and added again, so the player
                // keeps their position among equal scores.
                player.World.Publish(score.CampaignId, player.Tables.Standings.Find(score.CampaignId)!.Places
                    .Select(place => place.Player == player.Identity ? place with { Name = name } : place));
            }
        }

        // Only the public places go; the player's own score rows are left as they are.
        public void LeaveLeaderboards()
        {
            foreach (var score in player.Scores)
                player.World.Publish(score.CampaignId, player.Rivals(score.CampaignId));
        }

        IEnumerable<Standing> Rivals(int campaign) =>
            player.Tables.Standings.Find(campaign)!.Places.Where(place => place.Player != player.Identity);
    }
}
