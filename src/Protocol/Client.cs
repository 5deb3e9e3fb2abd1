namespace SpacetimeDB.Types.Client;

/// <summary>Marks a look-up by content Address. Never sent.</summary>
[Bsatn]
public sealed partial record Address(int AddressId);

public enum ContainerContext { Inventory, Equipped, Mail, StoreSale, Minted, Count }

public enum ContainerType { Champion, Item, Currency }
