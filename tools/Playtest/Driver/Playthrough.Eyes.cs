using System.Text.RegularExpressions;
using Gloamreach.Engine.UI;

namespace Gloamreach.Playtest.Driver;

// What the player can see.
public sealed partial class Playthrough
{
    [GeneratedRegex("</?(b|color)[^>]*>")]
    private static partial Regex Tags { get; }

    /// <summary>Every text that is shown, on one line, for saying where things went wrong.</summary>
    public string OnScreen => string.Join(" | ", Texts());

    public List<string> ShotsTaken { get; } = [];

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

    /// <summary>Lets time pass, checks that every text fits, and saves a picture if pictures were asked for.</summary>
    public void Shot(string name, float settle = 0.6f)
    {
        Run(settle);
        ShotsTaken.Add(name);
        foreach (var label in Scenes.FindAll<Label>().Where(IsClipped))
            Log.Error($"On {name}, \"{label.Text}\" does not fit {label.Node.Path}.");
        if (options.Shots is { } folder)
            Window.Draw(Path.Combine(folder, $"{name}.png"));
    }

    // What a player wrote, which is never read as markup, may be any length.
    static bool IsClipped(Label label) =>
        label is { ReadsMarkup: true, Text.Length: > 0 } && IsVisible(label) && label.IsCutShort;

    static bool IsVisible(Widget? widget) => widget is null || (widget.Alpha > 0.05f && IsVisible(widget.ParentWidget));
}
