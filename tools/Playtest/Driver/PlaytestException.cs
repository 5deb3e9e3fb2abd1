namespace Gloamreach.Playtest.Driver;

/// <summary>The game did not do what a player would be waiting for, or lacks what was asked for by name.</summary>
public sealed class PlaytestException(string message) : Exception(message);
