namespace Gloamreach.Game.Presentation.Health;

/// <summary>A pooled number or word that flies up from something in the world, swelling and shrinking as it goes.</summary>
public sealed class DamageNumber : Behaviour
{
    /// <summary>How long a number stays where its flight ended.</summary>
    const float LingerSeconds = 0.1f;

    /// <summary>Healing is shown in <see cref="magicColor"/>, as any hit that is not of the normal kind.</summary>
    public Color normalColor, magicColor, critColor, magicCritColor;
    public Sprite? spriteCritical, spriteMagicCrit;
    public Label num = null!;

    /// <summary>The badge of a critical hit.</summary>
    public Image img = null!;
    public float duration;

    /// <summary>Canvas units a second.</summary>
    public float speed, maxSpeed;
    public Curve scaleCurve = Curve.Constant(0.5f), critCurve = Curve.Constant(0.5f);

    Node? hookTransform;
    Camera mainCam = null!;
    Vector3 anchor;

    /// <summary>Canvas units from the hook's place on the screen.</summary>
    Vector2 relativeHeight, velocity;
    Curve curve = null!;
    float flightTime, age;
    int startedFrame;
    bool destroysAfter;

    Widget Widget => field ??= Node.Require<Widget>();

    public void SetDamageNumber(int amount, bool isCritical, ProjectileEffectType type, Node hook, Camera cam)
    {
        if (!Node.ActiveInTree)
            return;

        (hookTransform, mainCam) = (hook, cam);
        num.Color = (type, isCritical) switch
        {
            (ProjectileEffectType.Normal, true) => critColor,
            (ProjectileEffectType.Normal, false) => normalColor,
            (_, true) => magicCritColor,
            _ => magicColor,
        };
        (img.Sprite, img.Color) = (type == ProjectileEffectType.Normal ? spriteCritical : spriteMagicCrit, num.Color);
        (num.Text, destroysAfter) = (Numerals.Of(amount), false);
        FlyUp(0, isCritical);
    }

    public void SetScreenMessage(string message, Node hook, Camera cam, Color printColor, float timeOverride)
    {
        if (!Node.ActiveInTree)
            return;

        (hookTransform, mainCam) = (hook, cam);
        (num.Text, num.Color, destroysAfter) = (message, printColor, true);
        FlyUp(timeOverride, critOverride: false);
    }

    /// <summary>Starts the flight, which the number's own frames then carry, as a routine for every hit would be garbage.</summary>
    public void FlyUp(float timeOverride, bool critOverride)
    {
        if (timeOverride > 0)
            duration = timeOverride;

        var pace = float.Lerp(speed, maxSpeed, Dice.Cosmetic.NextSingle());
        var point = CosmeticDice.InSphere();
        var (x, y) = (point.X, point.Y);
        var length = MathF.Sqrt(x * x + y * y);
        velocity = length > 1e-5f ? new Vector2(x, MathF.Abs(y)) / length * pace : Vector2.Zero;
        (relativeHeight, flightTime, age) = (Vector2.Zero, duration, 0);
        (curve, img.Shown, startedFrame) = (critOverride ? critCurve : scaleCurve, critOverride, Clock.FrameCount);
        Step();
    }

    public void Disable() => Node.Active = false;

    protected override void AfterFrame()
    {
        if (Clock.FrameCount == startedFrame)
            return;
        if (age < flightTime)
            Step();
        else if ((age += Clock.Delta) >= flightTime + LingerSeconds)
            End();
    }

    // The first step runs at once, as a routine's would.
    void Step()
    {
        age += Clock.Delta;
        relativeHeight += velocity * Clock.Delta;

        // A hook that has gone back to its pool may come out again anywhere.
        if (hookTransform is { ActiveInTree: true })
            anchor = hookTransform.DrawnPosition;
        else
            hookTransform = null;

        Widget.Scale = 2 * curve.Evaluate(MathF.Min(age, flightTime) / flightTime);
        Widget.MoveTo(mainCam.WorldToScreen(anchor).AsVector2() + relativeHeight * Canvas.PixelsPerUnit);
    }

    void End()
    {
        if (destroysAfter)
            Node.Destroy();
        else
            Disable();
    }
}
