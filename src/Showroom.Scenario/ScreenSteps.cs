using Showroom.Game.UI;

namespace Showroom.Scenario;

/// <summary>
/// open SCREEN (open a screen by its name, as the game's own code opens one, without the way a player
/// reaches it), back (close the screen on top, as its Back button's handler does). For a gallery of
/// the screens, or a test that starts on a screen.
/// </summary>
public sealed class ScreenSteps : IStepHandler
{
    public IReadOnlyCollection<string> Keys { get; } = ["open", "back"];

    public bool AdvancesTime(string key) => true;

    public void Run(string key, IReadOnlyList<string> args, ScenarioContext context)
    {
        var manager = GUIManager.Instance ?? throw new ScenarioFailure("this scene has no screen manager");
        if (key == "back")
        {
            ScenarioArgs.Count(args, 0, "back");
            manager.Back();
            context.Frame();
            return;
        }

        ScenarioArgs.Count(args, 1, "open SCREEN");
        if (!Enum.TryParse<QVScreenName>(args[0], ignoreCase: false, out var screen) || !Enum.IsDefined(screen))
        {
            throw new ScenarioUsageFailure($"there is no screen named {args[0]}");
        }

        if (!manager.panels.Any(p => p.GetComponent<QVScreen>()?.screenName == screen))
        {
            throw new ScenarioFailure($"this scene ({context.World.Scenes.ActiveScene}) has no screen {screen}");
        }

        manager.OpenScreenExplicitly(screen);
        context.Frame();
    }
}
