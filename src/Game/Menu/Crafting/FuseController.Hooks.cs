namespace Gloamreach.Game.Menu.Crafting;

// What the fusing screen publishes, so that the grids can filter and mark their portraits.
public sealed partial class FuseController
{
    public static Signal OnRequestSlotClear = new();

    /// <summary>The item of the entry that was placed last.</summary>
    public static IServerItem? ItemToFuse { get; set; }

    /// <summary>Set by the fusing screen while it is shown.</summary>
    public static Func<List<FusingSlot>>? onSlotDeselected { get; set; }

    public static List<FusingSlot>? GetFusingSlots() => onSlotDeselected?.Invoke();
}
