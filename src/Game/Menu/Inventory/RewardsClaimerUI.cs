using Gloamreach.Engine.UI;
using Gloamreach.Game.Menu.Items;
using Gloamreach.Game.Menu.Navigation;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Menu.Inventory;

/// <summary>
/// Reveals what an opened chest gave, one card after another. It hides itself when created and waits for a chest.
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

        UIBLocker?.Release();
        try
        {
            Present([.. Rewards(new LootBoxMessage(message.Data.PayloadJson))]);
        }
        catch (FormatException error)
        {
            Log.Warning($"Cannot show a chest's rewards: {error.Message}");
            Present([]);
        }
    }

    public void ButtonClose() => Node.Active = false;

    /// <summary>Plays the reveal with a few random items.</summary>
    public void TestButton() => Present([.. Enumerable.Range(0, Dice.Range(3, 6))
        .Select(_ => ItemDatabaseReference.GetRandomItem(ItemSlot.Chest))
        .Select(item => new Reward(item!, item!.itemQuality, 0))]);

    public void CleanUp()
    {
        StopAllRoutines();
        container.Clear();
        presenters.ForEach(card => card.Node.Destroy());
        presenters.Clear();
    }

    protected override void WhenCreated()
    {
        SpacetimeMirror.Message?.JoinInsertListener(PresentRewards);
        close.Clicked += ButtonClose;
        ButtonClose();
    }

    protected override void WhenDestroyed() => SpacetimeMirror.Message?.LeaveInsertListener(PresentRewards);

    static IEnumerable<Reward> Rewards(LootBoxMessage loot)
    {
        foreach (var address in loot.LootBoxEquipment())
            if (SpacetimeCollection.Get<ItemBase>(address) is { } gear)
                yield return new(gear, gear.itemQuality, 0);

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
        StartRoutine(Reveal(rewards, rewards.ConvertAll(_ => placeholder.CopyInto(container))));
    }

    IEnumerator<Wait> Reveal(List<Reward> rewards, List<Widget> places)
    {
        foreach (var (index, reward) in rewards.Index())
        {
            yield return Wait.Seconds(PauseSeconds);
            var card = presenter.CopyInto(center.ParentWidget!);
            presenters.Add(card);
            card.Present(reward.Item.Sprite(), ItemFrameReference.GetFrame(reward.Quality), reward.Amount);
            card.Name(reward.Item is ItemBase item ? ItemFrameReference.GetCurrencyName(item) : reward.Item.Name());
            card.particleSplash.Color = card.wave.Color = ItemFrameReference.GetColor(reward.Quality);
            card.group.MoveTo(center.ScreenPosition);
            Sounds.Play(sfx_reward.ElementAtOrDefault(Math.Min(index, sfx_reward.Length - 1)));
            yield return Wait.Seconds(2 * PauseSeconds);
            yield return Wait.For(Travel(card, places[index]));
        }

        close.Shown = true;
    }

    IEnumerator<Wait> Travel(RewardsPresenter card, Widget place)
    {
        var scale = place.Size.X / card.group.Size.X;
        for (var elapsed = 0f; elapsed < TravelSeconds; elapsed += Clock.Delta)
        {
            card.group.Scale = float.Lerp(1, scale, elapsed / TravelSeconds);
            card.group.MoveTo(Vector2.Lerp(center.ScreenPosition, place.ScreenPosition, elapsed / TravelSeconds));
            yield return Wait.Frame;
        }

        // As the place's child it stays put when the window is resized.
        card.Node.SetParent(place.Node, keepWorldPose: false);
        card.group.Scale = scale;
        card.group.MoveTo(place.ScreenPosition);
        card.particleSplash.Play();
        place.Node.GetInChildren<Sparkles>()?.Play();
    }

    sealed record Reward(IServerItem Item, ItemQuality Quality, int Amount);
}

/// <summary>One reward's card.</summary>
public sealed class RewardsPresenter : Behaviour
{
    public Image icon = null!, frame = null!;
    public Label count = null!, title = null!;
    public Widget group = null!;
    public Sparkles particleSplash = null!, wave = null!;

    public void Present(Sprite? picture, Sprite qualityFrame, int amount)
    {
        (icon.Sprite, frame.Sprite) = (picture, qualityFrame);
        (count.Text, count.Shown) = (amount.ToString(), amount != 0);
    }

    public void Name(string text) => title.Text = text;
}
