/*
 * A loot box message starts it: PresentRewards reads the payload, Rewards turns addresses into
 * items, and Present clears the previous reveal and starts the new one. AnimatePresenters then
 * takes the rewards in turn; each card appears in the centre, waits briefly and travels to its own
 * place in the container. The close button comes after the last card. CleanUp may be called at any
 * point of this.
 */
using Gloamreach.Game.Menu.Items;
using Gloamreach.Game.Menu.Navigation;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Menu.Inventory;

/// <summary>
/// Reveals what an opened chest gave, one card after another. It hides itself when created and waits for a chest. It belongs
/// to no page, because the answer may come after the player has moved on.
/// </summary>
public sealed class RewardsClaimerUI : Behaviour
{
    const float PauseSeconds = 0.15f, TravelSeconds = 0.15f;

    public Widget container = null!, placeholder = null!, center = null!;
    public RewardsPresenter presenter = null!;
    public Button close = null!;
    public SoundClip? sfx_openChest;

    /// <summary>One for each card; the last repeats.</summary>
    public SoundClip[] sfx_reward = [];

    public RequestBlocker? UIBLocker;

    readonly List<RewardsPresenter> presenters = [];

    public IReadOnlyList<RewardsPresenter> Cards => presenters;

    public void PresentRewards(StMessage message)
    {
        if (message.Type != MessageType.LootBox)
            return;

        // Released before the payload is read, so a malformed one does not leave the screen
        // blocked.
        UIBLocker?.Release();
        try
        {
            Present([.. Rewards(new LootBoxMessage(message.Data.PayloadJson))]);
        }
        catch (FormatException error)
        {
            // Nothing is shown, and the panel stays as it was.
            Log.Warning($"Cannot show a chest's rewards: {error.Message}");
            CleanUp();
        }
    }

    /// <summary>
    /// Only hides the panel; the cards stay until the next CleanUp.
    /// </summary>
    public void ButtonClose() => Node.Active = false;

    /// <summary>Plays the reveal with a few random items.</summary>
    public void TestButton() => Present([.. Enumerable.Range(0, Dice.Range(3, 6))
        .Select(_ => ItemDatabaseReference.GetRandomItem(ItemQuality.Common, ItemSlot.Chest))
        .OfType<ItemBase>()
        .Select(item => new Reward(item, item.itemQuality, 0))]);

    public void CleanUp()
    {
        // Stopped first, so a reveal under way adds no more cards. The cards are then destroyed
        // one by one, because one that has not yet arrived is no child of the container.
        StopAllRoutines();
        container.Clear();
        presenters.ForEach(card => card.Node.Destroy());
        presenters.Clear();
    }

    protected override void WhenCreated()
    {
        // Joined at creation and not on enabling, because the panel hides itself just below and
        // must still hear of a chest.
        SpacetimeMirror.Message?.JoinInsertListener(PresentRewards);
        close.Clicked += ButtonClose;
        ButtonClose();
    }

    /// <summary>
    /// Undoes the subscription made at creation, which would otherwise go on calling a destroyed
    /// panel.
    /// </summary>
    protected override void WhenDestroyed() => SpacetimeMirror.Message?.LeaveInsertListener(PresentRewards);

    /// <summary>
    /// Gives gear first, then champions, then currency, whatever the payload's order. An address
    /// that leads to no item of the expected type is left out. Gear and champions carry the amount
    /// 0.
    /// </summary>
    static IEnumerable<Reward> Rewards(LootBoxMessage loot)
    {
        foreach (var address in loot.LootBoxEquipment())
            if (SpacetimeCollection.Get<ItemBase>(address) is { } gear)
                yield return new(gear, gear.itemQuality, 0);

        // The quality comes as a bare number, so it is held between 0 and Ultimate before the
        // cast: -1 becomes 0.
        foreach (var (address, quality) in loot.LootBoxChampions())
            if (SpacetimeCollection.Get<PlayerCharacterData>(address) is { } champion)
                yield return new(champion, (ItemQuality)Math.Clamp(quality, 0, (int)ItemQuality.Ultimate), 0);

        foreach (var (address, amount) in loot.LootBoxCurrency())
            if (SpacetimeCollection.Get<ItemBase>(address) is { } currency)
                yield return new(currency, ItemQuality.Common, amount);
    }

    /// <summary>With nothing to show it stays shut, since only the last card brings the close button.</summary>
    void Present(List<Reward> rewards)
    {
        CleanUp();
        (Node.Active, close.Shown) = (rewards.Count > 0, false);
        if (rewards.Count == 0)
            return;

        Sounds.Play(sfx_openChest);
        // All the places are made before the first card moves, so later rewards do not shift the
        // earlier ones.
        StartRoutine(AnimatePresenters(rewards, rewards.ConvertAll(_ => placeholder.CopyInto(container))));
    }

    IEnumerator<Wait> AnimatePresenters(List<Reward> rewards, List<Widget> places)
    {
        // Waits for each card to arrive before the next begins.
        foreach (var (index, reward) in rewards.Index())
            yield return Wait.For(AnimatePresenter(index, reward, places[index]));

        close.Shown = true;
    }

    IEnumerator<Wait> AnimatePresenter(int index, Reward reward, Widget place)
    {
        yield return Wait.Frame;
        var card = presenter.CopyInto(center.ParentWidget!);
        presenters.Add(card);
        card.Present(reward.Item.Sprite(), ItemFrameReference.GetFrame(reward.Quality), reward.Amount);
        card.particles.Color = card.Wave.Color = ItemFrameReference.GetColor(reward.Quality);
        card.canvasGroup.MoveTo(center.ScreenPosition);
        // With three clips, cards 0 to 4 play clips 0, 1, 2, 2, 2. With none, the index is -1 and
        // gives null.
        Sounds.Play(sfx_reward.ElementAtOrDefault(Math.Min(index, sfx_reward.Length - 1)));
        yield return Wait.Seconds(PauseSeconds);
        yield return Wait.For(Travel(card, place));
    }

    IEnumerator<Wait> Travel(RewardsPresenter card, Widget place)
    {
        // Taken from the widths alone, so the card keeps its proportions: a place 120 wide and a
        // card 300 wide give 0.4.
        var scale = place.Size.X / card.canvasGroup.Size.X;
        for (var elapsed = 0f; elapsed < TravelSeconds; elapsed += Clock.Delta)
        {
            card.canvasGroup.Scale = float.Lerp(1, scale, elapsed / TravelSeconds);
            // Both positions are read anew each frame, so the card still finds its place if the
            // layout moves.
            card.canvasGroup.MoveTo(Vector2.Lerp(center.ScreenPosition, place.ScreenPosition, elapsed / TravelSeconds));
            yield return Wait.Frame;
        }

        // As the place's child it stays put when the window is resized.
        card.Node.SetParent(place.Node, keepWorldPose: false);
        // The loop ends short of the full distance, and the card has just changed parents, so its
        // final scale and position are set outright.
        card.canvasGroup.Scale = scale;
        card.canvasGroup.MoveTo(place.ScreenPosition);
        card.particles.Play();
        place.Node.GetInChildren<Sparkles>()?.Play();
    }

    sealed record Reward(IServerItem Item, ItemQuality Quality, int Amount);
}
