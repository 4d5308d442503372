using System.Collections;
using Showroom.Engine.Core;
using Showroom.Engine.Storage;
using Showroom.Engine.UI;

namespace Showroom.Game.Notices;

/// <summary>
/// Tells the player, once per run, that the saved game could not be read and a new one was started,
/// and where the old file was kept.
/// </summary>
public sealed class StoreResetNotice : Component
{
    public const float ShowSeconds = 10f;
    public const string Message = "Your saved game could not be read, so a new one was started.";

    public SceneObject? banner;
    public Label? text_Detail;

    public void Button_CloseNoticeClicked() => banner?.SetActive(false);

    protected override void OnStart()
    {
        if (World.Services.Find<StoreRecovery>() is not { } recovery)
        {
            return;
        }

        // Told once: later scenes of the same run stay quiet.
        World.Services.Remove<StoreRecovery>();
        if (text_Detail is not null)
        {
            text_Detail.Text = "The old file was kept as " + recovery.MovedAsidePath;
        }

        banner?.SetActive(true);
        StartRoutine(HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return Wait.RealSeconds(ShowSeconds);
        banner?.SetActive(false);
    }
}
