namespace Gloamreach.Game.Menu.Options;

/// <summary>Binds a slider to one of the three volumes. The player of that sound stores and applies what it is told.</summary>
public sealed class VolumeSliderHook : Behaviour
{
    public Label valueText = null!;
    public PlayerSettingNames hookTo;

    Slider Slider => Node.GetInChildren<Slider>()!;

    public void SetVolume()
    {
        var stored = PlayerSettingsManager.GetValue(hookTo);
        Slider.SetQuietly(stored / 100f);
        valueText.Text = $"{stored}";
    }

    public void AdjustVolume(float percent)
    {
        // As the player of the sound stores it: 0.29 is a hair under 29 percent as a float.
        valueText.Text = $"{Maths.FloorToInt(percent * 100 + 0.001f)}";
        (hookTo switch
        {
            PlayerSettingNames.Music_Volume => Hub.Gameplay.Settings_NewMusicVolume,
            PlayerSettingNames.SFX_Volume => Hub.Gameplay.Settings_NewAudioVolume,
            _ => Hub.Gameplay.Settings_NewAmbienceVolume,
        }).Invoke(percent);
    }

    protected override void WhenCreated() => Slider.Changed += AdjustVolume;

    protected override void WhenEnabled() => SetVolume();
}

/// <summary>Binds a mute toggle to a stored switch: the toggle is on while the switch is off.</summary>
public sealed class VolumeToggleHook : Behaviour
{
    public PlayerSettingNames hookToMute;
    public SoundClip? tickSound;

    public bool isOn => PlayerSettingsManager.GetPreference(hookToMute);

    public void ChangeToggleState(bool muted)
    {
        RunAfter(0, () => Sounds.Play(tickSound));
        PlayerSettingsManager.SetPreference(hookToMute, !muted);
        PlayerSettingsManager.GetAllStates();
    }

    protected override void WhenCreated()
    {
        var toggle = Node.Require<Toggle>();
        toggle.SetQuietly(!isOn);
        toggle.Changed += ChangeToggleState;
    }
}
