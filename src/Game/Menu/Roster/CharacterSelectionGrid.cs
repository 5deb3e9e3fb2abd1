/*
 * Rebuilds the portraits from the mirrored roster whenever the grid is enabled, the context
 * changes, a redraw is forced, a champion levels up or one is inserted. Each of these goes through
 * PaintWithContext, which replaces any painting under way. The static context decides what a tap
 * means: in fusing it only offers the champion to the fusing page, otherwise it selects the
 * champion and tells the rest of the menu. Outside fusing, each painting ends by selecting a
 * champion again, as a tap would.
 */
using Gloamreach.Game.Menu.Crafting;
using Gloamreach.Game.Menu.Navigation;

namespace Gloamreach.Game.Menu.Roster;

/// <summary>The player's champions as portraits: to choose one for the next run, or to pick some for fusing.</summary>
public sealed class CharacterSelectionGrid : Behaviour
{
    public static Signal onContextChanged = new(), OnForceRedraw = new();
    public static Signal<ItemBankEntry> OnChampionToFuseSelected = new();
    public static Signal<CharacterGridPortrait> onCharacterPortraitClicked = new();

    public CharacterGridPortrait portraitTemplate = null!;
    public Widget container = null!;

    public SkillPreviewButton? skill_1, skill_2;

    readonly List<CharacterGridPortrait> portraits = [];
    StChampionRoster? roster;
    Routine? painting;

    public static ChampionGridContext currentContext { get; private set; }

    public IReadOnlyList<CharacterGridPortrait> Portraits => portraits;

    public static void SetContext(ChampionGridContext ctx)
    {
        currentContext = ctx;
        onContextChanged.Invoke();
    }

    public void PaintWithContext()
    {
        // A hidden grid skips the work, as WhenEnabled paints it when it is next shown.
        if (!Node.ActiveInTree)
            return;
        // Several signals can come in one frame; stopping the earlier routine leaves a single
        // rebuild at the frame's end.
        painting?.Stop();
        painting = StartRoutine(Paint());
    }

    public void SetSelectedChampion(CharacterGridPortrait portrait)
    {
        // The click signal is static and brings taps from portraits outside this grid too, so
        // those are turned away here.
        if (!portraits.Contains(portrait) || portrait.Champion is not { ClientData: { } definition } champion)
            return;

        if (currentContext == ChampionGridContext.Fusing)
        {
            OnChampionToFuseSelected.Invoke(new ItemBankEntry(champion));
            portrait.SetSelectedState(true);
            return;
        }

        SpacetimeMirror.Roster.SelectChampion(champion.ServerId);
        Bootstrapper.SetNewCharIndex(portrait.Index);
        // RestoreSelection comes through here after a repaint, so repainting on this signal would
        // loop without end.
        Hub.Menu.OnCharacterStatsChanged.Invoke(definition);
        skill_1?.SetupButton(definition.Skill_1);
        skill_2?.SetupButton(definition.Skill_2);
        SetSelectionHighlight(portrait);
    }

    /// <summary>
    /// The index is a place in the painted list, so the portraits must already be there; an index
    /// outside it throws.
    /// </summary>
    public void SetFusionChampion(int index, StChampion champ)
    {
        SetSelectionHighlight(portraits[index]);
        OnChampionToFuseSelected.Invoke(new ItemBankEntry(champ));
    }

    protected override void WhenCreated()
    {
        if (!SpacetimeMirror.Initialized())
            return;
        Listen(onContextChanged, PaintWithContext);
        Listen(OnForceRedraw, PaintWithContext);
        Listen(Hub.Menu.OnCharacterLevelUp, PaintWithContext);
        Listen(onCharacterPortraitClicked, SetSelectedChampion);
        (roster = SpacetimeMirror.Roster).JoinInsertListener(Repaint);
    }

    protected override void WhenEnabled() => PaintWithContext();

    protected override void WhenDestroyed() => roster?.LeaveInsertListener(Repaint);

    /// <summary>Orders the roster as the page does, for the sign-in's fade to rehearse.</summary>
    [Warm(Occasions.Menu)]
    public static void Rehearse() => _ = Listed(fusing: false, []).ToList();

    /// <summary>The portraits' champions, last first.</summary>
    static IEnumerable<StChampion> Listed(bool fusing, List<FusingSlot> slots)
    {
        var ordered = SpacetimeMirror.Roster.Champions.Where(c => c.IsOwned)
            .OrderBy(c => c.Rarity).ThenBy(c => c.ClientData?.characterName);
        // Reversing puts the highest rarity first, then names from Z to A, then the higher level:
        // of two equal champions at levels 2 and 5, the 5 leads. Fusing leaves the level out of
        // the order.
        return (fusing ? Fusable(ordered, slots.FirstOrDefault()?.Entry) : ordered.ThenBy(c => c.Data.Level)).Reverse();
    }

    /// <summary>
    /// The first slot sets the pattern: once it is filled, only champions of its rarity and name
    /// remain. While it is empty, everything below Ultimate is offered.
    /// </summary>
    static IEnumerable<StChampion> Fusable(IEnumerable<StChampion> champions, ItemBankEntry? first) => champions.Where(champion =>
        champion.Rarity < ItemQuality.Ultimate &&
        (first is null || (champion.Rarity == first.Quality && champion.ClientData?.characterName == first.stItem?.Name())));

    void SetSelectionHighlight(CharacterGridPortrait chosen) =>
        portraits.ForEach(portrait => portrait.selectionOutline.Shown = portrait == chosen);

    void Repaint(StChampion _) => PaintWithContext();

    IEnumerator<Wait> Paint()
    {
        // A tab sets the context only after it has shown its page.
        yield return Wait.EndOfFrame;
        var fusing = currentContext == ChampionGridContext.Fusing;
        // Fusing needs only the mirror, while choosing a champion also waits for the connection,
        // since the painting ends by sending a selection.
        yield return Wait.Until(() => SpacetimeMirror.Initialized() && (fusing || SpacetimeService.IsConnected()));

        var slots = fusing ? FuseController.GetFusingSlots() ?? [] : [];
        container.Clear();
        portraits.Clear();
        foreach (var champion in Listed(fusing, slots))
        {
            var portrait = portraitTemplate.CopyInto(container);
            // The count before adding is the new portrait's index, so the first gets 0 and Index
            // matches its place in the list.
            portrait.SetupPortrait(champion, champion.Data.Level, portraits.Count);
            // Must follow SetupPortrait, which clears the overlay.
            portrait.SetSelectedState(slots.Exists(slot => slot.Entry?.serverId == champion.ServerId));
            portraits.Add(portrait);
        }

        if (!fusing)
            RestoreSelection();
    }

    void RestoreSelection()
    {
        if (portraits.Count == 0)
        {
            SpacetimeDebug.LogWarning("No Champ Portraits created during PaintSelectionGrid in CharacterSelectionGrid!");
            return;
        }

        // If the selected champion has no portrait, the first one, which is of the highest rarity,
        // is selected in its place.
        var chosen = portraits.Find(portrait => portrait.serverId == SpacetimeMirror.Roster.SelectedChampion) ?? portraits[0];
        SetSelectedChampion(chosen);
        // No button was clicked here, so the bounce that a tap brings has to be started by hand.
        chosen.CallScaleEffect();
    }
}
