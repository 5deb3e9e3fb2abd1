namespace Gloamreach.Game.Mirror;

/// <summary>A scene component with no fields and no behaviour; nothing looks it up.</summary>
public sealed class FactoryLink : Behaviour;
