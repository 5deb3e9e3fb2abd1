/*
 * Fills the confirmation panel from the chosen listing: name, picture, price with its currency's
 * icon, and one coloured line for each thing granted. ProcessPurchaseModal calls SetupModal before
 * it opens the panel and listens to the confirm button itself, so nothing is bought from here. The
 * listing must have both ClientData and Blueprint.
 */
using Gloamreach.Game.Menu.Items;

namespace Gloamreach.Game.Economy.Store;

/// <summary>The panel that says what a listing holds and costs, before it is bought.</summary>
public sealed class ModalStoreConfirm : Behaviour
{
    public Label title = null!, containsText = null!, cost = null!;
    public Image picture = null!, ruby = null!;
    public Button confirm = null!;

    public void SetupModal(StMarketListing listing)
    {
        var offer = listing.ClientData!;
        var lines = ListingLine.Of(listing);
        (title.Text, picture.Sprite) = (offer.DisplayName, offer.marketListingIcon);
        (cost.Text, ruby.Sprite) = ($"{listing.Blueprint!.VirtualCost}", Goods.IconOf(listing.Blueprint.CurrencyType));
        containsText.Text = string.Join('\n', lines.Select(Coloured));
        // Only a chest sold alone is described, and only if its quality has a text; a null
        // description adds nothing.
        if (listing.MarketObjects.Count == 1 && lines is [{ IsChest: true } chest]
            && DescribeChest(chest.Quality) is { } description)
            containsText.Text += $"\n{description}";
    }

    /// <summary>
    /// The count stands outside the colour tag, so it keeps the label's own colour.
    /// </summary>
    static string Coloured(ListingLine line) =>
        $"<color=#{ItemFrameReference.GetColor(line.Quality).ToHex()}FF>{line.Name} </color>{line.Count}";

    static string? DescribeChest(ItemQuality quality) => quality switch
    {
        ItemQuality.Common => "Common Gear guaranteed.\nChance of extra rewards.",
        ItemQuality.Rare => "Common or Rare Gear guaranteed.\nChance of a Champion Item.",
        ItemQuality.Epic => "Rare or Epic Gear\nChampion Item guaranteed.\nChance of Talent Shards.",
        ItemQuality.Legendary => "Epic or Legendary Gear\nChampion Item guaranteed\nTalent Shards.\nChance of extra rewards.",
        _ => null,
    };
}
