namespace Gloamreach.Content;

// The client's own numbering of things that the wire numbers otherwise.

/// <summary>What a store content line grants. The wire's enumeration of this name has a loot box at 2, where this has Invalid.</summary>
public enum MarketContext { Champion, Item, Invalid }
