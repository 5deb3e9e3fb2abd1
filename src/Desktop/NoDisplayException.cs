namespace Gloamreach.Desktop;

/// <summary>No window can be opened; the message says why, in one line for the player.</summary>
public sealed class NoDisplayException(string message) : Exception(message);
