namespace Gloamreach.Game.Tests;

/// <summary>Tests that touch the engine's or the game's statics without a process of their own. They run one at a time.</summary>
[CollectionDefinition(nameof(InThisProcess))]
public sealed class InThisProcess;
