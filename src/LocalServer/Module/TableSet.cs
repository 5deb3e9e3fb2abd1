namespace Gloamreach.LocalServer.Module;

/// <summary>
/// Every table. A client hears of a transaction table by table in the order declared here, and relies on it: balances before
/// what they bought, a champion's sheets before the champion, attachments before their mail, the instance after everything that
/// a run needs, and messages last.
/// </summary>
sealed class TableSet
{
    readonly List<Table> all = [];
    readonly OwnerIndex owners = new();

    public TableSet()
    {
        Globals = Shared<GlobalParametersData>(_ => 0);
        Campaigns = Shared<CampaignEntry>(row => row.Address);
        CardData = Shared<CardEntry>(row => row.Address);
        ChampionData = Shared<ChampionDataEntry>(row => row.Address);
        EnemyData = Shared<EnemyDataEntry>(row => row.Address);
        WaveData = Shared<EnemyWaveEntry>(row => row.Address);
        ItemData = Shared<ItemDataEntry>(row => row.Address);
        EffectorData = Shared<StatEffectorEntry>(row => row.Address);
        TalentData = Shared<TalentDataEntry>(row => row.Address);
        QuestData = Shared<QuestDefinitionEntry>(row => row.Address);
        ProgressData = Shared<ProgressDefinitionEntry>(row => row.Address);
        ListingData = Shared<MarketListingDataEntry>(row => row.Address);
        ListingLines = Shared<MarketObjectEntry>(row => row.Address);
        Seasons = Shared<BattlepassEntry>(row => row.Address);
        PassWeeks = Shared<BattleWeekEntry>(row => row.Address);
        PassDays = Shared<BattlePassDayEntry>(row => row.Address);
        PassRewards = Shared<BpClaimableEntry>(row => row.Address);
        Leaderboards = Shared<Leaderboard>(row => row.CampaignId);

        Accounts = Single<Account>();
        Items = Owned<Item>(row => row.ServerId).Reused();
        Configs = Single<BootstrapperConfigData>();
        Pings = Single<PingTable>();
        Stats = Owned<Stat>(row => row.ChampionId);
        Effectors = Owned<Effector>(row => row.ChampionId);
        Champions = Owned<Champion>(row => row.ServerId);
        Cards = Owned<Card>(row => row.ServerId);
        Talents = Owned<Talent>(row => row.ServerId);
        // Every event a run reports looks for the open quests of its trigger.
        Quests = Owned<Quest>(row => row.ServerId).GroupedBy(row => row.QuestTriggerType).Reused();
        Attachments = Owned<Attachment>(row => row.ServerId);
        Mail = Owned<Mail>(row => row.ServerId);
        Listings = Owned<MarketListing>(row => row.ServerId);
        PurchaseAttempts = Owned<PurchaseAttempt>(row => row.ServerId);
        Purchases = Owned<Purchase>(row => row.ServerId);
        PassClaims = Owned<BattlepassClaim>(row => row.ServerId);
        Passes = Owned<Battlepass>(row => row.ServerId);
        Scores = Owned<BoardInfo>(row => row.RowId);
        Entities = Single<Entity>();
        EntityStats = Owned<EStat>(row => row.ServerId).Reused();
        Enemies = Single<Enemy>().Reused(
            (before, after, rows) => Enemy.Retire(before, after, rows, Rolls.Items, Rolls.Lists), Rolls);
        Instances = Single<Instance>();
        StaffLoginAttempts = Owned<StaffLoginAttempt>(row => row.ServerId);
        Messages = Owned<ClientMessage>(row => row.ServerId).Reused();

        // The client subscribes to these, but a game played alone has nothing to put in them.
        Single<AnimationShare>();

        // A row for each report a run makes, until its client burns it: filled in again, as a fight reports often.
        Attacks = Owned<Attack>(row => row.ServerId).Reused();
        Hurts = Owned<Hurt>(row => row.ServerId).Reused();
        Heals = Owned<Heal>(row => row.ServerId).Reused();

        // Nor these.
        Single<EnemyHot>();
        Single<Position>();
        Single<Rotation>();
        Single<Scale>();
        Single<Progress>();
        Single<BestSellersData>();

        WorldState = Private<WorldState>("world", _ => 0).Reused().Of(Table.Shared);
        Standings = Secret<Standings>("standings", row => row.Campaign);
        Staff = Secret<StaffAccount>("staff", row => (long)row.Id);
        QuestRewards = Secret<QuestReward>("quest_reward_data_entry", row => row.Address);
        Chests = Secret<Chest>("loot_chest", row => row.Address);
        ChestOutcomes = Secret<ChestOutcomes>("loot_chest_probability", row => row.Address);
        ChestRarities = Secret<ChestRarities>("loot_chest_rarity_probability", row => row.Address);
        ChestCosts = Secret<ChestCosts>("loot_chest_costs", row => row.Address);
        MailTemplates = Secret<MailEntry>("mail_entry", row => row.Address);
        RankRewards = Secret<RankRewards>("leaderboard_rewards", row => row.Campaign);
        EnemyTables = Secret<AddressList>("enemy_table_entry", row => row.Address);
        Decks = Secret<AddressList>("wildcard_deck_entry", row => row.Address);
        ProgressStages = Secret<ProgressStageDefinitionEntry>("progress_stage_definition_entry", row => row.Address);

        PlayerStates = Private<PlayerState>("player_state", _ => 0).Reused();
        Runs = Private<Run>("run", _ => 0).Reused();
        Credentials = Private<Credential>("credential", _ => 0);
        Bans = Private<Ban>("banned_account", row => (long)row.Id);

        // Content that came later: last, so that every earlier table keeps its id.
        SkillData = Shared<SkillDataEntry>(row => row.Address);
        DropSheets = Shared<CampaignDropEntry>(row => row.Address);

        ByName = all.ToDictionary(table => table.Name);
    }

    public Journal Journal { get; } = new();

    public IReadOnlyList<Table> All => all;

    public IReadOnlyDictionary<string, Table> ByName { get; }

    // Seen by everyone.
    public Rows<GlobalParametersData> Globals { get; }
    public Rows<CampaignEntry> Campaigns { get; }
    public Rows<CardEntry> CardData { get; }
    public Rows<ChampionDataEntry> ChampionData { get; }
    public Rows<EnemyDataEntry> EnemyData { get; }
    public Rows<EnemyWaveEntry> WaveData { get; }
    public Rows<ItemDataEntry> ItemData { get; }
    public Rows<StatEffectorEntry> EffectorData { get; }
    public Rows<TalentDataEntry> TalentData { get; }
    public Rows<QuestDefinitionEntry> QuestData { get; }
    public Rows<ProgressDefinitionEntry> ProgressData { get; }
    public Rows<MarketListingDataEntry> ListingData { get; }
    public Rows<MarketObjectEntry> ListingLines { get; }
    public Rows<BattlepassEntry> Seasons { get; }
    public Rows<BattleWeekEntry> PassWeeks { get; }
    public Rows<BattlePassDayEntry> PassDays { get; }
    public Rows<BpClaimableEntry> PassRewards { get; }
    public Rows<Leaderboard> Leaderboards { get; }
    public Rows<SkillDataEntry> SkillData { get; }
    public Rows<CampaignDropEntry> DropSheets { get; }

    // Seen by their owner.
    public Table<Account> Accounts { get; }
    public Table<Item> Items { get; }
    public Table<BootstrapperConfigData> Configs { get; }
    public Table<PingTable> Pings { get; }
    public Table<Stat> Stats { get; }
    public Table<Effector> Effectors { get; }
    public Table<Champion> Champions { get; }
    public Table<Card> Cards { get; }
    public Table<Talent> Talents { get; }
    public Table<Quest> Quests { get; }
    public Table<Attachment> Attachments { get; }
    public Table<Mail> Mail { get; }
    public Table<MarketListing> Listings { get; }
    public Table<PurchaseAttempt> PurchaseAttempts { get; }
    public Table<Purchase> Purchases { get; }
    public Table<BattlepassClaim> PassClaims { get; }
    public Table<Battlepass> Passes { get; }
    public Table<BoardInfo> Scores { get; }
    public Table<Entity> Entities { get; }
    public Table<EStat> EntityStats { get; }
    public Table<Enemy> Enemies { get; }
    public Table<Attack> Attacks { get; }
    public Table<Hurt> Hurts { get; }
    public Table<Heal> Heals { get; }

    /// <summary>
    /// Every death or spawn writes a new roll, so its lists are used again, and the values of enemies gone: retired with the
    /// rolls of <see cref="Enemies"/>, which hold them.
    /// </summary>
    public Spares<EnemyValue> Rolls { get; } = new();

    /// <summary>What is retired from now on may be read by the sends counted up to <paramref name="sent"/>.</summary>
    public void ReadSparesUntil(long sent)
    {
        foreach (var table in all)
            table.ReadSparesUntil(sent);
    }

    /// <summary>Takes back what was retired and whose readers are done.</summary>
    /// <param name="sent">How many sends are done.</param>
    public void CollectSpares(long sent)
    {
        foreach (var table in all)
            table.CollectSpares(sent);
    }

    public Table<Instance> Instances { get; }
    public Table<StaffLoginAttempt> StaffLoginAttempts { get; }
    public Table<ClientMessage> Messages { get; }

    // The server's own.
    public Rows<WorldState> WorldState { get; }
    public Rows<Standings> Standings { get; }
    public Rows<StaffAccount> Staff { get; }
    public Rows<QuestReward> QuestRewards { get; }
    public Rows<Chest> Chests { get; }
    public Rows<ChestOutcomes> ChestOutcomes { get; }
    public Rows<ChestRarities> ChestRarities { get; }
    public Rows<ChestCosts> ChestCosts { get; }
    public Rows<MailEntry> MailTemplates { get; }
    public Rows<RankRewards> RankRewards { get; }
    public Rows<AddressList> EnemyTables { get; }
    public Rows<AddressList> Decks { get; }
    public Rows<ProgressStageDefinitionEntry> ProgressStages { get; }

    // Kept for each player, and seen by nobody.
    public Table<PlayerState> PlayerStates { get; }
    public Table<Run> Runs { get; }
    public Table<Credential> Credentials { get; }
    public Table<Ban> Bans { get; }

    Rows<T> Shared<T>(Func<T, long> key) where T : class, IRow<T> =>
        Add(T.Table.Name, Audience.Everyone, key, RowCodec.Wire<T>()).Of(Table.Shared);

    Table<T> Owned<T>(Func<T, ulong> id) where T : class, IRow<T> =>
        Add(T.Table.Name, Audience.Owner, row => (long)id(row), RowCodec.Wire<T>());

    Table<T> Single<T>() where T : class, IRow<T> => Owned<T>(_ => 0);

    Rows<T> Secret<T>(string name, Func<T, long> key) where T : class => Private(name, key).Of(Table.Shared);

    Table<T> Private<T>(string name, Func<T, long> key) where T : class => Add(name, Audience.Nobody, key, RowCodec.Json<T>());

    Table<T> Add<T>(string name, Audience audience, Func<T, long> key, RowCodec<T> codec) where T : class
    {
        var table = new Table<T>((uint)all.Count, name, audience, Journal, owners, key, codec);
        all.Add(table);
        return table;
    }
}
