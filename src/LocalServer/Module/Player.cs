namespace Gloamreach.LocalServer.Module;

/// <summary>
/// One identity's share of the world. The rules are extensions of this type and find every id through it, which is what
/// keeps a caller to their own rows.
/// </summary>
sealed class Player(World world, Identity identity)
{
    public World World => world;

    public TableSet Tables => world.Tables;

    public Identity Identity => identity;

    public bool HasAccount => Tables.Accounts.Of(identity).Count > 0;

    public Rows<Item> Items => Tables.Items.Of(identity);

    public Rows<Champion> Champions => Tables.Champions.Of(identity);

    public Rows<Stat> Stats => Tables.Stats.Of(identity);

    public Rows<Effector> Effectors => Tables.Effectors.Of(identity);

    public Rows<Card> Cards => Tables.Cards.Of(identity);

    public Rows<Talent> Talents => Tables.Talents.Of(identity);

    public Rows<EStat> EntityStats => Tables.EntityStats.Of(identity);

    public Rows<Quest> Quests => Tables.Quests.Of(identity);

    public Rows<Mail> Mail => Tables.Mail.Of(identity);

    public Rows<Attachment> Attachments => Tables.Attachments.Of(identity);

    public Rows<MarketListing> Listings => Tables.Listings.Of(identity);

    public Rows<PurchaseAttempt> PurchaseAttempts => Tables.PurchaseAttempts.Of(identity);

    public Rows<Purchase> Purchases => Tables.Purchases.Of(identity);

    public Rows<Battlepass> Passes => Tables.Passes.Of(identity);

    public Rows<BattlepassClaim> PassClaims => Tables.PassClaims.Of(identity);

    public Rows<BoardInfo> Scores => Tables.Scores.Of(identity);

    public Rows<ClientMessage> Messages => Tables.Messages.Of(identity);

    public Rows<Attack> Attacks => Tables.Attacks.Of(identity);

    public Rows<Hurt> Hurts => Tables.Hurts.Of(identity);

    public Rows<Heal> Heals => Tables.Heals.Of(identity);

    public Rows<Ban> Bans => Tables.Bans.Of(identity);

    public Account Account
    {
        get => Tables.Accounts.Of(identity).Only;
        set => Tables.Accounts.Of(identity).Put(value);
    }

    public PingTable Ping
    {
        get => Tables.Pings.Of(identity).Only;
        set => Tables.Pings.Of(identity).Put(value);
    }

    public BootstrapperConfigData Config
    {
        get => Tables.Configs.Of(identity).Only;
        set => Tables.Configs.Of(identity).Put(value);
    }

    public Instance Instance
    {
        get => Tables.Instances.Of(identity).Only;
        set => Tables.Instances.Of(identity).Put(value);
    }

    public Entity Entity
    {
        get => Tables.Entities.Of(identity).Only;
        set => Tables.Entities.Of(identity).Put(value);
    }

    public Enemy Enemies
    {
        get => Tables.Enemies.Of(identity).Only;
        set => Tables.Enemies.Of(identity).Put(value);
    }

    public PlayerState State
    {
        get => Tables.PlayerStates.Of(identity).Only;
        set => Tables.PlayerStates.Of(identity).Put(value);
    }

    /// <summary>The latest run, whether or not it has ended. Before the first, an ended one in no arena.</summary>
    public Run Run
    {
        get => Tables.Runs.Of(identity).Only;
        set => Tables.Runs.Of(identity).Put(value);
    }

    /// <summary>A copy of the run to change and put back, in a row that a kept write replaced if there is one.</summary>
    public Run NextRun() => Tables.Runs.Spares.TryTake() is { } spare ? Run.CopyInto(spare) : Run with { };

    /// <summary>The state with a new record, in a row that a kept write replaced if there is one.</summary>
    public void SetRecord(string key, int value)
    {
        var state = Tables.PlayerStates.Spares.TryTake() is { } spare ? State.CopyInto(spare) : State with { };
        state.Records = state.Records.SetItem(key, value);
        State = state;
    }

    /// <summary>
    /// Until the newest kept are there, each message is a new row: these are made as the client enters, under its fade,
    /// and not at every few kills of a fight.
    /// </summary>
    public void ReadyMessages()
    {
        Messages.Reserve(Tuning.MessagesKept);
        for (var more = Tuning.MessagesKept - Messages.Count - Messages.Spares.Spare; more > 0; more--)
            Messages.Spares.Return(new ClientMessage());
    }

    /// <summary>A message, in a row that a kept write replaced if there is one, as a run's loot sends one at every few kills.</summary>
    public void Tell(MessageType type, string text)
    {
        var (id, now) = (world.NewId(), world.Timestamp);
        if (Messages.Spares.TryTake() is { } spare)
        {
            (spare.ServerId, spare.Recipient, spare.MessageType, spare.PayloadJson, spare.Timestamp) =
                (id, identity, (int)type, text, now);
            Messages.Put(spare);
        }
        else
            Messages.Put(new ClientMessage(id, identity, (int)type, text, now));

        Messages.KeepNewest(Tuning.MessagesKept);
    }
}
