/*
 * Each step averages the latest gyroscope readings, turns the average into a target angle per
 * axis, springs the current angles towards those targets, and moves each image by their sines
 * times a factor for its depth. Positions are worked out from the starts recorded at creation, so
 * the shifts do not add up from step to step.
 */
namespace Gloamreach.Game.Menu.Widgets;

/// <summary>Shifts a stack of images against each other as the device turns, to fake depth.</summary>
public sealed class FauxParallax : Behaviour
{
    const int RotationSamples = 6, StillLayer = 3;

    public float distancePerPanelX = 25, distancePerPanelY = 25, sensitivity = 0.5f, strength = 1;
    public float maxAngleX = 15, maxAngleY = 30, smooth = 0.4f;

    /// <summary>Radians a second about the device's axes. Null where there is no gyroscope, and then nothing moves.</summary>
    public Func<Vector3>? gyroscope;

    readonly Queue<Vector3> rotationRateFrames = [];
    (Node Layer, Vector3 Start)[] panels = [];
    float currentAngleX, currentAngleY, velx, vely;

    protected override void WhenCreated() =>
        panels = [.. Node.GetAllInChildren<Image>().Select(image => (image.Node, image.Node.LocalPosition))];

    protected override void EachStep()
    {
        if (gyroscope is null)
            return;

        if (rotationRateFrames.Count == RotationSamples)
            rotationRateFrames.Dequeue();
        rotationRateFrames.Enqueue(gyroscope());
        var turn = Vector3.Zero;
        // Divides by the full sample count even while the queue is filling, so a single first
        // reading counts for a sixth.
        foreach (var rate in rotationRateFrames)
            turn += rate / RotationSamples;

        currentAngleX = Maths.Spring(currentAngleX, Target(turn.X, maxAngleX), ref velx, smooth, Clock.Delta);
        currentAngleY = Maths.Spring(currentAngleY, Target(turn.Y, maxAngleY), ref vely, smooth, Clock.Delta);
        var shift = new Vector3(
            distancePerPanelY * MathF.Sin(currentAngleY * Maths.ToRadians),
            distancePerPanelX * MathF.Sin(currentAngleX * Maths.ToRadians), 0);
        for (var i = 0; i < panels.Length; i++)
        {
            // Layer 3 gets 0, and the layers on either side of it move opposite ways: with
            // strength 1, layer 0 gets 3 and layer 5 gets -2.
            var factor = Math.Sign(StillLayer - i) * MathF.Pow(Math.Abs(StillLayer - i), strength);
            panels[i].Layer.LocalPosition = panels[i].Start + shift * factor;
        }
    }

    /// <summary>
    /// Past the threshold only the direction counts: a turn of 0.6 about X aims at 15 degrees,
    /// while 0.4 aims at 0 and lets the images come back.
    /// </summary>
    float Target(float turn, float maxAngle) => MathF.Abs(turn) > sensitivity ? MathF.Sign(turn) * maxAngle : 0;
}
