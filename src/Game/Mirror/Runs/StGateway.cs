using System.Diagnostics.CodeAnalysis;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Mirror;

/// <summary>The run instances that the player may see: their own, and those open to a group.</summary>
public sealed class StGateway : TableMirror<Instance, StInstance>
{
    const int OpenToGroup = 1;

    ulong lastReported;
    int lastAddresser;

    /// <summary>The player's instance has a new campaign, or none. Gets the instance last reported, then this one.</summary>
    public static event Action<StInstance?, StInstance>? CurrentInstanceChanged;

    public ulong MyInstanceId { get; private set; }

    public StInstance? MyInstance => Find(MyInstanceId);

    // The instance of the player's entity, as last heard: it stays when that entity's row goes.
    ulong currentInstance;

    /// <summary>The instance that the player's entity was last heard to be in.</summary>
    public StInstance? CurrentInstance => FindInstance(currentInstance);

    public ulong CurrentInstanceId => MyInstance?.ServerId ?? 0;

    public IEnumerable<StInstance> AllInstances => Held;

    public IEnumerable<StInstance> GroupInstances => Held.Where(IsGroupVisible);

    public static bool IsVisible(Instance row) => row.Owner == SpacetimeService.LocalIdentity || row.InstanceState == OpenToGroup;

    public static bool IsGroupVisible(StInstance instance) => IsVisible(instance.Data) && !instance.IsMine;

    public StInstance? FindInstance(ulong id) => Find(id);

    public bool TryGetInstance(ulong id, [NotNullWhen(true)] out StInstance? instance) => TryGet(id, out instance);

    /// <summary>Holds or finds the row's wrapper; none for an instance the player may not see.</summary>
    public StInstance? AddInstance(Instance row) => Add(row, announce: true);

    public void MyEntityChangedCheckInstance(StEntity? entity)
    {
        if (entity is not null && entity.Data.InstanceId != currentInstance)
            currentInstance = entity.Data.InstanceId;
    }

    public override void Bind()
    {
        StEntities.OnUpdateMirrorMyEntityChanged += MyEntityChangedCheckInstance;
        base.Bind();
        InstanceChangeService.Initialize(MyInstanceId);
    }

    public override void Dispose()
    {
        StEntities.OnUpdateMirrorMyEntityChanged -= MyEntityChangedCheckInstance;
        base.Dispose();
    }

    protected override bool Accepts(Instance row) => IsVisible(row);

    protected override void WhenAdded(StInstance instance)
    {
        if (instance.IsMine && (MyInstance is null || !SpacetimeMirror.Initialized()))
            MyInstanceId = instance.ServerId;
    }

    protected override void HandleUpdate(StInstance instance)
    {
        if (!IsVisible(instance.Data))
            Remove(instance);

        if (instance == MyInstance && instance.Data.InstanceAddresser != lastAddresser)
        {
            var previous = lastReported == 0 ? instance : Find(lastReported);
            (lastAddresser, lastReported) = (instance.Data.InstanceAddresser, instance.ServerId);
            CurrentInstanceChanged?.Invoke(previous, instance);
        }

        base.HandleUpdate(instance);
    }
}
