using System.Numerics;

namespace Showroom.Engine.UI;

/// <summary>A widget that reacts to the pointer. Points are in reference pixels.</summary>
public interface IPointerHandler
{
    /// <summary>False while the widget ignores the pointer (a button that is not interactable); the press still stops at it.</summary>
    bool AcceptsPointer { get; }

    void PointerDown(Vector2 point);

    void PointerDrag(Vector2 point, Vector2 delta);

    /// <summary>The press ends; <paramref name="inside"/> tells whether it ended over the widget.</summary>
    void PointerUp(Vector2 point, bool inside);
}
