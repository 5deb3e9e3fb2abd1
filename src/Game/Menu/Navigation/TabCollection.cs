namespace Gloamreach.Game.Menu.Navigation;

public enum ShownInterface
{
    Main, Inventory, LevelUp, Mail, Quests, Settings, Fusion, Crafting, Store, Talent, ArenaSelect, SurvArena, InfArena,
    Leaderboard,
}

/// <summary>What the inventory grids are for: equipping, or picking items to fuse.</summary>
public enum InventoryContext { Equipment, Crafting }

public enum ChampionGridContext { Selection, Fusing }

/// <summary>One tab of the menu: its button, what it shows, and what the shared grids serve meanwhile.</summary>
public sealed record TabCollection(ShownInterface interfaceType, Button tabButton, params Node?[] tabElements)
{
    public InventoryContext inventoryContextSetter { get; init; }

    public ChampionGridContext champGridContextSetter { get; init; }

    /// <summary>Off, the back button takes the navigation bar's place.</summary>
    public bool showNavBar { get; init; } = true;

    /// <summary>Refused while the server is out of reach.</summary>
    public bool lockToConnection { get; init; } = true;
}
