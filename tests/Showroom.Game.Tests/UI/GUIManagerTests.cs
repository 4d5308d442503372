/*
 * Tests the stack of screens on its own, in a bare World with hand-made panels instead of a full
 * game. Panel creates hidden panels under one shared canvas, and Start or Listening then adds the
 * manager, so the panels have to be made first. Operations are opening, going back and starting
 * again; the results are the stack, the visible panels, how often each was shown, and the notices
 * sent to listeners. The world, canvas and counts are fields, and xUnit makes a new instance of
 * the class for every case, so nothing carries over between them.
 */
using Showroom.Engine.Core;
using Showroom.Engine.UI;
using Showroom.Game.UI;

namespace Showroom.Game.Tests.UI;

public sealed class GUIManagerTests : IDisposable
{
    private readonly World world = new();
    /// <summary>
    /// Keyed by object name, so two panels given the same name would share one count.
    /// </summary>
    private readonly Dictionary<string, int> shownCount = [];
    private SceneObject? canvas;

    public void Dispose() => world.Dispose();

    private sealed class ShowCounter : Component
    {
        public Dictionary<string, int> Counts { get; set; } = [];

        /// <summary>
        /// A name not yet in the dictionary counts as 0, so the first showing makes it 1.
        /// </summary>
        protected override void OnShown() => Counts[Name] = Counts.GetValueOrDefault(Name) + 1;
    }

    /// <summary>
    /// Changes the stack from inside a showing, while the manager is still busy with the change
    /// that caused it.
    /// </summary>
    private sealed class OpensOnShowing : Component
    {
        protected override void OnShown() => GUIManager.Instance?.OpenScreenExplicitly(QVScreenName.girlSmallPanel);
    }

    private SceneObject Panel(QVScreenName name, bool fullScreen, bool first = false, string? objectName = null)
    {
        // The canvas is made with the first panel and shared by the later ones, so they are all
        // direct children of one canvas.
        canvas ??= MakeCanvas();
        var panel = world.CreateObject(objectName ?? name.ToString(), canvas);
        // Hidden before the components are added, so that creating a panel does not count as
        // showing it.
        panel.SetActive(false);
        panel.AddComponent<QVScreen>(s =>
        {
            s.screenName = name;
            s.fullScreen = fullScreen;
            s.firstScreen = first;
        });
        panel.AddComponent<ShowCounter>(c => c.Counts = shownCount);
        return panel;
    }

    private SceneObject MakeCanvas()
    {
        var c = world.CreateObject("Canvas");
        c.AddComponent<Canvas>();
        return c;
    }

    private GUIManager Start()
    {
        var manager = world.CreateObject("GUIManager").AddComponent<GUIManager>();
        // The manager opens its first screen during this frame; before it, the stack is still
        // empty.
        world.Step(1f / 60f);
        return manager;
    }

    private static void Do(GUIManager m, string operation)
    {
        switch (operation.Split(' '))
        {
            case ["open", var name]:
                m.OpenScreenExplicitly(Enum.Parse<QVScreenName>(name));
                break;
            case ["back"]:
                m.Back();
                break;
            case ["start"]:
                m.StartGUI();
                break;
            default:
                // A misspelt operation in a test row fails loudly instead of passing as one that
                // changes nothing.
                throw new ArgumentException(operation);
        }
    }

    // Every notice, as the listeners hear it: a screen's own, and the stack's with what the stack holds and shows at that moment.
    private (GUIManager Manager, List<string> Heard) Listening(bool started)
    {
        Panel(QVScreenName.Main, true, first: true);
        Panel(QVScreenName.Settings, true);
        Panel(QVScreenName.girlSmallPanel, false);
        var manager = world.CreateObject("GUIManager").AddComponent<GUIManager>();
        var heard = new List<string>();
        foreach (var panel in manager.panels)
        {
            // Listeners are attached before the first frame, so they can hear the manager's own
            // start as well.
            panel.GetComponent<QVScreen>()!.StackChanged += notice => heard.Add(panel.Name + " " + notice);
        }

        manager.TopChanged += (previous, current) =>
            heard.Add($"{previous?.Name ?? "-"}>{current?.Name ?? "-"} [{string.Join(",", Stack(manager))}] shown {string.Join(",", Visible())}");
        if (started)
        {
            world.Step(1f / 60f);
        }

        return (manager, heard);
    }

    /// <summary>
    /// Reversed so that the bottom of the stack comes first and the current screen last.
    /// </summary>
    private string[] Stack(GUIManager m) => m.navPanel.Reverse().Select(p => p.Name).ToArray();

    /// <summary>
    /// Needs the whole chain of parents to be active, so a panel under a hidden canvas doesn't
    /// count. The names come in the world's object order, not in stack order.
    /// </summary>
    private string[] Visible() => world.AllObjects().Where(o => o.ActiveInHierarchy && o.GetComponent<QVScreen>() is not null).Select(o => o.Name).ToArray();

    // The stack starts on Main; "start" alone is the manager's own first start, before any frame.
    [Theory]
    [InlineData("", "start", "Main Opened; ->Main [Main] shown Main")]
    [InlineData("", "open Settings", "Main Covered; Settings Opened; Main>Settings [Main,Settings] shown Settings")]
    [InlineData("", "open girlSmallPanel", "Main Covered; girlSmallPanel Opened; Main>girlSmallPanel [Main,girlSmallPanel] shown Main,girlSmallPanel")]
    [InlineData("open Settings", "back", "Settings Closed; Main CameBack; Settings>Main [Main] shown Main")]
    [InlineData("open girlSmallPanel", "back", "girlSmallPanel Closed; Main CameBack; girlSmallPanel>Main [Main] shown Main")]
    [InlineData("", "open Main", "")]
    [InlineData("open Settings", "open Settings", "")]
    [InlineData("open Settings", "start", "Settings Closed; Main Opened; Settings>Main [Main] shown Main")]
    [InlineData("", "back", "Main Closed; Main>- [] shown ")]
    [InlineData("back", "back", "")]
    public void Each_change_of_the_top_is_told_once_after_the_panels_are_shown_with_the_stack_as_it_now_stands(string before, string operation, string told)
    {
        // Just the row that starts with nothing before it runs without a first frame. In the other
        // "start" row the stack already holds Settings, so starting again must close it and go
        // back to Main alone.
        var firstStart = operation == "start" && before.Length == 0;
        var (m, heard) = Listening(started: !firstStart);
        // Splitting an empty text gives one empty entry, which Do would refuse, so empty entries
        // are removed.
        foreach (var step in before.Split("; ", StringSplitOptions.RemoveEmptyEntries))
        {
            Do(m, step);
        }

        // Drops what the setup caused, so the comparison covers the tested operation alone. For an
        // operation that changes nothing, the joined text is then empty.
        heard.Clear();
        Do(m, operation);

        Assert.Equal(told, string.Join("; ", heard));
    }

    // The note is opened as Main comes back from under Settings: by a listener heard before the others, or by Main itself as it is shown again.
    [Theory]
    [InlineData("listener", "Settings>Main; Main>girlSmallPanel")]
    [InlineData("showing", "Settings>girlSmallPanel")]
    public void A_change_made_while_another_is_told_reaches_every_listener_after_it(string by, string lastHeard)
    {
        var (m, _) = Listening(started: true);
        m.OpenScreenExplicitly(QVScreenName.Settings);
        var main = m.panels.Single(p => p.Name == "Main");
        if (by == "listener")
        {
            // Main's notice comes before the top change is told, yet the listeners must hear
            // Settings>Main first and Main>girlSmallPanel after it, in the order the changes
            // happened.
            main.GetComponent<QVScreen>()!.StackChanged += notice =>
            {
                if (notice == ScreenNotice.CameBack)
                {
                    m.OpenScreenExplicitly(QVScreenName.girlSmallPanel);
                }
            };
        }
        else
        {
            // Main is hidden under Settings at this point, so the component acts when Back shows
            // Main again. The note is then on top before anything is told, and listeners hear a
            // single change, Settings>girlSmallPanel.
            main.AddComponent<OpensOnShowing>();
        }

        var tops = new List<string>();
        // Added after Settings was opened, so the list holds just what Back sets off.
        m.TopChanged += (previous, current) => tops.Add(previous?.Name + ">" + current?.Name);
        m.Back();

        Assert.Equal(lastHeard, string.Join("; ", tops));
        Assert.Equal(["Main", "girlSmallPanel"], Stack(m));
    }

    [Fact]
    public void The_first_screen_alone_is_shown_at_start_and_the_frame_rate_is_sixty()
    {
        Panel(QVScreenName.Main, true, first: true);
        Panel(QVScreenName.Settings, true);
        var m = Start();

        Assert.Equal(["Main"], Stack(m));
        Assert.Equal(["Main"], Visible());
        Assert.Equal(QVScreenName.Main, m.CURRENTSCREENNAME);
        Assert.Equal(60, world.Clock.TargetFrameRate);
    }

    [Fact]
    public void Without_a_first_screen_the_stack_is_empty_and_opening_does_nothing()
    {
        Panel(QVScreenName.Main, true);
        var m = Start();

        // The panel exists and carries this identifier, but with no first screen on the stack the
        // request must still have no effect.
        m.OpenScreenExplicitly(QVScreenName.Main);

        Assert.Empty(m.navPanel);
        Assert.Empty(Visible());
    }

    [Fact]
    public void Opening_the_current_screen_changes_nothing_and_does_not_show_it_again()
    {
        Panel(QVScreenName.Main, true, first: true);
        var m = Start();

        m.OpenScreenExplicitly(QVScreenName.Main);

        Assert.Equal(["Main"], Stack(m));
        // The one showing is the start's own; a second would run the screen's showing work again.
        Assert.Equal(1, shownCount["Main"]);
    }

    [Fact]
    public void A_pop_up_leaves_the_screen_below_visible_and_back_hides_only_the_pop_up()
    {
        Panel(QVScreenName.Hud, true, first: true);
        Panel(QVScreenName.girlSmallPanel, false);
        var m = Start();

        m.OpenScreenExplicitly(QVScreenName.girlSmallPanel);
        Assert.Equal(["Hud", "girlSmallPanel"], Visible());
        m.Back();

        Assert.Equal(["Hud"], Visible());
        // The Hud was never hidden under the pop-up, so coming back to it is not a new showing.
        Assert.Equal(1, shownCount["Hud"]);
    }

    [Fact]
    public void A_full_screen_hides_the_one_below_and_back_shows_it_again_with_its_work()
    {
        Panel(QVScreenName.Main, true, first: true);
        Panel(QVScreenName.Settings, true);
        var m = Start();

        m.OpenScreenExplicitly(QVScreenName.Settings);
        Assert.Equal(["Settings"], Visible());
        m.Back();

        Assert.Equal(["Main"], Visible());
        // One showing at the start and one on the way back, because the full screen had hidden it
        // in between.
        Assert.Equal(2, shownCount["Main"]);
    }

    [Fact]
    public void Reopening_a_screen_below_a_pop_up_pushes_it_again()
    {
        Panel(QVScreenName.Hud, true, first: true);
        Panel(QVScreenName.girlSmallPanel, false);
        var m = Start();
        m.OpenScreenExplicitly(QVScreenName.girlSmallPanel);

        m.OpenScreenExplicitly(QVScreenName.Hud);
        // Only the top of the stack is compared with the requested screen, so the Hud goes on a
        // second time although it is already at the bottom.
        Assert.Equal(["Hud", "girlSmallPanel", "Hud"], Stack(m));
        Assert.Equal(["Hud"], Visible());
        m.Back();

        // Both Hud entries are the same object, so closing the upper one hides it, and the pop-up
        // is shown alone.
        Assert.Equal(["girlSmallPanel"], Visible());
    }

    [Fact]
    public void Back_from_the_only_screen_leaves_an_empty_stack_with_nothing_shown()
    {
        Panel(QVScreenName.Main, true, first: true);
        var m = Start();

        m.Back();
        // This second call meets an empty stack and must come through without an exception.
        m.Back();

        Assert.Empty(m.navPanel);
        Assert.Empty(Visible());
        Assert.Null(m.CURRENTPANEL);
        Assert.True(world.Log.Contains("GUIManager error"));
    }

    [Fact]
    public void Panels_with_the_same_object_name_count_as_the_same_screen()
    {
        // The two panels have different identifiers but the same object name. Screens are compared
        // by object name, so Settings is taken for the one already open and nothing is pushed.
        Panel(QVScreenName.Main, true, first: true, objectName: "Panel");
        Panel(QVScreenName.Settings, false, objectName: "Panel");
        var m = Start();

        m.OpenScreenExplicitly(QVScreenName.Settings);

        Assert.Single(m.navPanel);
    }

    [Fact]
    public void An_identifier_no_panel_carries_is_logged_and_leaves_the_stack_alone()
    {
        Panel(QVScreenName.Main, true, first: true);
        var m = Start();

        m.OpenScreenExplicitly(QVScreenName.Store);

        Assert.Equal(["Main"], Stack(m));
        // The message names the missing screen, and this exact wording is part of what is tested.
        Assert.True(world.Log.Contains("GUIManager error: no panel carries the screen Store"));
    }

    [Fact]
    public void Only_direct_children_of_active_canvases_are_collected()
    {
        var main = Panel(QVScreenName.Main, true, first: true);
        var nested = world.CreateObject("Nested", main);
        // A screen inside another panel, two levels below the canvas, so it must be left out.
        nested.AddComponent<QVScreen>(s => s.screenName = QVScreenName.Store);
        // Made directly rather than through Panel, so that it is a second canvas; it is hidden
        // before the manager exists and its child must be skipped.
        var hiddenCanvas = MakeCanvas();
        hiddenCanvas.SetActive(false);
        world.CreateObject("Hidden", hiddenCanvas).AddComponent<QVScreen>(s => s.screenName = QVScreenName.Settings);

        var m = Start();

        Assert.Equal(["Main"], m.panels.Select(p => p.Name));
    }
}
