/*
 * Defines the words of a staff command: Category names the kind, and each kind has an enumeration
 * of its targets. SignatureAttribute ties a target to the text of its arguments, which the prompt
 * lists in its help and uses to check what was typed. In an enumeration that has no attribute of
 * its own, a new target needs one to state its arguments.
 */
namespace Gloamreach.Game.Tools.Staff;

// The commands that staff can give: eight categories, each with its targets and the arguments that they take.
public sealed partial class ConsoleObject
{
    /// <summary>
    /// These must stay constants, because attribute arguments have to be known at compile time.
    /// </summary>
    const string NoArguments = "<none>", OnePlayer = "<target Identity?>", OneAddress = "<address:int>";

    /// <summary>
    /// Receiver maps each member to a handler, so a new category also needs an arm there; without
    /// one its commands end in the unknown command warning.
    /// </summary>
    public enum Category { GIVE, TAKE, CALL, INFO, INSERT, DELETE, PING, LOCAL }

    public enum GiveReducers
    {
        None,
        [Signature("<target Identity?, itemId:int, amount:int>")] Currency,
        [Signature("<target Identity?, itemId:int, amount:int>")] Item,
        [Signature("<target Identity?, championId:int, quality:int>")] Champion,
        [Signature("<target Identity?, questId:int>")] Quest,
    }

    public enum TakeReducers
    {
        None,
        [Signature("<itemId:ulong, amount:int>")] Item,
        [Signature("<championId: ulong>")] Champion,
        [Signature("<target Identity?, questId:long>")] Quest,
    }

    public enum CallReducers
    {
        None,
        [Signature("<target Identity, reason:string, banDurationSeconds:int, susIdRef:long?>")] Ban,
        [Signature("<target ulong>")] CompleteQuest,
        /// <summary>
        /// The mail is not part of this text: HandleCall appends the sender, subject, content and
        /// attachments from mailComposer after the typed arguments.
        /// </summary>
        [Signature(OnePlayer)] SendMail,
        [Signature("<group:string>")] SendMailGroup,
        [Signature("<susId:long, resolved:bool, update:string>")] SusResolved,
        [Signature("<fromAccount:id, toAccount:toId>")] Transfer,
        [Signature("<fromId:Identity, toId:Identity>")] TransferIdentity,
        [Signature("<target Identity, banId:long>")] Unban,
        [Signature("<susId:long>")] Unsus,
    }

    public enum InfoReducers
    {
        None,
        [Signature(OnePlayer)] Player,
        [Signature("<target:string>")] PlayerID,
        [Signature(OnePlayer)] SusStatus,
        [Signature(OnePlayer)] BanStatus,
        [Signature(NoArguments)] AllOnline,
        [Signature(NoArguments)] AllOffline,
        [Signature(NoArguments)] AllBanned,
        [Signature(NoArguments)] AllSus,
        [Signature(OnePlayer)] Roster,
        [Signature(OnePlayer)] Inventory,
        [Signature(NoArguments)] AllSusUnresolved,
    }

    [Signature(OneAddress)]
    public enum InsertReducers
    {
        /// <summary>
        /// Mail states its own text, while Card, for example, falls back to OneAddress. A member's
        /// name is handed to Format when an upload command is built, so renaming one reaches beyond
        /// this enumeration.
        /// </summary>
        None, Campaign, EnemyTable, [Signature("address:int")] Mail, WildcardDeck, EnemyWave, Enemy, Quest, QuestReward, Item,
        Champion, Talent, MarketListing, MarketObject, Card, Effector, Progress, ProgressStage, LootChest, LootChestProbability,
        LootChestRarityProbability, LootChestCost,
    }

    [Signature(OneAddress)]
    public enum DeleteReducers { None, Campaign, EnemyTable, [Signature("address:int")] Mail, WildcardDeck, EnemyWave }

    [Signature(NoArguments)]
    public enum PingReducers { None, Default }

    public enum LocalReducers
    {
        None,
        [Signature(NoArguments)] Items,
        [Signature(NoArguments)] Champions,
        [Signature(NoArguments)] Money,
        /// <summary>
        /// HandleLocalLine answers this target with an error and sends nothing, unlike the other
        /// local cheats.
        /// </summary>
        [Signature("<address : int>")] Embark,
        [Signature("<address : int>")] Spawn,
    }

    /// <summary>The arguments of a target. On an enumeration, those of every member that states none.</summary>
    [AttributeUsage(AttributeTargets.Field | AttributeTargets.Enum)]
    sealed class SignatureAttribute(string text) : Attribute
    {
        public string Text => text;
    }
}
