namespace Gloamreach.Database;

/// <summary>Whether the caller wants to hear of a call that succeeded.</summary>
public enum CallReducerFlags : byte
{
    Default,
    NoSuccessNotify,
}
