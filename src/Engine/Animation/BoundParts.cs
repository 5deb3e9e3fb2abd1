/*
 * Puts an animator's current moment onto one object's nodes, cross-faded from an earlier moment
 * when there is one. The constructor finds the nodes of each part name and takes their local
 * transforms at that time as the rest pose, so it must run before anything has posed them. Each
 * call to Pose samples the tracks into one offset per slot, blends the two sets, then applies rest
 * and offset to each node and writes the value tracks.
 */
namespace Gloamreach.Engine;

/// <summary>
/// One object's parts, bound by name to a machine's tracks, with the rest pose that the tracks are relative to.
/// </summary>
sealed class BoundParts
{
    /// <summary>
    /// One entry per node, not per name: nodes that share a name share a slot and get the same
    /// offset.
    /// </summary>
    readonly Part[] parts;
    readonly Offset[] pose;
    readonly Offset[] fadingPose;
    (AnimatorState? State, float Time, float Blend) shown;

    public BoundParts(Node root, StateMachine machine)
    {
        parts =
        [
            .. machine.Parts.SelectMany((part, slot) => Named(root, part.Name)
                .Select(node => new Part(node, slot, part.Channels, node.LocalPosition, node.LocalRotation, node.LocalScale))),
        ];
        // Sized once, so a state added to the machine later with a new part would index past the
        // end.
        pose = new Offset[machine.Parts.Count];
        fadingPose = new Offset[machine.Parts.Count];
    }

    /// <summary>The descendants that have a name, or the root itself for "".</summary>
    public static IEnumerable<Node> Named(Node root, string name) =>
        name.Length == 0 ? [root] : root.Subtree().Skip(1).Where(node => node.Name == name);

    public void Pose(Playhead current, Playhead? fading, float blend)
    {
        // A finished clip writes nothing more, which leaves its parts free for other code to move.
        if (shown == (current.State, current.Time, blend))
            return;
        shown = (current.State, current.Time, blend);

        Sample(current, pose);
        if (fading is { } before)
        {
            // A blend of 0 shows only this older pose and 1 only the current one.
            Sample(before, fadingPose);
            for (var slot = 0; slot < pose.Length; slot++)
                pose[slot] = Offset.Lerp(fadingPose[slot], pose[slot], blend);
        }

        foreach (var part in parts)
        {
            part.Apply(pose[part.Slot]);
            // Values come from the current clip alone and are not blended.
            WriteValues(current, part);
        }
    }

    static void WriteValues(Playhead playhead, Part part)
    {
        var tracks = playhead.Clip.Motion.Values;
        for (var i = 0; i < tracks.Length; i++)
        {
            if (playhead.State.ValueSlots[i] == part.Slot)
                tracks[i].Write(part.Node, tracks[i].Sample(playhead.Phase));
        }
    }

    static void Sample(Playhead playhead, Offset[] into)
    {
        // Starting from no offset returns a part that this clip does not move to its rest pose.
        Array.Fill(into, new Offset(Vector3.Zero, Quaternion.Identity, Vector3.One));
        var tracks = playhead.Clip.Motion.Poses;
        for (var i = 0; i < tracks.Length; i++)
            into[playhead.State.PoseSlots[i]].Add(tracks[i].Channel, tracks[i].Sample(playhead.Phase));
    }

    record struct Offset(Vector3 Position, Quaternion Rotation, Vector3 Scale)
    {
        public static Offset Lerp(Offset from, Offset to, float t) => new(
            Vector3.Lerp(from.Position, to.Position, t),
            Quaternion.Slerp(from.Rotation, to.Rotation, t),
            Vector3.Lerp(from.Scale, to.Scale, t));

        /// <summary>
        /// Tracks on one part accumulate: scales of 2 and 1.5 give 3.
        /// </summary>
        public void Add(Channel channel, Vector3 value)
        {
            if (channel == Channel.Position)
                Position += value;
            else if (channel == Channel.Scale)
                Scale *= value;
            else
                Rotation *= Quaternion.FromDegrees(value.X, value.Y, value.Z);
        }
    }

    sealed record Part(Node Node, int Slot, Channel Channels, Vector3 Position, Quaternion Rotation, Vector3 Scale)
    {
        public void Apply(Offset offset)
        {
            // Channels joins what all the machine's clips drive, so a channel that none drives is
            // left to other code.
            if ((Channels & Channel.Position) != 0)
                Node.LocalPosition = Position + offset.Position;
            if ((Channels & Channel.Rotation) != 0)
                Node.LocalRotation = Rotation * offset.Rotation;
            if ((Channels & Channel.Scale) != 0)
                Node.LocalScale = Scale * offset.Scale;
        }
    }
}
