namespace Gloamreach.Engine;

/// <summary>
/// A wait of game seconds that its owner counts down in its own frame, for what happens too often to be given a routine.
/// Like a routine's wait, it ends in a later frame than the one that set it.
/// </summary>
public struct Countdown
{
    float left;
    int setIn;
    bool isSet;

    public readonly bool IsSet => isSet;

    public void Set(float seconds) => (left, setIn, isSet) = (seconds, Clock.FrameCount, true);

    public void Clear() => isSet = false;

    /// <summary>Counts this frame; true once, in the frame in which it runs out.</summary>
    public bool Ends()
    {
        if (!isSet || Clock.FrameCount == setIn || (left -= Clock.Delta) > Clock.Slack)
            return false;

        isSet = false;
        return true;
    }
}
