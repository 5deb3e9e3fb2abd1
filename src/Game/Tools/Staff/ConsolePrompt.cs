/*
 * Reads one typed line at a time and either acts on it or hands it to the console. Enter takes the
 * first word as a verb: the prompt's own verbs log in, search names and compose mail, and anything
 * else is treated as a staff command. For such a command it stores the arguments in
 * console.signature, lets Misfit compare them with the target's format, and then calls Receiver,
 * which reads that field and not the arguments in the line. Find and Attach resolve names through
 * the pickers, where address 0 means that no exact name was found.
 */
using Gloamreach.Game.Economy.Pickers;
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Tools.Authoring;
using Gloamreach.Game.Tools.Definitions;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Tools.Staff;

/// <summary>The staff console as typed lines. What it has to say goes to the log.</summary>
/// <param name="askSecret">Reads a line that is not shown, after a prompt.</param>
public sealed class ConsolePrompt(ConsoleObject console, Func<string, string> askSecret)
{
    /// <summary>
    /// The last entry introduces the list that the help case prints from SignatureMap directly
    /// afterwards, so it has to stay last.
    /// </summary>
    const string Help = """
        login NAME                       log in
        create NAME TIER                 create a staff account (QA, Support, Admin or DevOps) and log in as it
        logout
        find item|champion|enemy|arena TEXT    list matching names; an exact name also gives its address
        mail SENDER | SUBJECT | BODY     begin the mail that "call send_mail" and "call send_mail_group all" deliver
        attach item|champion N NAME      add N of an item, or a champion of quality N, to that mail
        pairs FILE                       turn a list of account ids into quoted pairs
        quit
        signature                        show the arguments that the last command carried
        CATEGORY TARGET ARGUMENTS        one of the following, its arguments becoming the signature; an identity that is
                                         left empty means you, and a local cheat is always for you
        """;

    // The form fills the console's maps before any line is read.
    static ConsolePrompt() => ConsoleObject.BuildSignatureMap();

    public void Enter(string line)
    {
        // Splits twice: "attach item 5 Iron Sword" gives the verb attach, the word item and the
        // tail "5 Iron Sword". The verb is matched in any case, but the word keeps its case, so
        // "find Item" is not recognised as a kind.
        var (verb, rest) = FirstWord(line);
        var (word, tail) = FirstWord(rest);
        switch (verb.ToLowerInvariant())
        {
            case "":
                break;

            case "help":
                Log.Info(Help);
                foreach (var ((category, target), signature) in ConsoleObject.SignatureMap)
                    Log.Info(
                        $"  {category.ToString().ToLowerInvariant()} {ConsoleObject.NormalizeReducerName(target)} {signature}");

                break;

            // Without a name the guard fails and the line falls through to the usage warning,
            // before any password is asked for.
            case "login" when word != "":
                console.Login(word, askSecret("Password: "));
                break;

            // TryParse also accepts bare numbers, so IsDefined is needed to turn away one that
            // matches no tier. The tier is the whole tail: "create ann QA" works, while "create
            // QA" takes QA as the name and fails.
            case "create" when Enum.TryParse<StaffTier>(tail, ignoreCase: true, out var tier) && Enum.IsDefined(tier):
                console.CreateNew();
                // Arguments are evaluated from left to right, so the password is asked for before
                // the bypass code, and both are read before Create contacts the server.
                console.Create(
                    word, askSecret("Password: "), tier, askSecret("Bypass code (empty when logged in as an admin): "));
                break;

            case "logout":
                console.LogOut();
                break;

            // Find returns null for an unknown kind alone, which leads to the usage warning; a
            // search without matches still returns text to log.
            case "find" when Find(word, tail) is { } found:
                Log.Info(found);
                break;

            // The limit of 3 leaves further bars in the body: "A | B | c | d" gives the body "c |
            // d". With fewer than two bars the pattern fails and the current mail is left
            // untouched.
            case "mail" when rest.Split('|', 3, StringSplitOptions.TrimEntries) is [var sender, var subject, var body]:
                var mail = console.mailComposer;
                // Reset comes before the new texts are assigned, so that it cannot undo them.
                mail.Reset();
                (mail.senderName, mail.subject, mail.content) = (sender, subject, body);
                break;

            // The tail is split once more: from "5 Iron Sword" come the number 5 and the name
            // "Iron Sword", so names may contain spaces.
            case "attach" when word is "item" or "champion" && int.TryParse(FirstWord(tail).Word, out var number):
                Attach(word == "item", number, FirstWord(tail).Tail);
                break;

            // The whole rest of the line is the path, so it may contain spaces too.
            case "pairs" when File.Exists(rest):
                Log.Info(new PairStringGenerator { rawInput = File.ReadAllText(rest) }.Generate());
                break;

            // Reached when the verb is known but its guard above refused the line; without this
            // case, such a line would go on as a staff command.
            case "login" or "create" or "find" or "mail" or "attach" or "pairs":
                Log.Warning($"That is not how {verb} is used. Type help.");
                break;

            case "signature":
                Log.Info($"<{console.signature}>");
                break;

            default:
                // Two spellings are accepted. A colon in the verb or at the start of the next
                // word, as in "give: item" or "give : item", marks a full line; "give item 5, 2"
                // is the short form and becomes "give : item".
                var isLine = verb.Contains(':') || word.StartsWith(':');
                // In a full line the arguments are what follows the first angle bracket, less
                // trailing spaces and closing brackets, or empty when there is no bracket. The
                // field is set before the check, so the signature verb also shows arguments that
                // were refused.
                console.signature = isLine ? line.Split('<', 2).ElementAtOrDefault(1)?.TrimEnd().TrimEnd('>') ?? "" : tail;
                var command = isLine ? line : $"{verb} : {word}";
                if (Misfit(command, console.signature) is { } format)
                    Log.Warning($"That takes {format}");
                else
                    console.Receiver(command);

                break;
        }
    }

    /// <summary>The arguments that a known target takes, when those typed do not fit them.</summary>
    string? Misfit(string command, string typed)
    {
        // Null does not mean that the arguments fit: an unreadable line or unknown target also
        // gives null, so that Receiver gets the command and deals with it.
        if (ConsoleObject.ReadLine(command) is not var (categoryName, name)
            || ConsoleObject.FindCategory(categoryName) is not { } category
            || ConsoleObject.FindTarget(category, name) is not { } target)
            return null;

        // The format is asked for by category alone, so the target has to be chosen first.
        console.Choose(category, target);
        var known = console.TryGetActiveReducerSignatureFormat(category, out var format);
        return known && !ConsoleObject.ValidateSignature(typed, format) ? format : null;
    }

    /// <summary>
    /// With no space to split at, the whole trimmed text is the word and the tail is empty; an
    /// empty line gives two empty strings, which Enter ignores.
    /// </summary>
    static (string Word, string Tail) FirstWord(string text) =>
        text.Trim().Split(' ', 2, StringSplitOptions.TrimEntries) is [var word, var rest] ? (word, rest) : (text.Trim(), "");

    static string? Find(string kind, string text) => kind switch
    {
        "item" => Pick(new SearchItems { itemMatch = text }, picker => picker.itemMatches),
        "champion" => Pick(new SearchChampion { championMatch = text }, picker => picker.championMatches),
        "enemy" => FindEnemy(text),
        "arena" => Pick(new SearchMap { mapMatch = text }, picker => picker.mapMatches),
        _ => null,
    };

    static string Pick<T>(T picker, Func<T, string> matches) where T : IRefresher
    {
        // The matches are read through a function because the picker has to be updated with the
        // search text first.
        picker.UpdateMatches(out _, out var address);
        return address == 0 ? matches(picker) : $"{matches(picker)}: address {address}";
    }

    // Enemies share names, a test dummy among them, so every enemy of the name is given.
    static string FindEnemy(string text)
    {
        var picker = new SearchEnemy { enemyMatch = text };
        picker.UpdateMatches(out _);
        // The length test keeps nameless enemies out: an empty search text would otherwise equal
        // their empty names and list them.
        var named = SpacetimeCollection.GetAll<EnemyParameters>()
            .Where(enemy => enemy.EnemyName.Length > 0 && enemy.EnemyName.Equals(text.Trim(), StringComparison.OrdinalIgnoreCase))
            .Select(enemy => $"address {enemy.Address} ({SearchEnemy.MapRank(enemy)}, {enemy.Life} life{Withdrawn(enemy)})")
            .ToList();
        return named.Count == 0 ? picker.enemyMatches : $"{picker.enemyMatches}: {string.Join("; ", named)}";

        static string Withdrawn(EnemyParameters enemy) => enemy.IsDefunct ? ", withdrawn" : "";
    }

    void Attach(bool isItem, int number, string name)
    {
        // The one number fills both quantity and quality, and the name fills both searches; the
        // context says whether an item or a champion is meant.
        var attachment = new ComposerAttachment
        {
            attachmentContext = isItem
                ? ComposerAttachment.AttachmentContexts.Item
                : ComposerAttachment.AttachmentContexts.Champion,
            searchItems = new SearchItems { itemMatch = name },
            searchChamps = new SearchChampion { championMatch = name },
            toAttachQuantity = number,
            toAttachQuality = (ItemQuality)number,
        };
        attachment.UpdateAttachment();
        // The target id is read after UpdateAttachment has resolved the name; 0 means no exact
        // match, and the mail then stays as it was.
        if (attachment.AttachmentTargetId == 0)
        {
            Log.Warning($"Nothing is called exactly '{name}'.");
            return;
        }

        console.mailComposer.AddAttachment(attachment);
        Log.Info(console.mailComposer.attachments[^1]);
    }
}
