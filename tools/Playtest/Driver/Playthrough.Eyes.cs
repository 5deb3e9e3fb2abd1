using System.Text.RegularExpressions;
using Gloamreach.Engine.UI;

namespace Gloamreach.Playtest;

// What the player can see.
public sealed partial class Playthrough
{
    [GeneratedRegex("</?(b|color)[^>]*>")]
    private static partial Regex Tags { get; }

    /// <summary>The first active behaviour of that type that fits, waited for.</summary>
    public T Find<T>(Func<T, bool>? fits = null, float seconds = 10) where T : class
    {
        T? found = null;
        WaitUntil(() => (found = Scenes.FindAll<T>().Find(each => fits?.Invoke(each) ?? true)) is not null, seconds,
            $"a {typeof(T).Name}");
        return found!;
    }

    /// <summary>The texts that are shown, without their markup: on the whole screen, or under one node.</summary>
    public IEnumerable<string> Texts(Node? under = null) => (under?.GetAllInChildren<Label>() ?? Scenes.FindAll<Label>())
        .Where(label => label.Text is { Length: > 0 } && IsVisible(label))
        .Select(label => Tags.Replace(label.Text, ""));

    public bool Sees(string text) => Texts().Any(shown => shown.Contains(text, StringComparison.OrdinalIgnoreCase));

    public void WaitFor(string text, float seconds = 10) => WaitUntil(() => Sees(text), seconds, $"the text \"{text}\"");

    /// <summary>The front button that can be clicked now and has that whole text or name.</summary>
    public Button? ButtonCalled(string name) => HitTest.ReachableButtons().FindLast(button =>
        Texts(button.Node).Append(button.Node.Name).Contains(name, StringComparer.OrdinalIgnoreCase));

    /// <summary>The game's own texts that do not fit their room. What a player wrote may be any length.</summary>
    public IEnumerable<Label> ClippedLabels() =>
        Scenes.FindAll<Label>()
            .Where(label => label is { ReadsMarkup: true, Text.Length: > 0 } && IsVisible(label) && label.IsCutShort);

    static bool IsVisible(Widget? widget) => widget is null || (widget.Alpha > 0.05f && IsVisible(widget.ParentWidget));
}
