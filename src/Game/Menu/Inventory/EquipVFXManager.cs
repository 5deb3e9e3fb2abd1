/*
 * A flight takes two events: a click on a grid entry stores where it starts, and the equip event
 * finds where it ends and starts Fly. Fly moves the spark along a curve, plays the arrival burst
 * and fades the spark out. An equip without a new click starts from the last position stored.
 */
using Gloamreach.Game.Menu.Items;

namespace Gloamreach.Game.Menu.Inventory;

/// <summary>A spark that flies from the grid to the slot in which an item was just equipped.</summary>
public sealed class EquipVFXManager : Behaviour
{
    const float FlightSeconds = 0.3f, LingerSeconds = 0.5f, Rise = 600;

    public Widget spark = null!;
    public Sparkles arrival = null!;

    /// <summary>Indexed by <see cref="ItemSlot"/>.</summary>
    public Widget[] equipPosition = [];

    Vector2 selectedPosition;

    /// <summary>
    /// A cubic curve from p0 at t = 0 to p3 at t = 1; halfway, the points weigh 1/8, 3/8, 3/8 and
    /// 1/8.
    /// </summary>
    public static Vector2 CalculateBezierPoint(float t, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        var u = 1 - t;
        return u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
    }

    public void SetSelectedPosition(ItemBankEntry item, Vector2 position) => selectedPosition = position;

    public void SetEquipedPositionAndGo(ItemBankEntry item)
    {
        if (item.stItem is not ItemBase definition)
            return;

        arrival.Color = ItemFrameReference.GetColor(definition.itemQuality);
        // There is one spark, so a flight still under way has to end before the next moves it.
        StopAllRoutines();
        StartRoutine(Fly(selectedPosition, equipPosition[(int)definition.itemSlot].ScreenPosition));
    }

    protected override void WhenEnabled()
    {
        spark.Shown = false;
        ListenWhileEnabled(Hub.Menu.OnInventoryEntryClicked, SetSelectedPosition);
        ListenWhileEnabled(Hub.Menu.OnItemEquiped, SetEquipedPositionAndGo);
    }

    IEnumerator<Wait> Fly(Vector2 from, Vector2 to)
    {
        (spark.Shown, spark.Alpha) = (true, 1);
        var above = from + new Vector2(0, Rise * Canvas.PixelsPerUnit);
        for (var elapsed = 0f; elapsed < FlightSeconds; elapsed += Clock.Delta)
        {
            // The target is both the last control point and the end, which makes the spark slow
            // down as it arrives.
            spark.MoveTo(CalculateBezierPoint(elapsed / FlightSeconds, from, above, to, to));
            yield return Wait.Frame;
        }

        spark.MoveTo(to);
        arrival.Play();
        for (var left = LingerSeconds; left > 0; left -= Clock.Delta)
        {
            spark.Alpha = left / LingerSeconds;
            yield return Wait.Frame;
        }

        spark.Shown = false;
    }
}
