namespace Gloamreach.Game.Presentation.Audio;

/// <summary>The game's volume groups. Themes and jingles both answer to the music volume.</summary>
public static class MainMixer
{
    public static MixerGroup Effects => Mixer.Effects;

    public static MixerGroup Ambience { get; } = new();

    public static MixerGroup Music { get; } = new();

    public static MixerGroup Theme { get; } = new(Music);

    public static MixerGroup Jingle { get; } = new(Music);
}
