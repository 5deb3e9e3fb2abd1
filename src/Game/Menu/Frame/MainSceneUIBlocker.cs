namespace Gloamreach.Game.Menu.Frame;

/// <summary>Marks the menu scene's own interface, for whatever needs to find it; it does nothing itself.</summary>
public sealed class MainSceneUIBlocker : Behaviour;
