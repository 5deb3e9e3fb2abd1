/*
 * Holds the options that commands share, and the arena and champion names they accept. Both name
 * lists are read once from the predefined game tables; Named turns a list into an option that
 * ignores case and outer spaces and hands the command the table's own spelling.
 */
using System.CommandLine;
using Gloamreach.Launcher;
using static Gloamreach.Tables.SpacetimeRows;

namespace Gloamreach.Playtest;

/// <summary>Options that mean the same in every command. An unknown name is refused before it starts.</summary>
static class Options
{
    /// <summary>
    /// Trimmed because Spelling trims what was typed: a table name with outer spaces could never
    /// match.
    /// </summary>
    public static readonly string[] Arenas =
        [.. CampaignModule.GetAllPredefinedCampaigns().Where(arena => !arena.isTest).Select(arena => arena.campaignName.Trim())];

    /// <summary>
    /// Must stand above Champion, whose initialiser reads it: static initialisers run in textual
    /// order.
    /// </summary>
    public static readonly string[] Champions =
        [.. PlayerCharacterDataModule.GetAllPredefinedPlayerCharacterDatas().Select(champion => champion.characterName)];

    public static Option<string> Out { get; } = new("--out")
    {
        Description = "The folder to write into",
        HelpName = "DIR",
        Required = true,
    };

    public static Option<int> Seed { get; } = new("--seed")
    {
        Description = "The same seed gives the same play",
        HelpName = "N",
        DefaultValueFactory = _ => 1,
    };

    public static Option<float> Minutes { get; } = CommandLine.Positive("--minutes", "Stop after this much game time", 30f);

    public static Option<string> Champion { get; } = Named("--champion", Champions, usual: "Zuvavur");

    /// <param name="usual">With none, the option must be given.</param>
    public static Option<string> Arena(string? usual = null) => Named("--arena", Arenas, usual);

    /// <summary>
    /// Spelling serves twice: as parser it turns "zuvavur" into the listed "Zuvavur", and as check
    /// its null refuses an unknown name.
    /// </summary>
    static Option<string> Named(string option, string[] names, string? usual)
    {
        var choices = $"one of {string.Join(", ", names)}";
        return new Option<string>(option)
        {
            Description = $"By name: {choices}",
            HelpName = "NAME",
            Required = usual is null,
            DefaultValueFactory = usual is null ? null : _ => usual,
            CustomParser = given => Spelling(given.Tokens[0].Value),
        }.Accepting(choices, text => Spelling(text) is not null);

        string? Spelling(string text) => Array.Find(names, name => name.Equals(text.Trim(), StringComparison.OrdinalIgnoreCase));
    }
}
