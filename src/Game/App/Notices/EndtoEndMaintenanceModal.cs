using SpacetimeDB.Types;

namespace Gloamreach.Game.App;

/// <summary>Covers the game, in any scene, for as long as the server says that it is closed.</summary>
public sealed class EndtoEndMaintenanceModal : PersistentSingleton<EndtoEndMaintenanceModal>
{
    DbConnection? followed;

    public static bool IsServerClosed => Instance is { Node.Active: true };

    /// <summary>Follows the current connection; called for each new one.</summary>
    public static void HandleConnect() => Instance?.Follow(SpacetimeService.Conn);

    /// <summary>Says whether the server is closed.</summary>
    public bool Setup()
    {
        HandleConnect();
        return IsServerClosed;
    }

    public void CheckState() => Node.Active = GlobalParams.globalServerState;

    protected override void WhenDestroyed() => followed?.Db.GlobalParams.OnUpdate -= OnParametersChanged;

    void Follow(DbConnection? connection)
    {
        followed?.Db.GlobalParams.OnUpdate -= OnParametersChanged;
        followed = connection;
        followed?.Db.GlobalParams.OnUpdate += OnParametersChanged;
        CheckState();
    }

    void OnParametersChanged(EventContext context, GlobalParametersData before, GlobalParametersData after) => CheckState();
}
