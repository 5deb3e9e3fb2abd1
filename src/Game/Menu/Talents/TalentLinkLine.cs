namespace Gloamreach.Game.Menu.Talents;

/// <summary>The line between two nodes. It is lit while both are owned.</summary>
public sealed class TalentLinkLine : Behaviour
{
    public Widget background = null!, foreground = null!;

    (TalentNode Start, TalentNode End) nodes;

    public bool IsActivated => foreground.Shown;

    public bool ConnectsNodes(TalentNode a, TalentNode b) => nodes == (a, b) || nodes == (b, a);

    public bool CanBeActivated() => nodes.Start.CheckActivated() && nodes.End.CheckActivated();

    public void ActivateLine() => foreground.Shown = true;

    public void DeactivateLine() => foreground.Shown = false;

    /// <summary>
    /// Lines and nodes are both placed from the middle of the tree, so zooming needs no second look, and the canvas, which the
    /// placing is relative to, need not be asked.
    /// </summary>
    public void UpdateLinkLine(TalentNode start, TalentNode end, Widget canvas)
    {
        nodes = (start, end);
        var along = end.Button.Offset - start.Button.Offset;
        background.Offset = start.Button.Offset + along / 2;
        background.Width = along.Length();
        background.Angle = float.RadiansToDegrees(MathF.Atan2(along.Y, along.X));
    }
}
