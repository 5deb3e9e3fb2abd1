/*
 * Runs one packaging command and reports through the exit code: 0 when it is done, 1 for an
 * expected failure and 2 for a command line that it does not know. The check command returns
 * ReleaseCheck's own result instead.
 */
using Gloamreach.Packaging.Checks;
using Gloamreach.Packaging.Icon;
using Gloamreach.Packaging.Mac;

namespace Gloamreach.Packaging;

static class Program
{
    const string Usage = """
        Gloamreach.Packaging COMMAND
          ico FILE                    writes the game's icon for Windows
          bundle FOLDER VERSION       makes a published macOS folder into Gloamreach.app, signed ad hoc
          check FOLDER RID            checks a release folder: its native libraries, symbols, signatures and subsystem
        """;

    static int Main(string[] args)
    {
        try
        {
            // The patterns match the number of arguments as well as the name, so "bundle" without
            // a version falls through to the usage text.
            switch (args)
            {
                case ["ico", var path]:
                    File.WriteAllBytes(path, IconFiles.Ico());
                    return 0;
                case ["bundle", var folder, var version]:
                    AppBundle.Make(folder, version);
                    return 0;
                case ["check", var folder, var rid]:
                    return ReleaseCheck.Run(folder, rid);
                case ["--help" or "-h"]:
                    Console.WriteLine(Usage);
                    return 0;
                default:
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            // Only file, access and data errors are cut down to their message; any other exception
            // ends the program with its stack trace.
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }
}
