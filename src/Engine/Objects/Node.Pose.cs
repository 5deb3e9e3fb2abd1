using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Gloamreach.Engine;

public sealed partial class Node
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 matrix;
    Quaternion rotation;

    // Blending's, read only for what is seen. Declared after the pose, so that the pose lies in a node's first lines: a step's
    // loops fetch those ahead, and a collider's refresh reads the matrix of every node that moved.
    Matrix4x4 drawnMatrix;
    bool poseIsStale = true;

    /// <summary>Some child may have read its pose since this node last changed; until then its children need no visit.</summary>
    bool childMayBeFresh;

    /// <summary>Whether the world pose is the identity, worked out only when a child asks: 0 not yet, 1 yes, 2 no.</summary>
    byte identity;

    // Nearly every watched node has one watcher, its collider, which is then reached without another object to visit.
    IPoseWatcher? watcher;
    IPoseWatcher[] laterWatchers = [];
    ITeleportWatcher[] teleportWatchers = [];

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (value == localPosition)
                return;
            RememberPosition(value);
            localPosition = value;
            PoseChanged();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (value == localRotation)
                return;
            RememberRotation();
            localRotation = value;
            PoseChanged();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (value == localScale)
                return;
            localScale = value;
            PoseChanged();
        }
    }

    // Under a container that never moves, the world pose is the local one: nothing needs composing to read it.
    public Vector3 Position
    {
        get => IsTopLevel ? localPosition : Matrix.Translation;
        set => LocalPosition = IsTopLevel ? value : Parent.ToLocal(value);
    }

    public Quaternion Rotation
    {
        get
        {
            if (IsTopLevel)
                return localRotation;
            RefreshPose();
            return rotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Conjugate(Parent.Rotation) * value);
    }

    /// <summary>The scale in the world, ignoring the skew that a rotated child of a stretched parent has.</summary>
    public Vector3 Scale => Parent is null ? localScale : Parent.Scale * localScale;

    /// <summary>Degrees about the up axis: 0 faces +z, 90 faces +x. Setting it levels the node.</summary>
    public float Heading
    {
        get => Forward.Heading;
        set => Rotation = Quaternion.FromHeading(value);
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Quaternion.Facing(value);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Local space to world space.</summary>
    public ref readonly Matrix4x4 Matrix
    {
        get
        {
            RefreshPose();
            return ref matrix;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, Matrix);

    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(Matrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    public void LookAt(Vector3 point)
    {
        if (point != Position)
            Forward = point - Position;
    }

    /// <summary>Turns about the node's own axes, in degrees.</summary>
    public void Rotate(float pitch, float heading, float roll) => Rotate(Quaternion.FromDegrees(pitch, heading, roll));

    /// <summary>Turns about the node's own axes, by a turn that a caller spinning at a steady speed keeps.</summary>
    public void Rotate(Quaternion turn) => LocalRotation = Quaternion.Normalize(localRotation * turn);

    /// <summary>Moves without travelling: no velocity, no sweep and no blending from the old place.</summary>
    public void Teleport(Vector3 position)
    {
        Position = position;
        SkipBlending();
        AnnounceTeleport();
    }

    public void Watch(IPoseWatcher added)
    {
        if (watcher is null)
            watcher = added;
        else
            laterWatchers = [.. laterWatchers, added];
    }

    public void Unwatch(IPoseWatcher removed)
    {
        laterWatchers = Array.FindAll(laterWatchers, other => other != removed);
        if (watcher != removed)
            return;
        watcher = laterWatchers.FirstOrDefault();
        laterWatchers = laterWatchers.Length > 0 ? laterWatchers[1..] : laterWatchers;
    }

    public void Watch(ITeleportWatcher added) => teleportWatchers = [.. teleportWatchers, added];

    public void Unwatch(ITeleportWatcher removed) =>
        teleportWatchers = Array.FindAll(teleportWatchers, other => other != removed);

    static Matrix4x4 Compose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var result = Matrix4x4.CreateFromQuaternion(rotation);
        result.X *= scale.X;
        result.Y *= scale.Y;
        result.Z *= scale.Z;
        result.Translation = position;
        return result;
    }

    // The check alone, small enough to be inlined: poses are read far more often than they change.
    void RefreshPose()
    {
        if (poseIsStale)
            ComposePose();
    }

    void ComposePose()
    {
        poseIsStale = false;
        matrix = Compose(localPosition, localRotation, localScale);
        rotation = localRotation;
        if (Parent is null)
            return;

        // Most things hang from a container that never moves, whose pose would change nothing.
        if (!Parent.IsIdentity)
        {
            matrix *= Parent.matrix;
            rotation = Parent.rotation * localRotation;
        }

        Parent.childMayBeFresh = true;
    }

    // Asked at every read and write of a position, where the call would cost more than the question.
    [MemberNotNullWhen(false, nameof(Parent))]
    bool IsTopLevel
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => Parent is null || Parent.IsIdentity;
    }

    // Every read of a position under a container asks the container this: the answer already known is small enough to inline.
    bool IsIdentity => identity != 0 && !poseIsStale ? identity == 1 : WorkOutIdentity();

    bool WorkOutIdentity()
    {
        RefreshPose();
        if (identity == 0)
            identity = matrix.IsIdentity && rotation == Quaternion.Identity ? (byte)1 : (byte)2;
        return identity == 1;
    }

    // Everything under a stale node is stale too, so parts that nobody reads cost nothing to move.
    void PoseChanged()
    {
        if (poseIsStale)
            return;
        poseIsStale = true;
        identity = 0;
        drawnInFrame = Never;
        watcher?.PoseChanged();
        foreach (var later in laterWatchers)
            later.PoseChanged();
        if (!childMayBeFresh)
            return;
        childMayBeFresh = false;
        foreach (var child in children)
            child.PoseChanged();
    }

    void AnnounceTeleport()
    {
        foreach (var watcher in teleportWatchers)
            watcher.Teleported();
        foreach (var child in children)
            child.AnnounceTeleport();
    }
}
