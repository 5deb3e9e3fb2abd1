/*
 * Keeps switches as 1 or 0 and volumes as whole numbers in Settings, under the enum's names.
 * GetAllStates copies the switches into static properties when the behaviour is created, while
 * GetValue and GetPreference read the store each time. SetPreference and RegisterValue change the
 * store alone, so the properties follow only at the next GetAllStates.
 */
namespace Gloamreach.Game.App;

/// <summary>The stored settings' keys are these names.</summary>
public enum PlayerSettingNames { AudioState, MusicState, QualityState, Music_Volume, SFX_Volume, Ambience_Volume }

/// <summary>The sound, music and quality switches and the volumes, kept on this computer.</summary>
public sealed class PlayerSettingsManager : Behaviour
{
    const int FullVolume = 100;

    public static bool AudioState { get; private set; } = true;

    public static bool MusicState { get; private set; } = true;

    public static bool QualityState { get; private set; } = true;

    public static readonly string audioString = nameof(PlayerSettingNames.AudioState),
        musicString = nameof(PlayerSettingNames.MusicState),
        qualityString = nameof(PlayerSettingNames.QualityState),
        musicVolumeString = nameof(PlayerSettingNames.Music_Volume),
        audioVolumeString = nameof(PlayerSettingNames.SFX_Volume),
        ambienceVolumeString = nameof(PlayerSettingNames.Ambience_Volume);

    public static void GetAllStates()
    {
        AudioState = Stored(PlayerSettingNames.AudioState, whenMissing: 1) == 1;
        MusicState = Stored(PlayerSettingNames.MusicState, whenMissing: 1) == 1;
        // Unlike the other two, a missing quality switch reads as on without being written to the
        // store.
        Display.HighQuality = QualityState = Settings.GetInt(qualityString, 1) == 1;
    }

    public static bool GetPreference(PlayerSettingNames name) => Settings.GetInt(name.ToString()) == 1;

    public static void SetPreference(PlayerSettingNames name, bool state) => RegisterValue(name, state ? 1 : 0);

    /// <summary>
    /// Relies on the enum's order: names from Music_Volume on are volumes and start at 100, so a
    /// new switch belongs before it.
    /// </summary>
    public static int GetValue(PlayerSettingNames name) =>
        name >= PlayerSettingNames.Music_Volume ? Stored(name, whenMissing: FullVolume) : Settings.GetInt(name.ToString());

    public static void RegisterValue(PlayerSettingNames name, int value) => Settings.Set(name.ToString(), value);

    protected override void WhenCreated() => GetAllStates();

    /// <summary>
    /// Writes the default on the first read, so later plain reads of the key find it.
    /// </summary>
    static int Stored(PlayerSettingNames name, int whenMissing)
    {
        if (!Settings.Has(name.ToString()))
            RegisterValue(name, whenMissing);
        return Settings.GetInt(name.ToString());
    }
}
