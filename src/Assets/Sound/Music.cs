using Gloamreach.Assets.Sound.Loops;

namespace Gloamreach.Assets.Sound;

/// <summary>The music and ambience loops, by the names of their assets. Each loops over its whole length.</summary>
public static class Music
{
    static readonly Dictionary<string, SoundClip> loops = Songs.ByName.Select(song => song.Value.ToClip(song.Key))
        .Concat(Soundscape.ByName.Select(place => place.Value.ToClip(place.Key)))
        .ToDictionary(clip => clip.Name);

    public static IEnumerable<SoundClip> All => loops.Values;

    public static SoundClip Loop(string name) => loops[name];
}
