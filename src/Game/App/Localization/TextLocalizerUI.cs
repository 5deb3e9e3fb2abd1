namespace Gloamreach.Game.App;

/// <summary>Keeps the label beside it showing its key's text.</summary>
public sealed class TextLocalizerUI : Behaviour
{
    public LocalizedString localizedString = "";

    [Authored] string? shown;

    /// <summary>A label that code has since given another text keeps it.</summary>
    public void RefreshText()
    {
        var label = Node.Require<Label>();
        if (label.Text == shown || label.Text == localizedString.key)
            label.Text = shown = localizedString.value;
    }

    protected override void WhenCreated()
    {
        Listen(Hub.Gameplay.OnLanguageChanged, RefreshText);
        RefreshText();
    }
}
