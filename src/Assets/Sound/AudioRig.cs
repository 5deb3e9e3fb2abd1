/*
 * Builds one node tree with a branch for each player, whose child nodes carry the sound sources it
 * is given. The jingle's source has no player of its own; the music manager holds it.
 */
using Gloamreach.Game.Presentation.Audio;

namespace Gloamreach.Assets.Sound;

/// <summary>The players of music, ambience and effects that a scene with sound holds.</summary>
public static class AudioRig
{
    public static Node Build()
    {
        // Made before the tree, since the music manager's initialiser needs the source itself and
        // not its node.
        var jingle = new Node("Jingle").With(new SoundSource { group = MainMixer.Jingle }, out var jingleSource);
        return new Node("Audio").Holding(
            jingle,
            Player("Music", new GameplayMusicManager { JingleSource = jingleSource }, MainMixer.Theme, channels: 3),
            Player("Ambience", new GameplayAmbienceManager(), MainMixer.Ambience, channels: 3),
            Player("Effects", new GameplayAudioManager(), MainMixer.Effects, channels: 48),
            Player("Ticks", new SoundComponent { tiks = Sfx.Ui.Ticks }, MainMixer.Effects, channels: 3)
                .With(new ButtonPressSoundEffect()));
    }

    /// <summary>
    /// With 3 channels the children are Channel 0 to Channel 2, all on the one mixer group.
    /// </summary>
    static Node Player(string name, Behaviour player, MixerGroup group, int channels) => new Node(name).With(player)
        .Holding([.. Enumerable.Range(0, channels)
            .Select(index => new Node($"Channel {index}").With(new SoundSource { group = group }))]);
}
