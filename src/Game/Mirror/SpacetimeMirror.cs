using System.Diagnostics.CodeAnalysis;
using Gloamreach.Database;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Mirror;

/// <summary>
/// The client's picture of the server's state, and its commands. The managers exist from sign-in to sign-out:
/// code that can run outside that span asks <see cref="Initialized"/> first.
/// </summary>
public static partial class SpacetimeMirror
{
    static readonly List<ITableMirror> Managers = [];
    static readonly Dictionary<Type, Func<ulong, IServerObject?>> Resolvers = [];

    /// <summary>Counts the sets of managers, so that a type's manager found in an earlier set is looked for again.</summary>
    static int generation;
    static bool initialized;

    /// <summary>True once the managers are filled, false when they are gone.</summary>
    public static Signal<bool> OnMirrorInitialized = new();

    public static StChampionRoster Roster { get; private set; } = null!;
    public static StChampionStats ChampionStats { get; private set; } = null!;
    public static StEffectors Effectors { get; private set; } = null!;
    public static StTalentSheet Sheet { get; private set; } = null!;
    public static StInventory Inventory { get; private set; } = null!;
    public static StPositions Positions { get; private set; } = null!;
    public static StRotations Rotations { get; private set; } = null!;
    public static StScales Scales { get; private set; } = null!;
    public static StGateway Gateway { get; private set; } = null!;
    public static StBestiary Bestiary { get; private set; } = null!;
    public static StDeck Deck { get; private set; } = null!;
    public static StProgression Progression { get; private set; } = null!;
    public static StAttackLog AttackLog { get; private set; } = null!;
    public static StDamageLog DamageLog { get; private set; } = null!;
    public static StHealingLog HealingLog { get; private set; } = null!;
    public static StMailbox Mailbox { get; private set; } = null!;
    public static StAnimations Animations { get; private set; } = null!;
    public static StBattlePasses BattlePasses { get; private set; } = null!;
    public static StMarketPlace MarketPlace { get; private set; } = null!;
    public static QuestLog Quests { get; private set; } = null!;
    public static StMessages Message { get; private set; } = null!;
    public static StEntities Entities { get; private set; } = null!;
    public static StEntityStats EntityStats { get; private set; } = null!;
    public static StBattlePassClaims BattlePassClaims { get; private set; } = null!;
    public static StAttachments Attachments { get; private set; } = null!;
    public static StPurchases PurchaseHistory { get; private set; } = null!;

    /// <summary>The signed-in account's id, in decimal.</summary>
    public static string PlayerId { get; private set; } = "";

    public static bool TransitioningScenes { get; set; }

    public static Identity LocalIdentity => SpacetimeService.LocalIdentity;

    public static bool Initialized() => initialized;

    public static void StartedTransition() => TransitioningScenes = true;

    public static void FinishedTransition() => TransitioningScenes = false;

    public static void TryInitialize()
    {
        if (!SpacetimeService.IsConnected())
        {
            SpacetimeDebug.LogWarning("Failed to initialize Mirror No Connection Found");
            return;
        }

        ReplaceManagers(create: true);
        RegisterResolvers();
        foreach (var manager in Managers)
            manager.Bind();
        Gateway.MyEntityChangedCheckInstance(Entities.MyEntity);
        foreach (var manager in Managers)
            manager.MakeReady();
        PlayerId = $"{SpacetimeQuery.Find<Account>()?.AccountId}";
        initialized = true;
        FragmentBroker.FlushAllQueues();
        OnMirrorInitialized.Invoke(true);
        SpacetimeDebug.Log("SpacetimeMirror is Initialized");
    }

    public static void Purge()
    {
        FragmentBroker.Purge();
        Release();
    }

    /// <summary>Lets go of the managers while the player stays signed in.</summary>
    public static void Unbind()
    {
        if (!initialized)
        {
            SpacetimeDebug.Log("SpacetimeMirror already unbound or never initialized");
            return;
        }

        SpacetimeDebug.Log("SpacetimeMirror unbinding...");
        Release();
        SpacetimeDebug.Log("SpacetimeMirror unbound successfully");
    }

    /// <summary>The wrapper of this type with this id.</summary>
    public static T? Find<T>(ulong id) where T : class => Find<T, T>(id);

    /// <summary>The wrapper with this id, in the table whose row or wrapper type is <typeparamref name="T"/>.</summary>
    public static TResult? Find<T, TResult>(ulong serverId) where TResult : class
    {
        if (!initialized)
            throw new InvalidOperationException("SpacetimeMirror is not initialized, cannot perform Find operations.");

        if (ResolverOf<T>() is not { } resolve)
        {
            SpacetimeDebug.LogWarning($"No resolver registered for type {typeof(T).Name}");
            return null;
        }

        try
        {
            return resolve(serverId) as TResult;
        }
        catch (Exception error)
        {
            SpacetimeDebug.LogWarning($"{typeof(T).Name} with ID {serverId} : {error.Message}\n {error.StackTrace}");
            return null;
        }
    }

    /// <summary>The wrapper of a row, or of another wrapper of the same table.</summary>
    public static TResult? Find<TResult, T>(T row) where TResult : class where T : class =>
        Find<T, TResult>(GetServerId(row));

    public static ulong GetServerId<T>(T row) where T : class
    {
        ArgumentNullException.ThrowIfNull(row);
        return ManagerOf(row.GetType()) is { HasServerIds: true } manager
            ? manager.IdOf(row)
            : throw new InvalidOperationException($"No ServerId resolver for type {typeof(T).Name}");
    }

    /// <summary>Finds the wrappers of type <typeparamref name="T"/>, or of the table of row type T, by id.</summary>
    public static void Register<T>(Func<ulong, IServerObject?> resolver) => Register(typeof(T), resolver);

    static void Register(Type type, Func<ulong, IServerObject?> resolver)
    {
        Resolvers[type] = resolver;
        generation++;
    }

    // Asked for rows at every hit in a fight, so each type's resolver is looked for once per set of resolvers.
    static Func<ulong, IServerObject?>? ResolverOf<T>()
    {
        if (ResolverFor<T>.Generation != generation)
            (ResolverFor<T>.Resolver, ResolverFor<T>.Generation) = (Resolvers.GetValueOrDefault(typeof(T)), generation);
        return ResolverFor<T>.Resolver;
    }

    // Both types of each table that can be searched, made again with each set of managers.
    static void RegisterResolvers()
    {
        Resolvers.Clear();
        foreach (var manager in Managers)
        {
            if (!manager.HasResolver)
                continue;
            Func<ulong, IServerObject?> resolve = manager.Resolve;
            Register(manager.RowType, resolve);
            Register(manager.WrapperType, resolve);
        }
    }

    static ITableMirror? ManagerOf(Type type)
    {
        foreach (var manager in Managers)
        {
            if (manager.WrapperType == type || manager.RowType == type)
                return manager;
        }

        return null;
    }

    /// <summary>The champions, items, talents or cards that the player holds of one Address.</summary>
    public static bool TryFind<T>(int address, [NotNullWhen(true)] out List<T>? result)
    {
        IEnumerable<IServerObject> matches =
            !initialized ? []
            : typeof(T) == typeof(StChampion) ? Roster.FindChampionsByAddress(address)
            : typeof(T) == typeof(StItem) ? Inventory.All().Where(item => item.Data.Address == address)
            : typeof(T) == typeof(StTalent) ? Sheet.AllTalents.Where(talent => talent.Data.Address == address)
            : typeof(T) == typeof(StCard) ? Deck.GetCard(address)
            : [];
        result = matches.Cast<T>().ToList() is { Count: > 0 } found ? found : null;
        return result is not null;
    }

    /// <summary>Every manager, in the order in which they are filled.</summary>
    public static IReadOnlyList<ITableMirror> AllManagers() => Managers;

    static void Release()
    {
        ReplaceManagers(create: false);
        (initialized, PlayerId) = (false, "");
        OnMirrorInitialized.Invoke(false);
    }

    static void ReplaceManagers(bool create)
    {
        Managers.ForEach(manager => manager.Dispose());
        Managers.Clear();
        Roster = Next<StChampionRoster>();
        ChampionStats = Next<StChampionStats>();
        Effectors = Next<StEffectors>();
        Sheet = Next<StTalentSheet>();
        Inventory = Next<StInventory>();
        Positions = Next<StPositions>();
        Rotations = Next<StRotations>();
        Scales = Next<StScales>();
        Gateway = Next<StGateway>();
        Bestiary = Next<StBestiary>();
        Deck = Next<StDeck>();
        Progression = Next<StProgression>();
        AttackLog = Next<StAttackLog>();
        DamageLog = Next<StDamageLog>();
        HealingLog = Next<StHealingLog>();
        Mailbox = Next<StMailbox>();
        Animations = Next<StAnimations>();
        BattlePasses = Next<StBattlePasses>();
        MarketPlace = Next<StMarketPlace>();
        Quests = Next<QuestLog>();
        Message = Next<StMessages>();
        Entities = Next<StEntities>();
        EntityStats = Next<StEntityStats>();
        BattlePassClaims = Next<StBattlePassClaims>();
        Attachments = Next<StAttachments>();
        PurchaseHistory = Next<StPurchases>();
        generation++;

        T Next<T>() where T : class, ITableMirror, new()
        {
            if (!create)
                return null!;

            Managers.Add(new T());
            return (T)Managers[^1];
        }
    }

    static class ResolverFor<T>
    {
        public static Func<ulong, IServerObject?>? Resolver;
        public static int Generation = -1;
    }
}
