using Gloamreach.Game.App;
using Gloamreach.Game.Mirror;
using Gloamreach.Game.Mirror.Content;
using Gloamreach.Game.Player;
using Gloamreach.Game.Run.Wildcards;

namespace Gloamreach.Playtest.Driver;

// The ways into a run, past its offers and out again.
public sealed partial class Playthrough
{
    /// <summary>What leads on from each end screen, declining the revive and the doubling.</summary>
    static readonly string[] WaysOn = ["GIVE UP", "NO THANKS", "Next Reward", "CONTINUE", "RETURN HOME"];

    /// <summary>The offer screen while it waits for a pick.</summary>
    public Wildcard3DController? Offer => Scenes.Find<Wildcard3DController>() is { IsChoosing: true } open ? open : null;

    /// <summary>Starts a run as the menu's button does, without its screens, and returns once the champion is placed.</summary>
    public PlayerEntity Embark(string arena = "The Hive", string champion = "Zuvavur")
    {
        Save.OpenArena(arena);
        var id = Save.EnsureChampion(champion);
        WaitUntil(() => SpacetimeMirror.Roster.Find(id) is not null);
        SpacetimeMirror.Roster.SelectChampion(id);

        var campaign = SpacetimeCollection.GetAll<CampaignAsset>().First(each => each.CampaignName.Trim() == arena.Trim());
        SpacetimeMirror.StartedTransition();
        Scenes.Load(SceneIndex.Arena);
        SpacetimeMirror.Embark(SpacetimeMirror.Gateway.MyInstance!, campaign.Address, 0);
        return Find<PlayerEntity>();
    }

    /// <summary>
    /// Waits for an offer, clicks the card in that slot, and returns it once the run goes on or the next offer opens.
    /// </summary>
    public WildCardData TakeCard(int slot = 0)
    {
        WaitUntil(() => Offer?.cards[slot].button.BlocksInput == true);
        Run(0.5f);
        var card = Offer!.cards[slot];
        var taken = card.Card!;
        Click(card.button);
        WaitUntil(() => !Hub.Gameplay.IsPaused || Offer is not null);
        return taken;
    }

    /// <summary>Has the server apply a card that was never offered, until it is at that level.</summary>
    public void GiveCard(string name, int level)
    {
        var address = SpacetimeCollection.GetAll<CardAsset>().First(card => card.Name == name).Address;
        for (var held = SpacetimeMirror.Deck.CardLevel(address); held < level; held++)
            SpacetimeMirror.SelectCard(address);
        WaitUntil(() => SpacetimeMirror.Deck.CardLevel(address) >= level);
    }

    /// <summary>Stands still for that long, taking the first card of every offer.</summary>
    public void Loiter(float seconds)
    {
        for (var end = Clock.Time + seconds; RunUntil(() => Offer is not null, end - Clock.Time);)
            TakeCard();
    }

    /// <summary>Clicks through whatever end screens are left, declining every ad, and waits for the menu.</summary>
    public void LeaveByEndScreens(Action? onEach = null)
    {
        for (var clicks = 0; Scenes.Current == SceneIndex.Arena && clicks < 60; clicks++)
        {
            Run(0.5f);
            if (WaysOn.Select(ButtonCalled).FirstOrDefault(button => button is not null) is not { } next)
                continue;
            onEach?.Invoke();
            if (next.IsRunning)
                Click(next);
        }

        ToMenu();
    }
}
