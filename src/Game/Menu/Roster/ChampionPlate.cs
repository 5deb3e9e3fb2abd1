/*
 * Fills the plate once at each enabling and listens to nothing, so a champion selected while it is
 * shown appears only the next time.
 */
using Gloamreach.Game.Menu.Items;

namespace Gloamreach.Game.Menu.Roster;

/// <summary>Names the selected champion, with its portrait, level and quality.</summary>
public sealed class ChampionPlate : Behaviour
{
    public Image frame = null!, portrait = null!;
    public Label characterName = null!, standing = null!;

    protected override void WhenEnabled()
    {
        // With no selected champion, or one without a definition, the plate keeps what it last
        // showed.
        if (SelectedChampion.Find() is not { ClientData: { } definition } champion)
            return;
        (frame.Sprite, portrait.Sprite) = (ItemFrameReference.GetFrame(champion.Rarity), definition.characterPortrait);
        characterName.Text = definition.characterName;
        standing.Text = $"Level {champion.Data.Level} · {champion.Rarity}";
    }
}
