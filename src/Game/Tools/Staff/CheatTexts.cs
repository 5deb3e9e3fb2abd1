/*
 * Holds a message and a command name as compile-time constants.
 */
namespace Gloamreach.Game.Tools.Staff;

static class CheatTexts
{
    public const string EmbarkNeedsMenu = "To launch local embark you must have selected a champion and in the menu scene.";
    public const string UnlockArenas = "complete_quest";
}
