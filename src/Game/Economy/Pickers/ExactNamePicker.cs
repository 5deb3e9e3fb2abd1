/*
 * Holds the name search that the champion and item pickers share; they supply only the candidates
 * and their own names for Typed and Listed. The one-argument UpdateMatches rebuilds the
 * suggestions when the text changes and clears the stored address. The two-argument one calls it
 * first, then looks the address up if none is stored.
 */
namespace Gloamreach.Game.Economy.Pickers;

/// <summary>A picker that resolves only a name typed in full. A blank text keeps the last Address.</summary>
public abstract class ExactNamePicker : IRefresher
{
    public int displayAddress;
    public string oldTarget = "";
    public int storedAddress;
    public bool completeMatch;

    protected string Typed { get; set; } = "";

    protected string Listed { get; set; } = "";

    protected abstract IEnumerable<IServerItem> Candidates { get; }

    public void UpdateMatches(out string target)
    {
        target = Typed;
        if (string.IsNullOrWhiteSpace(Typed))
        {
            (oldTarget, Listed) = (Typed, NameMatches.None);
            return;
        }

        // True when the text is the same as at the last call, whether or not it names anything.
        completeMatch = oldTarget == Typed;
        if (completeMatch)
            return;

        oldTarget = Typed;
        Listed = NameMatches.Sorted(Candidates.Select(candidate => candidate.Name()), Typed);
        // Zero makes the other overload search again; without this, the new text would keep the
        // old name's address.
        storedAddress = 0;
    }

    public void UpdateMatches(out string target, out int address)
    {
        UpdateMatches(out target);
        // A name that found nothing is looked up again at each call, so content that turns up
        // later still resolves. Case counts here, though not in the suggestions.
        if (storedAddress == 0)
            storedAddress = Candidates.FirstOrDefault(candidate => candidate.Name() == Typed)?.LocalAddress() ?? 0;
        address = displayAddress = storedAddress;
    }

    public void Reset() => Typed = Listed = oldTarget = "";
}

public sealed class SearchChampion : ExactNamePicker
{
    public string championMatch { get => Typed; set => Typed = value; }

    public string championMatches => Listed;

    protected override IEnumerable<IServerItem> Candidates => NameMatches.Roster.PlayerCharacters;
}

public sealed class SearchItems : ExactNamePicker
{
    public string itemMatch { get => Typed; set => Typed = value; }

    public string itemMatches => Listed;

    protected override IEnumerable<IServerItem> Candidates => NameMatches.Items.Database;
}
