using System.Numerics;
using Showroom.Engine.Core;

namespace Showroom.Engine.UI;

/// <summary>
/// Lays the visible canvases out for the window, keeps the order in which widgets draw, and routes
/// the pointer: the topmost raycast target under it takes a press, and the nearest pointer handler at
/// or above that target receives it. Layout works in 1280 × 720 reference pixels scaled uniformly to
/// the window; anchored widgets stretch with the window's shape. The layout is kept from pass to pass
/// and made again only after something that places a widget changed: the world lays it out at the end
/// of a frame, and every reader (a hit test, the drawing, a widget's rectangle) lays it out first if a
/// change came since, so what it reads is never older than the last change, whatever the order of calls.
/// </summary>
public sealed class UiSystem
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    // A press that moves further than this, in reference pixels, turns into a drag of the scroll view around it.
    private const float DragThreshold = 12f;

    private readonly World world;
    private readonly List<SceneObject> drawOrder = [];

    // Every canvas ever attached, so a pass need not walk the whole world to find them; destroyed ones are dropped at the next pass.
    private readonly List<Canvas> canvases = [];
    private readonly List<(Canvas Canvas, int[] Place)> shownCanvases = [];
    private IPointerHandler? captured;
    private SceneObject? capturedObject;
    private Vector2 pressPoint;
    private Vector2 lastPoint;
    private Button? hovered;
    private bool changed = true;

    internal UiSystem(World world)
    {
        this.world = world;
        FocusRing = new FocusRing(this);
    }

    /// <summary>Told when Enter ends the edit of a text field (after its end-edit listeners), so a screen can take it as its confirm.</summary>
    public event Action<InputField>? Submitted;

    /// <summary>The focus of the keyboard and the gamepad, and the ring drawn round it.</summary>
    public FocusRing FocusRing { get; }

    /// <summary>The window size in pixels; the host sets it every frame.</summary>
    public Vector2 ScreenSize
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                MarkChanged();
            }
        }
    } = new(ReferenceWidth, ReferenceHeight);

    /// <summary>Window pixels per reference pixel.</summary>
    public float ScaleFactor => Math.Max(0.01f, Math.Min(ScreenSize.X / ReferenceWidth, ScreenSize.Y / ReferenceHeight));

    /// <summary>The canvas size in reference pixels: 1280 × 720 stretched to the window's shape.</summary>
    public Vector2 CanvasSize => ScreenSize / ScaleFactor;

    public InputField? Focused { get; private set; }

    /// <summary>True while a shown text field takes the typing.</summary>
    public bool IsTyping => ActiveFocus() is not null;

    /// <summary>True while the held press began on a widget, so it must not turn the view.</summary>
    public bool PressOnWidget { get; private set; }

    /// <summary>The layout passes made so far; a frame or a read with nothing changed makes none.</summary>
    public int LayoutPasses { get; private set; }

    /// <summary>The visible widget objects in drawing order, back to front, as they stand now.</summary>
    public IReadOnlyList<SceneObject> DrawOrder
    {
        get
        {
            LayOutIfChanged();
            return drawOrder;
        }
    }

    /// <summary>A rectangle in reference pixels, in window pixels.</summary>
    public ScreenRect ToScreen(ScreenRect reference) => reference.Scaled(ScaleFactor);

    public Vector2 ToReference(Vector2 screenPoint) => screenPoint / ScaleFactor;

    /// <summary>The topmost visible raycast target or pointer handler under a point in reference pixels.</summary>
    public SceneObject? HitTest(Vector2 point)
    {
        LayOutIfChanged();
        for (var i = drawOrder.Count - 1; i >= 0; i--)
        {
            var obj = drawOrder[i];
            if (IsTarget(obj) && obj.GetComponent<UiRect>() is { } rect && rect.Rect.Contains(point) && !ClippedAway(obj, point))
            {
                return obj;
            }
        }

        return null;
    }

    /// <summary>The pointer handler that a press at this point reaches, with its object.</summary>
    public (IPointerHandler Handler, SceneObject Owner)? HandlerAt(Vector2 point)
    {
        for (var o = HitTest(point); o is not null; o = o.Parent)
        {
            foreach (var c in o.Components)
            {
                if (c is IPointerHandler handler && c.IsActiveAndEnabled)
                {
                    return (handler, o);
                }
            }
        }

        return null;
    }

    public void PointerDown(Vector2 screenPoint)
    {
        var point = ToReference(screenPoint);
        pressPoint = point;
        lastPoint = point;
        var hit = HitTest(point);
        PressOnWidget = hit is not null;
        var target = HandlerAt(point);
        if (Focused is not null && target?.Owner != Focused.SceneObject)
        {
            var leaving = Focused;
            Focused = null;
            leaving.Submit();
        }

        captured = null;
        capturedObject = null;
        if (target is { } t && t.Handler.AcceptsPointer)
        {
            captured = t.Handler;
            capturedObject = t.Owner;
            captured.PointerDown(point);
        }
        else if (target?.Owner.GetComponentInParent<PagedScrollView>() is { IsActiveAndEnabled: true } scroll)
        {
            // A widget that takes no press (a locked button) still lies on its page: the press drags the pages.
            captured = scroll;
            capturedObject = scroll.SceneObject;
            captured.PointerDown(point);
        }
    }

    public void PointerMove(Vector2 screenPoint, bool held)
    {
        var point = ToReference(screenPoint);
        var delta = point - lastPoint;
        lastPoint = point;
        UpdateHover(point, held);
        if (!held || captured is null || capturedObject is null)
        {
            return;
        }

        if (captured is not (PagedScrollView or Slider) && Vector2.Distance(point, pressPoint) > DragThreshold
            && capturedObject.GetComponentInParent<PagedScrollView>() is { } scroll)
        {
            // Dragging across a page of buttons scrolls the pages instead of pressing the button.
            captured.PointerUp(point, inside: false);
            captured = scroll;
            capturedObject = scroll.SceneObject;
            captured.PointerDown(pressPoint);
            delta = point - pressPoint;
        }

        if (capturedObject.ActiveInHierarchy)
        {
            captured.PointerDrag(point, delta);
        }
    }

    public void PointerUp(Vector2 screenPoint)
    {
        var point = ToReference(screenPoint);
        var handler = captured;
        var owner = capturedObject;
        captured = null;
        capturedObject = null;
        PressOnWidget = false;
        if (handler is null || owner is null)
        {
            return;
        }

        var inside = owner.ActiveInHierarchy && HandlerAt(point)?.Owner == owner;
        handler.PointerUp(point, inside);
        if (handler is InputField field && field.IsFocused)
        {
            Focused = field;
        }
    }

    public void TypeText(string text)
    {
        if (ActiveFocus() is { } field)
        {
            field.Insert(text);
        }
    }

    public void Backspace() => ActiveFocus()?.Backspace();

    public void Submit()
    {
        if (ActiveFocus() is { } field)
        {
            Focused = null;
            field.Submit();
            Submitted?.Invoke(field);
        }
    }

    /// <summary>Ends the edit of the field taking the typing, as a press elsewhere would: its end-edit listeners hear of it, and it is no confirm.</summary>
    public void EndEdit()
    {
        if (ActiveFocus() is { } field)
        {
            Focused = null;
            field.Submit();
        }
    }

    /// <summary>Focuses a field directly, as a click on it would.</summary>
    public void Focus(InputField field)
    {
        if (Focused is not null && Focused != field)
        {
            Focused.Submit();
        }

        field.IsFocused = true;
        Focused = field;
    }

    /// <summary>Lays every visible canvas out again if anything that places a widget changed since the last pass.</summary>
    internal void LayOutIfChanged()
    {
        if (!changed)
        {
            return;
        }

        drawOrder.Clear();
        canvases.RemoveAll(c => c.IsDestroyed);
        shownCanvases.Clear();
        foreach (var canvas in canvases)
        {
            var obj = canvas.SceneObject;
            if (obj.ActiveInHierarchy && obj.Parent?.GetComponentInParent<Canvas>() is null)
            {
                shownCanvases.Add((canvas, PlaceInHierarchy(obj)));
            }
        }

        shownCanvases.Sort(static (a, b) => a.Canvas.SortOrder != b.Canvas.SortOrder
            ? a.Canvas.SortOrder.CompareTo(b.Canvas.SortOrder)
            : a.Place.AsSpan().SequenceCompareTo(b.Place));
        var canvasRect = new ScreenRect(0f, 0f, CanvasSize.X, CanvasSize.Y);
        foreach (var (canvas, _) in shownCanvases)
        {
            LayoutTree(canvas.SceneObject, canvasRect);
        }

        changed = false;
        LayoutPasses++;
    }

    /// <summary>Something that places widgets changed: an object shown, hidden, added, destroyed or moved in the hierarchy.</summary>
    internal void MarkChanged() => changed = true;

    /// <summary>A component was attached; only a rectangle or a canvas changes the layout.</summary>
    internal void Attached(Component component)
    {
        if (component is Canvas canvas)
        {
            canvases.Add(canvas);
        }

        MarkChangedBy(component);
    }

    /// <summary>A component's destruction was asked for; only a rectangle or a canvas changes the layout.</summary>
    internal void Destroyed(Component component) => MarkChangedBy(component);

    private InputField? ActiveFocus()
    {
        if (Focused is { } f && (!f.IsFocused || !f.IsActiveAndEnabled))
        {
            Focused = null;
        }

        return Focused;
    }

    private void UpdateHover(Vector2 point, bool held)
    {
        var button = held ? hovered : HandlerAt(point)?.Handler as Button;
        if (button == hovered)
        {
            return;
        }

        if (hovered is not null)
        {
            hovered.IsHovered = false;
        }

        hovered = button;
        if (hovered is not null)
        {
            hovered.IsHovered = true;
        }
    }

    private void LayoutTree(SceneObject node, ScreenRect parentRect)
    {
        if (!node.ActiveInHierarchy || node.IsDestroyed)
        {
            return;
        }

        var rect = parentRect;
        if (node.GetComponent<UiRect>() is { } ui)
        {
            rect = node.GetComponent<Canvas>() is null ? ui.Resolve(parentRect) : parentRect;
            ui.Rect = rect;
        }

        drawOrder.Add(node);
        // By index: walking the list through its interface would make an enumerator for every widget.
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            LayoutTree(children[i], rect);
        }
    }

    private void MarkChangedBy(Component component)
    {
        if (component is UiRect or Canvas)
        {
            changed = true;
        }
    }

    // The sibling indices from the root down: in this order the world lists its objects, parents first.
    private static int[] PlaceInHierarchy(SceneObject obj)
    {
        var depth = 0;
        for (var o = obj; o is not null; o = o.Parent)
        {
            depth++;
        }

        var place = new int[depth];
        for (var o = obj; o is not null; o = o.Parent)
        {
            place[--depth] = o.SiblingIndex;
        }

        return place;
    }

    private static bool IsTarget(SceneObject obj)
    {
        foreach (var c in obj.Components)
        {
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            if ((c is Graphic g && g.RaycastTarget) || c is IPointerHandler)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>True when a paged view round <paramref name="obj"/> has scrolled <paramref name="point"/> out of sight.</summary>
    internal static bool ClippedAway(SceneObject obj, Vector2 point)
    {
        for (var p = obj.Parent; p is not null; p = p.Parent)
        {
            if (p.GetComponent<PagedScrollView>() is not null && p.GetComponent<UiRect>() is { } view && !view.Rect.Contains(point))
            {
                return true;
            }
        }

        return false;
    }
}
