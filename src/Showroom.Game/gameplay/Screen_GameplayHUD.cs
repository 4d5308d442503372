using System.Globalization;
using Showroom.Engine.Core;
using Showroom.Engine.UI;
using Showroom.Game.Core;

namespace Showroom.Game.Gameplay;

/// <summary>The screen over the first-person view during a run: the coin total and the run's buttons.</summary>
public class Screen_GameplayHUD : Component
{
    public const float CountUpSeconds = 1f;

    public Label? text_totalCash;

    /// <summary>The HUD of the loaded gameplay scene; set the first time a HUD is shown.</summary>
    public static Screen_GameplayHUD? Instance => Managers.Get<Screen_GameplayHUD>();

    /// <summary>Counts the total from <paramref name="previousCoinsValue"/> to the current coins over a second of real time.</summary>
    public virtual void UpdateUI(int previousCoinsValue)
    {
        if (text_totalCash is not null && AppDataManager.Instance is { } data)
        {
            World.Tweens.CountTo(text_totalCash, previousCoinsValue, data.COINS, CountUpSeconds);
        }
    }

    protected override void OnShown()
    {
        World.Managers.Adopt(this);

        World.Clock.TimeScale = 1f;
        if (text_totalCash is not null && AppDataManager.Instance is { } data)
        {
            text_totalCash.Text = data.COINS.ToString(CultureInfo.InvariantCulture);
        }
    }
}
