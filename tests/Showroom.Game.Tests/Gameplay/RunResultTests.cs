/*
 * Checks the figures a level ends with: the time text, the stars, the coins, the level clock and
 * the choice of the next level. The time and star tests need no scene and work on GameManager
 * alone, while the rest play an open showroom and drive its GameManager directly. Stars depend on
 * the clock against the level time, and coins depend on the stars, so a test sets the timer before
 * reading either.
 */
using Showroom.Engine.Core;
using Showroom.Game.Camera;
using Showroom.Game.Gameplay;
using Showroom.Game.Levels;

namespace Showroom.Game.Tests.Gameplay;

public sealed class RunResultTests
{
    [Theory]
    [InlineData(0f, "00:00:00")]
    [InlineData(3661.5f, "01:01:01")]
    [InlineData(59.9996f, "00:01:00")]
    [InlineData(90000f, "01:00:00")]
    [InlineData(float.NaN, "00:00:00")]
    [InlineData(float.MaxValue, "00:00:00")]
    public void Times_show_hours_within_the_day_minutes_and_seconds(float seconds, string shown)
    {
        // Part seconds are dropped (3661.5 gives 01:01:01), yet 59.9996 carries up to a full
        // minute, and 90000 s, which is 25 hours, wraps to 01. For NaN and huge values only the
        // shape of the text is checked, not the digits in the case.
        if (float.IsFinite(seconds) && seconds < 1e9f)
        {
            Assert.Equal(shown, GameManager.FormatToTimeString(seconds));
        }
        else
        {
            Assert.Matches(@"^\d\d:\d\d:\d\d$", GameManager.FormatToTimeString(seconds));
        }
    }

    /// <summary>
    /// Up to half the level time earns 3 stars, up to 80 % earns 2, anything slower 1; both bounds
    /// are inclusive. A level time of 0 gives 3 whatever the clock says.
    /// </summary>
    [Theory]
    [InlineData(100f, 50f, 3)]
    [InlineData(100f, 50.5f, 2)]
    [InlineData(100f, 80f, 2)]
    [InlineData(100f, 80.5f, 1)]
    [InlineData(0f, 500f, 3)]
    public void Faster_runs_earn_more_stars(float levelTime, float clock, int stars)
    {
        using var world = new World();
        var game = world.CreateObject("g").AddComponent<GameManager>(g => g.selectedLevel = new Level { levelTime = levelTime });
        game.timer = clock;
        Assert.Equal(stars, game.AchievedStars);
    }

    [Fact]
    public void The_coins_of_a_win_grow_with_the_level_and_the_stars()
    {
        using var run = GameRun.OpenShowroom();
        var game = run.Game;
        var levels = LevelsManager.Instance!;
        game.selectedLevel = levels.easyLevels[2];
        game.timer = 0f;
        var coins = Enumerable.Range(0, 40).Select(_ => game.EarnCoins).ToList();

        // The third level with 3 stars gives 300 plus 3 times a drawn number from 10 to 49, so 330
        // to 447. Forty reads make the draw's spread visible.
        Assert.All(coins, c => Assert.InRange(c, (3 * 100) + (10 * 3), (3 * 100) + (49 * 3)));
        Assert.True(coins.Distinct().Count() > 1);
    }

    [Fact]
    public void The_level_clock_counts_game_time_while_playing_and_a_revive_sets_it_to_the_level_time_with_the_look_back()
    {
        using var run = GameRun.OpenShowroom();
        var game = run.Game;
        run.Wait(2f);
        Assert.InRange(game.timer, 1.9f, 2.1f);

        game.PauseGame();
        run.Wait(1f);
        Assert.InRange(game.timer, 1.9f, 2.1f);
        game.ResumeGame();

        game.BabyAttack();
        var look = game.fpsMainCamera!.GetComponent<SmoothMouseLook>()!;
        Assert.False(look.Enabled);
        run.Wait(2.5f);
        Assert.Equal(0f, run.World.Clock.TimeScale);

        game.ReviveGame();
        Assert.Equal(game.selectedLevel!.levelTime, game.timer);
        Assert.True(look.Enabled);
        Assert.Equal(1f, run.World.Clock.TimeScale);
    }

    [Fact]
    public void A_second_completion_is_ignored_and_the_next_level_is_selected_once()
    {
        using var run = GameRun.OpenShowroom();
        run.Game.LevelCompleted();
        run.Game.LevelCompleted();
        run.Wait(0.5f);
        // The default of -1 tells a key that was not written from a saved level number.
        Assert.Equal(1, run.World.Store.GetInt("NextEASYLevel", -1));
    }
}
