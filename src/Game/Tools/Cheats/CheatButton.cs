/*
 * Sends the console command for the chosen cheatType when its button is clicked, except in the
 * production environment.
 */
using Gloamreach.Game.Tools.Staff;

namespace Gloamreach.Game.Tools.Cheats;

/// <summary>Asks a test server for money, champions or items.</summary>
public sealed class CheatButton : Behaviour
{
    public enum CheatNames { Money, Champion, Item }

    public Button btn = null!;
    public CheatNames cheatType;

    public void Execute()
    {
        var target = cheatType switch
        {
            CheatNames.Money => "money",
            CheatNames.Champion => "champions",
            CheatNames.Item => "items",
            _ => null,
        };
        // A cheatType without a command leaves target null and sends nothing.
        if (target is not null && SpacetimeService.Environment != ServerTarget.Environment.Production)
            ConsoleObject.HandleLocal(target, "");
    }

    /// <summary>
    /// Paired with WhenDisabled, so that enabling again does not make one click run Execute twice.
    /// </summary>
    protected override void WhenEnabled() => btn.Clicked += Execute;

    protected override void WhenDisabled() => btn.Clicked -= Execute;
}
