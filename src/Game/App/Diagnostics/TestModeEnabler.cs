/*
 * Switches a set of test nodes on or off according to the server environment. On creation
 * SetTestMode stores the choice and ChangeMode applies it to the nodes of the selected scene type.
 */
namespace Gloamreach.Game.App;

/// <summary>Shows a scene's cheat buttons and meters outside production, and hides them in it.</summary>
public sealed class TestModeEnabler : Behaviour
{
    public enum SceneType { Menu, Game }

    public bool EnableTestMode;
    public SceneType scene;

    // The arena's.
    public Node? TestReroll, XPCheat, MagnetCheat, CardCheat, LoseCheat, WinCheat, FPSMeter;

    // The menu's.
    public Node? RubiesCheat, ItemsCheat, ChampCheat, ArenaCheat;

    /// <summary>
    /// Only the list for the chosen scene type is touched, and slots left empty are skipped by
    /// ChangeMode.
    /// </summary>
    Node?[] Switched => scene == SceneType.Game
        ? [TestReroll, XPCheat, MagnetCheat, CardCheat, LoseCheat, WinCheat, FPSMeter]
        : [RubiesCheat, ItemsCheat, ChampCheat, ArenaCheat];

    public void SetTestMode(bool state)
    {
        EnableTestMode = state;
        ChangeMode();
    }

    public void ChangeMode()
    {
        foreach (var widget in Switched)
            widget?.Active = EnableTestMode;
    }

    /// <summary>
    /// Overwrites whatever EnableTestMode was set to beforehand, so the environment decides at
    /// creation. A later SetTestMode call can still change it.
    /// </summary>
    protected override void WhenCreated() => SetTestMode(SpacetimeService.Environment != ServerTarget.Environment.Production);
}
