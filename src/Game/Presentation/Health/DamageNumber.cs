namespace Gloamreach.Game.Presentation.Health;

/// <summary>A pooled number or word that flies up from something in the world, swelling and shrinking as it goes.</summary>
public sealed class DamageNumber : Behaviour
{
    /// <summary>How long a number stays where its flight ended.</summary>
    const float LingerSeconds = 0.1f;

    public Color normalColor, magicColor, critColor, magicCritColor, healingColor;
    public Sprite? spriteCritical, spriteMagicCrit;
    public Label num = null!;

    /// <summary>The badge of a critical hit.</summary>
    public Image img = null!;
    public float duration;

    /// <summary>Canvas units a second.</summary>
    public float speed, maxSpeed;
    public Curve scaleCurve = Curve.Constant(0.5f), critCurve = Curve.Constant(0.5f);

    Node? hookTransform;
    Vector3 hookOffset, anchor;
    Vector2 velocity;
    Curve curve = null!;
    float flightTime, age;

    Widget Widget => field ??= Node.Require<Widget>();

    public void SetDamageNumber(int amount, bool isCritical, ProjectileEffectType type, Node hook, Vector3 offset)
    {
        var color = (type, isCritical) switch
        {
            (ProjectileEffectType.Healing, _) => healingColor,
            (ProjectileEffectType.Normal, true) => critColor,
            (ProjectileEffectType.Normal, false) => normalColor,
            (_, true) => magicCritColor,
            _ => magicColor,
        };
        (num.Text, num.Color) = (Numerals.Of(amount), color);
        (img.Sprite, img.Color) = (type == ProjectileEffectType.Normal ? spriteCritical : spriteMagicCrit, color);
        FlyUp(hook, offset, duration, isCritical);
    }

    public void SetScreenMessage(string message, Node hook, Vector3 offset, Color printColor, float timeOverride)
    {
        (num.Text, num.Color) = (message, printColor);
        FlyUp(hook, offset, timeOverride > 0 ? timeOverride : duration, isCritical: false);
    }

    public void Disable() => Node.Active = false;

    protected override void AfterFrame()
    {
        // The step that ends the flight still moves it.
        var wasFlying = age < flightTime;
        age += Clock.Delta;
        if (wasFlying)
            Place();
        else if (age >= flightTime + LingerSeconds)
            Disable();
    }

    void FlyUp(Node hook, Vector3 offset, float seconds, bool isCritical)
    {
        var pace = float.Lerp(speed, maxSpeed, Dice.Cosmetic.NextSingle());
        velocity = Vector3.FromHeading(120 * (Dice.Cosmetic.NextSingle() - 0.5f)).XZ * pace;
        (hookTransform, hookOffset, anchor, flightTime, age) = (hook, offset, hook.Position + offset, seconds, 0);
        (curve, img.Shown, Node.Active) = (isCritical ? critCurve : scaleCurve, isCritical, true);
        Place();
    }

    void Place()
    {
        // A hook that has gone back to its pool may come out again anywhere.
        if (hookTransform is { ActiveInTree: true })
            anchor = hookTransform.DrawnPosition + hookOffset;
        else
            hookTransform = null;

        Widget.Scale = 2 * curve.Evaluate(age / flightTime);
        if (Camera.Main is { } camera)
            Widget.MoveTo(camera.WorldToScreen(anchor).AsVector2() + velocity * age * Canvas.PixelsPerUnit);
    }
}
