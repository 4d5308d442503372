/*
 * Showing the pop-up pauses the run and hiding it resumes it; the retry button either goes back
 * through GUIManager or asks for the same screen again. The null checks let it work in the menu
 * scene, which builds no GameManager.
 */
using Showroom.Engine.Core;
using Showroom.Engine.Devices;
using Showroom.Game.Audio;
using Showroom.Game.Gameplay;
using Showroom.Game.UI;

namespace Showroom.Game.Connectivity;

/// <summary>The pop-up that asks the player to reconnect; it stays until the network is back.</summary>
public sealed class Screen_InternetCheck : Component
{
    public const string RetryFailedLog = "Error. Check internet connection!";

    protected override void OnShown()
    {
        if (GameManager.Instance is { } game)
        {
            game.isPaused = true;
        }
    }

    protected override void OnHidden()
    {
        if (GameManager.Instance is { } game)
        {
            game.isPaused = false;
        }
    }

    public void Button_RetryClicked()
    {
        // Anything but NotReachable counts as connected; the click's sound and vibration follow
        // either outcome.
        if (NetworkStatus.Of(World).Reachability != NetworkReachability.NotReachable)
        {
            GUIManager.Instance?.Back();
        }
        else
        {
            World.Log.Write(RetryFailedLog);
            GUIManager.Instance?.OpenScreenExplicitly(QVScreenName.InternetCheck);
        }

        QVSoundManager.Instance?.Play(SoundType.BUTTON);
        QVVibrationsManager.Instance?.MediumImpact();
    }
}
