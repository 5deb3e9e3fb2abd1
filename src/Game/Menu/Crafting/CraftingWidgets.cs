/*
 * Holds the small display pieces of the forge. The ring and the screen switch react to signals and
 * clicks, while the shard counters look at the currency each frame, with a subclass changing just
 * which count is read.
 */
using Gloamreach.Engine.UI;

namespace Gloamreach.Game.Menu.Crafting;

/// <summary>The ring that fills while the craft button is held. It runs from a tenth to nine tenths.</summary>
public sealed class CraftFillUI : Behaviour
{
    public Image circle = null!;

    /// <summary>
    /// Maps 0 to 0.1, 0.5 to 0.5 and 1 to 0.9; input outside 0 to 1 is clamped first, so the gap
    /// stays open.
    /// </summary>
    public void FillCircle(float n) => circle.Fill = 0.1f + 0.8f * Maths.Clamp01(n);

    public void ClearCircle() => circle.Fill = 0;

    protected override void WhenEnabled()
    {
        ClearCircle();
        ListenWhileEnabled(CraftingController.ChargeProgress, FillCircle);
        ListenWhileEnabled(CraftingController.OnChargeStopped, ClearCircle);
    }
}

/// <summary>Switches the forge between crafting and fusing.</summary>
public sealed class CraftFuseSelectorUI : Behaviour
{
    public Button craft = null!, fuse = null!;
    public Widget craftScrene = null!, fuseScreen = null!;

    public void OpenCraft() => (craftScrene.Shown, fuseScreen.Shown) = (true, false);

    public void OpenFuse() => (craftScrene.Shown, fuseScreen.Shown) = (false, true);

    protected override void WhenCreated()
    {
        craft.Clicked += OpenCraft;
        fuse.Clicked += OpenFuse;
    }
}

/// <summary>The player's champion shards.</summary>
public class HeroShardUIBinder : Behaviour
{
    public Label shards = null!;

    int? currentshards;

    protected virtual int Count => CurrencyManager.ChampShards;

    protected override void EachFrame()
    {
        // Starts as null, which differs from any count, so the first frame writes the label even
        // for zero. After that the text is rebuilt when the number changes.
        if (currentshards != Count)
            shards.Text = (currentshards = Count).ToString()!;
    }
}

public sealed class EquipmentShardUIBinder : HeroShardUIBinder
{
    protected override int Count => CurrencyManager.EquipmentShards;
}
