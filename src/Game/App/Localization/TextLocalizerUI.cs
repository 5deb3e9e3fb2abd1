using Gloamreach.Engine.UI;

namespace Gloamreach.Game.App;

/// <summary>Keeps the label beside it showing its key's text.</summary>
public sealed class TextLocalizerUI : Behaviour
{
    public LocalizedString localizedString = "";

    public void RefreshText() => Node.Require<Label>().Text = localizedString.value;

    protected override void WhenCreated()
    {
        Listen(Hub.Gameplay.OnLanguageChanged, RefreshText);
        RefreshText();
    }
}
