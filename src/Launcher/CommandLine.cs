using System.CommandLine;
using System.Numerics;
using Gloamreach.Assets.UI;
using Gloamreach.Desktop;
using Gloamreach.LocalServer;

namespace Gloamreach.Launcher;

/// <summary>
/// What is the user's to mend gets one line from every command, and no help page or stack trace. A game that could not
/// start also shows it in a window, for a player who started it from an icon and has no terminal to read.
/// </summary>
public static class CommandLine
{
    public static int Run(this RootCommand root, string[] args)
    {
        var parsed = root.Parse(args);
        if (parsed.Errors is [var first, ..])
            return Fail($"{first.Message.ReplaceLineEndings("").Replace('\t', ' ')} See --help.", exitCode: 2);

        try
        {
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (StartFailure failure)
        {
            Fail(failure.Message);
            MessageWindow.Show("Gloamreach", failure.Message, Font("LilitaOne.ttf"), Font("NunitoBold.ttf"));
            return 1;
        }
        catch (Exception error) when (error is NoDisplayException or SaveException or InvalidDataException)
        {
            return Fail(error.Message);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return Fail($"A file is in use by another Gloamreach, or out of reach: {error.Message}");
        }
    }

    /// <summary>Says what is wrong, and gives the exit code.</summary>
    public static int Fail(string why, int exitCode = 1)
    {
        Console.Error.WriteLine(why);
        return exitCode;
    }

    static byte[] Font(string name)
    {
        using var stream = typeof(Theme).Assembly.GetManifestResourceStream(name)!;
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }

    public static Option<T> Positive<T>(string name, string description, T usual) where T : INumber<T> =>
        new Option<T>(name) { Description = description, HelpName = "N", DefaultValueFactory = _ => usual }
            .Accepting("a number above 0", text => T.TryParse(text, null, out var value) && value > T.Zero && T.IsFinite(value));

    /// <param name="wanted">Ends the sentence "--option takes ...".</param>
    public static Option<T> Accepting<T>(this Option<T> option, string wanted, Func<string, bool> fits)
    {
        option.Validators.Add(given =>
        {
            if (given.Tokens is [var token] && !fits(token.Value))
                given.AddError($"{option.Name} takes {wanted}, not '{token.Value}'.");
        });
        return option;
    }
}
