using Gloamreach.Game.App;
using Gloamreach.Game.Mirror;
using Gloamreach.Game.Mirror.Content;
using Gloamreach.Game.Run.Wildcards;

namespace Gloamreach.Playtest;

public sealed partial class Playthrough
{
    /// <summary>The offer screen while it waits for a pick.</summary>
    public Wildcard3DController? Offer => Scenes.Find<Wildcard3DController>() is { IsChoosing: true } open ? open : null;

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
}
