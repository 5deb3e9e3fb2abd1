/*
 * Seasons are laid end to end on the calendar, and each player holds one pass for the active one,
 * with a claim row for each of its days. RotateSeasons must have marked a season active before
 * RenewPass can find it. Everything that moves a pass forward goes through PutPass, which turns
 * locked claims claimable once both their day and their tier are reached. ClaimPassDay then takes
 * a claimable row to claimed and hands out its rewards.
 */
namespace Gloamreach.LocalServer.Rules;

/// <summary>
/// Seasons, and a player's pass in the current one. Days open by the calendar; claiming one takes a day voucher.
/// </summary>
static class BattlePass
{
    /// <summary>
    /// Claim rows store these as numbers, so the order of the members is part of the saved data.
    /// </summary>
    enum DayState
    {
        Locked,
        Claimable,
        Claimed,
    }

    extension(World world)
    {
        /// <summary>Seasons follow one another from the save's first day, and then start over.</summary>
        public void RotateSeasons()
        {
            // Copied to a list first, since the loop below writes to the same table.
            var seasons = world.Tables.Seasons.FindAll(Blueprints.SeasonOrder).ToList();
            var elapsed = world.Today - world.State.FirstDay;
            // The remainder is how far today lies into the current cycle. With seasons of 30 and
            // 35 days and 70 days elapsed, 70 % 65 = 5, so the cycle began 5 days ago and the
            // first season is active.
            var start = world.Today - elapsed % seasons.Sum(DaysOf);
            foreach (var season in seasons)
            {
                // The tuple is evaluated from left to right: the first part uses the old start,
                // and the second moves it on to where the next season begins.
                var (from, until) = (Calendar.UnixStartOf(start), Calendar.UnixStartOf(start += DaysOf(season)));
                var isActive = Calendar.Within(world.UnixNow, from, until);
                world.Tables.Seasons.Put(season with { UnixStartDate = from, UnixEndDate = until, IsActive = isActive });
            }

            static int DaysOf(BattlepassEntry season) => Tuning.PassDays + season.DelayPeriod;
        }

        IEnumerable<BattlePassDayEntry> DaysOf(BattlepassEntry season) => world.Tables.PassDays.FindAll(world.Tables.PassWeeks
            .FindAll([season.WeekOne, season.WeekTwo, season.WeekThree, season.WeekFour])
            .SelectMany(week =>
                new[] { week.DayOne, week.DayTwo, week.DayThree, week.DayFour, week.DayFive, week.DaySix, week.DaySeven }));
    }

    extension(Player player)
    {
        public void RenewPass()
        {
            var season = player.Tables.Seasons.First(season => season.IsActive);

            // A pass from an earlier cycle has the same Address, so the season's start tells them apart.
            if (player.State.PassSeasonStart != season.UnixStartDate)
                player.ReplacePass(season);

            var pass = player.Passes.Only;
            var day = player.World.Today - Calendar.DayOf(season.UnixStartDate) + 1;
            // The first day of a season is day 1. The pass's own count is the lower bound, so days
            // opened early with vouchers stay open: on day 5 a pass opened up to 7 remains at 7.
            player.PutPass(pass with { CurrentUnlocked = Math.Clamp(day, pass.CurrentUnlocked, Tuning.PassDays) });
        }

        public void ClaimPassDay(ClaimInfo request)
        {
            var claim = player.PassClaims.Require(request.ClaimId, "pass day");
            Refusal.Unless(claim.ClaimState == (int)DayState.Claimable, "That day cannot be claimed.");

            player.Spend(Currency.DayVouchers, 1);
            player.PassClaims.Put(
                claim with { ClaimState = (int)DayState.Claimed, Claimable = false, DateClaimed = player.World.Timestamp });
            var day = player.Tables.PassDays.Require(claim.DayAddress, "pass day");
            foreach (var reward in player.Tables.PassRewards.FindAll(day.Claimables))
                player.Grant(Goods.Reward(reward.ObjectContext, reward.TargetAddress, reward.Quantity));

            // Every season's top tier stays in reach of whoever claims most of its days, without unlockers piling up.
            var claimed = player.PassClaims.Count(each => each.ClaimState == (int)DayState.Claimed);
            var pass = player.Passes.Only;
            // The count includes the day just claimed. Unlockers in hand count as tiers still to
            // come: if there were 10 tiers, a pass at tier 8 with 2 unlockers would get no more.
            if (claimed % Tuning.PassClaimsPerTierUnlocker == 0
                && pass.CurrentTier + player.Balance((int)Currency.TierUnlockers) < Tuning.PassTiers)
                player.Earn(Currency.TierUnlockers, 1);
        }

        // Locked days are counted as well as claimable ones.
        public int PassDaysToClaim() => player.PassClaims.Count(claim => claim.ClaimState != (int)DayState.Claimed);

        // Opening a day early takes one voucher, and claiming it afterwards takes another.
        public void OpenNextPassDay(VoucherUnlock request)
        {
            var pass = player.Passes.Require(request.PassId, "pass");
            Refusal.Unless(pass.CurrentUnlocked < Tuning.PassDays, "Every day of this pass is open.");
            player.Spend(Currency.DayVouchers, 1);
            player.PutPass(pass with { CurrentUnlocked = pass.CurrentUnlocked + 1 });
        }

        public void RaisePassTier(TierUpgrade request)
        {
            var pass = player.Passes.Require(request.PassId, "pass");
            Refusal.Unless(pass.CurrentTier < Tuning.PassTiers, "This pass is at its top tier.");
            player.Spend(Currency.TierUnlockers, 1);
            player.PutPass(pass with { CurrentTier = pass.CurrentTier + 1 });
        }

        // Claims of the earlier season are dropped with its pass, claimed or not. The new ones all
        // start locked, and the caller's PutPass opens those already reached.
        void ReplacePass(BattlepassEntry season)
        {
            var (world, owner, entity) = (player.World, player.Identity, player.Entity.ServerId);
            player.Passes.Clear();
            player.PassClaims.Clear();
            player.State = player.State with { PassSeasonStart = season.UnixStartDate };

            var pass = player.Passes.Put(new Battlepass(world.NewId(), entity, owner, false, 0, 0, season.Address, true));
            foreach (var day in world.DaysOf(season))
            {
                player.PassClaims.Put(new BattlepassClaim(
                    world.NewId(), entity, pass.ServerId, owner, false, day.Address, (int)DayState.Locked, false, day.Index,
                    default, default, true));
            }
        }

        /// <summary>
        /// Stores the pass and opens the days that it has reached. The premium days are shared out among the tiers in order.
        /// </summary>
        void PutPass(Battlepass pass)
        {
            player.Passes.Put(pass);
            var premium = player.PassClaims.Where(claim => player.Tables.PassDays.Find(claim.DayAddress)?.IsPremium == true)
                .ToList();
            foreach (var claim in player.PassClaims)
            {
                // Integer division spreads the premium days evenly. With 10 tiers and 20 premium
                // days, places 0 and 1 need tier 1 and place 19 needs 1 + 190 / 20 = 10. Other
                // days are not in the list and need tier 0, which leaves only the day to wait for.
                var tier = premium.IndexOf(claim) is >= 0 and var place ? 1 + place * Tuning.PassTiers / premium.Count : 0;
                if (claim.ClaimState != (int)DayState.Locked || claim.Index > pass.CurrentUnlocked || tier > pass.CurrentTier)
                    continue;

                player.PassClaims.Put(
                    claim with { ClaimState = (int)DayState.Claimable, Claimable = true, DateUnlocked = player.World.Timestamp });
            }
        }
    }
}
