namespace Gloamreach.Assets.Sound;

/// <summary>The library of sound effects, by subject. An array holds several takes of one sound.</summary>
public static partial class Sfx
{
    public static IEnumerable<SoundClip> All => typeof(Sfx).GetNestedTypes()
        .SelectMany(subject => subject.GetProperties())
        .Select(property => property.GetValue(null))
        .SelectMany(value => value as SoundClip[] ?? [(SoundClip)value!]);
}
