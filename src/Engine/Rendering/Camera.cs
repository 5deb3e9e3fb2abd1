namespace Gloamreach.Engine;

/// <summary>Looks along its node's forward axis. What it sees is gameplay, so all of this works without a window.</summary>
public sealed class Camera : Behaviour
{
    /// <summary>The widest shape that the view takes: a wider window shows less height instead of more width.</summary>
    public const float WidestAspect = 1.9f;

    (Vector3 Position, Quaternion Rotation, float FieldOfView, float Aspect) viewInputs;
    Viewpoint view;

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView = 32;

    /// <summary>The camera that was enabled last.</summary>
    public static Camera? Main { get; private set; }

    public ref readonly Viewpoint View
    {
        get
        {
            var inputs = (Node.Position, Node.Rotation, FieldOfView, Display.Aspect);
            if (inputs != viewInputs)
            {
                viewInputs = inputs;
                view = From(inputs.Position, Vector3.Transform(Vector3.UnitZ, inputs.Rotation),
                    Vector3.Transform(Vector3.UnitY, inputs.Rotation));
            }

            return ref view;
        }
    }

    /// <summary>
    /// The view as it is drawn, between two physics steps. Use it for whatever is pinned to the world on screen.
    /// </summary>
    public Viewpoint DrawnView
    {
        get
        {
            var m = Node.DrawnMatrix;
            return From(m.Translation, Vector3.Normalize(new Vector3(m.M31, m.M32, m.M33)),
                Vector3.Normalize(new Vector3(m.M21, m.M22, m.M23)));
        }
    }

    /// <summary>In pixels from the lower left, as drawn; z is the depth, negative behind the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point) => DrawnView.ToViewport(point) * new Vector3(Display.Size, 1);

    public Vector3? ScreenToGround(Vector2 pixel) => View.ToGround(pixel / Display.Size);

    public Vector3? ViewportToGround(Vector2 viewport) => View.ToGround(viewport);

    public (Vector3 Origin, Vector3 Direction) ViewportRay(Vector2 viewport) => (View.Eye, View.Through(viewport));

    public bool Sees(Vector3 point) => View.Sees(new Bounds(point, Vector3.Zero));

    public bool Sees(in Bounds box, Vector2 margin = default) => View.Sees(box, margin);

    protected override void WhenEnabled() => Main = this;

    protected override void WhenDisabled()
    {
        if (Main == this)
            Main = null;
    }

    Viewpoint From(Vector3 eye, Vector3 forward, Vector3 up)
    {
        float fieldOfView = FieldOfView;
        if (Display.Aspect > WidestAspect)
        {
            float spread = MathF.Tan(float.DegreesToRadians(fieldOfView) / 2) * WidestAspect / Display.Aspect;
            fieldOfView = float.RadiansToDegrees(MathF.Atan(spread)) * 2;
        }

        return new Viewpoint(eye, forward, up, fieldOfView, Display.Aspect);
    }
}
