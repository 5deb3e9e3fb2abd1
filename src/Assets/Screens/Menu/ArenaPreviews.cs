using Gloamreach.Assets.Content;
using static Gloamreach.Assets.UI.Kit;

namespace Gloamreach.Assets.Screens.Menu;

/// <summary>What the arena card shows beside an arena's own picture.</summary>
static class ArenaPreviews
{
    public static void Register() => ContentLibrary.Attach<PlayerCharacterData>(nameof(PlayerCharacterData.infiniteUIAppearance),
        champion => Surface(Theme.Pill with { Radius = 16, Rim = Theme.Violet }, Icon(champion.characterPortrait, 68))
            .Size(80).At(Anchor.TopLeft, 12, 12).Node);
}
