using Showroom.Engine.Core;
using Showroom.Engine.UI;

namespace Showroom.Game.Notices;

/// <summary>
/// Shows, for as long as it lasts, that progress is not reaching the saved game and why; it goes away
/// by itself once the kept writes have reached the file.
/// </summary>
public sealed class SaveProblemNotice : Component
{
    public const string Message = "Your progress can't be saved right now: ";

    public SceneObject? banner;
    public Label? text_SaveProblem;

    private string? shown;

    protected override void OnUpdate()
    {
        var problem = World.Store.SaveProblem;
        if (problem == shown)
        {
            return;
        }

        shown = problem;
        if (text_SaveProblem is not null && problem is not null)
        {
            text_SaveProblem.Text = Message + problem;
        }

        banner?.SetActive(problem is not null);
    }
}
