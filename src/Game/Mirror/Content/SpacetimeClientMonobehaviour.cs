/*
 * Gives a behaviour on a node an Address and a name that the registry can use; Name is a copy,
 * current only as of the last SpacetimeValidate.
 */
namespace Gloamreach.Game.Mirror.Content;

/// <summary>A behaviour on a template that the registry can find by Address.</summary>
public abstract class SpacetimeClientMonobehaviour : Behaviour, ISpacetimeData
{
    [SpacetimeSerialize] public int Address;
    [SpacetimeSerialize] public string Type = "";
    [SpacetimeSerialize] public string Name = "";

    public virtual Type FindType() => GetType();

    /// <summary>
    /// An unnamed node borrows its parent's name, and without a parent the result is empty.
    /// </summary>
    public virtual string GetName() => Node.Name.Length > 0 ? Node.Name : Node.Parent?.Name ?? "";

    public virtual void SetType() => Type = GetType().FullName!;

    public virtual void SpacetimeValidate() => Name = GetName();

    public int GetAddress() => Address;

    public void SetAddress(int address) => Address = address;

    public Node GetRoot() => Node.Root;
}
