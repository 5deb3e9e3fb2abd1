/*
 * Records the contacts reported to its node: Begun keeps every start, while Touching holds only
 * what is in contact now, and a double start or an unmatched end fails an assertion.
 */
namespace Gloamreach.Engine.Tests;

sealed class ContactLog : Behaviour, IContactListener
{
    public List<Collider> Touching { get; } = [];

    public List<Contact> Begun { get; } = [];

    public LayerMask ContactLayers => LayerMask.All;

    public void ContactBegan(in Contact contact)
    {
        Assert.DoesNotContain(contact.Other, Touching);
        Touching.Add(contact.Other);
        Begun.Add(contact);
    }

    public void ContactEnded(in Contact contact) => Assert.True(Touching.Remove(contact.Other));
}
