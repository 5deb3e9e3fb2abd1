using System.Diagnostics.CodeAnalysis;

namespace Gloamreach.LocalServer.Module;

/// <summary>
/// A request that the rules do not allow. Its work is undone and the player is sent the reason, which must not contain
/// "fail": the crafting screens read that word as a lost craft.
/// </summary>
sealed class Refusal(string reason) : Exception(reason)
{
    public static void Unless([DoesNotReturnIf(false)] bool allowed, string reason)
    {
        if (!allowed)
            throw new Refusal(reason);
    }
}
