/*
 * Checks how the running game mixes sound: that volumes last over a restart, that themes fade into
 * each other and that repeated effects are held back. Sounds are requested through Hub.Gameplay or
 * Sounds, and the result is read from the mixer and from the managers' channels.
 */
using Gloamreach.Assets.Sound;
using Gloamreach.Game.Presentation.Audio;

namespace Gloamreach.Game.Tests.Sound;

public sealed class GameAudioTests
{
    static SampleLoopClip Loop(string name) => new() { clip = Music.Loop(name) };

    [Fact]
    public void VolumesActPersistAndDoNotSinkAtStartUp() => Play.AcrossRestarts(
        game =>
        {
            game.ToMenu();
            Hub.Gameplay.Settings_NewMusicVolume.Invoke(0.53f);
            Hub.Gameplay.Settings_NewAudioVolume.Invoke(0);
        },
        game =>
        {
            game.ToMenu();
            Assert.Equal(53, PlayerSettingsManager.GetValue(PlayerSettingNames.Music_Volume));
            // A volume of 0.53 is 20 · log10(0.53), or about -5.5 decibels.
            Assert.Equal(-5.5f, MainMixer.Music.Decibels, 0.1f);
            // The ambience was never touched, so its -1 shows that start-up does not lower a
            // volume by itself.
            Assert.Equal((0, -1), (MainMixer.Effects.Gain, MainMixer.Ambience.Decibels));
        });

    [Fact]
    public void ThemesCrossFadeEvenInQuickSuccessionAndEffectsDoNotStutter() => Play.InMenu(game =>
    {
        var music = game.Find<GameplayMusicManager>();
        game.WaitUntil(() => music.Playing?.Name.StartsWith("Hideout") == true);
        foreach (var name in (string[])["Map_Theme_1", "Elite_Theme_1", "Map_Theme_1", "Boss_Theme_1"])
        {
            Hub.Gameplay.Music_PlayAsMainTheme.Invoke(Loop(name));
            game.Run(0.3f);
            // The themes change every 0.3 seconds, before a fade is over, yet exactly two channels
            // may play: the one coming in and one going out.
            Assert.Equal(2, music.channels.Count(channel => channel.IsPlaying));
        }

        game.Run(40);
        // Once the fades have run out, the last theme asked for is left alone at full volume.
        Assert.Equal([("Boss_Theme_1", 1f)],
            music.channels.Where(channel => channel.IsPlaying).Select(channel => (channel.clip!.Name, channel.volume)));

        for (var i = 0; i < 3; i++)
        {
            Sounds.Play(Sfx.Run.Victory);
            game.Run(0.1f);
        }

        // Three requests within 0.3 seconds may occupy only two channels.
        Assert.Equal(2, game.Find<GameplayAudioManager>().channels.Count(channel => channel.IsPlaying));
    });
}
