namespace Gloamreach.Game.Menu.Frame;

/// <summary>A panel of the menu's groups, with the actions for buttons that switch between them.</summary>
public sealed class MainSceneController : Behaviour, IInterfaceGroup
{
    public InterfaceGroup interfaceGroup;

    public InterfaceGroup GetInterfaceGroup() => interfaceGroup;

    public void PlayScreenButton() => Hub.Menu.OnInterfaceChanged.Invoke(InterfaceGroup.PlayScreen);

    public void CharacterScreenButton() => Hub.Menu.OnInterfaceChanged.Invoke(InterfaceGroup.CharacterScreen);

    public void SettingsScreenButton() => Hub.Menu.OnInterfaceChanged.Invoke(InterfaceGroup.Settings);

    public void BackButton() => Hub.Menu.OnInterfaceChanged.Invoke(InterfaceGroup.MainMenu);
}
