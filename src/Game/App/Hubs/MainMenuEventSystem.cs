namespace Gloamreach.Game.App;

/// <summary>The events through which the menu's screens talk without knowing each other.</summary>
public sealed class MainMenuEventSystem : SceneSingleton<MainMenuEventSystem>
{
    // Screens
    public Signal OnBackButtonPressed = new();
    public Signal OnContextWindowsDisabled = new();
    public Signal<string> OnCameraTrigger = new();

    // Champions
    public Signal<int> OnCharacterTargetLevelSet = new();
    public Signal OnCharacterLevelUp = new();
    public Signal OnCharacterUpgraded = new();
    public Signal OnUpdateNextStats = new();

    // Items
    public Signal OnCurrencyChanged = new();

    // Talents
    public Signal OnTalentPointsChanged = new();
    public Signal OnTalentPageClosed = new();
}
