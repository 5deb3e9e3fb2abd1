/*
 * Keeps currencies, gear and chests as rows of one table, told apart by their context. Earn and
 * Grant lead to AddItem, which adds to a currency's single row or makes a new row for each piece.
 * Wearing, taking off and discarding go through Move, which changes only the context. Changes to
 * worn gear are followed by a refresh of the player's stats.
 */
namespace Gloamreach.LocalServer.Rules;

/// <summary>What a player owns: one row per currency, and one row per piece of gear or chest.</summary>
static class Inventory
{
    extension(World world)
    {
        // Can return an item marked NotDroppable, which RandomGear leaves out.
        public ItemDataEntry ItemOf(ItemSlot slot, ItemQuality quality) =>
            world.Pick(
                world.Tables.ItemData.Where(item => item.ItemSlot == slot && item.ItemQuality == quality && !item.Defunct));

        public ItemDataEntry RandomGear(ItemQuality quality) =>
            world.Pick(world.Tables.ItemData.Where(
                item => item is { IsGear: true, NotDroppable: false, Defunct: false } && item.ItemQuality == quality));
    }

    extension(ItemDataEntry item)
    {
        // Rests on the enum's order: a slot declared before Currency counts as gear.
        public bool IsGear => item.ItemSlot < ItemSlot.Currency;
    }

    extension(Player player)
    {
        public IEnumerable<Item> Equipped => player.Items.Where(item => item.ItemContext == (int)ItemContext.Equipped);

        // A currency without a row counts as 0.
        public int Balance(int currency) => player.Purse(currency)?.Quantity ?? 0;

        // A currency's enum value is also the address of its item definition and of its row.
        public void Earn(Currency currency, int amount) => player.AddItem((int)currency, amount);

        public void Spend(Currency currency, int amount) => player.Spend((int)currency, amount);

        public void Spend(int currency, int amount)
        {
            // A negative amount is refused because subtracting it would add money. Spending the
            // exact balance is allowed and leaves the row at 0.
            if (player.Purse(currency) is not { } purse || amount < 0 || purse.Quantity < amount)
                throw new Refusal("You cannot afford that.");

            player.Items.Put(purse with { Quantity = purse.Quantity - amount });
            player.Count(QuestTrigger.OnCurrencySpent, amount, player.DefinitionOf(purse).ItemName);
        }

        public void Grant(Goods goods)
        {
            // AmountOrQuality is read as a quality for a champion and as a count for anything
            // else.
            if (goods.Kind == AttachmentContext.Champion)
                player.AddChampion(goods.Address, (ItemQuality)goods.AmountOrQuality);
            else
                player.AddItem(goods.Address, goods.AmountOrQuality);
        }

        /// <returns>The currency's row, or the last piece added.</returns>
        public Item AddItem(int address, int amount = 1)
        {
            if (player.Tables.ItemData.Require(address, "item").ItemSlot == ItemSlot.Currency)
            {
                // Zero is accepted for currency, and makes the row if there is none, whereas a
                // piece needs an amount of at least 1.
                Refusal.Unless(amount >= 0, "That amount is out of range.");
                var purse = player.Purse(address) ?? NewRow(player, address, 0, ItemContext.Currency);
                // Added as long and capped, so 2,147,483,600 plus 100 stays at 2,147,483,647
                // instead of wrapping to a negative balance.
                return player.Items.Put(player.Filled(purse, int.CreateSaturating((long)purse.Quantity + amount)));
            }

            Refusal.Unless(amount is > 0 and <= Tuning.MaxPiecesPerGrant, "That amount is out of range.");
            // The first piece is made outside the loop so that there is always one to return. An
            // amount of 3 makes this one and then two more, each with its own id.
            var piece = player.Items.Put(NewRow(player, address, 1, ItemContext.Inventory));
            for (var i = 1; i < amount; i++)
                piece = player.Items.Put(NewRow(player, address, 1, ItemContext.Inventory));
            return piece;

            // Static, as a run's loot pays currency at nearly every kill, and a local function over the player would be new at each.
            static Item NewRow(Player player, int address, int quantity, ItemContext context) =>
                new(player.World.NewId(), player.Identity, address, quantity, (int)context);
        }

        /// <summary>
        /// The client's inventory follows an item's context, so a removed item stays, as Deleted, until the next sign-in.
        /// </summary>
        public void Discard(Item item) => player.Move(item, ItemContext.Deleted);

        public ItemDataEntry DefinitionOf(Item item) => player.Tables.ItemData.Require(item.Address, "item");

        /// <summary>A piece of gear that is neither worn nor gone.</summary>
        public Item SpareGear(ulong id)
        {
            var item = player.Items.Require(id, "item");
            // The context check refuses worn and discarded pieces, and the gear check refuses
            // chests, which lie in the inventory too.
            Refusal.Unless(item.ItemContext == (int)ItemContext.Inventory && player.DefinitionOf(item).IsGear,
                "That takes unequipped gear.");
            return item;
        }

        public void Equip(ulong id)
        {
            var item = player.SpareGear(id);
            var slot = player.DefinitionOf(item).ItemSlot;
            // Empties the slot first, so that no two worn pieces share one. The new item cannot be
            // among these, as SpareGear accepts only unworn gear.
            foreach (var worn in player.Equipped.Where(worn => player.DefinitionOf(worn).ItemSlot == slot))
                player.Move(worn, ItemContext.Inventory);

            player.Move(item, ItemContext.Equipped);
            // Comes after both moves, when the worn set is final.
            player.RefreshAllStats();
            player.Count(QuestTrigger.OnEquippedItem, 1);
        }

        public void Unequip(ulong id)
        {
            // SpareGear would refuse a worn piece, so the row is fetched and checked directly
            // here.
            var item = player.Items.Require(id, "item");
            Refusal.Unless(item.ItemContext == (int)ItemContext.Equipped, "That item is not equipped.");
            player.Move(item, ItemContext.Inventory);
            player.RefreshAllStats();
        }

        public void Disenchant(ulong id)
        {
            var item = player.SpareGear(id);
            // The shards depend on the quality alone, not on the slot or the item.
            player.Earn(Currency.EquipmentShards, Prices.Disenchanting(player.DefinitionOf(item).ItemQuality));
            player.Discard(item);
        }

        /// <summary>A run pays currency at nearly every kill, so a purse is written into a row that a kept write replaced.</summary>
        Item Filled(Item purse, int quantity)
        {
            // Without a spare row to reuse, a fresh copy is made.
            if (player.Tables.Items.Spares.TryTake() is not { } next)
                return purse with { Quantity = quantity };

            (next.ServerId, next.Owner, next.Address, next.Quantity, next.ItemContext) =
                (purse.ServerId, purse.Owner, purse.Address, quantity, purse.ItemContext);
            // The spare still held another row's values, so every field had to be overwritten. A
            // field added to Item must be copied above as well, or it would keep a stale value.
            return next;
        }

        // The currency is passed as an argument so that the lambda can be static and captures
        // nothing, which avoids an allocation at each lookup.
        Item? Purse(int currency) =>
            player.Items.FirstOrDefault(
                currency, static (item, currency) => item.Address == currency && item.ItemContext == (int)ItemContext.Currency);

        // The copy keeps its ServerId, so the piece has the same id when worn, stored or
        // discarded.
        void Move(Item item, ItemContext context) => player.Items.Put(item with { ItemContext = (int)context });
    }
}
