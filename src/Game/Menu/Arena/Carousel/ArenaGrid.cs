/*
 * Keeps a row of chapter cards arranged around CurrentIndex. Scroll moves the index within the
 * bounds of the card array, and Arrange turns it into a slot per card, to which the card either
 * jumps or glides through a Move routine. Enabling reads the unlock flags first, since the locks
 * on the cards and the confirm button are both worked out from them. Confirm hands the index to
 * the bootstrapper before it starts the fader.
 */
using Gloamreach.Game.Menu.Frame;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Menu.Arena.Carousel;

/// <summary>
/// A second way to choose a chapter: a carousel of cards with the chosen one in the middle. Its locks come from the local
/// save. Confirming stores the choice and fades out; what follows the fade is up to the scene.
/// </summary>
public sealed class ArenaGrid : Behaviour
{
    const int MiddleSlot = 3, LastSlot = 6;
    const float scrollDuration = 0.2f;

    /// <summary>Seven, as siblings of the cards. Cards take their place and scale; the outer two are out of sight.</summary>
    public Widget[] arenaSlots = [];

    /// <summary>In chapter order.</summary>
    public ArenaCard[] allCards = [];

    public Button confirmButton = null!, previous = null!, next = null!;
    public SoundClip? confirmSFX, swipeSFX;
    public LoadingFader fader = null!;

    bool[] unlockedStatus = [];

    public int CurrentIndex { get; private set; }

    /// <summary>
    /// The cards travel right, so the index goes down: with card 2 in the middle, card 1 takes its
    /// place.
    /// </summary>
    public void ScrollRight() => Scroll(-1, force: false);

    public void ScrollLeft(bool force) => Scroll(1, force);

    public void ScrollOn() => ScrollLeft(force: false);

    /// <summary>
    /// An empty carousel, or a chapter beyond the end of the unlock array, leaves the button off
    /// instead of throwing.
    /// </summary>
    public void SetConfirmButton() =>
        confirmButton.Interactable = CurrentIndex < allCards.Length && unlockedStatus.ElementAtOrDefault(CurrentIndex);

    public static void SetCardToSlot(ArenaCard card, Widget slot)
    {
        (card.group.Offset, card.group.Scale) = (slot.Offset, slot.Scale);
        card.PlayAnimation(false);
    }

    public void ForceSetCardToSlot(ArenaCard card, int slot) =>
        (card.group.Offset, card.group.Scale, card.CardAlpha) = (arenaSlots[slot].Offset, arenaSlots[slot].Scale, AlphaAt(slot));

    protected override void WhenCreated()
    {
        Log.Warning("I Am ARENA GRID!!!");
        previous.Clicked += ScrollRight;
        next.Clicked += ScrollOn;
        confirmButton.Clicked += Confirm;
    }

    protected override void WhenEnabled()
    {
        unlockedStatus = SaveManager.RequestCurrentData.arenasUnlocked;
        foreach (var (index, card) in allCards.Index())
            card.SetArenaCard(card.background.Sprite, card.arenaName.Text, index + 1, card.siluete.Sprite,
                locked: !unlockedStatus.ElementAtOrDefault(index), card.glowEffect.Color);
        Arrange(force: true);
    }

    static float AlphaAt(int slot) => slot is 0 or LastSlot ? 0 : 1;

    static float OutQuart(float t) => 1 - MathF.Pow(1 - t, 4);

    /// <summary>
    /// Overshoots before it settles: t = 0.5 gives 1 - (0.125 - 0.5) = 1.375, so the middle card
    /// goes past its slot's scale and comes back.
    /// </summary>
    static float OutBack(float t) => 1 - (MathF.Pow(1 - t, 3) - (1 - t) * MathF.Sin(MathF.PI * (1 - t)));

    void Scroll(int step, bool force)
    {
        if (CurrentIndex + step < 0 || CurrentIndex + step >= allCards.Length)
            return;

        CurrentIndex += step;
        Sounds.Play(swipeSFX);
        Arrange(force);
    }

    void Arrange(bool force)
    {
        // Moves still under way would go on writing to the same cards.
        StopAllRoutines();
        foreach (var (index, card) in allCards.Index())
        {
            // With CurrentIndex 2, card 0 gets slot 1 and card 2 slot 3, while card 7 works out at
            // 8 and is held at 6, out of sight.
            var slot = Math.Clamp(index - CurrentIndex + MiddleSlot, 0, LastSlot);
            card.PlayAnimation(slot == MiddleSlot);
            if (force)
                ForceSetCardToSlot(card, slot);
            else
                StartRoutine(Move(card, slot));
        }

        SetConfirmButton();
    }

    IEnumerator<Wait> Move(ArenaCard card, int slot)
    {
        // Starting from where the card stands now lets a swipe that interrupts another carry on
        // without a jump.
        var (offset, scale, alpha) = (card.group.Offset, card.group.Scale, card.CardAlpha);
        for (var t = 0f; t < 1; t += Clock.Delta / scrollDuration)
        {
            card.group.Offset = Vector2.Lerp(offset, arenaSlots[slot].Offset, OutQuart(t));
            card.group.Scale = float.Lerp(scale, arenaSlots[slot].Scale, slot == MiddleSlot ? OutBack(t) : OutQuart(t));
            card.CardAlpha = float.Lerp(alpha, AlphaAt(slot), t);
            yield return Wait.Frame;
        }

        // The loop ends before t = 1 is drawn, so this puts the card exactly on its slot.
        ForceSetCardToSlot(card, slot);
    }

    void Confirm()
    {
        Bootstrapper.SetNewSurvivorArenaIndex(CurrentIndex);
        SpacetimeOps.Queue(new BootConfigData((int)BootProperty.InfiniteArenaSelectionIndex, 0));
        Sounds.Play(confirmSFX);
        fader.PlayGame();
    }
}
