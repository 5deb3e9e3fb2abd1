namespace Gloamreach.Game.Economy.Pickers;

/// <summary>Resolves a partly typed name to the content it names.</summary>
public interface IRefresher
{
    void UpdateMatches(out string target);

    /// <summary>Also hands out the Address that the text resolves to, or 0.</summary>
    void UpdateMatches(out string target, out int address);

    void Reset();
}
