namespace Gloamreach.Game.Run.Wildcards;

/// <summary>Cards that a run can offer.</summary>
public sealed class WildcardDeckAsset : SpacetimeClientData
{
    [SpacetimeSerialize] public List<CardAsset> Set = [];

    public override string GetName() => AssetName;
}
