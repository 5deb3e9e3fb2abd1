namespace Gloamreach.LocalServer;

/// <summary>The save cannot be used; the message says why, in words fit for the player.</summary>
public sealed class SaveException(string message, Exception? cause = null) : Exception(message, cause);
