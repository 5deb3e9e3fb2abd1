/*
 * Turns one line of text into a category, a target and numbered values, checks that the caller may
 * use that category, and then does the work and sends back a text. Run is the entry: it keeps the
 * parsed command in a field that the other methods read, so none of them works before it. Execute
 * picks the work by category and target, and the helpers take their values by position. A refusal
 * thrown on the way ends the command before it is answered.
 */
namespace Gloamreach.LocalServer.Staff;

/// <summary>Carries out one staff command and answers it. Where a command names no player, it means the caller.</summary>
sealed class StaffCommands(Player caller, StaffSession session)
{
    readonly World world = caller.World;
    /// <summary>
    /// Null until Run parses a line, and replaced by each further Run.
    /// </summary>
    CommandLine command = null!;

    public void Run(string line)
    {
        command = CommandLine.Parse(line);
        // Anyone may cheat where cheats are allowed, and only for themselves: gifts to others are a staff GIVE.
        if (command.Category == "local")
            Refusal.Unless(world.AllowsCheats, "Cheats work only on a development or testing server.");
        else
            session.Require(TierFor(command.Category));

        // Execute finishes before anything is told, so a refusal leaves no response from here. The
        // answer goes to the caller even when the command acted on another player.
        caller.Tell(MessageType.StaffResponse, Execute());
    }

    /// <summary>
    /// Categories not listed here, insert and delete among them, ask for Admin, so a new one stays
    /// closed to lower tiers until it is added. Run checks "local" by another rule and does not ask
    /// here.
    /// </summary>
    static StaffTier TierFor(string category) => category switch
    {
        "info" or "ping" => StaffTier.QA,
        "give" or "take" or "call" => StaffTier.Support,
        _ => StaffTier.Admin,
    };

    /// <summary>
    /// What the first value means depends on the arm: a player where Target is used, a row id where
    /// the work calls Locate, a group for send_mail_group, and an enemy for spawn.
    /// </summary>
    string Execute() => (command.Category, command.Target) switch
    {
        ("ping", _) => "Pong.",
        ("give", "currency" or "item") => Done(() => Target.AddItem(command.Int(1), command.Int(2))),
        ("give", "champion") => Done(() => Target.AddChampion(command.Int(1), (ItemQuality)command.Int(2))),
        ("give", "quest") => Done(() =>
            Refusal.Unless(
                Target.Issue(world.Tables.QuestData.Require(command.Int(1), "quest")), "That quest is held or withdrawn.")),
        ("take", "item") => Done(TakeItem),
        ("take", "champion") => Done(TakeChampion),
        ("take", "quest") => Done(() => Target.Quests.Remove(Target.Quests.Require(command.Id(1), "quest"))),
        ("call", "complete_quest") => Done(CompleteQuest),
        ("call", "send_mail") => Done(() => SendMail([Target])),
        ("call", "send_mail_group") => Done(() => SendMail(Group)),
        ("call", "ban") => Ban(),
        ("call", "unban") => Done(() => Target.Bans.Remove(Target.Bans.Require(command.Id(1), "ban"))),
        ("info", "player") => Describe(Target),
        ("info", "player_id") => List(world.Players.Where(IsNamed), Describe),
        ("info", "all_online") => List(world.Players.Where(player => world.IsOnline(player.Identity)), Describe),
        ("info", "all_offline") => List(world.Players.Where(player => !world.IsOnline(player.Identity)), Describe),
        ("info", "all_banned") => List(world.Players.Where(player => player.ActiveBan is not null), Describe),
        ("info", "ban_status") =>
            Target.ActiveBan is { } ban ? $"Ban {ban.Id}, until {ban.Until:u}: {ban.Reason}" : "Not banned.",
        ("info", "roster") => List(Target.Champions, Describe),
        ("info", "inventory") => List(Target.Items.Where(item => item.ItemContext != (int)ItemContext.Deleted), Describe),
        ("insert", _) => new ContentUpload(world.Tables, command).Insert() ?? throw Unsupported(),
        ("delete", _) => new ContentUpload(world.Tables, command).Delete() ?? throw Unsupported(),
        ("local", "money") =>
            Done(() => Array.ForEach(Enum.GetValues<Currency>(), currency => caller.Earn(currency, Tuning.CheatCurrency))),
        ("local", "champions") => Done(GiveEveryChampion),
        ("local", "items") => Done(GiveEveryItem),
        ("local", "complete_quest") => Done(caller.ClearAllChapters),
        ("local", "spawn") => Done(Spawn),
        _ => throw Unsupported(),
    };

    /// <summary>The player that the first value names.</summary>
    Player Target =>
        command.Text(0) == "" ? caller
        : Identity.TryParse(command.Text(0), out var identity) && new Player(world, identity) is { HasAccount: true } player
            ? player
        : throw new Refusal("There is no such player.");

    /// <summary>
    /// An unknown group is refused as the argument is evaluated, before SendMail starts. Who is
    /// online is looked up only as the mails go out.
    /// </summary>
    IEnumerable<Player> Group => command.Text(0) switch
    {
        "all" => world.Players,
        "online" => world.Players.Where(player => world.IsOnline(player.Identity)),
        _ => throw new Refusal("The groups are all and online."),
    };

    /// <summary>
    /// Returns the refusal instead of throwing it, so that it can follow a throw within an
    /// expression.
    /// </summary>
    Refusal Unsupported() => new($"This server does not support {command.Category} : {command.Target}.");

    /// <summary>
    /// The text is made only once the work has returned, so work that throws is not reported as
    /// done.
    /// </summary>
    string Done(Action work)
    {
        work();
        return $"Done: {command.Category} : {command.Target}.";
    }

    /// <summary>The row whose id is the first value, whoever owns it.</summary>
    (Player Owner, T Row) Locate<T>(Table<T> table, string what) where T : class
    {
        // The command names no owner, so each owner's rows are searched in turn and the first
        // match ends the search.
        foreach (var owner in table.Owners)
        {
            if (table.Of(owner).Find(command.Id(0)) is { } row)
                return (new Player(world, owner), row);
        }

        throw new Refusal($"There is no such {what}.");
    }

    void TakeItem()
    {
        var (owner, item) = Locate(world.Tables.Items, "item");
        var amount = command.Int(1);
        // A deleted item can still be found as a row, so its context is checked besides the
        // amount, which runs from 1 to the quantity held.
        Refusal.Unless(
            amount > 0 && amount <= item.Quantity && item.ItemContext != (int)ItemContext.Deleted, "They do not have that many.");
        // Currency is written back with what remains: taking 500 of 500 puts a row with quantity
        // 0.
        if (item.ItemContext == (int)ItemContext.Currency)
            owner.Items.Put(item with { Quantity = item.Quantity - amount });
        else
            owner.Discard(item);

        owner.RefreshAllStats();
    }

    void TakeChampion()
    {
        var (owner, champion) = Locate(world.Tables.Champions, "champion");
        // Counted before the removal: of two champions one may go, but the last may not.
        Refusal.Unless(owner.Champions.Count > 1, "A player needs one champion.");
        owner.RemoveChampion(champion);
    }

    void CompleteQuest()
    {
        // The first value is the id of a quest row that a player holds, not of a quest definition
        // as in give quest.
        var (owner, quest) = Locate(world.Tables.Quests, "quest");
        owner.Complete(quest);
    }

    string Ban()
    {
        // Comparing identities catches both an empty first value, which means the caller, and the
        // caller's own identity typed out. The duration is in seconds: 3600 ends the ban an hour
        // from now.
        Refusal.Unless(Target.Identity != caller.Identity && command.Int(2) > 0, "A ban needs another player and a duration.");
        var ban = Target.Bans.Put(new Ban(world.NewId(), command.Text(1), world.Now.AddSeconds(command.Int(2))));
        return $"Ban {ban.Id} lasts until {ban.Until:u}.";
    }

    /// <summary>After the recipient come sender, subject, body, items, quantities, champions and qualities.</summary>
    void SendMail(IEnumerable<Player> recipients)
    {
        // Ids and amounts pair by position, and Zip stops at the shorter list: items 10, 11 and 12
        // with quantities 5 and 1 give two attachments.
        List<Goods> attachments =
        [
            .. command.Integers(4).Zip(command.Integers(5), Goods.Item),
            .. command.Integers(6)
                .Zip(command.Integers(7), (champion, quality) => Goods.Champion(champion, (ItemQuality)quality)),
        ];
        Refusal.Unless(command.Text(1) != "" && command.Text(2) != "", "A mail needs a sender and a subject.");

        // A mail whose attachments cannot be collected could never be deleted, so try them out first.
        var mark = world.Tables.Journal.Mark;
        // The caller stands in for the recipients, and a grant that throws ends the command before
        // any mail is delivered.
        attachments.ForEach(caller.Grant);
        // Without this the caller would keep the goods from the trial. The mark was taken just
        // before it, so only the trial is undone.
        world.Tables.Journal.RollBackTo(mark);

        foreach (var recipient in recipients)
            recipient.Deliver(command.Text(1), command.Text(2), command.Text(3), attachments);
    }

    /// <summary>Enemies live on the client, so the caller's game is told to make one.</summary>
    void Spawn()
    {
        Refusal.Unless(!caller.Run.Ended, "Enemies can be spawned only during a run.");
        caller.Tell(MessageType.Admin, $"Spawn:{world.Tables.EnemyData.Require(command.Int(0), "enemy").Address}");
    }

    void GiveEveryChampion()
    {
        // AddChampion takes no count, so each kind is repeated: with 3 copies it is called three
        // times for each.
        foreach (var kind in world.PlayableChampions.SelectMany(kind => Enumerable.Repeat(kind, Tuning.CheatCopies)))
            caller.AddChampion(kind.Address, ItemQuality.Common);
    }

    void GiveEveryItem()
    {
        // Currencies are left out here; the money cheat gives those.
        foreach (var kind in world.Tables.ItemData.Where(kind => kind.ItemSlot != ItemSlot.Currency))
            caller.AddItem(kind.Address, Tuning.CheatCopies);
    }

    /// <summary>
    /// An account name may hold several names joined by "||": "red||blue" with the display name
    /// "green" is tried as all three, and one match is enough.
    /// </summary>
    bool IsNamed(Player player) =>
        player.Account.AccountName.Split("||").Append(player.DisplayName).Any(name => Names.Match(name, command.Text(0)));

    /// <summary>
    /// One line for each thing, or "None." for an empty sequence, so the answer is not blank.
    /// </summary>
    static string List<T>(IEnumerable<T> things, Func<T, string> describe) =>
        string.Join('\n', things.Select(describe).DefaultIfEmpty("None."));

    static string Describe(Player player) =>
        $"{player.Identity}: {player.DisplayName}, account {player.Account.AccountId}, {player.Champions.Count} champions, "
        + $"{player.Balance((int)Currency.Rubies)} rubies, {player.Config.SurvivorArenaUnlocked} chapters open";

    /// <summary>
    /// A champion whose definition is not found is still listed, with its name left blank.
    /// </summary>
    string Describe(Champion champion) =>
        $"{champion.ServerId}: {world.Tables.ChampionData.Find(champion.Address)?.CharacterName}, "
        + $"{(ItemQuality)champion.Quality}, level {champion.Level}";

    /// <summary>
    /// The caller serves only to look up the definition; the item may belong to another player.
    /// </summary>
    string Describe(Item item) =>
        $"{item.ServerId}: {caller.DefinitionOf(item).ItemName} x{item.Quantity} ({(ItemContext)item.ItemContext})";
}
