namespace Gloamreach.LocalServer.Rules;

/// <summary>An account from its first connection to its deletion.</summary>
static class Accounts
{
    extension(Player player)
    {
        /// <summary>The name that other players see. The client sends "player id||display name", and the id is private.</summary>
        public string DisplayName =>
            player.Account.AccountName.Split("||", 2) is [_, var name] && !string.IsNullOrWhiteSpace(name)
                ? name.Trim()
                : $"Player {player.Account.AccountId}";

        // Asked at every call: a loop over the rows in place, where a query would copy them.
        public Ban? ActiveBan
        {
            get
            {
                foreach (var ban in player.Bans)
                {
                    if (ban.Until > player.World.Now)
                        return ban;
                }

                return null;
            }
        }

        /// <summary>Makes everything that the client expects in its first snapshot.</summary>
        public void CreateAccount()
        {
            var (world, owner) = (player.World, player.Identity);
            var instance = world.NewId();

            player.Account = new Account(owner, world.NewShortId(), "");
            player.State = new PlayerState();
            player.Run = new Run(0, 0) { Ended = true };
            player.Ping = new PingTable(owner, 0);
            player.Config = player.DefaultConfig();
            player.Instance = new Instance(instance, owner, 0, 0, false, false);
            player.Enemies = new Enemy(instance, owner, 0, 0, 0, 1, [], world.Timestamp);

            foreach (var currency in Enum.GetValues<Currency>())
                player.Items.Put(new Item(world.NewId(), owner, (int)currency, 0, (int)ItemContext.Currency));

            var champion = player.AddChampion(world.ChampionNamed(Tuning.StartingChampion).Address, ItemQuality.Common);
            player.Entity = new Entity(
                world.NewShortId(), instance, owner, (int)EntityState.Player, champion.ServerId, champion.Address);
            player.RestoreHealth();

            player.KeepUp();
            foreach (var template in world.Tables.MailTemplates)
            {
                if (Calendar.Within(world.UnixNow, template.SendableBy, template.SendableUntil))
                    player.Deliver(template);
            }
        }

        /// <summary>Drops what only a client that was connected earlier could have used.</summary>
        public void Tidy()
        {
            player.Messages.Clear();
            player.Items.RemoveWhere(item => item.ItemContext == (int)ItemContext.Deleted);
            player.Tables.StaffLoginAttempts.Clear(player.Identity);
        }

        /// <summary>Brings the account up to today. Accounts that nobody opens cost nothing as the days pass.</summary>
        public void KeepUp()
        {
            var (last, today) = (player.State.RenewedDay, player.World.Today);
            if (last == today)
                return;

            player.State = player.State with { RenewedDay = today };
            player.RenewTimedQuests(since: last);
            player.Restock();
            player.RenewPass();
        }

        /// <summary>Hands out the quests and listings that the content has gained, or whose season has come.</summary>
        public void Restock()
        {
            player.IssueDueQuests();
            player.RenewListings();
        }

        public void CountDayPlayed()
        {
            if (player.State.PlayedDay == player.World.Today)
                return;

            player.State = player.State with { PlayedDay = player.World.Today };

            // A voucher is for a day still to claim: held beyond those, they would open a later season all at once.
            if (player.Balance((int)Currency.DayVouchers) < player.PassDaysToClaim())
                player.Earn(Currency.DayVouchers, 1);
        }

        /// <summary>A client that enters is at the menu, so a run still open was cut short by a crash.</summary>
        public void EnterGame()
        {
            player.EndRun();
            player.Restock();
            player.ReadyMessages();
        }

        public void SetName(string name)
        {
            Refusal.Unless(name.Length <= Tuning.MaxNameLength && NameCheck.IsClear(name), "That name cannot be used.");
            player.Account = player.Account with { AccountName = name };
            player.RenameOnLeaderboards();
        }

        public void AnswerPing() => player.Ping = player.Ping with { Update = unchecked(player.Ping.Update + 1) };

        /// <summary>
        /// Bans stay, and so does the token: it opens a new account, so that a client holding it is not locked out.
        /// </summary>
        public void DeleteAccount(Identity target)
        {
            Refusal.Unless(target == player.Identity, "Only your own account can be deleted.");
            player.LeaveLeaderboards();
            foreach (var table in player.Tables.All.Except([player.Tables.Credentials, player.Tables.Bans]))
                table.Clear(player.Identity);
        }
    }
}
