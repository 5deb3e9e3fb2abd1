namespace Gloamreach.Game.Presentation.Audio;

/// <summary>Music or ambience that jumps back to <see cref="StartSample"/> when it reaches <see cref="EndSample"/>.</summary>
public sealed class SampleLoopClip : SpacetimeClientData
{
    public SoundClip clip = null!;
    public int StartSample;

    /// <summary>0 means the end of the clip.</summary>
    public int AutoLoopEnd;

    public int EndSample => AutoLoopEnd != 0 ? AutoLoopEnd : clip.Length;

    public override string GetName() => AssetName;
}
