/*
 * Lays out the crafting page around a controller that the caller owns. Build fills the
 * controller's fields as it goes: Choice makes the two big buttons and gives back their cost
 * labels and highlights, and Blaze makes the light that each choice adds to the crucible. The gold
 * gauge over the crucible's track belongs to a separate fill component.
 */
using Gloamreach.Game.Menu.Crafting;
using static Gloamreach.Assets.UI.Kit;

namespace Gloamreach.Assets.Screens.Forge;

/// <summary>Crafting: the crucible between the two things that shards can become.</summary>
static class CraftPage
{
    public static Widget Build(CraftingController craft)
    {
        (craft.affordable, craft.unaffordable) = (Theme.Good, Theme.Bad);
        (craft.sfx_selectBlue, craft.sfx_selectOrange) = (Sfx.Ui.Select, Sfx.Ui.SelectRare);

        var gear = Choice("Equipment", "A random piece of gear", "breastplate", Currencies.EquipmentShard,
            new EquipmentShardUIBinder(), out craft.equipmentCurrencyImg, out craft.equipmentCurrencyTx, out var gearChosen);
        var champion = Choice("Champion", "A random champion", "visored-helm", Currencies.ChampionShard, new HeroShardUIBinder(),
            out craft.championCurrencyImg, out craft.championCurrencyTx, out var championChosen);
        (craft.selectedEquipmentBtn, craft.selectedChampionBtn) = (gear, champion);
        // Entry 0 is the highlight on the choice's own button and entry 1 the blaze behind the
        // crucible. Both arrays must be filled before the crucible is built, since it takes entry
        // 1 of each. All four widgets start hidden.
        craft.equipVFX = [gearChosen, Blaze(Currencies.EquipmentShard)];
        craft.champVFX = [championChosen, Blaze(Currencies.ChampionShard)];
        // As the first child of the row this button lies behind the others, so it gets the taps
        // that miss them.
        craft.idleStateButtons = [Tappable().Named("Nothing Chosen").Cover().Set(button => button.Feedback = 0)];

        var fill = new CraftFillUI();
        // Two gauges of the same shape lie on one another: the first is the track, which Crucible
        // tints, and the gold one fills clockwise over it.
        var crucible = ForgeScreen.Crucible(480, Gauge(),
            craft.equipVFX[1],
            craft.champVFX[1],
            Gauge().Tint(Theme.Gold).Set(gauge => gauge.FillStyle = FillStyle.Clockwise).As(out fill.circle),
            Icon("anvil", 220).Tint(Theme.Violet).At(Anchor.Centre, 0, -70),
            Icon(140).At(Anchor.Centre, 0, 90).Pulses(by: 0.12f).As(out craft.activeCurrencyImg));

        return Row(
                craft.idleStateButtons[0],
                gear,
                Column(crucible.With(fill),
                    ForgeScreen.HoldButton("HOLD TO CRAFT").As(out craft.craftBtn))
                    .Gap(26).Pack().Width(760),
                champion)
            .Named("Craft Page").Pack();
    }

    /// <summary>
    /// The caller picks the binder, so that each choice shows the count of its own shard; the label
    /// is written into owned.shards before the binder is attached to its row.
    /// </summary>
    static Button Choice(string name, string promise, string icon, Sprite shard, HeroShardUIBinder owned,
        out Image currency, out Label cost, out Widget chosen) => Tappable(
            Title(name),
            Stack(Glow(shard.Tint.WithAlpha(0.4f), 400), Icon(icon, 210).Tint(shard.Tint.Lighter(0.35f))).Grow(),
            Quiet(promise),
            Well(Icon(56).As(out currency), Heading().As(out cost)).Across().Pack(),
            Row(Quiet("You have").Wrapping(false), Caption().As(out owned.shards)).Gap(10).Pack().With(owned),
            Highlight(30).Hidden().As(out chosen))
        .Named(name).Surface(Theme.Panel).Pad(32).Size(430, 640);

    /// <summary>Upside down, so that it fills from the gap at its foot.</summary>
    static Image Gauge() => Surface(ForgeScreen.Gauge).Set(gauge => gauge.Angle = 180);

    static Widget Blaze(Sprite shard) =>
        Stack(Rays(shard.Tint.WithAlpha(0.4f), 860), Glow(shard.Tint.WithAlpha(0.5f), 520), Motes(shard.Tint, 30))
            .Enters().Hidden();
}
