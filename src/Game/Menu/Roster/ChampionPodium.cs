/*
 * Redraws the podium on enabling and, while enabled, on each stats signal, which the selection
 * grid also raises when a champion is chosen.
 */
using Gloamreach.Game.Menu.Items;

namespace Gloamreach.Game.Menu.Roster;

/// <summary>Stands the selected champion's figure on a podium, in an aura of its quality's colour.</summary>
public sealed class ChampionPodium : Behaviour
{
    public Node characterAppearanceHolder = null!;
    public Sparkles championAura_VFX = null!;

    Node? menuCharacterAppearance, currentlyShownChamp;

    protected override void WhenEnabled()
    {
        ListenWhileEnabled(Hub.Menu.OnCharacterStatsChanged, _ => Show());
        Show();
    }

    void Show()
    {
        if (SelectedChampion.Find() is not { ClientData: { } definition } champion)
            return;

        // The template is compared, not the copy, so a change to the same champion keeps its
        // figure standing and only renews the aura. A null template leaves the podium empty.
        if (definition.menuAppearance != currentlyShownChamp)
        {
            menuCharacterAppearance?.Destroy();
            currentlyShownChamp = definition.menuAppearance;
            menuCharacterAppearance = currentlyShownChamp?.Copy(characterAppearanceHolder);
        }

        championAura_VFX.Color = ItemFrameReference.GetColor(champion.Rarity).WithAlpha(0.5f);
        championAura_VFX.Play();
    }
}
