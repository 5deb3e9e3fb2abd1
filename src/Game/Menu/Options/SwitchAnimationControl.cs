namespace Gloamreach.Game.Menu.Options;

/// <summary>An ON/OFF switch for one stored setting.</summary>
public sealed class SwitchAnimationControl : Behaviour
{
    public PlayerSettingNames SwitchControlHookup;
    public Toggle button = null!;
    public Label label = null!;

    // Quality is on until it has been switched off, although nothing is stored for it.
    public bool isOn => Settings.GetInt(SwitchControlHookup.ToString(), 1) == 1;

    public void SetSwitchState()
    {
        button.SetQuietly(isOn);
        label.Text = isOn ? "ON" : "OFF";
    }

    public void AnimateSwitch()
    {
        PlayerSettingsManager.SetPreference(SwitchControlHookup, !isOn);
        PlayerSettingsManager.GetAllStates();
        if (SwitchControlHookup == PlayerSettingNames.QualityState)
            Hub.Gameplay.Settings_NewDetailState.Invoke(isOn);
        SetSwitchState();
    }

    protected override void WhenCreated() => button.Clicked += AnimateSwitch;

    protected override void WhenEnabled() => SetSwitchState();
}
