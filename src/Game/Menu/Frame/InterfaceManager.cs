namespace Gloamreach.Game.Menu.Frame;

[Flags]
public enum InterfaceGroup { Gameplay = 1, Inventory = 2, Settings = 4, MainMenu = 8, CharacterScreen = 16, PlayScreen = 32 }

/// <summary>A panel that is shown for some groups and hidden for the rest.</summary>
public interface IInterfaceGroup
{
    Node Node { get; }

    InterfaceGroup GetInterfaceGroup();
}

/// <summary>Opens the menu scene, and switches whole groups of its panels.</summary>
public sealed class InterfaceManager : Behaviour
{
    public Node Interface = null!;
    public InterfaceGroup defaultInterface;

    List<IInterfaceGroup> interfaceGroups = [];
    InterfaceGroup currentGroup, previousGroup;

    /// <summary>Asking for the group that is shown goes back to the one before it.</summary>
    public void ActivateInterfaceGroup(InterfaceGroup group)
    {
        if (group == currentGroup)
            group = previousGroup;
        else
            previousGroup = currentGroup;
        EnableGroup(currentGroup = group);
    }

    public void EnableGroup(InterfaceGroup group)
    {
        foreach (var element in interfaceGroups)
            element.Node.Active = element.GetInterfaceGroup().HasFlag(group);
    }

    protected override void WhenCreated()
    {
        SpacetimeMirror.FinishedTransition();
        if (!SpacetimeMirror.Initialized())
            return;

        interfaceGroups = Interface.GetAllInChildren<IInterfaceGroup>(includeInactive: true);
        Listen(Hub.Menu.OnInterfaceChanged, ActivateInterfaceGroup);
        ActivateInterfaceGroup(defaultInterface);
        GameAnalyticsService.Enqueue(new AnalyticEvent.MenuOpened("Main Menu"));
    }
}
