using System.Numerics;
using Showroom.Engine.Core;

namespace Showroom.Engine.UI;

/// <summary>A horizontal slider; pressing or dragging sets the value from where the pointer is along it.</summary>
public sealed class Slider : Component, IPointerHandler
{
    private const float GridSlack = 1e-3f;

    private readonly List<Action<float>> listeners = [];
    private float value;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    public bool WholeNumbers { get; set; }

    /// <summary>What one step of <see cref="StepBy"/> moves the value; 0 (the default) is a tenth of the range.</summary>
    public float Step { get; set; }

    public bool Interactable { get; set; } = true;

    public bool AcceptsPointer => Interactable;

    public float Value
    {
        get => value;
        set => SetValue(value, notify: true);
    }

    /// <summary>Where the value lies between the ends, from 0 to 1.</summary>
    public float NormalizedValue => MaxValue > MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0f;

    public void AddListener(Action<float> listener) => listeners.Add(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void SetWithoutNotify(float newValue) => SetValue(newValue, notify: false);

    /// <summary>
    /// Moves the value by <paramref name="steps"/> steps (negative ones toward the minimum), counted on
    /// the steps' grid from the minimum, so a value between two steps goes to the next one that way.
    /// </summary>
    public void StepBy(int steps)
    {
        var step = Step > 0f ? Step : (MaxValue - MinValue) / 10f;
        if (WholeNumbers)
        {
            step = Math.Max(1f, MathF.Round(step));
        }

        if (steps == 0 || !(step > 0f))
        {
            return;
        }

        // A value a hair off a step (a float's rounding) counts as on it.
        var at = (value - MinValue) / step;
        var from = steps > 0 ? MathF.Floor(at + GridSlack) : MathF.Ceiling(at - GridSlack);
        Value = MinValue + ((from + steps) * step);
    }

    void IPointerHandler.PointerDown(Vector2 point) => SetFromPoint(point);

    void IPointerHandler.PointerDrag(Vector2 point, Vector2 delta) => SetFromPoint(point);

    void IPointerHandler.PointerUp(Vector2 point, bool inside)
    {
    }

    private void SetFromPoint(Vector2 point)
    {
        if (GetComponent<UiRect>() is not { } rect || rect.Rect.Width <= 0f)
        {
            return;
        }

        var t = Math.Clamp((point.X - rect.Rect.X) / rect.Rect.Width, 0f, 1f);
        Value = MinValue + ((MaxValue - MinValue) * t);
    }

    private void SetValue(float newValue, bool notify)
    {
        if (float.IsNaN(newValue))
        {
            return;
        }

        newValue = Math.Clamp(newValue, MinValue, MaxValue);
        if (WholeNumbers)
        {
            newValue = MathF.Round(newValue);
        }

        if (newValue == value)
        {
            return;
        }

        value = newValue;
        if (!notify)
        {
            return;
        }

        ListenerCalls.Run(this, listeners, value, static (listener, value) => listener(value));
    }
}
