using Showroom.Engine.Core;
using Showroom.Engine.UI;

namespace Showroom.Game.UI;

/// <summary>
/// The screen stack of a scene. Opening a full-screen panel hides the one below; a pop-up leaves it
/// visible underneath. <see cref="Back"/> closes the top panel and shows the one below again. Each
/// change of the top is told (<see cref="TopChanged"/>), so no one needs to watch the stack.
/// </summary>
public sealed class GUIManager : Component
{
    public const int TargetFrameRate = 60;

    public List<SceneObject> panels = [];
    public Stack<SceneObject> navPanel = new();

    private readonly Queue<TopChange> untold = new();
    private SceneObject? toldTop;
    private bool telling;

    /// <summary>
    /// Told once for each change of the screen on top: the screen that was on top and the one now on
    /// top, either null on an empty stack. It comes after the panels have been shown and hidden, with
    /// the stack in its new state, and after the two screens' own <see cref="QVScreen.StackChanged"/>
    /// (first the one that left the top, then the one that came to it). A change made while a notice is
    /// being told is told after it, so every listener hears the changes in the order they happened.
    /// Opening the screen already on top changes nothing and tells nothing.
    /// </summary>
    public event Action<QVScreen?, QVScreen?>? TopChanged;

    public static GUIManager? Instance => Managers.Get<GUIManager>();

    /// <summary>The top of the stack, or null (with an error line in the log) when the stack is empty.</summary>
    public SceneObject? CURRENTPANEL
    {
        get
        {
            if (navPanel.Count == 0)
            {
                LogSetUpError("CURRENTPANEL read on an empty screen stack");
                return null;
            }

            return navPanel.Peek();
        }
    }

    /// <summary>The top of the stack, or null when it is empty, for callers to whom an empty stack is no error.</summary>
    public SceneObject? TopPanel => navPanel.Count > 0 ? navPanel.Peek() : null;

    /// <summary>The identifier of the top panel; null (with an error line in the log) when the stack is empty.</summary>
    public QVScreenName? CURRENTSCREENNAME => CURRENTPANEL?.GetComponent<QVScreen>()?.screenName;

    /// <summary>The screen on top, or null when the stack is empty; what a listener starts from before the first notice reaches it.</summary>
    public QVScreen? TopScreen => TopPanel?.GetComponent<QVScreen>();

    public void StartGUI()
    {
        foreach (var panel in panels)
        {
            panel.SetActive(false);
        }

        navPanel.Clear();
        var first = panels.FirstOrDefault(p => p.GetComponent<QVScreen>()?.firstScreen == true);
        if (first is not null)
        {
            navPanel.Push(first);
        }

        ShowCurrentPanel();
        Tell(ScreenNotice.Opened);
    }

    public void OpenScreenExplicitly(QVScreenName screenName)
    {
        var found = FindPanel(screenName);
        if (found is null)
        {
            LogSetUpError("no panel carries the screen " + screenName);
            return;
        }

        if (navPanel.Count == 0)
        {
            return;
        }

        if (navPanel.Peek().Name == found.Name)
        {
            return;
        }

        OpenScreen(found);
    }

    public void OpenScreen(SceneObject screenToOpen)
    {
        var screen = screenToOpen.GetComponent<QVScreen>();
        if (screen is null)
        {
            LogSetUpError($"'{screenToOpen.Name}' is not a screen");
            return;
        }

        if (screen.fullScreen)
        {
            if (navPanel.Count == 0)
            {
                LogSetUpError($"full-screen '{screenToOpen.Name}' opened on an empty screen stack");
                return;
            }

            navPanel.Peek().SetActive(false);
        }

        var registered = FindPanel(screen.screenName);
        if (registered is null)
        {
            LogSetUpError("no panel carries the screen " + screen.screenName);
            return;
        }

        navPanel.Push(registered);
        ShowCurrentPanel();
        Tell(ScreenNotice.Opened);
    }

    public void Back()
    {
        if (navPanel.Count == 0)
        {
            return;
        }

        navPanel.Pop().SetActive(false);
        ShowCurrentPanel();
        Tell(ScreenNotice.CameBack);
    }

    public void hideCurrentPanel()
    {
        if (navPanel.Count == 0)
        {
            LogSetUpError("hideCurrentPanel on an empty screen stack");
            return;
        }

        navPanel.Peek().SetActive(false);
    }

    protected override void OnCreated()
    {
        // The rule of managers decides the instance; this copy still collects its scene's panels either way.
        Managers.Claim(this);
        panels = [];
        foreach (var canvas in World.FindAll<Canvas>())
        {
            foreach (var child in canvas.SceneObject.Children)
            {
                if (child.GetComponent<QVScreen>() is not null)
                {
                    panels.Add(child);
                }
            }
        }

        World.Clock.TargetFrameRate = TargetFrameRate;
    }

    protected override void OnStart() => StartGUI();

    private SceneObject? FindPanel(QVScreenName screenName) =>
        panels.FirstOrDefault(p => !p.IsDestroyed && p.GetComponent<QVScreen>()?.screenName == screenName);

    private void ShowCurrentPanel()
    {
        if (navPanel.Count > 0)
        {
            navPanel.Peek().SetActive(true);
        }
    }

    // The change is told against the top as last told, so a change made by a screen's own showing,
    // before its opener could tell, is told once, from the screen the listeners last heard of.
    private void Tell(ScreenNotice arrival)
    {
        var top = TopPanel;
        if (top == toldTop)
        {
            return;
        }

        var left = toldTop is not null && navPanel.Contains(toldTop) ? ScreenNotice.Covered : ScreenNotice.Closed;
        untold.Enqueue(new TopChange(toldTop?.GetComponent<QVScreen>(), left, top?.GetComponent<QVScreen>(), arrival));
        toldTop = top;
        if (telling)
        {
            return;
        }

        telling = true;
        try
        {
            while (untold.TryDequeue(out var change))
            {
                change.Previous?.Tell(change.Left);
                change.Current?.Tell(change.Arrival);
                TopChanged?.Invoke(change.Previous, change.Current);
            }
        }
        finally
        {
            telling = false;
            untold.Clear();
        }
    }

    private void LogSetUpError(string what) => World.Log.Write("GUIManager error: " + what);

    private readonly record struct TopChange(QVScreen? Previous, ScreenNotice Left, QVScreen? Current, ScreenNotice Arrival);
}
