using Gloamreach.Engine.UI;

namespace Gloamreach.Game.Menu.Navigation;

/// <summary>Makes its button close the nearest panel around it that has a closer.</summary>
public sealed class CloserButton : Behaviour
{
    protected override void WhenCreated() =>
        Node.Require<Button>().Clicked += () => Node.GetInParents<UI_Closer>()?.DisableUIElement();
}
