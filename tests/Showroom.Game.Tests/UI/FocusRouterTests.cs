/*
 * Plays the game with keys and a pad instead of clicks, and checks where the focus ring stands and
 * what gets pressed, typed or moved. Open brings a run to a named screen, and Focused reads the
 * name of the widget that holds the focus. The tests cover the order of the focus, stepping and
 * flipping widgets, ads that borrow the focus, text fields, and the split between walking on the
 * Hud and moving the focus on a pop-up. Sticks are measured against the body's position and the
 * camera's angles.
 */
using Showroom.Engine.Ads;
using Showroom.Engine.Core;
using Showroom.Game.Ads;
using Showroom.Game.Camera;
using Showroom.Game.Content;
using Showroom.Game.Core;
using Showroom.Game.Tests.Gameplay;
using Showroom.Game.UI;

namespace Showroom.Game.Tests.UI;

/// <summary>The game played with the keyboard and the pad: where the focus starts, how it goes round, what the keys and buttons press.</summary>
public sealed class FocusRouterTests
{
    private const string Tab = "key Tab 0.1";

    /// <summary>
    /// Each row lists the widgets in the order Tab must visit them, starting with the one focused
    /// on opening. The names are split at spaces, so none may contain one. The single name of the
    /// privacy page means that Tab there comes back to the same button.
    /// </summary>
    [Theory]
    [InlineData("PrivacyPolicy", "button_Accept")]
    [InlineData("Main", "Button_PlayClicked Button_StoreClicked Button_SettingClicked Button_PrivacyPolicyClicked Button_MoreGameClicked Button_LevelSelectClicked Button_DashboardClicked ExitButtonClick Button_CrossPromoClicked")]
    [InlineData("Win", "Button_NextLevelClicked Button_HomeClicked Button_RestartClicked")]
    [InlineData("Pause", "Button_ResumeClicked Button_SettingsClicked Button_HomeClicked Button_RestartClicked")]
    [InlineData("Settings", "Button_MusicClicked_Negtive musicSlider Button_MusicClicked_Plus Button_GraphicsQualityClicked_1 Button_GraphicsQualityClicked_2 Button_GraphicsQualityClicked_3 Button_SoundClicked_Negtive soundSlider Button_SoundClicked_Plus toggle_Fullscreen senstivitySlider toggle_InvertLook Button_VibrationOnClicked Button_VibrationOffClicked toggle_CapturePointer Button_PrivacyClicked Button_MoreGameClicked Button_CloseClicked")]
    public void The_focus_starts_on_the_main_action_or_the_first_widget_and_tab_goes_round_in_reading_order(string screen, string round)
    {
        using var run = Open(screen);
        var expected = round.Split(' ');
        // Begins with the focus as it stands before any key is pressed, so the list ends up one
        // longer than the round.
        var seen = new List<string> { Focused(run) };

        // The first press shows the ring where the focus stands; each one after moves it on.
        run.Steps(Tab);
        Assert.Equal(expected[0], Focused(run));
        for (var i = 0; i < expected.Length; i++)
        {
            run.Steps(Tab);
            seen.Add(Focused(run));
        }

        // With the three Win buttons, three presses give four entries: next level, home, restart,
        // and next level again.
        Assert.Equal([.. expected, expected[0]], seen);
        // The focus is back on the first widget here, so one step backwards has to wrap round to
        // the last.
        run.Steps("key LeftShift+Tab 0.1");
        Assert.Equal(expected[^1], Focused(run));
    }

    [Fact]
    public void On_the_settings_left_and_right_step_the_focused_slider_and_space_flips_the_focused_switch()
    {
        using var run = Open("Settings", w => w.Store.SetFloat(PrefKeys.MUSIC_VOLUME, 0.5f));

        // The first Tab shows the ring on the music minus button and the second moves to the
        // slider. Two steps left and one right then take 0.5 to 0.4, with no button pressed.
        run.Steps(Tab, Tab, "expect pref MUSIC_VOLUME 0.5", "key Left 0.1", "key Left 0.1", "key Right 0.1");
        // Down goes from the music slider to the sound slider below it; two Tabs then pass the
        // sound plus button and reach the full screen switch.
        run.Steps("expect pref MUSIC_VOLUME 0.4", "key Down 0.1", Tab, Tab, "key Space 0.1");

        Assert.Equal("toggle_Fullscreen", Focused(run));
        run.Steps("expect pref FULLSCREEN 1");
    }

    [Fact]
    public void A_full_screen_ad_takes_the_focus_its_close_takes_it_once_shown_and_the_focus_comes_back_after_it()
    {
        using var run = new GameRun(w => w.Store.SetInt(PrefKeys.PRIVACY_POLICY_ID, 1), scene: GameScenes.MainMenu);
        // The two Tabs leave the focus on the music slider, which is where it must return once the
        // ad is gone.
        run.Steps("wait until 5 clickable Button_SettingsClicked", "click Button_SettingsClicked", Tab, Tab);
        run.Wait(3f);
        var rewards = 0;
        QVAdsManager.Instance!.ShowVideoAd(() => rewards++, null);
        run.Steps("frames 1");
        Assert.Equal(FullScreenAdKind.Rewarded, AdScreen.Of(run.World).Current?.Kind);
        // While the ad can't be closed yet, the skip button holds the focus, not a widget of the
        // settings underneath.
        Assert.Equal("Button_SkipAdClicked", Focused(run));

        // Long enough for the close button to appear and take the focus over from the skip button.
        run.Wait(6f);
        Assert.Equal("Button_CloseAdClicked", Focused(run));
        run.Steps("pad A 0.1");

        Assert.Null(AdScreen.Of(run.World).Current);
        // The counter shows that the reward was given exactly once, which a simple flag would not.
        Assert.Equal(1, rewards);
        Assert.Equal("musicSlider", Focused(run));
    }

    [Fact]
    public void Enter_on_the_first_launch_accepts_the_privacy_page_and_plays_from_the_menu()
    {
        using var run = new GameRun(scene: GameScenes.MainMenu);
        // The whole way is keyboard only: the first Enter accepts the page, and the second presses
        // the menu's main action with no Tab needed to reach it.
        run.Steps("wait until 5 clickable button_Accept", "key Enter 0.1", "expect screen Main", "expect pref PRIVACY_POLICY_ID 1", "key Enter 0.1", "wait until 5 screen StartTutorail");
    }

    [Theory]
    [InlineData("enter PurchaseZone\nclick button_PurchaseShowRoom\ntype input_ShowRoomName \"Dune Motors\"", "expect pref SHOWROOM_NAME \"Dune Motors\"\nexpect screen girlBigPanel")]
    [InlineData("enter Ramp0\nclick button_PurchaseVehicle\nclick Button_SelectVehicleClicked_0\ntype input_SalePrice 1100", "expect pref SalePrice0 1100\nexpect pref COINS 49100\nexpect screen Hud")]
    public void Enter_in_a_text_field_presses_its_screens_save(string typed, string saved)
    {
        using var run = GameRun.OpenShowroom(w =>
        {
            w.Store.SetInt(PrefKeys.SHOWROOM_PurchasedId, 0);
            // Puts a ramp in place for the second row, which enters Ramp0; the first row doesn't
            // use it.
            GameRun.SaveRamp(w, 0, -7f, 12f);
        });
        run.Steps("wait 0.5");
        // Commands contain spaces and quotes, so the rows separate them with line breaks.
        run.Steps(typed.Split('\n'));

        run.Steps("key Enter 0.1");

        run.Steps(saved.Split('\n'));
    }

    [Fact]
    public void A_name_typed_after_moving_the_focus_up_from_the_save_is_saved_by_enter_and_its_letters_walk_nobody()
    {
        using var run = GameRun.OpenShowroom(w => w.Store.SetInt(PrefKeys.SHOWROOM_PurchasedId, 0));
        // Enter presses the zone's focused button to open the purchase screen, and Up then moves
        // from the save to the name field.
        run.Steps("wait 0.5", "enter PurchaseZone", "key Enter 0.1", "expect screen ShowRoom_Purchase", "key Up 0.1");
        var at = run.Body.Transform.Position;

        // W, A, D and S are also the walking keys. In the field they must give one letter each,
        // "wads", even though each is held for half a second, and the body must stay where it is.
        run.Steps("key W 0.5", "key A 0.5", "key D 0.5", "key S 0.5", "key Enter 0.1");

        Assert.Equal(at, run.Body.Transform.Position);
        run.Steps("expect pref SHOWROOM_NAME wads", "expect screen girlBigPanel");
    }

    [Fact]
    public void On_the_hud_the_arrows_walk_and_leave_the_focus_and_on_a_pop_up_they_move_the_focus_and_walk_nobody()
    {
        using var run = GameRun.OpenShowroom();
        run.WaitForCurtain();
        var ring = run.World.Ui.FocusRing;
        var start = run.Body.Transform.Position;

        run.Steps("key Up 0.5");

        // At about 4 units a second, half a second of walking covers about 2, so 1.5 leaves room
        // for the start of the movement.
        Assert.True(run.Body.Transform.Position.Z > start.Z + 1.5f);
        Assert.False(ring.Visible);

        run.Steps("key Escape 0.1", "expect screen Pause", "key Tab 0.1");
        // Measured again after pausing, because the body has walked since the first reading.
        var onPause = run.Body.Transform.Position;
        // Up is held as long as it was on the Hud, where it moved the body; here it may move
        // nothing but the focus.
        run.Steps("key Left 0.1", "key Up 0.5");
        Assert.Equal("Button_SettingsClicked", Focused(run));
        Assert.Equal(onPause, run.Body.Transform.Position);
    }

    [Fact]
    public void The_left_stick_walks_the_body_as_far_as_the_keys_do()
    {
        using var run = GameRun.OpenShowroom();
        run.WaitForCurtain();
        var start = run.Body.Transform.Position;

        // Full forward for one second has to cover about 4 units in Z, with no drift to the side.
        run.Steps("stick left 0 1 1");

        Assert.InRange(run.Body.Transform.Position.Z - start.Z, 3.9f, 4.1f);
        Assert.Equal(start.X, run.Body.Transform.Position.X, 0.01f);
    }

    /// <summary>
    /// At the default sensitivity of 0.5, a quarter of a second at 150 degrees a second gives 37.5
    /// degrees. Sensitivity 1 doubles it to 75, and the invert setting turns the sign round.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0, 37.5f)]
    [InlineData(1f, 0, 75f)]
    [InlineData(0.5f, 1, -37.5f)]
    public void The_right_stick_looks_at_150_degrees_a_second_at_the_default_look_speed_the_way_up_the_settings_say(float sensitivity, int invert, float pitch)
    {
        using var run = GameRun.OpenShowroom(w =>
        {
            w.Store.SetFloat(PrefKeys.SENSITIVITY, sensitivity);
            w.Store.SetInt(PrefKeys.INVERT_LOOK, invert);
        });
        run.WaitForCurtain();
        var look = run.Game.fpsMainCamera!.GetComponent<SmoothMouseLook>()!;
        var yaw = look.rotationX;

        run.Steps("stick right 0 1 0.25");

        Assert.Equal(pitch, look.rotationY, 0.5f);
        // The stick is pushed straight up, so the yaw must stay as it was before.
        Assert.Equal(yaw, look.rotationX, 0.01f);
    }

    [Fact]
    public void The_pads_a_presses_the_focused_button()
    {
        using var run = new GameRun();
        run.WaitForCurtain();

        // No Tab comes first: the button focused on opening can be pressed even before the ring
        // has been shown.
        run.Steps("pad A 0.1");

        Assert.Equal(QVScreenName.Hud, run.Screen);
    }

    /// <summary>
    /// The internet check is the counterexample: it has no way back, so B must leave it open.
    /// </summary>
    [Theory]
    [InlineData(QVScreenName.Settings, QVScreenName.Hud)]
    [InlineData(QVScreenName.ShowRoom_Purchase, QVScreenName.Hud)]
    [InlineData(QVScreenName.InternetCheck, QVScreenName.InternetCheck)]
    public void The_pads_b_dismisses_the_screen_on_top_as_escape_does(QVScreenName opened, QVScreenName after)
    {
        using var run = GameRun.OpenShowroom(w => w.Store.SetInt(PrefKeys.SHOWROOM_PurchasedId, 0));
        run.Steps("ad-fill mobile=0,placement=0");
        run.WaitForCurtain();
        GUIManager.Instance!.OpenScreenExplicitly(opened);
        run.Steps("frames 1");

        run.Steps("pad B 0.1");

        Assert.Equal(after, run.Screen);
    }

    [Fact]
    public void The_pads_start_pauses_on_the_hud_and_resumes_from_the_pause_screen()
    {
        using var run = GameRun.OpenShowroom();
        run.Steps("ad-fill mobile=0,placement=0");
        run.WaitForCurtain();

        run.Steps("pad Start 0.1");
        Assert.Equal(QVScreenName.Pause, run.Screen);
        Assert.True(run.Game.isPaused);

        run.Steps("pad Start 0.1");
        Assert.Equal(QVScreenName.Hud, run.Screen);
        Assert.False(run.Game.isPaused);
    }

    /// <summary>
    /// Gives a readable name even when no widget has the focus, so a failed comparison shows
    /// "nothing" instead of null.
    /// </summary>
    private static string Focused(GameRun run) => run.World.Ui.FocusRing.Current?.Name ?? "nothing";

    /// <summary>
    /// The saved callback is applied for Main and Settings; the other screens ignore it. The
    /// privacy page needs a run with no acceptance stored, the two menu screens need it stored, and
    /// Win and Pause start from the showroom.
    /// </summary>
    private static GameRun Open(string screen, Action<World>? saved = null)
    {
        var menu = screen is "Main" or "Settings";
        var run = screen switch
        {
            "PrivacyPolicy" => new GameRun(scene: GameScenes.MainMenu),
            _ when menu => new GameRun(
                w =>
                {
                    w.Store.SetInt(PrefKeys.PRIVACY_POLICY_ID, 1);
                    saved?.Invoke(w);
                },
                scene: GameScenes.MainMenu),
            _ => GameRun.OpenShowroom(w => w.Store.SetInt("LEVEL_SESSIONS", 5)),
        };
        run.Steps("ad-fill mobile=0,placement=0");
        run.WaitForCurtain();
        switch (screen)
        {
            case "Settings":
                run.Steps("click Button_SettingClicked");
                break;
            case "Win":
                // With 5 sessions saved, completing the level leads to the Win screen rather than
                // to the rating pop-up.
                run.Game.LevelCompleted();
                run.Wait(0.5f);
                break;
            case "Pause":
                run.Steps("key Escape 0.1");
                break;
        }

        // Stops a test at the setup if the wrong screen is open, before any focus is compared.
        run.Steps("expect screen " + screen);
        return run;
    }
}
