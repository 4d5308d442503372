using Showroom.Engine.Audio;
using Showroom.Engine.Core;
using Showroom.Engine.FirstPerson;
using Showroom.Game.Ads;
using Showroom.Game.Core;
using Showroom.Game.Gameplay;
using Showroom.Game.UI;

namespace Showroom.Game.Levels;

/// <summary>
/// The pause screen. It does not stop the game: clients and routines go on while it is up. It
/// shows the ads and takes the controls away (no walking, no looking) until it goes, and offers
/// resume, a replay, the way home and the settings.
/// </summary>
public sealed class Screen_Pause : Component
{
    /// <summary>The object that carries the player's control rig, switched off while the screen is up.</summary>
    public SceneObject? inputRigScript;

    public void Button_ResumeClicked()
    {
        GUIManager.Instance?.Back();
        GameManager.Instance?.ResumeGame();
        World.Clock.TimeScale = 1f;
        AudioSystem.Of(World).Paused = false;
        ButtonFeedback.Play();
    }

    public void Button_RestartClicked()
    {
        LevelScenes.LoadAtOnce(World, AppDataManager.Instance?.SCENE_GAMEPLAY);
        ButtonFeedback.Play();
    }

    public void Button_HomeClicked()
    {
        ButtonFeedback.Play();
        LevelScenes.LoadAtOnce(World, AppDataManager.Instance?.SCENE_MAIN);
    }

    /// <summary>The settings over the pause; their Close comes back to it, the game still paused.</summary>
    public void Button_SettingsClicked() => TopBar.OpenWithFeedback(QVScreenName.Settings);

    protected override void OnCreated() => QVScreen.SetDismiss(this, Button_ResumeClicked);

    protected override void OnShown()
    {
        QVAdsManager.Instance?.ShowNativeAd();
        QVAdsManager.Instance?.ShowInterstitialAd(false, null);
        SetControls(false);
    }

    // Closed by any other way than Resume (Escape closes the pop-up on top), the pause ends all the
    // same, so the run's clock and the level never stay stopped behind a screen that is gone.
    protected override void OnHidden()
    {
        QVAdsManager.Instance?.HideNativeAd();
        SetControls(true);
        if (GUIManager.Instance?.navPanel.Contains(SceneObject) != true)
        {
            GameManager.Instance?.ResumeGame();
        }
    }

    private void SetControls(bool on)
    {
        if (inputRigScript?.GetComponent<FirstPersonInput>() is { } rig && !rig.IsDestroyed)
        {
            rig.Enabled = on;
        }
    }
}
