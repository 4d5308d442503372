/*
 * Counts layout passes to show that the UI system lays out lazily: a change marks the layout
 * stale, and the next read pays for one pass that later reads and frames share. Both counting
 * tests start from a Scene that has already stepped one frame, note LayoutPasses, act, and compare
 * the count afterwards. The single changes live in a table keyed by name, holding the action, the
 * point to probe and a function that finds the expected object once the action has run. The last
 * test uses a bare fixture to check a canvas nested in a widget.
 */
using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Engine.Rendering;
using Showroom.Engine.UI;

namespace Showroom.Engine.Tests.UI;

/// <summary>
/// The layout is made once and kept: frames and reads with nothing changed make no pass, and each
/// change that places a widget is seen by the very next read, before the frame that follows.
/// </summary>
public sealed class LayoutTests
{
    /// <summary>
    /// Panel, Under and the overlay's Sheet are all centred here with the same size, so draw order
    /// alone decides which of them a hit test reaches. Points are in canvas units: a 200 wide
    /// widget ends 100 from its centre, so the "scaled" probe at 250 to the right is reached only
    /// once the width is tripled and the half width is 300.
    /// </summary>
    private static readonly Vector2 PanelCentre = new(400, 300);
    /// <summary>
    /// Only the inactive Hidden widget lies here at first, so a hit at this point can come only
    /// from the change under test.
    /// </summary>
    private static readonly Vector2 Empty = new(1000, 600);

    // Each change, and where a read right after it sees it: the object a hit test reaches at a point.
    private static readonly Dictionary<string, (Action<Scene> Change, Vector2 Point, Func<Scene, SceneObject?> Expected)> Changes = new()
    {
        ["hidden"] = (s => s.Panel.SetActive(false), PanelCentre, s => s.Under),
        ["shown"] = (s => s.Hidden.SetActive(true), Empty, s => s.Hidden),
        ["moved"] = (s => s.Rect.AnchoredPosition = Empty, Empty, s => s.Panel),
        ["anchored"] = (s => (s.Rect.AnchorMin, s.Rect.AnchorMax) = (new(0.5f, 0f), new(0.5f, 0f)), PanelCentre + new Vector2(640, 0), s => s.Panel),
        ["resized"] = (s => s.Rect.Place(Vector2.Zero, new(1400, 800), PanelCentre), Empty, s => s.Panel),
        ["scaled"] = (s => s.Rect.Scale = 3f, PanelCentre + new Vector2(250, 0), s => s.Panel),
        ["window reshaped"] = (s => s.Ui.ScreenSize = new(1280, 1024), new(640, 1000), s => s.Bar),
        ["widget added"] = (s => s.Add("Added", s.Canvas, Empty), Empty, s => s.Canvas.FindChild("Added")),
        ["widget destroyed"] = (s => s.Panel.Destroy(), PanelCentre, s => s.Under),
        ["rectangle destroyed"] = (s => s.Rect.Destroy(), PanelCentre, s => s.Under),
        ["rectangle added"] = (s => s.Bare.AddComponent<UiRect>(r => r.Place(Vector2.Zero, new(100, 100), Empty)), Empty, s => s.Bare),
        ["reparented"] = (s => s.Panel.SetParent(s.Bar), PanelCentre, s => s.Under),
        ["brought to the front"] = (s => s.Under.SetAsLastSibling(), PanelCentre, s => s.Under),
        ["cloned"] = (s => s.Fixture.World.Clone(s.Panel, s.Canvas).Name = "Clone", PanelCentre, s => s.Canvas.FindChild("Clone")),
        ["canvas sorted up"] = (s => s.Overlay.GetComponent<Canvas>()!.SortOrder = 1, PanelCentre, s => s.Overlay.FindChild("Sheet")),
        ["canvas added"] = (s => s.Add("Late sheet", s.NewCanvas(), PanelCentre), PanelCentre, s => s.Fixture.World.Find("Late sheet")),
    };

    /// <summary>
    /// Just the names travel as theory data; the test looks the delegates up again by key, and each
    /// case is reported under a readable name.
    /// </summary>
    public static TheoryData<string> ChangeNames => [.. Changes.Keys];

    [Fact]
    public void Frames_and_reads_with_nothing_changed_make_no_layout_pass()
    {
        using var scene = new Scene();
        var ui = scene.Ui;
        var passes = ui.LayoutPasses;

        scene.Fixture.Frame(PanelCentre, false);
        scene.Fixture.Frame(Empty, false);
        _ = ui.HitTest(PanelCentre);
        _ = ui.DrawOrder;
        _ = scene.Rect.Rect;
        // From here to the sort order, each assignment repeats the value already in force, so a
        // setter that marked the layout stale without comparing would fail the count below.
        ui.ScreenSize = new(1280, 720);
        scene.Rect.AnchoredPosition = scene.Rect.AnchoredPosition;
        scene.Rect.Scale = 1f;
        scene.Panel.SetActive(true);
        scene.Overlay.GetComponent<Canvas>()!.SortOrder = -1;
        // These two do change a value, but neither text nor interactability moves a rectangle or
        // alters the draw order, so they must not cost a pass.
        scene.Panel.GetComponent<Label>()!.Text = "typed letter by letter";
        scene.Panel.GetComponent<Button>()!.Interactable = false;
        scene.Fixture.Frame(PanelCentre, false);

        Assert.Equal(passes, ui.LayoutPasses);
    }

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void A_change_is_laid_out_once_and_seen_by_the_next_read_within_the_frame(string change)
    {
        // A fresh scene per case is needed because several changes destroy or reparent its
        // objects.
        using var scene = new Scene();
        var ui = scene.Ui;
        var (act, point, expected) = Changes[change];
        var passes = ui.LayoutPasses;

        act(scene);
        // This read comes before any frame, so it has to bring the layout up to date itself. The
        // draw order and the frame after it must then reuse that pass.
        var reached = ui.HitTest(point);
        _ = ui.DrawOrder;
        scene.Fixture.Frame(Empty, false);

        // The expected object is looked up after the change, which lets a case name an object that
        // the change itself created, such as the clone.
        Assert.Equal(expected(scene)?.Name, reached?.Name);
        // One more pass exactly: none would mean a stale read, two would mean that the draw order
        // or the frame laid everything out again.
        Assert.Equal(passes + 1, ui.LayoutPasses);
    }

    [Fact]
    public void A_canvas_inside_a_widget_is_laid_out_once_in_the_widget_s_rectangle()
    {
        using var ui = new UiFixture();
        var window = ui.Widget("Window", new(400, 300), new(200, 100));
        var inner = ui.World.CreateObject("Inner canvas", window);
        // Its own sort order makes the nested canvas a candidate for being walked twice, once as a
        // canvas and once as a child of the window.
        inner.AddComponent<Canvas>(c => c.SortOrder = -5);
        inner.AddComponent<UiRect>();
        var corner = ui.Widget("Corner", new(10, 10), new(20, 20), inner).GetComponent<UiRect>()!;

        Assert.Equal(1, ui.World.Ui.DrawOrder.Count(o => o == corner.SceneObject));
        // The window is 200 by 100 around (400, 300), so its top left is (300, 250). A 20 by 20
        // widget centred at (10, 10) inside it starts at that very corner.
        Assert.Equal(new ScreenRect(300, 250, 20, 20), corner.Rect);
    }

    /// <summary>
    /// A canvas with a button panel over a second widget, a hidden widget, a bar along the bottom and
    /// an object with no rectangle yet; an overlay canvas sorted below it, whose sheet lies under the
    /// panel until the overlay is sorted up. Laid out and stepped once.
    /// </summary>
    private sealed class Scene : IDisposable
    {
        /// <summary>
        /// Creation order matters here: Under is made before Panel, and the later sibling is drawn
        /// on top, so Panel covers it until a change hides, moves or reorders one of them.
        /// </summary>
        public Scene()
        {
            Overlay = Fixture.World.CreateObject("Overlay");
            Overlay.AddComponent<Canvas>(c => c.SortOrder = -1);
            Overlay.AddComponent<UiRect>();
            Add("Sheet", Overlay, PanelCentre);
            Under = Add("Under", Canvas, PanelCentre);
            Panel = Add("Panel", Canvas, PanelCentre);
            Panel.AddComponent<Button>();
            Panel.AddComponent<Label>();
            Hidden = Add("Hidden", Canvas, Empty);
            Hidden.SetActive(false);
            Bar = Fixture.Widget("Bar", Vector2.Zero, Vector2.Zero);
            // Both anchors sit on the bottom edge and span the full width, and the offset of -72
            // lifts the top edge. At a height of 720 the bar covers 648 to 720; in a 1280 by 1024
            // window it covers 952 to 1024, which is why that case probes y = 1000.
            var bar = Bar.GetComponent<UiRect>()!;
            (bar.AnchorMin, bar.AnchorMax, bar.OffsetMin, bar.OffsetMax) = (new(0, 1), new(1, 1), new(0, -72), Vector2.Zero);
            Bar.AddComponent<Image>();
            // Made directly and not through Add, so that it has an image but no rectangle; the
            // "rectangle added" case supplies one.
            Bare = Fixture.World.CreateObject("Bare", Canvas);
            Bare.AddComponent<Image>(i => i.Color = Color.Black);
            // Settles the first layout, so that the passes counted by a test come from what the
            // test does.
            Fixture.Frame(Empty, false);
        }

        public UiFixture Fixture { get; } = new();

        public UiSystem Ui => Fixture.World.Ui;

        public SceneObject Canvas => Fixture.Canvas;

        public SceneObject Overlay { get; }

        public SceneObject Panel { get; }

        public UiRect Rect => Panel.GetComponent<UiRect>()!;

        public SceneObject Under { get; }

        public SceneObject Hidden { get; }

        public SceneObject Bar { get; }

        public SceneObject Bare { get; }

        public SceneObject Add(string name, SceneObject parent, Vector2 centre)
        {
            var widget = Fixture.Widget(name, centre, new(200, 100), parent);
            widget.AddComponent<Image>();
            return widget;
        }

        /// <summary>
        /// The sort order is left alone, so this canvas ties with the fixture's; the "canvas added"
        /// case expects the later canvas to be on top.
        /// </summary>
        public SceneObject NewCanvas()
        {
            var canvas = Fixture.World.CreateObject("Late canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<UiRect>();
            return canvas;
        }

        public void Dispose() => Fixture.Dispose();
    }
}
