using Showroom.Engine.Core;
using Showroom.Engine.UI;

namespace Showroom.Game.UI;

/// <summary>
/// The screen stack of a scene. Opening a full-screen panel hides the one below; a pop-up leaves it
/// visible underneath. <see cref="Back"/> closes the top panel and shows the one below again.
/// </summary>
public sealed class GUIManager : Component
{
    public const int TargetFrameRate = 60;

    public List<SceneObject> panels = [];
    public Stack<SceneObject> navPanel = new();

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
    }

    public void Back()
    {
        if (navPanel.Count == 0)
        {
            return;
        }

        navPanel.Pop().SetActive(false);
        ShowCurrentPanel();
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

    private void LogSetUpError(string what) => World.Log.Write("GUIManager error: " + what);
}
