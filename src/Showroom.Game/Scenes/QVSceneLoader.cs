using System.Collections;
using Showroom.Engine.Animation;
using Showroom.Engine.Core;
using Showroom.Game.Ads;

namespace Showroom.Game.Scenes;

/// <summary>
/// Changes scenes behind a transition: the "start" trigger covers the screen at once and the scene
/// is replaced two real seconds later, so a change asked for while the game is paused still happens.
/// The native ad shows while the transition covers the screen and goes when the next scene's loader
/// exists. Each scene carries its own loader on its transition overlay.
/// </summary>
public sealed class QVSceneLoader : Component
{
    public const string StartTrigger = "start";
    public const float LoadDelaySeconds = 2f;
    public const float NativeAdDelaySeconds = 0.3f;

    private Animator? transition;

    public static QVSceneLoader? Instance => Managers.Get<QVSceneLoader>();

    public void LoadScene(string sceneName)
    {
        StartRoutine(ShowNativeAdUnderTransition());
        StartRoutine(LoadAfterTransition(sceneName));
    }

    protected override void OnCreated()
    {
        World.Managers.Adopt(this);
        transition = GetComponent<Animator>();
        QVAdsManager.Instance?.HideNativeAd();
    }

    private static IEnumerator ShowNativeAdUnderTransition()
    {
        yield return Wait.RealSeconds(NativeAdDelaySeconds);
        QVAdsManager.Instance?.ShowNativeAd();
    }

    private IEnumerator LoadAfterTransition(string sceneName)
    {
        transition?.SetTrigger(StartTrigger);
        yield return Wait.RealSeconds(LoadDelaySeconds);
        World.Scenes.Load(sceneName);
    }
}
