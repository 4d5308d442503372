using System.Globalization;
using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Engine.UI;
using Showroom.Game.UI;

namespace Showroom.Game.Tests.UI.Layout;

/// <summary>
/// What a player finds wrong with the screen on top, as it is laid out now: a control that a press at
/// its centre does not reach (something stands over it), an ad that stands over a control, two texts
/// over one another, a text too big for its box that is not cut by design. What counts is what is
/// drawn from the top screen up: the top screen and everything drawn over it (the bars over a
/// full-screen screen, the ads); what lies below a pop-up's backdrop is out of play.
/// </summary>
internal static class ScreenCheck
{
    /// <summary>The ads the game draws over its screens, which may stand over no control.</summary>
    private static readonly string[] Ads = ["adPanel", "AdBanner"];

    public static List<string> Problems(World world, SceneObject top)
    {
        var ui = world.Ui;
        var drawn = ui.DrawOrder;
        var from = IndexOf(drawn, top);
        var inPlay = drawn.Skip(from).ToList();
        var problems = new List<string>();

        var controls = inPlay.Where(o => IsControl(o) && !ScrolledAway(o)).ToList();
        foreach (var control in controls)
        {
            var centre = Rect(control).Center;
            var reached = ui.HandlerAt(centre)?.Owner;
            if (reached is null || !IsWithin(reached, control))
            {
                var hit = ui.HitTest(centre);
                problems.Add($"{Name(control)}: a press at its centre {Point(centre)} lands on {(hit is null ? "nothing" : Name(hit))}");
            }
        }

        foreach (var ad in inPlay.Where(o => Ads.Contains(o.Name)))
        {
            foreach (var control in controls.Where(c => !IsWithin(c, ad) && Overlap(Rect(c), Rect(ad))))
            {
                problems.Add($"{Name(ad)} stands over {Name(control)}");
            }
        }

        var texts = inPlay
            .Select(o => o.GetComponent<Label>())
            .OfType<Label>()
            .Where(l => l.IsActiveAndEnabled && l.Color.A > 0f && l.PlainText.Trim().Length > 0 && !ScrolledAway(l.SceneObject))
            .Select(l => (Label: l, Laid: WindowText.Lay(l, Rect(l.SceneObject))))
            .ToList();
        foreach (var (label, laid) in texts.Where(t => !t.Laid.Fits && t.Label.Overflow != TextOverflow.Ellipsis))
        {
            problems.Add($"{Name(label.SceneObject)} \"{label.PlainText}\" does not fit its box of {Size(Rect(label.SceneObject))}, and nothing cuts it");
        }

        for (var i = 0; i < texts.Count; i++)
        {
            for (var j = i + 1; j < texts.Count; j++)
            {
                if (Overlap(Inset(texts[i].Laid.Ink), texts[j].Laid.Ink))
                {
                    problems.Add($"{Name(texts[i].Label.SceneObject)} \"{texts[i].Label.PlainText}\" and {Name(texts[j].Label.SceneObject)} \"{texts[j].Label.PlainText}\" overlap");
                }
            }
        }

        if (top.GetComponent<QVScreen>() is { fullScreen: false } screen)
        {
            problems.AddRange(screen.note ? TextsOnOpaque(top) : PopUpProblems(ui, top, inPlay));
        }

        return problems;
    }

    // Lines are taller than their letters, so texts whose line boxes touch by less than a pixel do not stand over one another.
    private static ScreenRect Inset(ScreenRect r) => new(r.X + 0.5f, r.Y + 0.5f, Math.Max(0f, r.Width - 1f), Math.Max(0f, r.Height - 1f));

    /// <summary>
    /// A pop-up hides what is behind it: it stands on a dimmed backdrop that takes every press off its
    /// card, and each of its texts stands on something opaque of its own, so no text below reads through.
    /// </summary>
    private static IEnumerable<string> PopUpProblems(UiSystem ui, SceneObject top, List<SceneObject> inPlay)
    {
        if (top.GetComponent<Image>() is not { RaycastTarget: true, Color.A: > 0f and < 1f })
        {
            yield return $"{top.Name} has no dimmed backdrop that takes the presses";
        }

        var size = ui.CanvasSize;
        foreach (var point in new Vector2[] { new(40f, 40f), new(size.X / 2f, 40f), new(size.X - 40f, 40f), new(40f, size.Y / 2f), new(size.X - 40f, size.Y / 2f), new(size.X / 2f, size.Y - 40f) })
        {
            if (ui.HitTest(point) is { } hit && !IsWithin(hit, top) && !Ads.Any(ad => inPlay.Any(o => o.Name == ad && IsWithin(hit, o))))
            {
                yield return $"{top.Name}: a press at {Point(point)}, off its card, reaches {Name(hit)} behind it";
            }
        }

        foreach (var problem in TextsOnOpaque(top))
        {
            yield return problem;
        }
    }

    // A note dims nothing, but what it says stands on its own card, so nothing below reads through it.
    private static IEnumerable<string> TextsOnOpaque(SceneObject top) =>
        top.GetComponentsInChildren<Label>()
            .Where(l => l.PlainText.Trim().Length > 0 && !OnOpaque(l.SceneObject, top))
            .Select(l => $"{Name(l.SceneObject)} \"{l.PlainText}\" stands on nothing opaque, so what is behind the pop-up shows through it");

    private static bool OnOpaque(SceneObject obj, SceneObject top)
    {
        for (var o = obj.Parent; o is not null && o != top; o = o.Parent)
        {
            if (o.GetComponent<Image>() is { Color.A: >= 1f })
            {
                return true;
            }
        }

        return false;
    }

    public static ScreenRect Rect(SceneObject obj) => obj.GetComponent<UiRect>()!.Rect;

    public static bool Overlap(ScreenRect a, ScreenRect b) =>
        a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom && a.Width > 0f && a.Height > 0f && b.Width > 0f && b.Height > 0f;

    /// <summary>A path from the canvas down, which tells apart the many buttons called Text or Button_BackClicked.</summary>
    public static string Name(SceneObject obj) => obj.Parent is { } parent && parent.GetComponent<Canvas>() is null ? Name(parent) + "/" + obj.Name : obj.Name;

    private static int IndexOf(IReadOnlyList<SceneObject> drawn, SceneObject top)
    {
        for (var i = 0; i < drawn.Count; i++)
        {
            if (drawn[i] == top)
            {
                return i;
            }
        }

        throw new InvalidOperationException(top.Name + " is not drawn");
    }

    private static bool IsControl(SceneObject obj) =>
        obj.Components.Any(c => c is IPointerHandler { AcceptsPointer: true } && c.IsActiveAndEnabled);

    // A control on a page of a paged scroll view that is not the page in view is not drawn.
    private static bool ScrolledAway(SceneObject obj)
    {
        for (var p = obj.Parent; p is not null; p = p.Parent)
        {
            if (p.GetComponent<PagedScrollView>() is not null && !Rect(p).Contains(Rect(obj).Center))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsWithin(SceneObject obj, SceneObject ancestor)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    private static string Point(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"({p.X:0}, {p.Y:0})");

    private static string Size(ScreenRect r) => string.Create(CultureInfo.InvariantCulture, $"{r.Width:0} × {r.Height:0}");
}
