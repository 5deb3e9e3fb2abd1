/*
 * Grows a strip of entries as cards are picked and keeps it in ascending group order. Picks arrive
 * through the hub from creation on, while levels are written only when the strip is enabled, which
 * also closes the modal.
 */
namespace Gloamreach.Game.Run.Wildcards;

/// <summary>The strip of the cards taken in this run, sorted by group.</summary>
public sealed class Wildcard3DCollectionManager : Behaviour
{
    public Wildcard3DCollection entryTemplate = null!;
    public Widget[] cardBGcollection = [];
    public WildcardCollectionModal descriptionModal = null!;

    readonly List<Wildcard3DCollection> currentCollection = [];

    public void GenerateNewEntry(WildCardData card)
    {
        if (card.GroupId == CardGroupID.Bonus || currentCollection.Exists(entry => entry.data.Name == card.Name))
            return;

        var added = entryTemplate.Copy(Node);
        added.SetWildcardCollectionItem(card, descriptionModal);
        // Goes after the last entry of the same or a lower group: groups 0, 1, 3 and a new 1 give
        // 1 + 1 = 2. With no such entry, -1 + 1 puts it first.
        currentCollection.Insert(currentCollection.FindLastIndex(entry => entry.data.GroupId <= card.GroupId) + 1, added);
        for (var at = 0; at < Math.Min(currentCollection.Count, cardBGcollection.Length); at++)
            currentCollection[at].Node.SetParent(cardBGcollection[at].Node, keepWorldPose: false);
    }

    protected override void WhenCreated() => Listen(Hub.Gameplay.OnWildcardSelected, GenerateNewEntry);

    protected override void WhenEnabled()
    {
        descriptionModal.Close();
        currentCollection.ForEach(entry => entry.ValidateQuantity());
    }
}
