/*
 * Builds an empty row for running buffs, together with one detached icon that serves the generator
 * as its template.
 */
using Gloamreach.Game.Run.Loot;
using static Gloamreach.Assets.UI.Kit;

namespace Gloamreach.Assets.Screens.Run;

/// <summary>The row of running buffs in the heads-up display.</summary>
public static class BuffIcons
{
    public static Widget Build()
    {
        var icon = new TimedBuffUI();
        // The tree is not assigned to anything: With(icon) ties it to the component, and that is
        // what the generator keeps.
        Surface(Theme.Pill with { Disc = true },
                Surface(new Plate(Color.Clear) { Disc = true, Rim = Theme.Gold, RimWidth = 6 })
                    .Set(ring => ring.FillStyle = FillStyle.Clockwise).As(out icon.CircleTimer),
                Icon(44).At(Anchor.Centre).As(out icon.BuffIcon))
            .Named("Buff").Size(72).Pops().With(icon);

        var generator = new TimedBuffIconGenerator { iconTemplate = icon };
        return Row().Named("Buffs").Gap(10).Height(72).As(out generator.buffHolder).With(generator);
    }
}
