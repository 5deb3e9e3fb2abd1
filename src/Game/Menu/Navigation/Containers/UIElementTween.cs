namespace Gloamreach.Game.Menu.Navigation.Containers;

public enum UIContainer
{
    MainStatic, CharacterSingle, LevelSelectionSingle, SettingsSingle, WelcomeSingle, DeleteSaveSingle, INGAME_PlayerHUD,
    INGAME_Settings, CraftingOverlay,
}

/// <summary>As the one content panel, as the one background, or on the stack of overlays.</summary>
public enum TweenDisplayMethod { Single, Static, ClearOverlay }

/// <summary>A panel that its canvas's controller shows and hides along with the rest of its container.</summary>
public sealed class UIElementTween : Behaviour
{
    public UIContainer container;
    public TweenDisplayMethod displayMethod;

    Widget? canvasGroup;

    public Widget InitizliseElementCanvas() => canvasGroup ??= Node.GetInChildren<Widget>(includeInactive: true)!;

    /// <summary>Makes the panel as large as its canvas.</summary>
    public void InitializeElementSize()
    {
        var rect = Node.Require<Widget>();
        (rect.Width, rect.Height, rect.Offset) = (Canvas.Units.X, Canvas.Units.Y, Vector2.Zero);
    }

    public void Enable() => InitizliseElementCanvas().Interactable = true;

    public void Disable() => InitizliseElementCanvas().Interactable = false;
}

/// <summary>Names a container, for a button to hand to the controller.</summary>
public sealed class UIContainerHolder : Behaviour
{
    public UIContainer container;
}

/// <summary>The sheet behind the top overlay. It swallows clicks, and knows which overlay a request to close is for.</summary>
public sealed class UIRaycastBlocker : Widget
{
    public UIRaycastBlocker() => Solid = true;

    public Widget? image;
    public Action<UIContainer>? CloseContainer;

    UIContainer containerToClose;

    public void SetOverlayContainer(UIContainer container) => containerToClose = container;

    public UIContainer GetCurrentContainerToClose() => containerToClose;

    public void ChangeBlockerBackround() => image?.Shown = true;
}
