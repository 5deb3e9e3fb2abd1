using Gloamreach.Game.Menu.Frame;
using Gloamreach.Game.Run;

namespace Gloamreach.Game.Presentation.Results;

/// <summary>Names the run's arena in its label, with the chapter if it is one.</summary>
public sealed class RunCaption : Behaviour
{
    protected override void WhenEnabled()
    {
        if (GameStateController.CurrentCampaign is not { } arena)
            return;
        var chapter = arena.GameMode == GameMode.Survivor ? $"{RomanNumeralConverter.Chapter(arena.index)} · " : "";
        Node.Require<Label>().Text = chapter + arena.CampaignName.Trim();
    }
}
