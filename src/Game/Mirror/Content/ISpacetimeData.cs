namespace Gloamreach.Game.Mirror.Content;

/// <summary>Content that the registry serves by Address. The same Address keys its row on the server.</summary>
public interface ISpacetimeData
{
    string GetName();

    int GetAddress();

    Type FindType();

    void SetType();

    void SetAddress(int address);

    void SpacetimeValidate()
    {
    }

    Node? GetRoot() => null;
}

/// <summary>Marks a field that is a column of its class's predefined row.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SpacetimeSerializeAttribute : Attribute;

/// <summary>Marks a field that holds the Address of a <see cref="TargetType"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeCollectionAttribute(Type targetType) : Attribute
{
    public Type TargetType { get; } = targetType;
}
