/*
 * Covers how a run ends or is held up: the win screen, the failure screen and the pause. Some
 * tests open the win screen and call Show with their own time, coins and stars, while others go
 * through LevelCompleted or BabyAttack and wait for the screen to come up. They check the saved
 * best time, stars, coins and win count, the labels, the scene changes and who has the controls.
 * OpenWin, OpenPause and Fail bring a run to the screen a test starts from.
 */
using Showroom.Engine.Ads;
using Showroom.Engine.FirstPerson;
using Showroom.Game.Content;
using Showroom.Game.Gameplay;
using Showroom.Game.Levels;
using Showroom.Game.Tests.Gameplay;
using Showroom.Game.UI;

namespace Showroom.Game.Tests.Levels;

public sealed class LevelResultScreenTests
{
    /// <summary>
    /// Names the first easy level, so it fits only while a fresh run has that level selected.
    /// </summary>
    private const string BestKey = "EASYLevel0TimeCompleted";

    /// <summary>
    /// A saved time under one second, a negative one or NaN counts as none: 0.999 gives way to a
    /// run of 42, while 1 stands. Otherwise the smaller time wins, so 30 is kept against 45 and
    /// replaced by 20.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, "00:00:00")]
    [InlineData(0f, 42f, 42f, "00:00:42")]
    [InlineData(30f, 30f, 30f, "00:00:30")]
    [InlineData(30f, 45f, 30f, "00:00:30")]
    [InlineData(30f, 20f, 20f, "00:00:20")]
    [InlineData(-5f, 42f, 42f, "00:00:42")]
    [InlineData(float.NaN, 42f, 42f, "00:00:42")]
    [InlineData(1e-30f, 42f, 42f, "00:00:42")]
    [InlineData(0.999f, 42f, 42f, "00:00:42")]
    [InlineData(1f, 42f, 1f, "00:00:01")]
    public void The_win_keeps_the_best_time_and_shows_it(float stored, float run, float best, string shown)
    {
        using var run1 = GameRun.OpenShowroom(w => w.Store.SetFloat(BestKey, stored));
        var win = OpenWin(run1);

        win.Show(run1.Game.selectedLevel!, run, 100, 2);

        Assert.Equal(best, run1.World.Store.GetFloat(BestKey, -1f));
        Assert.Equal(shown, win.text_bestTime!.Text);
        Assert.Equal(GameManager.FormatToTimeString(run), win.text_currentTime!.Text);
    }

    [Fact]
    public void The_total_starts_counting_a_win_s_coins_three_quarters_of_a_second_after_the_win_screen_shows_them()
    {
        using var run = GameRun.OpenShowroom(w => w.Store.SetInt("COINS", 1000));
        OpenWin(run).Show(run.Game.selectedLevel!, 42f, 100, 2);
        var total = run.Find<Screen_GameplayHUD>().text_totalCash!;

        run.Wait(0.7f);
        // The coins are in the data before the label moves; the count is display only and must not
        // decide what the player owns.
        Assert.Equal(1100, run.Data.COINS);
        Assert.Equal("1000", total.Text);
        // The count lasts a second, so a count begun by 0.8 s has ended by 1.8 s.
        run.Wait(1.1f);
        Assert.Equal("1,100", total.Text);
    }

    [Fact]
    public void A_lower_later_win_replaces_the_stars()
    {
        using var run = GameRun.OpenShowroom(w => w.Store.SetInt("EASYLevel0StarsAchieved", 3));
        OpenWin(run).Show(run.Game.selectedLevel!, 50f, 100, 2);
        // Unlike the best time, the stars follow the latest win, so 3 saved stars become 2.
        Assert.Equal(2, run.World.Store.GetInt("EASYLevel0StarsAchieved", -1));
    }

    /// <summary>
    /// The rating is asked for when one earlier win is saved, and not at 0 or 2. At int.MaxValue
    /// one more would overflow to a negative number, so the count has to stay where it is.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1)]
    [InlineData(1, true, 2)]
    [InlineData(2, false, 3)]
    [InlineData(int.MaxValue, false, int.MaxValue)]
    public void A_win_counts_up_to_the_greatest_count_and_only_the_second_since_installation_asks_for_a_rating(int earlierWins, bool asked, int wins)
    {
        using var run = GameRun.OpenShowroom(w => w.Store.SetInt("LEVEL_SESSIONS", earlierWins));
        run.Game.LevelCompleted();
        run.Wait(0.5f);

        Assert.Equal(asked ? QVScreenName.RatingPopUp : QVScreenName.Win, run.Screen);
        Assert.Equal(wins, run.Data.LEVEL_SESSIONS);
    }

    [Theory]
    [InlineData("Button_NextLevelClicked")]
    [InlineData("Button_RestartClicked")]
    [InlineData("Button_HomeClicked")]
    public void The_coins_of_a_win_are_paid_before_the_scene_changes_whichever_button_is_pressed(string button)
    {
        using var run = GameRun.OpenShowroom(w => w.Store.SetInt("COINS", 1000));
        run.WaitForCurtain();
        run.Game.LevelCompleted();
        run.Wait(0.3f);
        run.Steps("click " + button);
        var before = run.World.Scenes.ActiveScene;
        run.Wait(1f);

        // The scene must still be there a second after the press and have changed 1.5 s later,
        // unlike on the pause and failure screens, where one frame is enough.
        Assert.Equal(before, run.World.Scenes.ActiveScene);
        // The exact reward is left open and only its range is checked; the sum found here must
        // then survive the scene change unaltered.
        Assert.InRange(run.Data.COINS, 1000 + 110, 1000 + 247);
        var paid = run.Data.COINS;

        run.Wait(1.5f);
        Assert.Equal(button == "Button_HomeClicked" ? GameScenes.MainMenu : GameScenes.GamePlay, run.World.Scenes.ActiveScene);
        Assert.Equal(paid, run.Data.COINS);
    }

    [Fact]
    public void A_win_saves_its_coins_with_its_progress_and_the_total_counts_them_up_0_75_s_later()
    {
        using var run = GameRun.OpenShowroom(w => w.Store.SetInt("COINS", 1000));
        run.Game.LevelCompleted();
        run.Wait(0.3f);

        Assert.Equal(1, run.World.Store.GetInt("NextEASYLevel", -1));
        // Read from the store and not from the running data, to show that the coins are saved
        // together with the next level's number.
        var saved = run.World.Store.GetInt("COINS", -1);
        Assert.InRange(saved, 1000 + 110, 1000 + 247);
        // At 0.9 s after LevelCompleted the label still reads 1000, though the coins were saved by
        // 0.3 s.
        run.Steps("expect text text_totalCash 1000", "wait 0.6", "expect text text_totalCash 1000", "wait 2");
        Assert.NotEqual("1000", run.Find<Screen_GameplayHUD>().text_totalCash!.Text);
    }

    [Fact]
    public void Next_plays_the_level_the_win_made_next()
    {
        using var run = GameRun.OpenShowroom();
        run.WaitForCurtain();
        run.Game.LevelCompleted();
        run.Wait(0.3f);
        run.Steps("click Button_NextLevelClicked", "wait 2.5");

        // The selected level and the prefab standing in the scene must agree, so both are checked
        // at index 1.
        Assert.Same(LevelsManager.Instance!.easyLevels[1], run.Game.selectedLevel);
        Assert.True(run.Game.levelPrefabs[1].ActiveSelf);
    }

    // A level never won has no best time to show; a saved time the game could not have written is none too.
    [Theory]
    [InlineData(75f, "00:01:15")]
    [InlineData(0f, "\"No best time yet\"")]
    [InlineData(0.5f, "\"No best time yet\"")]
    [InlineData(float.NaN, "\"No best time yet\"")]
    public void The_failure_screen_on_the_first_level_shows_its_number_its_best_time_no_coins_and_the_run_s_time(float stored, string best)
    {
        using var run = GameRun.OpenShowroom(w => w.Store.SetFloat(BestKey, stored));
        run.Wait(3f);
        run.Game.BabyAttack();
        run.Wait(2.2f);

        Assert.Equal(QVScreenName.Lose, run.Screen);
        // The 2.2 s spent waiting for the failure screen do not count: 3 s of play show as
        // 00:00:03, not 00:00:05.
        run.Steps("expect text text_levelNumber 1", "expect text text_coinsGained 0", "expect text text_bestTime " + best, "expect text text_currentTime 00:00:03");
    }

    [Fact]
    public void The_failure_screen_writes_its_labels_afresh_when_it_comes_up_again()
    {
        using var run = GameRun.OpenShowroom();
        run.Game.BabyAttack();
        run.Wait(2.2f);
        // Reviving lets the same run fail a second time. The expected text is therefore taken from
        // the level's own time afterwards instead of being written out.
        Screen_LevelFailed.Reward_Revive();
        run.Game.BabyAttack();
        run.Wait(2.2f);

        Assert.Equal(QVScreenName.Lose, run.Screen);
        run.Steps("expect text text_currentTime " + GameManager.FormatToTimeString(run.Game.selectedLevel!.levelTime));
    }

    [Theory]
    [InlineData("Button_RestartClicked", GameScenes.GamePlay)]
    [InlineData("Button_HomeClicked", GameScenes.MainMenu)]
    public void The_pause_and_failure_screens_change_the_scene_at_once(string button, string scene)
    {
        // A button press leaves the gameplay scene or restarts it, so each screen gets a run of
        // its own.
        foreach (var open in new Action<GameRun>[] { OpenPause, Fail })
        {
            using var run = GameRun.OpenShowroom();
            open(run);
            run.Steps("click " + button, "frames 1");
            Assert.Equal(scene, run.World.Scenes.ActiveScene);
            Assert.Equal(1f, run.World.Clock.TimeScale);
        }
    }

    [Fact]
    public void The_pause_screen_takes_the_controls_while_the_run_goes_on_and_resume_gives_them_back()
    {
        using var run = GameRun.OpenShowroom();
        var input = run.Game.fpsPlayer!.GetComponent<FirstPersonInput>()!;
        OpenPause(run);

        Assert.True(run.Game.isPaused);
        Assert.False(input.IsActiveAndEnabled);
        // A second of W must not move the body, because its input is off and not because time
        // stands still: the time scale remains 1. The same key moves it again after resume.
        var start = run.Body.Transform.Position;
        run.Steps("key W 1");
        Assert.Equal(start, run.Body.Transform.Position);
        Assert.Equal(1f, run.World.Clock.TimeScale);

        run.Steps("click Button_ResumeClicked");
        Assert.Equal(QVScreenName.Hud, run.Screen);
        Assert.False(run.Game.isPaused);
        run.Steps("key W 0.5");
        Assert.NotEqual(start, run.Body.Transform.Position);
    }

    /// <summary>
    /// The close button and the Escape key must both lead back to the pause, not to the HUD, with
    /// the run still paused.
    /// </summary>
    [Theory]
    [InlineData("click Button_CloseClicked")]
    [InlineData("key Escape 0.1")]
    public void The_pause_opens_the_settings_and_closing_them_comes_back_to_the_pause(string close)
    {
        using var run = GameRun.OpenShowroom();
        OpenPause(run);

        run.Steps("click Button_SettingsClicked", "expect screen Settings", close, "expect screen Pause");

        Assert.True(run.Game.isPaused);
    }

    [Fact]
    public void A_pause_screen_closed_another_way_than_resume_ends_the_pause_and_a_covered_one_does_not()
    {
        using var run = GameRun.OpenShowroom();
        OpenPause(run);
        // Another screen now covers the pause without closing it. The first Back uncovers it and
        // the second closes it, and only then may the pause end and the controls return.
        GUIManager.Instance!.OpenScreenExplicitly(QVScreenName.SelectVehicle);
        Assert.True(run.Game.isPaused);

        GUIManager.Instance.Back();
        Assert.Equal(QVScreenName.Pause, run.Screen);
        Assert.True(run.Game.isPaused);

        GUIManager.Instance.Back();
        Assert.Equal(QVScreenName.Hud, run.Screen);
        Assert.False(run.Game.isPaused);
        Assert.True(run.Game.fpsPlayer!.GetComponent<FirstPersonInput>()!.IsActiveAndEnabled);
    }

    [Fact]
    public void A_pause_while_a_full_screen_ad_has_the_screen_does_nothing()
    {
        using var run = GameRun.OpenShowroom();
        run.WaitForCurtain();
        // Neither callback does anything and the ad is not closed here, so it still has the screen
        // when pause is called.
        AdScreen.Of(run.World).Show(FullScreenAdKind.Interstitial, () => { }, _ => { });

        run.Find<Screen_GameplayHUD>().Button_PauseClicked();

        Assert.False(run.Game.isPaused);
        Assert.Equal(QVScreenName.Hud, run.Screen);
    }

    /// <summary>
    /// The other tests allow 2.2 s for the failure screen, so 0.5 s tries the pause before that
    /// wait is over and 2.5 s after it. The second wait fills both cases up to 2.5 s in all.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(2.5f)]
    public void A_pause_once_the_run_has_failed_does_nothing(float afterFailure)
    {
        using var run = GameRun.OpenShowroom();
        run.WaitForCurtain();
        run.Game.BabyAttack();
        run.Wait(afterFailure);

        run.Find<Screen_GameplayHUD>().Button_PauseClicked();
        run.Wait(2.5f - afterFailure);

        Assert.Equal(QVScreenName.Lose, run.Screen);
        // A pause opened too early could lie hidden beneath the failure screen, so the open panels
        // are searched as well as the top one.
        Assert.DoesNotContain(GUIManager.Instance!.navPanel, p => p.Name == nameof(QVScreenName.Pause));
    }

    /// <summary>
    /// Opens the screen without LevelCompleted, so that the test's own call to Show decides time,
    /// coins and stars.
    /// </summary>
    private static Screen_LevelWin OpenWin(GameRun run)
    {
        GUIManager.Instance!.OpenScreenExplicitly(QVScreenName.Win);
        return run.Find<Screen_LevelWin>();
    }

    private static void OpenPause(GameRun run)
    {
        // Waits for the button to become clickable, since the tests may call this without
        // WaitForCurtain first.
        run.Steps("wait until 5 clickable Button_PauseClicked", "click Button_PauseClicked", "expect screen Pause");
    }

    /// <summary>
    /// Takes the same argument as OpenPause so that both fit in one array of actions; the wait lets
    /// the failure screen come up.
    /// </summary>
    private static void Fail(GameRun run)
    {
        run.WaitForCurtain();
        run.Game.BabyAttack();
        run.Wait(2.2f);
    }
}
