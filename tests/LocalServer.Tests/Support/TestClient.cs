using System.Diagnostics;
using Gloamreach.Database.Wire;

namespace Gloamreach.LocalServer.Tests.Support;

/// <summary>The real database client, subscribed to everything, making one call at a time and waiting for its answer.</summary>
public sealed class TestClient
{
    readonly GameServer? stepped;
    bool ready;
    (UpdateStatus Status, string Error)? answer;

    public TestClient(GameServer server, string? token = null) : this(DbConnection.Builder().WithConnector(server), token, server)
    {
    }

    public TestClient(string url, string? token = null) : this(DbConnection.Builder().WithUri(url), token, null)
    {
    }

    TestClient(ConnectionBuilder<DbConnection, EventContext> builder, string? token, GameServer? stepped)
    {
        this.stepped = stepped;
        Link = builder.WithModuleName(ServerOptions.DefaultModule).WithToken(token)
            .OnConnect((link, _, granted) =>
            {
                Token = granted;
                link.SubscriptionBuilder().OnApplied(_ => ready = true).SubscribeToEveryTable();
            })
            .OnConnectError(error => Ending = error)
            .OnDisconnect((_, error) => Ending = error ?? new IOException("Closed."))
            .Build();
        // The event is the connection's own, filled again for the next call, so what is read later is kept apart.
        Link.Reducers.Answered += context => answer = (context.Event!.Status, context.Event.Error);
        // A message that the server pruned is read into again, so every one heard is kept as a copy.
        Link.Db.ClientMessage.OnInsert += (_, message) => Messages.Add(message with { });
        WaitUntil(() => ready);
    }

    public DbConnection Link { get; }

    public RemoteTables Db => Link.Db;

    public string Token { get; private set; } = "";

    public Exception? Ending { get; private set; }

    public List<ClientMessage> Messages { get; } = [];

    public Identity Identity => Link.Identity!.Value;

    public Entity Entity => Db.Entity.Iter().Single();

    public Enemy Enemies => Db.Enemy.Iter().Single();

    public ulong FirstChampion => Db.Champion.Iter().Min(champion => champion.ServerId);

    /// <summary>Every cached row, as text that can be compared.</summary>
    public List<string> Snapshot() => [.. Schema.Tables.SelectMany(table => table.Accept(new RowsAsText(Db))).Order()];

    public int Balance(Currency currency) => Db.Item.Address.Filter((int)currency).Single().Quantity;

    public int Stat(PlayerStatistic stat) => Db.Stat.ChampionId.Find(FirstChampion)!.Stats[(int)stat].CurrentValue;

    public CampaignEntry Arena(string name) => Db.CampaignEntry.Iter().Single(arena => arena.CampaignName.Trim() == name);

    public Quest? Quest(string name) =>
        Db.Quest.Iter().FirstOrDefault(quest => Db.QuestDefinition.Address.Find(quest.QuestEntry)!.QuestName == name);

    public List<Item> Items(ItemContext context) =>
        [.. Db.Item.Iter().Where(item => item.ItemContext == (int)context).OrderBy(item => item.ServerId)];

    /// <summary>Changes the save behind the client's back, and lets the client hear of it.</summary>
    public void Prepare(Action<PlayerSave> change)
    {
        change(stepped!.Player(Identity));
        Pump();
    }

    /// <returns>Whether the call was committed.</returns>
    public bool Try(Reducer call)
    {
        answer = null;
        Link.Call(call);
        WaitUntil(() => answer is not null);
        return answer?.Status == UpdateStatus.Committed;
    }

    /// <summary>Makes a call without waiting for its answer; <see cref="Try"/> or <see cref="Pump"/> goes on from there.</summary>
    public void Begin(Reducer call)
    {
        answer = null;
        Link.Call(call);
    }

    public bool IsAnswered => answer is not null;

    public void Do(Reducer call) => Assert.True(Try(call), $"{call.ReducerName}: {answer?.Error}");

    public void AssertRefused(Reducer call) => Assert.False(Try(call), $"{call} was allowed.");

    public Reducer EmbarkTo(string arena) =>
        new Reducer.HandleEmbark([new(FirstChampion, Entity.InstanceId, 0, Arena(arena).Address)]);

    public void Disembark(int seconds = 600, int level = 20) => Do(new Reducer.HandleDisembark([new(false, seconds, level)]));

    /// <summary>Announces enemies of one template, and gives the kill reports that would credit them.</summary>
    public List<EnemyHotValueTransit> Spawn(string arenaName, string template, int count, int wave = 0)
    {
        var (arena, firstId) = (Arena(arenaName), Enemies.NextUniqueId);
        var kind = Db.EnemyDataEntry.Iter().First(enemy => enemy.TemplateName == template);
        Do(new Reducer.ValidateEnemies([.. Enumerable.Range(1, count)
            .Select(id => new ValidationRequest(kind.Address, id, arena.Address, wave, arena.GameMode))]));
        return
        [
            .. Enemies.EnemyValues.Where(enemy => enemy.UniqueId >= firstId)
                .Select(enemy => new EnemyHotValueTransit(enemy.Slot, 0, Entity.ServerId, Entity.SourceAddress, arena.Address)),
        ];
    }

    public void Slay(string arena, string template, int count, int wave = 0) =>
        Do(new Reducer.UpdateEnemyHotData(Spawn(arena, template, count, wave)));

    public void Pump()
    {
        stepped?.Step();
        Link.FrameTick();
    }

    void WaitUntil(Func<bool> condition)
    {
        var waited = Stopwatch.StartNew();
        for (Pump(); !condition() && Ending is null; Pump())
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(30), "The server did not answer.");
            Thread.Sleep(stepped is null ? 1 : 0);
        }
    }

    sealed class RowsAsText(RemoteTables db) : ITableVisitor<IEnumerable<string>>
    {
        public IEnumerable<string> Visit<TRow, TKey>(TableSchema<TRow, TKey> table)
            where TRow : class, IRow<TRow> where TKey : notnull =>
            db.Of<TRow>().Iter().Select(row => $"{table.Name} {Convert.ToHexString(Bsatn.Encode(row))}");
    }
}
