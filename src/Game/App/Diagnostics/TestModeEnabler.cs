namespace Gloamreach.Game.App;

/// <summary>Shows a scene's cheat buttons and meters outside production, and hides them in it.</summary>
public sealed class TestModeEnabler : Behaviour
{
    public bool EnableTestMode;
    public List<Node> widgets = [];

    public void SetTestMode(bool state)
    {
        EnableTestMode = state;
        ChangeMode();
    }

    public void ChangeMode() => widgets.ForEach(widget => widget.Active = EnableTestMode);

    protected override void WhenCreated() => SetTestMode(SpacetimeService.Environment != ServerTarget.Environment.Production);
}
