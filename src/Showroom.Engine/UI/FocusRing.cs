using System.Numerics;
using Showroom.Engine.Core;

namespace Showroom.Engine.UI;

/// <summary>
/// The focus of the keyboard and the gamepad: one of the widgets under <see cref="Scope"/> that a
/// player can use (shown, interactable buttons, toggles, sliders and text fields, not scrolled out of
/// their view). It moves in reading order, top to bottom and then left to right by the laid-out
/// rectangles (<see cref="Step"/>, wrapping), or to the nearest widget in a direction
/// (<see cref="Move"/>), and <see cref="Press"/> does what a click would. The ring round it is shown
/// only once the keys or the pad have been used (<see cref="Show"/>), and the host draws it where
/// <see cref="Outline"/> says.
/// </summary>
public sealed class FocusRing
{
    // A widget must lie at least this far (reference pixels) in a direction to be a move that way.
    private const float LeastMove = 0.5f;

    // Off the line of a move counts this much more than along it, so the widget straight ahead wins.
    private const float SidewaysWeight = 2f;

    // Two widgets about as near as each other (a pair under a wide one) go by reading order: the left one first.
    private const float NearlyAsNear = 8f;

    private readonly UiSystem ui;
    private readonly List<SceneObject> found = [];

    internal FocusRing(UiSystem ui) => this.ui = ui;

    /// <summary>The object whose widgets can take the focus: the screen on top, say.</summary>
    public SceneObject? Scope { get; set; }

    /// <summary>The focused widget's object; it may have been hidden since (<see cref="HasCurrent"/>).</summary>
    public SceneObject? Current { get; private set; }

    /// <summary>True while the ring is to be drawn: the keys or the pad moved or used the focus since the pointer last moved.</summary>
    public bool Visible { get; private set; }

    /// <summary>True while the focused widget can still take the focus.</summary>
    public bool HasCurrent
    {
        get
        {
            ui.LayOutIfChanged();
            return Current is { } current && IsFocusable(current);
        }
    }

    public void Show() => Visible = true;

    public void Hide() => Visible = false;

    /// <summary>The widgets of the scope that can take the focus, in reading order.</summary>
    public IReadOnlyList<SceneObject> Widgets()
    {
        ui.LayOutIfChanged();
        found.Clear();
        if (Scope is { IsDestroyed: false, ActiveInHierarchy: true } scope)
        {
            Collect(scope);
        }

        return ReadingOrder(found);
    }

    /// <summary>Puts the focus on <paramref name="widget"/> (or nowhere); leaving a text field being typed in ends its edit.</summary>
    public void Set(SceneObject? widget)
    {
        if (widget == Current)
        {
            return;
        }

        if (Current is { } leaving && ui.Focused is { } field && field.SceneObject == leaving)
        {
            ui.EndEdit();
        }

        Current = widget;
    }

    /// <summary>The next widget in reading order, or the one before; past either end the focus wraps. Landing on a text field starts its edit.</summary>
    public void Step(bool backwards)
    {
        var widgets = Widgets();
        if (widgets.Count == 0)
        {
            return;
        }

        var at = Current is null ? -1 : IndexOf(widgets, Current);
        var next = at < 0
            ? (backwards ? widgets.Count - 1 : 0)
            : (at + (backwards ? -1 : 1) + widgets.Count) % widgets.Count;
        Land(widgets[next]);
    }

    /// <summary>
    /// The nearest widget in <paramref name="direction"/> (a unit step: (1, 0) is right, (0, 1) down),
    /// the distance off that line counting double and two about as near going by reading order; nothing
    /// that way leaves the focus where it is.
    /// </summary>
    public void Move(Vector2 direction)
    {
        var widgets = Widgets();
        if (Current is null || !IsFocusable(Current) || Current.GetComponent<UiRect>() is not { } from)
        {
            if (widgets.Count > 0)
            {
                Land(widgets[0]);
            }

            return;
        }

        SceneObject? best = null;
        var bestScore = float.MaxValue;
        foreach (var widget in widgets)
        {
            var offset = widget.GetComponent<UiRect>()!.Rect.Center - from.Rect.Center;
            var along = Vector2.Dot(offset, direction);
            if (widget == Current || along < LeastMove)
            {
                continue;
            }

            var score = along + (SidewaysWeight * MathF.Abs((offset.X * direction.Y) - (offset.Y * direction.X)));
            if (score < bestScore - NearlyAsNear)
            {
                best = widget;
                bestScore = score;
            }
        }

        if (best is not null)
        {
            Land(best);
        }
    }

    /// <summary>Presses the focused widget as a click would; false when there is none or a press cannot reach it.</summary>
    public bool Press() => Current is { } current && Press(current);

    /// <summary>
    /// Presses <paramref name="widget"/> as a click would: a button clicks, a toggle flips, a text field
    /// takes the typing. False when it cannot take the focus, when something covers it (a press at its
    /// centre would land elsewhere), or when it is a slider, which <see cref="Slide"/> moves.
    /// </summary>
    public bool Press(SceneObject widget)
    {
        ui.LayOutIfChanged();
        if (!IsFocusable(widget) || !Reachable(widget))
        {
            return false;
        }

        switch (WidgetOf(widget))
        {
            case Button button:
                button.Click();
                return true;
            case Toggle toggle:
                toggle.Set(!toggle.IsOn);
                return true;
            case InputField field:
                ui.Focus(field);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Moves a focused slider by <paramref name="steps"/> of its steps; false when the focus is on no slider.</summary>
    public bool Slide(int steps)
    {
        if (!HasCurrent || WidgetOf(Current!) is not Slider slider || !Reachable(Current!))
        {
            return false;
        }

        slider.StepBy(steps);
        return true;
    }

    /// <summary>Where to draw the ring, in window pixels: round the focused widget while the ring is shown and nothing covers the widget; else null.</summary>
    public ScreenRect? Outline()
    {
        // The reach test lays the widgets out, so their rectangles are this frame's.
        if (!Visible || Current is not { } current || !Reachable(current) || !IsFocusable(current))
        {
            return null;
        }

        return ui.ToScreen(current.GetComponent<UiRect>()!.Rect);
    }

    private static Component? WidgetOf(SceneObject obj)
    {
        foreach (var c in obj.Components)
        {
            switch (c)
            {
                case Button { Interactable: true, IsActiveAndEnabled: true }:
                case Toggle { Interactable: true, IsActiveAndEnabled: true }:
                case Slider { Interactable: true, IsActiveAndEnabled: true }:
                case InputField { Interactable: true, IsActiveAndEnabled: true }:
                    return c;
            }
        }

        return null;
    }

    private static List<SceneObject> ReadingOrder(List<SceneObject> widgets)
    {
        var byHeight = widgets.OrderBy(w => Rect(w).Center.Y).ThenBy(w => Rect(w).Center.X).ToList();
        var ordered = new List<SceneObject>(byHeight.Count);
        var row = new List<SceneObject>();
        var rowBottom = float.MinValue;
        foreach (var widget in byHeight)
        {
            // A widget whose middle lies beside the row's first widget reads in the same row.
            if (row.Count > 0 && Rect(widget).Center.Y > rowBottom)
            {
                ordered.AddRange(row.OrderBy(w => Rect(w).Center.X));
                row.Clear();
            }

            if (row.Count == 0)
            {
                rowBottom = Rect(widget).Bottom;
            }

            row.Add(widget);
        }

        ordered.AddRange(row.OrderBy(w => Rect(w).Center.X));
        return ordered;
    }

    private static ScreenRect Rect(SceneObject widget) => widget.GetComponent<UiRect>()!.Rect;

    private static int IndexOf(IReadOnlyList<SceneObject> widgets, SceneObject widget)
    {
        for (var i = 0; i < widgets.Count; i++)
        {
            if (widgets[i] == widget)
            {
                return i;
            }
        }

        return -1;
    }

    private void Land(SceneObject widget)
    {
        Set(widget);
        if (WidgetOf(widget) is InputField field && Reachable(widget))
        {
            ui.Focus(field);
        }
    }

    private void Collect(SceneObject node)
    {
        if (WidgetOf(node) is not null && Placed(node))
        {
            found.Add(node);
        }

        foreach (var child in node.Children)
        {
            if (child.ActiveInHierarchy)
            {
                Collect(child);
            }
        }
    }

    private bool IsFocusable(SceneObject widget) =>
        !widget.IsDestroyed && widget.ActiveInHierarchy && WidgetOf(widget) is not null
        && Scope is { } scope && (widget == scope || widget.IsDescendantOf(scope)) && Placed(widget);

    // Laid out with a size, and not scrolled out of a paged view around it.
    private static bool Placed(SceneObject widget)
    {
        if (widget.GetComponent<UiRect>() is not { } rect || rect.Rect.Width <= 0f || rect.Rect.Height <= 0f)
        {
            return false;
        }

        return !UiSystem.ClippedAway(widget, rect.Rect.Center);
    }

    private bool Reachable(SceneObject widget) =>
        widget.GetComponent<UiRect>() is { } rect && ui.HandlerAt(rect.Rect.Center)?.Owner == widget;
}
