/*
 * Polls a shard count each frame and rewrites its label only when the number differs; the subclass
 * swaps in another count.
 */
namespace Gloamreach.Game.Menu.Crafting;

/// <summary>The player's champion shards.</summary>
public class HeroShardUIBinder : Behaviour
{
    public Label shards = null!;

    /// <summary>
    /// Null until the first frame, so even a count of 0 gets written.
    /// </summary>
    int? currentshards;

    protected virtual int Count => CurrencyManager.ChampShards;

    protected override void EachFrame()
    {
        if (currentshards != Count)
            shards.Text = (currentshards = Count).ToString()!;
    }
}

public sealed class EquipmentShardUIBinder : HeroShardUIBinder
{
    protected override int Count => CurrencyManager.EquipmentShards;
}
