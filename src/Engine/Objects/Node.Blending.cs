/*
 * Remembers a node's local pose from before its first change in a physics step, and interpolates
 * from there to the current pose when the drawn matrix is read. The result is kept for the frame,
 * until a pose change clears drawnInFrame. The pose setters must call the Remember methods before
 * they assign, as these read the old value.
 */
namespace Gloamreach.Engine;

// What moves in a physics step is drawn between its last two poses, so motion is smooth at any refresh rate.
public sealed partial class Node
{
    const int Never = -1;

    Vector3 positionBeforeStep;
    Quaternion rotationBeforeStep;
    int movedInStep = Never, turnedInStep = Never, placedInStep = Never, drawnInFrame = Never;
    bool isBlended;

    /// <summary>Where the node is seen this frame. Cameras and overlays follow this; rules use <see cref="Position"/>.</summary>
    public Vector3 DrawnPosition => DrawnMatrix.Translation;

    public ref readonly Matrix4x4 DrawnMatrix
    {
        get
        {
            RefreshPose();
            if (drawnInFrame != Clock.FrameCount)
                Blend();
            return ref isBlended ? ref drawnMatrix : ref matrix;
        }
    }

    void Blend()
    {
        drawnInFrame = Clock.FrameCount;
        var (moved, turned) = (movedInStep == Clock.StepCount, turnedInStep == Clock.StepCount);
        // Must come before the parent's isBlended is read, since this getter brings that flag up
        // to date.
        var above = Parent?.DrawnMatrix ?? Matrix4x4.Identity;
        isBlended = moved || turned || Parent is { isBlended: true };
        if (!isBlended)
            return;

        drawnMatrix = Compose(
            moved ? Vector3.Lerp(positionBeforeStep, localPosition, Clock.StepBlend) : localPosition,
            turned ? Quaternion.Lerp(rotationBeforeStep, localRotation, Clock.StepBlend) : localRotation,
            localScale) * above;
    }

    void RememberPosition(Vector3 next)
    {
        // Outside a step the start shifts along with the end: after a step from 0 to 1, a move to
        // 3 makes the start 2, so the gap being blended stays 1.
        if (!Clock.InStep)
            positionBeforeStep += next - localPosition;
        else if (movedInStep != Clock.StepCount && placedInStep != Clock.StepCount)
            (movedInStep, positionBeforeStep) = (Clock.StepCount, localPosition);
    }

    void RememberRotation()
    {
        if (!Clock.InStep)
            turnedInStep = Never;
        else if (turnedInStep != Clock.StepCount && placedInStep != Clock.StepCount)
            (turnedInStep, rotationBeforeStep) = (Clock.StepCount, localRotation);
    }

    /// <summary>
    /// Setting placedInStep keeps later changes in the same step from recording a start, so the
    /// node is drawn where it was put.
    /// </summary>
    void SkipBlending() => (movedInStep, turnedInStep, drawnInFrame, placedInStep) = (Never, Never, Never, Clock.StepCount);
}
