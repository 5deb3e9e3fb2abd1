namespace Gloamreach.Engine.UI;

// Each gesture goes to the nearest node, from the widget that was hit upwards, that has listeners for it.
// Points are screen pixels.

/// <summary>A behaviour that hears presses on its widget.</summary>
public interface IPressable
{
    void PointerDown(Vector2 point)
    {
    }

    /// <summary>The press ended, wherever the pointer is by now, or a scroll view took it over.</summary>
    void PointerUp(Vector2 point)
    {
    }

    /// <summary>The press ended over the widget on which it began.</summary>
    void PointerClick(Vector2 point)
    {
    }
}

/// <summary>A behaviour that hears the pointer come and go.</summary>
public interface IHoverable
{
    void PointerEnter();

    void PointerExit();
}

/// <summary>A behaviour that hears drags that begin on its widget.</summary>
public interface IDraggable
{
    void DragStart(Vector2 point)
    {
    }

    void Drag(Vector2 point, Vector2 delta);

    void DragEnd(Vector2 point)
    {
    }
}

/// <summary>A behaviour that hears the wheel; positive notches are away from the player.</summary>
public interface IScrollable
{
    void Wheel(float notches);
}
