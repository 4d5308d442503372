/*
 * Presses Escape in different states of the game and checks which screen is on top afterwards. The
 * tests bring a full run to a given state, either by clicking through the menu or by opening a
 * screen directly on the GUIManager, and then send the key. Between them they fix the order of
 * precedence: a full-screen ad comes before the screen under it, and a captured pointer before the
 * pause. They also cover the screens that must not close, namely the internet check, the
 * unaccepted privacy page and the first tutorial step.
 */
using Showroom.Engine.Ads;
using Showroom.Game.Ads;
using Showroom.Game.Content;
using Showroom.Game.Core;
using Showroom.Game.Tests.Gameplay;
using Showroom.Game.UI;

namespace Showroom.Game.Tests.UI;

/// <summary>Escape as the player presses it: one press does the first thing that applies, and only that.</summary>
public sealed class EscapeRouterTests
{
    private const string Escape = "key Escape 0.1";

    [Fact]
    public void A_full_screen_ad_takes_the_press_before_the_screen_under_it()
    {
        using var run = new GameRun(w => w.Store.SetInt(PrefKeys.PRIVACY_POLICY_ID, 1), scene: GameScenes.MainMenu);
        run.Steps("wait until 5 clickable Button_SettingsClicked", "click Button_SettingsClicked");
        run.Wait(3f);
        // The ad is shown with the settings already open, so there is something under it that a
        // press passing through would close.
        QVAdsManager.Instance!.ShowVideoAd(() => { }, null);
        run.Steps("frames 1");
        Assert.Equal(FullScreenAdKind.Rewarded, AdScreen.Of(run.World).Current?.Kind);

        run.Steps(Escape);
        Assert.Null(AdScreen.Of(run.World).Current);
        // Still on the settings: the press that closed the ad was used up by it. The next one
        // closes the settings.
        Assert.Equal(QVScreenName.Settings, run.Screen);

        run.Steps(Escape);
        Assert.Equal(QVScreenName.Main, run.Screen);
    }

    [Theory]
    [InlineData(QVScreenName.InsufficientCash, QVScreenName.Hud)]
    [InlineData(QVScreenName.ShowRoom_Purchase, QVScreenName.Hud)]
    [InlineData(QVScreenName.Settings, QVScreenName.Hud)]
    [InlineData(QVScreenName.RatingPopUp, QVScreenName.Hud)]
    [InlineData(QVScreenName.Store, QVScreenName.Hud)]
    [InlineData(QVScreenName.SelectVehicle, QVScreenName.Hud)]
    [InlineData(QVScreenName.SetVehiclePrice, QVScreenName.Hud)]
    [InlineData(QVScreenName.ChooseGuard, QVScreenName.Hud)]
    [InlineData(QVScreenName.InternetCheck, QVScreenName.InternetCheck)]
    public void A_screen_with_a_back_or_close_button_is_closed_and_one_without_stays(QVScreenName opened, QVScreenName after)
    {
        // The ad fill is set to 0 on the next line so that no ad can take the press meant for the
        // opened screen.
        using var run = GameRun.OpenShowroom(w => w.Store.SetInt(PrefKeys.SHOWROOM_PurchasedId, 0));
        run.Steps("ad-fill mobile=0,placement=0");
        run.WaitForCurtain();
        GUIManager.Instance!.OpenScreenExplicitly(opened);
        // Gives the opened screen one frame before the key arrives.
        run.Steps("frames 1");

        run.Steps(Escape);

        Assert.Equal(after, run.Screen);
    }

    [Theory]
    [InlineData(QVScreenName.LevelSelect)]
    [InlineData(QVScreenName.Store)]
    [InlineData(QVScreenName.Settings)]
    public void A_menu_screen_with_a_back_or_close_button_goes_back_to_the_main_menu(QVScreenName opened)
    {
        // These are some of the same screens as on the showroom floor, but here the stack starts
        // on the main menu, so closing must land on Main and not on the Hud.
        using var run = new GameRun(w => w.Store.SetInt(PrefKeys.PRIVACY_POLICY_ID, 1), scene: GameScenes.MainMenu);
        run.Steps("ad-fill mobile=0,placement=0");
        run.WaitForCurtain();
        GUIManager.Instance!.OpenScreenExplicitly(opened);
        run.Steps("frames 1");

        run.Steps(Escape);

        Assert.Equal(QVScreenName.Main, run.Screen);
    }

    /// <summary>
    /// The same page behaves in two ways. With 0 saved the game opens on it and it has to be
    /// accepted, so Escape leaves it; with 1 saved it is opened from the menu just to be read, so
    /// Escape closes it.
    /// </summary>
    [Theory]
    [InlineData(0, "frames 1", QVScreenName.PrivacyPolicy)]
    [InlineData(1, "click Button_PrivacyPolicyClicked", QVScreenName.Main)]
    public void The_privacy_page_waiting_to_be_accepted_stays_and_opened_to_read_closes(int accepted, string open, QVScreenName after)
    {
        using var run = new GameRun(w => w.Store.SetInt(PrefKeys.PRIVACY_POLICY_ID, accepted), scene: GameScenes.MainMenu);
        run.Steps("ad-fill mobile=0,placement=0");
        run.WaitForCurtain();
        run.Steps(open, "expect screen PrivacyPolicy");

        run.Steps(Escape);

        Assert.Equal(after, run.Screen);
    }

    [Fact]
    public void The_first_runs_forced_step_stays_under_escape()
    {
        // Nothing is saved, so the run begins as a first launch on the tutorial's start screen.
        using var run = new GameRun();
        run.WaitForCurtain();
        // Taken before the press, so the test can tell a screen that stayed from one that was
        // reached by the press.
        var first = run.Screen;

        run.Steps(Escape);

        Assert.Equal(QVScreenName.StartTutorail, first);
        Assert.Equal(first, run.Screen);
    }

    [Fact]
    public void On_the_hud_a_captured_pointer_is_freed_first_the_next_press_pauses_and_the_one_after_resumes()
    {
        using var run = GameRun.OpenShowroom(w => w.Store.SetInt(PrefKeys.CAPTURE_POINTER, 1));
        run.WaitForCurtain();
        // The pointer has to be locked before the first press; with it already free, Escape on the
        // Hud would pause at once.
        run.Steps("look 0 0");
        Assert.True(run.World.Input.CursorLocked);

        run.Steps(Escape);
        Assert.False(run.World.Input.CursorLocked);
        // Freeing the pointer uses up the whole press, so the game must be neither paused nor
        // covered by another screen yet.
        Assert.False(run.Game.isPaused);
        Assert.Equal(QVScreenName.Hud, run.Screen);

        run.Steps(Escape);
        Assert.True(run.Game.isPaused);
        Assert.Equal(QVScreenName.Pause, run.Screen);

        run.Steps(Escape);
        Assert.False(run.Game.isPaused);
        Assert.Equal(QVScreenName.Hud, run.Screen);
    }
}
