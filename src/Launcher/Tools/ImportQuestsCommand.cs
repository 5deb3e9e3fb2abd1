/*
 * Parses a tab-separated sheet into quests and prints the resulting lines grouped by the data file
 * they belong to, leaving it to the reader to append them.
 */
using System.CommandLine;
using Gloamreach.Game.Tools.Authoring;

namespace Gloamreach.Launcher.Tools;

/// <summary><c>import-quests</c>: turns a quest design sheet into lines for the data files. It changes no file itself.</summary>
static class ImportQuestsCommand
{
    public static Command Create()
    {
        var sheet = new Argument<FileInfo>("file") { Description = "The sheet, as tab-separated text" }.AcceptExistingOnly();
        sheet.Validators.Add(given =>
        {
            // Told as a usage error while the command line is parsed, before ReadAllText could
            // fail on a folder.
            if (given.Tokens is [var token] && Directory.Exists(token.Value))
                given.AddError($"{token.Value} is a folder, not a sheet of quests.");
        });
        var command = new Command("import-quests", "Prints the lines that add a sheet's quests to the files in src/Tables/Data.")
        {
            sheet,
        };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(sheet)));
        return command;
    }

    static int Run(FileInfo sheet)
    {
        // Made before the parsing, so that errors logged during it are printed and counted.
        using var host = new TerminalHost();
        var importer = new SheetToScriptableQuests { excelGroupString = File.ReadAllText(sheet.FullName) };
        var conversion = new QuestConversion(SheetToScriptableQuests.ParseExcelData(importer.excelGroupString));
        foreach (var (file, lines) in conversion.DataLines().Where(file => file.Value.Count > 0))
            Console.WriteLine($"\nAppend to {file}:\n{string.Join('\n', lines)}");

        // An error gives 1 even when lines were printed, so a script should look at the exit code
        // before using them.
        return host.Errors == 0 ? 0 : 1;
    }
}
