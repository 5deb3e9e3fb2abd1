/*
 * Paints two counters when enabled, then again whenever the inventory updates or a talent row
 * comes or goes.
 */
namespace Gloamreach.Game.Menu.Talents;

/// <summary>The talent shards left to spend, and how many talents are learnt.</summary>
public sealed class TalentPointUI : Behaviour
{
    public Label points = null!, nodes = null!;

    /// <summary>
    /// The optional argument lets this serve as a listener and as a plain call; the count is read
    /// afresh either way.
    /// </summary>
    public void UpdateTalentPoints(StItem? talent = null) => points.Text = TalentUnlocks.TalentPoints.ToString();

    public void UpdateNodePoints(StTalent? talent = null) =>
        nodes.Text = $"{SpacetimeMirror.Sheet.GetTalentsOnPage(TalentNode.Page).Count} / {TalentUnlocks.MaxNodes}";

    protected override void WhenEnabled()
    {
        SpacetimeMirror.Inventory.JoinUpdateListener(UpdateTalentPoints);
        SpacetimeMirror.Sheet.JoinInsertListener(UpdateNodePoints);
        SpacetimeMirror.Sheet.JoinDeleteListener(UpdateNodePoints);
        // The listeners report only later changes, so the present state is painted here.
        UpdateTalentPoints();
        UpdateNodePoints();
    }

    protected override void WhenDisabled()
    {
        SpacetimeMirror.Inventory?.LeaveUpdateListener(UpdateTalentPoints);
        SpacetimeMirror.Sheet?.LeaveInsertListener(UpdateNodePoints);
        SpacetimeMirror.Sheet?.LeaveDeleteListener(UpdateNodePoints);
    }
}
