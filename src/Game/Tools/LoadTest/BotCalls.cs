using Gloamreach.Game.Catalog;
using Gloamreach.Game.Enemies;
using SpacetimeDB.Types;
using Kind = Gloamreach.Game.Tools.LoadTest.LoadTesting.ReducerType;
using Vector = SpacetimeDB.Types.Vector;

namespace Gloamreach.Game.Tools.LoadTest;

/// <summary>
/// Builds a bot's calls from the rows in its cache and from dice. A kind that the bot cannot serve gives no call.
/// </summary>
sealed class BotCalls(BotConnection bot)
{
    static int EliteGhoul => Properties.Survivor_Bestiary_Grave.Elite_Ghoul!.Address;

    readonly RemoteTables db = bot.connection.Db;

    List<Champion> Champions => [.. db.Champion.Owner.Filter(bot.identity)];

    List<Item> Items => [.. db.Item.Owner.Filter(bot.identity)];

    public static bool IsImplemented(Kind kind) =>
        Enum.IsDefined(kind)
            && kind is not (Kind.SetBootConfig or Kind.SetGlobalParams or Kind.AddEffector or Kind.RemoveEffector);

    public Reducer? Build(Kind kind) => BuildForMenu(kind) ?? BuildForRun(kind, bot.entityId);

    /// <summary>Into any instance, whoever owns it, with an arena number drawn at random: the server is left to answer.</summary>
    Reducer? Embark() =>
        !bot.isEmbarked && Any(Champions) is { } champion && Any(db.Instance.Iter()) is { } instance
            ? new Reducer.HandleEmbark([new(champion.ServerId, instance.ServerId, 0, Roll(0, 9))])
            : null;

    /// <summary>The embark pass's own call: the first of each, into the first campaign of the registry.</summary>
    public Reducer? FirstEmbark() =>
        !bot.isEmbarked && Champions.FirstOrDefault() is { } champion && db.Instance.Iter().FirstOrDefault() is { } instance
            ? new Reducer.HandleEmbark([new(champion.ServerId, instance.ServerId, 1,
                SpacetimeCollection.GetAll<CampaignAsset>().FirstOrDefault()?.Address ?? 0)])
            : null;

    Reducer? Disembark() => bot.isEmbarked ? new Reducer.HandleDisembark([new()]) : null;

    Reducer? BuildForMenu(Kind kind) => kind switch
    {
        Kind.Ping => new Reducer.Ping(),
        Kind.EnterGame => new Reducer.EnterGame(),
        Kind.LevelUpChampion when Any(Champions) is { } row => new Reducer.LevelUpChampion([new(row.ServerId, Roll(1, 99), 0)]),
        Kind.CreateItem => new Reducer.CreateItem([new()]),
        Kind.CreateChampion => new Reducer.CreateChampion([new()]),
        Kind.CraftItem when Items.Count >= 2 => new Reducer.CraftItem([new(SomeItems())]),
        Kind.CraftChampion when ThreeChampionsAlike() is { } three => new Reducer.CraftChampion([new(three)]),
        Kind.EquipItem when Any(Items) is { } row => new Reducer.EquipItem([new(row.ServerId)]),
        Kind.UnequipItem when Any(Items.Where(item => item.ItemContext == (int)ItemContext.Equipped)) is { } row =>
            new Reducer.UnequipItem([new(row.ServerId)]),
        Kind.DisenchantItem when Any(Items) is { } row => new Reducer.DisenchantItem([new(row.ServerId)]),
        Kind.HandleOpenLootBox when Any(Items.Where(IsChest)) is { } row => new Reducer.HandleOpenLootBox([new(row.ServerId)]),
        Kind.LearnTalents when Champions.Count > 0 => new Reducer.LearnTalents([new(Roll(1, 99), Roll(0, 4))]),
        Kind.UnlearnTalents when Any(db.Talent.Owner.Filter(bot.identity)) is { } row =>
            new Reducer.UnlearnTalents([new(row.ServerId)]),
        Kind.ProcessMail when Any(db.Mail.Owner.Filter(bot.identity)) is { } row =>
            new Reducer.ProcessMail([new(row.ServerId, Roll(0, 1))]),
        Kind.CanPurchase when Any(db.MarketListing.Iter()) is { } row => new Reducer.CanPurchase([new(row.ServerId)]),
        Kind.FinalizeVirtualPurchase => new Reducer.FinalizeVirtualPurchase([new(RollId(1, 49))]),
        Kind.HandleClaimpass => new Reducer.HandleClaimpass([new(RollId(1, 99))]),
        Kind.HandleTierUpdate when Any(db.BattlePass.Owner.Filter(bot.identity)) is { } row =>
            new Reducer.HandleTierUpdate([new(row.ServerId)]),
        Kind.HandleVoucherUnlock when Any(db.BattlePass.Owner.Filter(bot.identity)) is { } row =>
            new Reducer.HandleVoucherUnlock([new(row.ServerId)]),
        Kind.ClaimStages => new Reducer.ClaimStages([new(RollId(1, 49))]),
        Kind.ClaimQuest when Any(db.Quest.Owner.Filter(bot.identity)) is { } row => new Reducer.ClaimQuest([new(row.ServerId)]),
        Kind.MessageRecieved => new Reducer.MessageRecieved([new(RollId(1, 999))]),
        _ => null,
    };

    Reducer? BuildForRun(Kind kind, ulong entity) => kind switch
    {
        Kind.HandleEmbark => Embark(),
        Kind.HandleDisembark => Disembark(),
        Kind.UpdateTransform => new Reducer.UpdateTransform(
            [new(entity, new(), new Vector(Dice.Range(-10f, 10f), 0, Dice.Range(-10f, 10f)), new(), new Vector(1, 1, 1))]),
        Kind.AttackCalled when bot.isEmbarked => new Reducer.AttackCalled([new(entity, "BasicAttack")]),
        Kind.DamageCalled when bot.isEmbarked && Any(bot.RefreshEnemies(EnemyEntities(entity))) is { } enemy =>
            new Reducer.DamageCalled([new(EliteGhoul, enemy, Roll(1, 2))]),
        Kind.HealCalled => new Reducer.HealCalled([new(entity, entity, Roll(10, 29))]),
        Kind.ChangeEntityStat => new Reducer.ChangeEntityStat([new(Dice.Range(1f, 100f), RollId(0, 9), true)]),
        Kind.HandleAnimation => new Reducer.HandleAnimation([new($"Anim_{Roll(0, 19)}", entity, false, false)]),
        Kind.ReleaseAnimation when Any(db.AnimationShare.Iter().Where(share => share.TargetEntity == entity)) is { } row =>
            new Reducer.ReleaseAnimation([new(row.ServerId)]),
        Kind.PauseInstance when bot.isEmbarked => new Reducer.PauseInstance([new(bot.instanceId)]),
        Kind.ResumeInstance when bot.isEmbarked => new Reducer.ResumeInstance([new(bot.instanceId)]),
        Kind.HandleDoubleRewards => new Reducer.HandleDoubleRewards([new(bot.identity)]),
        _ => null,
    };

    static int Roll(int least, int most) => Dice.Range(least, most + 1);

    static ulong RollId(int least, int most) => (ulong)Roll(least, most);

    static T? Any<T>(IEnumerable<T> rows) where T : class => rows.ToList() is { Count: > 0 } all ? Dice.Pick(all) : null;

    static ulong? Any(List<ulong> ids) => ids.Count > 0 ? Dice.Pick(ids) : null;

    static bool IsChest(Item item) => SpacetimeCollection.Get<ItemBase>(item.Address)?.itemSlot == ItemSlot.LootChest;

    List<ulong> SomeItems()
    {
        var ids = Items.ConvertAll(item => item.ServerId);
        Dice.Shuffle(ids);
        return [.. ids.Take(Roll(2, 4))];
    }

    List<ulong>? ThreeChampionsAlike()
    {
        if (Any(Champions.GroupBy(champion => champion.Address).Where(alike => alike.Count() >= 3)) is { } kind)
            return [.. kind.Take(3).Select(champion => champion.ServerId)];

        Log.Info("Failed to find 3 of the same champion to craft.");
        return null;
    }

    IEnumerable<Entity> EnemyEntities(ulong own) => db.Entity.InstanceId.Filter(bot.instanceId).Where(entity =>
        entity.ServerId != own
            && SpacetimeCollection.GetAll<EnemyParameters>().Any(enemy => enemy.Address == entity.SourceAddress));
}
