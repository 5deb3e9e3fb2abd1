namespace Gloamreach.Game.Menu.Widgets;

/// <summary>Put it on a label while debugging, and any code can write there.</summary>
public sealed class OnscreenDebugger : Behaviour
{
    static Label? debugText;

    public static void ShowMessage(string text) => debugText?.Text = text;

    protected override void WhenCreated() => debugText = Node.Require<Label>();

    protected override void WhenDestroyed() => debugText = null;
}

/// <summary>Put it in a scene while debugging, and it logs on every frame whether a widget has the pointer.</summary>
public sealed class UITest : Behaviour
{
    public static bool IsPointerOverUIElement() => HitTest.Front(Input.PointerPosition) is not null;

    protected override void EachFrame() => Log.Info(IsPointerOverUIElement() ? "Over UI" : "Not over UI");
}
