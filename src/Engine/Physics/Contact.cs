namespace Gloamreach.Engine;

/// <summary>Two colliders touching, as one of them sees it. The normal leads from the other towards it.</summary>
public readonly record struct Contact(Collider Own, Collider Other, Vector3 Normal)
{
    public bool IsSolid => !Own.IsTrigger && !Other.IsTrigger;
}

/// <summary>A behaviour that is told, while enabled, what touches the colliders of its own node.</summary>
public interface IContactListener
{
    /// <summary>
    /// The layers worth reporting. Keep it narrow: a crowd touches itself thousands of times a step. It is read as its collider
    /// is switched on and when its node's layer or behaviours change, so it stays as it is while the collider is on.
    /// </summary>
    LayerMask ContactLayers { get; }

    void ContactBegan(in Contact contact);

    /// <summary>The two have parted, or one of them was switched off or destroyed.</summary>
    void ContactEnded(in Contact contact)
    {
    }
}

/// <summary>Where a ray or a swept sphere met a collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Node Node => Collider.Node;
}
