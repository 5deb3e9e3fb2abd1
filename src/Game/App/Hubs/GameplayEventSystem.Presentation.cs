/*
 * Declares the hub's signals for the interface, the settings and the sound. Senders name what
 * should be shown or played, and the listeners that join do the work, so a request raised while
 * nobody listens has no effect.
 */
using Gloamreach.Game.Menu.Frame;
using Gloamreach.Game.Presentation.Audio;

namespace Gloamreach.Game.App;

public sealed partial class GameplayEventSystem
{
    // Interface
    public Signal<bool> GloballySetUIActive = new(); // false while an ad shows
    public Signal<bool> OnInteractableUI = new();
    /// <summary>
    /// MainMenuEventSystem has a signal of the same name and type. They are separate, so listeners
    /// on one do not hear the other.
    /// </summary>
    public Signal<InterfaceGroup> OnInterfaceChanged = new();
    public Signal OnLanguageChanged = new();
    public Signal OnAdMobInit = new();
    public Signal OnSaveDataUpdated = new();

    // Settings
    public Signal<bool> Settings_NewDetailState = new();
    public Signal<float> Settings_NewMusicVolume = new();
    public Signal<float> Settings_NewAudioVolume = new();
    public Signal<float> Settings_NewAmbienceVolume = new();

    // Sound
    public Signal Sound_OnButtonPress = new();
    public Signal<SoundClip> Sound_PlayAudio = new();
    /// <summary>
    /// Hands over the whole array; which clip is played is left to the listener.
    /// </summary>
    public Signal<SoundClip[]> Sound_PlayAudioArray = new();
    public Signal<SampleLoopClip> Music_PlayAsMainTheme = new();
    public Signal<SampleLoopClip> Music_PlayAmbience = new();
    public Signal<SoundClip> Music_PlayJingle = new();
    public Signal Music_StopJingle = new();
    public Signal Music_StopAmbience = new();
    public Signal Music_StopAll = new();
}
