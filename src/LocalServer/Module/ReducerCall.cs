/*
 * Carries one client call to the rule that answers it. Run turns away banned players, then tries
 * three switches in turn, account, arena and menu, until one knows the reducer. An arm hands its
 * rule to Once, which runs it as a single step, or to Each, which runs it for every record of a
 * batch and undoes the refused ones through the journal that the tables share. A rule says no by
 * throwing a Refusal: out of Once it leaves Run, while Each gathers them and decides at the end.
 */
using Gloamreach.LocalServer.Staff;

namespace Gloamreach.LocalServer.Module;

/// <summary>Routes one reducer call to its rule.</summary>
sealed class ReducerCall(Player player, StaffSession staff)
{
    public void Run(Reducer reducer)
    {
        // Ping is tested first, so a banned player's pings are still answered and the ban is not
        // even looked up for them.
        if (reducer is not Reducer.Ping && player.ActiveBan is { } ban)
            throw new Refusal($"This account is banned until {ban.Until:u}.");

        // True means that the reducer was recognised, not that anything changed, and it stops the
        // search. An arm that gives false must therefore have done nothing, or a later switch
        // would run on top of its work.
        if (!RunAccountCall(reducer) && !RunArenaCall(reducer) && !RunMenuCall(reducer))
            throw new Refusal($"{reducer.ReducerName} is not supported.");
    }

    // Every call is tried here first, so no arm captures a local: one that did would make a closure at every call.
    bool RunAccountCall(Reducer reducer) => reducer switch
    {
        Reducer.EnterGame => Once(player.EnterGame),
        Reducer.Ping => Once(player.AnswerPing),
        Reducer.CheckRefresh => Once(player.Restock),
        Reducer.SetAccountName(var name) => Once(name, static (player, name) => player.SetName(name)),
        Reducer.DeleteAccount(var target, _) => Once(target, static (player, target) => player.DeleteAccount(target)),
        Reducer.SetBootConfig(var settings) => Each(settings, player.Configure),
        Reducer.MessageRecieved(var receipts) =>
            Each(receipts, static (player, receipt) => player.Messages.Remove(receipt.MessageId)),

        Reducer.LoginStaff(var name, var password) =>
            Once((staff, name, password), static (player, login) => login.staff.LogIn(player, login.name, login.password)),
        Reducer.CreateStaffAccount request =>
            Once((staff, request), static (player, asked) => asked.staff.CreateAccount(player, asked.request)),
        Reducer.LogoutStaff => Once(staff.LogOut),
        Reducer.StaffFunction(var line) =>
            Once((staff, line), static (player, command) => new StaffCommands(player, command.staff).Run(command.line)),
        Reducer.SetGlobalParams(var settings) => Each(settings, staff, static (staff, player, setting) =>
        {
            // Checked for every setting and before it is applied, so a Refusal from here is
            // handled as that record's own.
            staff.Require(StaffTier.Admin);
            player.World.Configure(setting);
        }),
        _ => false,
    };

    /// <summary>
    /// ValidateEnemies and UpdateEnemyHotData hand their rule the whole list, so they go through
    /// Once and must call Bounded themselves; one Refusal there refuses the entire batch.
    /// ReleaseAnimation has no work but still gives true, as false would end in "not supported".
    /// </summary>
    bool RunArenaCall(Reducer reducer) => reducer switch
    {
        Reducer.HandleEmbark(var requests) => Each(requests, player.Embark),
        Reducer.HandleDisembark(var reports) => Each(reports, player.Disembark),
        Reducer.PauseInstance(var requests) => Each(requests, static (player, request) => player.SetPaused(request.InstanceId, true)),
        Reducer.ResumeInstance(var requests) =>
            Each(requests, static (player, request) => player.SetPaused(request.InstanceId, false)),
        Reducer.InsertCard(var picks) => Each(picks, static (player, pick) => player.TakeCard(pick)),
        Reducer.AddEffector(var buffs) => Each(buffs, static (player, buff) => player.AddBuff(buff)),
        Reducer.RemoveEffector(var removals) => Each(removals, static (player, removal) => player.RemoveBuff(removal)),
        Reducer.ValidateEnemies(var requests) =>
            Once(requests, static (player, requests) => player.ValidateEnemies(Bounded(requests))),
        Reducer.UpdateEnemyHotData(var reports) =>
            Once(reports, static (player, reports) => player.ReportDeaths(Bounded(reports))),
        Reducer.AttackCalled(var reports) => Each(reports, static (player, report) => player.ReportAttack(report)),
        Reducer.DamageCalled(var reports) => Each(reports, static (player, report) => player.ReportDamage(report)),
        Reducer.HealCalled(var reports) => Each(reports, static (player, report) => player.ReportHealing(report)),
        Reducer.ChangeEntityStat(var changes) => Each(changes, static (player, change) => player.ChangeEntityStat(change)),
        Reducer.HandleDoubleRewards(var requests) => Each(requests, player.DoubleIncome),

        // Nobody watches a run but its player, so there is nothing to relay, and no relayed row to release.
        Reducer.UpdateTransform(var moves) => Each(moves, static (player, move) => player.RequireEntity(move.EntityId)),
        Reducer.HandleAnimation(var shares) =>
            Each(shares, static (player, share) => player.RequireEntity(share.TargetEntity)),
        Reducer.ReleaseAnimation => true,
        // A row already burned or pruned is simply gone: burning it again changes nothing.
        Reducer.BurnAttacks(var burns) => Each(burns, static (player, burn) => player.Attacks.Remove(burn.Id)),
        Reducer.BurnDamages(var burns) => Each(burns, static (player, burn) => player.Hurts.Remove(burn.Id)),
        Reducer.BurnHeals(var burns) => Each(burns, static (player, burn) => player.Heals.Remove(burn.Id)),
        _ => false,
    };

    /// <summary>
    /// Tried last, so a false from here makes Run refuse the call. Where a lambda ignores its
    /// record, as in CreateItem, only the number of records counts: three of them craft three
    /// times. ClaimStages refuses each record, so any batch that is not empty is refused whole.
    /// </summary>
    bool RunMenuCall(Reducer reducer) => reducer switch
    {
        Reducer.LevelUpChampion(var requests) => Each(requests, player.LevelUp),
        Reducer.EquipItem(var requests) => Each(requests, request => player.Equip(request.ItemId)),
        Reducer.UnequipItem(var requests) => Each(requests, request => player.Unequip(request.ItemId)),
        Reducer.DisenchantItem(var requests) => Each(requests, request => player.Disenchant(request.ItemId)),
        Reducer.CreateItem(var requests) => Each(requests, _ => player.CraftGear()),
        Reducer.CreateChampion(var requests) => Each(requests, _ => player.CraftChampion()),
        Reducer.CraftItem(var requests) => Each(requests, request => player.FuseGear(request.Values)),
        Reducer.CraftChampion(var requests) => Each(requests, request => player.FuseChampions(request.Values)),
        Reducer.HandleOpenLootBox(var requests) => Each(requests, request => ChestOpening.Open(player, request.ItemId)),
        Reducer.LearnTalents(var requests) => Each(requests, player.Learn),
        Reducer.UnlearnTalents(var requests) => Each(requests, player.ResetTalents),
        Reducer.ClaimQuest(var claims) => Each(claims, claim => player.ClaimQuest(claim.TargetQuests)),
        Reducer.ClaimStages(var claims) => Each(claims, _ => throw new Refusal("You have no such progress track.")),
        Reducer.CanPurchase(var requests) => Each(requests, player.AttemptPurchase),
        Reducer.FinalizeVirtualPurchase(var requests) => Each(requests, player.FinalizePurchase),
        Reducer.HandleClaimpass(var claims) => Each(claims, player.ClaimPassDay),
        Reducer.HandleTierUpdate(var requests) => Each(requests, player.RaisePassTier),
        Reducer.HandleVoucherUnlock(var requests) => Each(requests, player.OpenNextPassDay),
        Reducer.ProcessMail(var requests) => Each(requests, player.ProcessMail),
        _ => false,
    };

    /// <summary>
    /// Gives a rule without a result the true that a switch arm needs. Nothing is caught or rolled
    /// back here.
    /// </summary>
    static bool Once(Action rule)
    {
        rule();
        return true;
    }

    // A run's calls come at every few frames, so their rules are static and handed the player: a closure over it would be
    // new at each call.
    bool Once<T>(T argument, Action<Player, T> rule)
    {
        rule(player, argument);
        return true;
    }

    /// <summary>
    /// The rule travels as an argument, so this adapter can be static and adds no closure of its
    /// own.
    /// </summary>
    bool Each<T>(List<T> records, Action<T> rule) => Each(records, rule, static (rule, _, record) => rule(record));

    bool Each<T>(List<T> records, Action<Player, T> rule) => Each(records, rule, static (rule, player, record) => rule(player, record));

    /// <summary>
    /// The client batches unrelated requests, so a refused one is undone alone. The call as a whole is refused only when all are.
    /// </summary>
    bool Each<TRule, T>(List<T> records, TRule rule, Action<TRule, Player, T> apply)
    {
        // TableSet gives every table this same journal, so one mark covers whatever tables a rule
        // writes to.
        var journal = player.Tables.Journal;
        // Stays null until something is refused, so an ordinary batch makes no list.
        List<Refusal>? refusals = null;
        foreach (var record in Bounded(records))
        {
            // Taken anew for each record: a single mark before the loop would undo the accepted
            // records along with the refused one.
            var mark = journal.Mark;
            try
            {
                // Only a Refusal is caught. Any other exception ends the batch and leaves the
                // method without a rollback here.
                apply(rule, player, record);
            }
            catch (Refusal refusal)
            {
                // This reaches journaled writes only. Dice already rolled, for one, stay rolled,
                // so a rule should refuse before it changes anything outside the tables.
                journal.RollBackTo(mark);
                (refusals ??= []).Add(refusal);
            }
        }

        // The pattern does not match null, so a batch without refusals, or an empty one, skips
        // this.
        if (refusals is [var first, ..])
        {
            // With one of three records refused, 1 < 3 holds and the other two stand. With three
            // of three it does not, and the first reason is thrown for the whole call. A batch of
            // one is thus refused outright.
            Refusal.Unless(refusals.Count < records.Count, first.Message);
            // Told after the loop, so that no record's rollback can take the message back, and
            // only the first reason, however many there were.
            player.Tell(MessageType.Server, first.Message);
        }

        return true;
    }

    /// <summary>
    /// The limit itself is allowed: 10,000 records pass and 10,001 are refused. Each calls this
    /// before its first record, so an oversized batch is turned away with nothing applied.
    /// </summary>
    static List<T> Bounded<T>(List<T> records) =>
        records.Count <= Tuning.MaxRecordsPerCall ? records : throw new Refusal("That is too much for one call.");
}
