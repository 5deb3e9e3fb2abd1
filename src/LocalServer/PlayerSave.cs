namespace Gloamreach.LocalServer;

/// <summary>
/// One account as the server holds it, for tests and tools. A change is a transaction like any other: it is saved, and a
/// connected client hears of it. Things are named as the content names them; an unknown name throws.
/// </summary>
public sealed class PlayerSave(GameServer server, Identity identity)
{
    public Identity Identity => identity;

    /// <summary>The rows of a table that this player can see.</summary>
    public IReadOnlyList<T> Rows<T>() where T : class, IRow<T> =>
        Read(player => player.Tables.ByName[T.Table.Name].VisibleTo(identity).Cast<T>().ToList());

    public int Balance(Currency currency) => Read(player => player.Balance((int)currency));

    /// <summary>What the latest run paid, before any doubling.</summary>
    public int RunIncome(Currency currency) => Read(player => player.Run.Income.GetValueOrDefault((int)currency));

    /// <summary>The kills credited in the latest run.</summary>
    public int RunKills => Read(player => player.Run.Kills);

    /// <summary>The most kills that a run has had in a row without its champion being hurt.</summary>
    public int BestStreak => Read(player => player.BestStreak);

    public bool IsOpen(string arena) => Read(player => player.CanEnter(player.World.ArenaNamed(arena)));

    public void Give(Currency currency, int amount) => Change(player => player.Earn(currency, amount));

    /// <returns>The id of the last piece.</returns>
    public ulong GiveItem(string name, int count = 1) =>
        Change(player => player.AddItem(player.World.ItemNamed(name).Address, count).ServerId);

    public ulong GiveGear(ItemSlot slot, ItemQuality quality, int count = 1) =>
        Change(player => player.AddItem(player.World.ItemOf(slot, quality).Address, count).ServerId);

    public ulong GiveChest(ItemQuality quality, int count = 1) => GiveGear(ItemSlot.LootChest, quality, count);

    /// <returns>The champion's id.</returns>
    public ulong GiveChampion(string name, ItemQuality quality = ItemQuality.Common, int level = 1) =>
        Change(player => player.AddChampion(player.World.ChampionNamed(name).Address, quality, level).ServerId);

    /// <summary>The id of the player's best champion of that name, who is given if there is none.</summary>
    public ulong EnsureChampion(string name) =>
        Change(player => player.EnsureChampion(player.World.ChampionNamed(name)).ServerId);

    public void Equip(ulong itemId) => Change(player => player.Equip(itemId));

    public void SendMail(string subject, string body, params (Currency Currency, int Amount)[] attachments) => Change(player =>
        player.Deliver(
            Mailbox.Sender, subject, body, [.. attachments.Select(line => Goods.Item((int)line.Currency, line.Amount))]));

    /// <summary>Sends a client message, such as an announcement.</summary>
    public void Tell(MessageType type, string text) => Change(player => player.Tell(type, text));

    /// <summary>Makes the held quests of that name claimable.</summary>
    public void CompleteQuest(string name) => Change(player =>
    {
        var quests = player.Quests.Where(quest => Names.Match(player.DefinitionOf(quest)?.QuestName ?? "", name)).ToList();
        Refusal.Unless(quests.Count > 0, $"No quest called {name} is held.");
        quests.ForEach(player.Complete);
    });

    /// <summary>Enters a score on an Infinite arena's board, unless the board is closed for its last day.</summary>
    public void SubmitScore(string arena, int score, int level) =>
        Change(player => player.SubmitScore(player.World.ArenaNamed(arena), LeaderBoardUtil.LeaderKillPack(score, level)));

    /// <summary>Clears the chapters that lead to the arena.</summary>
    /// <summary>Dates the run's start back, as if it had lasted that long, so that a test can stage what comes late in one.</summary>
    public void BackdateRun(TimeSpan by) => Change(player => player.Run = player.Run with { Embarked = player.Run.Embarked - by });

    public void OpenArena(string name) => Change(player => player.ClearWayTo(player.World.ArenaNamed(name)));

    public void OpenAllArenas() => Change(Shortcuts.ClearAllChapters);

    /// <summary>Every arena, every champion at its top, the best gear worn and a full page of talents.</summary>
    public void MaxOut() => Change(Shortcuts.MaxOut);

    T Read<T>(Func<Player, T> read) => server.Read(world => read(new Player(world, identity)));

    void Change(Action<Player> change) => server.Change(world => change(new Player(world, identity)));

    ulong Change(Func<Player, ulong> change)
    {
        ulong id = 0;
        server.Change(world => id = change(new Player(world, identity)));
        return id;
    }
}
