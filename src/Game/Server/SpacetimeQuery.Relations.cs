/*
 * Maps a pair of row type and foreign type to a function that reads the matching rows from the
 * cached tables. TryWhere looks the pair up and calls the function with the current tables and an
 * id; an unlisted pair gives no rows. The map is filled once, on first use, by four helpers that
 * differ in how they treat the id and all register through Add.
 */
using Gloamreach.Database;
using SpacetimeDB.Types;
using SpacetimeDB.Types.Client;

namespace Gloamreach.Game.Server;

public static partial class SpacetimeQuery
{
    /// <summary>Each line gives some rows, then the foreign types under which they are asked for.</summary>
    static class Relations
    {
        /// <summary>
        /// Typed as object because the row types differ; each function really returns a sequence of
        /// the key's Row type, which TryWhere relies on when it casts.
        /// </summary>
        public static readonly Dictionary<(Type Row, Type Foreign), Func<RemoteTables, long, object>> Handlers = [];

        static Relations()
        {
            Type player = typeof(Account);
            Type[] instance = [typeof(Instance), typeof(StInstance)];

            Mine(db => db.Champion.Owner, player);
            Mine(db => db.Item.Owner, player);
            Mine(db => db.Talent.Owner, player);
            Mine(db => db.Entity.Owner, player);
            Mine(db => db.AttemptMarketPurchase.Owner, player);
            Mine(db => db.Card.Owner, player, typeof(StDeck));
            Mine(db => db.Progress.Owner, player, typeof(StProgression));
            Mine(db => db.Quest.Owner, player, typeof(QuestLog));
            Mine(db => db.Mail.Owner, player, typeof(StMailbox));
            Mine(db => db.ClientMessage.Recipient, player, typeof(StMessages));
            Mine(db => db.Effector.Identity, typeof(StEffectors));
            Mine(db => db.Attachment.Owner, typeof(StAttachments));

            ByAddress(db => db.Champion.Address, typeof(Address));
            ByAddress(db => db.Item.Address, typeof(Address));
            ByAddress(db => db.Card.Address, typeof(CardEntry));

            ByParent(db => db.Entity.InstanceId, instance);
            ByParent(db => db.Position.InstanceId, instance);
            ByParent(db => db.Rotation.InstanceId, instance);
            ByParent(db => db.Scale.InstanceId, instance);
            ByParent(db => db.EntityStat.EntityId, typeof(StEntity));
            ByParent(db => db.Attachment.MailId, typeof(Mail), typeof(StMail));
            ByParent(db => db.BattlePassClaim.BattlePass, typeof(Battlepass));

            Whole<Stat>(typeof(StChampionStats));
            Whole<Attack>(typeof(StAttackLog));
            Whole<Hurt>(typeof(StDamageLog));
            Whole<Heal>(typeof(StHealingLog));
            Whole<Instance>(typeof(StGateway));
            // Under Account this gives the whole table, not the player's own rows; under Instance
            // the same row type is filtered by InstanceId.
            Whole<Position>(typeof(StPositions), player, typeof(StGateway));
            Whole<Rotation>(typeof(StRotations), player, typeof(StGateway));
            Whole<Scale>(typeof(StScales), player, typeof(StGateway));
            Whole<AnimationShare>(typeof(StAnimations));
            Whole<MarketListing>(typeof(StMarketPlace));
            Whole<BestSellersData>(typeof(StMarketPlace));
            Whole<Purchase>(typeof(StPurchases));
            Whole<Battlepass>(player);
        }

        /// <summary>
        /// Me is read at each call, not at registration, so the rows follow the current identity;
        /// the id is ignored.
        /// </summary>
        static void Mine<T>(Func<RemoteTables, BTreeIndex<Identity, T>> index, params Type[] foreign) where T : class =>
            Add((db, _) => index(db).Filter(Me), foreign);

        static void ByAddress<T>(Func<RemoteTables, BTreeIndex<int, T>> index, params Type[] foreign) where T : class =>
            Add((db, id) => index(db).Filter((int)id), foreign);

        /// <summary>
        /// Reverses the ulong to long cast made in Where, so a key above long.MaxValue, negative on
        /// the way, is matched intact.
        /// </summary>
        static void ByParent<T>(Func<RemoteTables, BTreeIndex<ulong, T>> index, params Type[] foreign) where T : class =>
            Add((db, id) => index(db).Filter((ulong)id), foreign);

        static void Whole<T>(params Type[] foreign) where T : class, IRow<T> => Add((db, _) => db.Of<T>().Iter(), foreign);

        static void Add<T>(Func<RemoteTables, long, IEnumerable<T>> handler, Type[] foreign)
        {
            // A pair listed twice throws here, which fails the static constructor and every
            // look-up that needs the map.
            foreach (var type in foreign)
                Handlers.Add((typeof(T), type), handler);
        }
    }
}
