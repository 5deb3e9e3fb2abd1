using Gloamreach.Assets.Sound.Loops;

namespace Gloamreach.Assets.Sound;

/// <summary>The music and ambience loops, by the names of their assets. Each loops over its whole length.</summary>
public static class Music
{
    static readonly Dictionary<string, SoundClip> loops = Songs.ByName.Select(song => song.Value.ToClip(song.Key))
        .Concat(Soundscape.ByName.Select(place => place.Value.ToClip(place.Key)))
        .ToDictionary(clip => clip.Name);

    static readonly string[] Hideouts = ["Hideout_Castle", "Hideout_Cavefall", "Hideout_TreasureRoom"];

    public static IEnumerable<SoundClip> All => loops.Values;

    public static SoundClip Loop(string name) => loops[name];

    /// <summary>The name of a theme for one visit to the menu.</summary>
    public static string AnyHideout() => Hideouts[Dice.Cosmetic.Next(Hideouts.Length)];
}
