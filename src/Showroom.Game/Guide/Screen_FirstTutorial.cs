using Showroom.Engine.Core;
using Showroom.Game.Core;
using Showroom.Game.UI;

namespace Showroom.Game.Guide;

/// <summary>The welcome screen of the gameplay scene; a returning player, who has dismissed it before, goes straight on to the HUD.</summary>
public sealed class Screen_FirstTutorial : Component
{
    public void Button_OkClicked()
    {
        if (AppDataManager.Instance is { } data)
        {
            data.Tut_FirstScreen = 1;
        }

        GUIManager.Instance?.OpenScreenExplicitly(QVScreenName.Hud);
        ButtonFeedback.Play();
    }

    protected override void OnShown()
    {
        if (AppDataManager.Instance is { Tut_FirstScreen: 1 })
        {
            GUIManager.Instance?.OpenScreenExplicitly(QVScreenName.Hud);
        }
    }
}
