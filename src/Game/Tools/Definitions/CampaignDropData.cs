namespace Gloamreach.Game.Tools.Definitions;

/// <summary>Up to two items that a boss of an endless arena drops. A drop that is not filled in reads as 0.</summary>
public sealed class CampaignDropData : SpacetimeClientData
{
    public CampaignAsset? _asset;
    [SpacetimeSerialize] public int index;
    [SpacetimeSerialize] public int mapAddress;
    [SpacetimeSerialize] public int[] itemAddresses = [], itemQuantities = [];
    [SpacetimeSerialize] public bool isLoop;
    public string itemNameA = "", itemNameB = "";

    public int Index => index;
    public int MapAddress => mapAddress;
    public int ItemAddressA => itemAddresses.ElementAtOrDefault(0);
    public int ItemAddressB => itemAddresses.ElementAtOrDefault(1);
    public int ItemQuantityA => itemQuantities.ElementAtOrDefault(0);
    public int ItemQuantityB => itemQuantities.ElementAtOrDefault(1);
    public CampaignAsset? Asset => _asset;
    public string ItemNameA => itemNameA;
    public string ItemNameB => itemNameB;
    public bool IsLoop => isLoop;

    public override string GetName() => AssetName;
}
