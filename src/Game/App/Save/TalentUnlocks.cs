/*
 * Reads the learned talents from page 0 of the mirror's sheet and the point count from
 * CurrencyManager, holding neither itself. On enabling, the behaviour shares its asset list for
 * lookups by name and listens to the talent point item. Each update goes through ShowPoints, which
 * refreshes the portrait and raises the menu's event. SpendTalentPoint and GainTalentPoint change
 * no count here; they only prompt the menu to show the current one.
 */
using Gloamreach.Game.Menu.Items;
using Gloamreach.Game.Menu.Talents;

namespace Gloamreach.Game.App;

/// <summary>The menu's view of the learned talents and the points left to spend. The server keeps both.</summary>
[Warm(Occasions.Menu)]
public sealed class TalentUnlocks : SpacetimeClientMonobehaviour
{
    public const int CurrencyTalent = CurrencyManager.TalentShardID, MaxNodes = 41;

    public List<TalentAsset> talentAssets = [];

    /// <summary>
    /// Empty until an instance is enabled, so earlier lookups by name log an error and give null.
    /// </summary>
    static List<TalentAsset> allAssetRef = [];
    static StItem? stItem;
    static ItemGridPortrait? talentPortraitReference;

    public static int TalentPoints => CurrencyManager.TalentPoints;

    public static List<string> ActiveNodes => GetActiveNodes();

    public static List<string> ActiveTalentAssets => GetActiveNodeAssets();

    /// <summary>
    /// A missing sheet gives an empty sequence, and a talent without a blueprint gets Address 0,
    /// which the filter drops.
    /// </summary>
    static IEnumerable<(int Address, string Name)> Learned => (SpacetimeMirror.Sheet?.GetTalentsOnPage(0) ?? [])
        .Select(talent => (Address: talent.Blueprint?.Address ?? 0, Name: talent.Blueprint?.TalentName ?? ""))
        .Where(talent => talent.Address != 0);

    /// <summary>The learned talents' Addresses, as decimal texts.</summary>
    public static List<string> GetActiveNodes() => [.. Learned.Select(talent => talent.Address.ToString())];

    /// <summary>The learned talents' names.</summary>
    public static List<string> GetActiveNodeAssets() => [.. Learned.Select(talent => talent.Name)];

    /// <summary>
    /// Names without an asset are logged and left out, so this list can be shorter than
    /// ActiveTalentAssets.
    /// </summary>
    public static List<TalentAsset> GetActiveTalentAssets() =>
        [.. ActiveTalentAssets.Select(GetAssetFromID).OfType<TalentAsset>()];

    public static TalentAsset? GetAssetFromID(string id)
    {
        var asset = allAssetRef.Find(talent => talent.TalentName == id);
        if (asset is null)
            Log.Error("No Talent Asset Found with name: " + id);
        return asset;
    }

    public static bool TalentPointAvailable() => TalentPoints > 0;

    /// <summary>Says whether there is a point to spend. The server does the spending.</summary>
    public static bool SpendTalentPoint()
    {
        if (!TalentPointAvailable())
            return false;
        ShowPoints();
        return true;
    }

    public static void GainTalentPoint() => Hub.Menu.OnTalentPointsChanged.Invoke();

    public static void TalentCurrencyUpdated(StItem item) => ShowPoints();

    public static void ActivateTalentNode(TalentNode node) => Log.Info("Activating: " + node.asset.TalentName);

    public static void SetTalentPointInventoryGridReference(ItemGridPortrait? port) => talentPortraitReference = port;

    public static void Purge() => stItem = null;

    public override string GetName() => "Unlocked Talents";

    protected override void WhenEnabled()
    {
        allAssetRef = talentAssets;
        // Remembered so that WhenDisabled can leave the item joined here, whatever CurrencyManager
        // returns by then.
        stItem = CurrencyManager.TalentPoint;
        stItem?.JoinUpdateListener(TalentCurrencyUpdated);
    }

    protected override void WhenDisabled() => stItem?.LeaveUpdateListener(TalentCurrencyUpdated);

    static void ShowPoints()
    {
        // The portrait is optional; the event is raised with or without it.
        talentPortraitReference?.ForceQuantity(TalentPoints);
        GainTalentPoint();
    }
}
