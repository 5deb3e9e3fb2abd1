/*
 * Draws the state held by its DeckManager and sends clicks back to it, without changing a deck
 * itself. A card click asks the manager to add or remove; if the deck changed, the manager raises
 * OnEditingDeckUpdated, and RefreshUI redraws the counters and both card lists. WhenCreated wires
 * the save and close buttons once, while signals and filter buttons are attached on each enable.
 * Closing with unsaved changes comes back as a prompt signal, which opens the modal.
 */
namespace Gloamreach.Game.Menu.Decks;

/// <summary>
/// The deck builder: a click on a collection card adds it to the open deck, and a click on a deck card removes it.
/// </summary>
public sealed class DeckBuilderUI : Behaviour
{
    public CardPreviewUI cardPreview = null!;
    public Widget collectionGridParent = null!, activeDeckListParent = null!;
    public CardSlotUI slotTemplate = null!;
    public Button filterAllButton = null!, filterUtilityButton = null!, filterModifierButton = null!, filterAbilityButton = null!;
    public Button excludeUnowned = null!, saveDeckButton = null!, closeDeckButton = null!;
    public Label totalCounterText = null!;
    public Label utilityCounterText = null!, modifierCounterText = null!, abilityCounterText = null!;
    public TwoOptionsModal? unsavedChangesModal;

    /// <summary>One of the two is shown: the editor while a deck is open, else the list of decks.</summary>
    public Widget editorPage = null!, listPage = null!;

    public DeckManager Manager { get; } = new();

    public bool HideUnowned => Manager.IsExcludedUnowned;

    public void RefreshUI()
    {
        var deck = Manager.CurrentEditingDeck;
        (editorPage.Shown, listPage.Shown) = (deck is not null, deck is null);
        if (deck is null)
        {
            ReleaseActiveSlots(activeDeckListParent);
            cardPreview.ClearPreview();
            return;
        }

        totalCounterText.Text = $"{deck.AllAssignedCards.Count}/{DeckData.MaxTotalCards}";
        utilityCounterText.Text = $"{deck.UtilityCount}/{DeckData.MaxCardsPerCategory}";
        modifierCounterText.Text = $"{deck.ModifierCount}/{DeckData.MaxCardsPerCategory}";
        abilityCounterText.Text = $"{deck.AbilityCount}/{DeckData.MaxCardsPerCategory}";
        PopulateCollectionGrid();
        PopulateActiveDeckList();
    }

    public void PopulateCollectionGrid()
    {
        // With no open deck the manager returns an empty list, so the loop body, which needs a
        // deck, does not run.
        var cards = Manager.GetFilteredCollection(SpacetimeCollection.GetAll<CardAsset>(), includeUnowned: !HideUnowned);
        foreach (var slot in Fill(collectionGridParent, cards, OnCollectionCardTapped))
            slot.ShowAvailable(Manager.CurrentEditingDeck!.CanAddCard(slot.Card));
    }

    public void PopulateActiveDeckList() =>
        Fill(activeDeckListParent, Manager.CurrentEditingDeck?.AllAssignedCards ?? [], OnActiveDeckCardTapped);

    public void OnCollectionCardTapped(CardAsset card)
    {
        // The preview comes first and regardless of the outcome, so a card that is refused, such
        // as a twelfth of its group, can still be read.
        cardPreview.DisplayCard(card);
        Manager.TryAddCardToActiveDeck(card);
    }

    public void OnActiveDeckCardTapped(CardAsset card)
    {
        cardPreview.DisplayCard(card);
        Manager.TryRemoveCardFromActiveDeck(card);
    }

    public void ShowUnsavedChangesModal(Action? discard)
    {
        unsavedChangesModal?.Setup(
            positive: () =>
            {
                // Saving makes the current cards the new baseline, so CloseDeck then finds nothing
                // unsaved and closes without prompting again.
                Manager.SaveDeck();
                Manager.CloseDeck();
            },
            negative: discard);
        unsavedChangesModal?.SetText("Save & Continue", "Discard & Continue");
    }

    /// <summary>
    /// The manager has stored the filter before it signals, so the argument is not needed; counters
    /// and deck list do not depend on it.
    /// </summary>
    public void OnFilterChanged(CardFilter filter) => PopulateCollectionGrid();

    public void ReleaseActiveSlots(Widget parent) => slotTemplate.Reuse(parent, 0);

    public void SetupFilterButtons()
    {
        filterAllButton.Clicked = () => Manager.SetFilter(CardFilter.All);
        filterUtilityButton.Clicked = () => Manager.SetFilter(CardFilter.Utility);
        filterModifierButton.Clicked = () => Manager.SetFilter(CardFilter.Modifier);
        filterAbilityButton.Clicked = () => Manager.SetFilter(CardFilter.Ability);
        // Plain assignment drops earlier handlers, so a repeated setup does not toggle twice. The
        // repaint is added second because it reads the flag that the toggle flips.
        excludeUnowned.Clicked = Manager.ExcludeToggle;
        excludeUnowned.Clicked += PopulateCollectionGrid;
    }

    public void DisableButtons()
    {
        Button[] buttons = [filterAllButton, filterUtilityButton, filterModifierButton, filterAbilityButton, excludeUnowned];
        Array.ForEach(buttons, button => button.Clicked = null);
    }

    protected override void WhenCreated()
    {
        Manager.Init(this);
        saveDeckButton.Clicked += Manager.SaveDeck;
        // SaveDeck does not raise OnEditingDeckUpdated, so the redraw is chained here, after it.
        saveDeckButton.Clicked += RefreshUI;
        closeDeckButton.Clicked += Manager.CloseDeck;
    }

    protected override void WhenEnabled()
    {
        ListenWhileEnabled(DeckManager.OnEditingDeckUpdated, RefreshUI);
        ListenWhileEnabled(DeckManager.OnFilterChanged, OnFilterChanged);
        ListenWhileEnabled(DeckManager.OnUnsavedChangesPrompt, ShowUnsavedChangesModal);
        SetupFilterButtons();
        // Catches up on changes signalled while the screen was disabled and not listening.
        RefreshUI();
    }

    protected override void WhenDisabled() => DisableButtons();

    List<CardSlotUI> Fill(Widget parent, IReadOnlyList<CardAsset> cards, Action<CardAsset> onClick)
    {
        var slots = slotTemplate.Reuse(parent, cards.Count);
        foreach (var (slot, card) in slots.Zip(cards))
            slot.Setup(card, onClick);
        return slots;
    }
}
