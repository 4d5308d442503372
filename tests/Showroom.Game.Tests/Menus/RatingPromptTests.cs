/*
 * Tests the pop-up that asks for a star rating once a level is completed. Prompt plays a game up
 * to that pop-up, and each test then clicks its buttons by name through run.Steps. The results are
 * read from the star sprites, the screen left on top, the world's log and a recording link opener.
 */
using Showroom.Engine.Devices;
using Showroom.Game.Menus;
using Showroom.Game.Tests.Gameplay;
using Showroom.Game.UI;

namespace Showroom.Game.Tests.Menus;

public sealed class RatingPromptTests
{
    private const string StoreLink = "Open link= market://details?id=com.showroom.dealer";

    [Theory]
    [InlineData(new[] { 4, 2 }, 2)]
    [InlineData(new[] { 2, 5 }, 5)]
    [InlineData(new[] { 1 }, 1)]
    public void The_last_star_tapped_is_the_rating_and_fills_that_many_stars(int[] taps, int rating)
    {
        using var run = Prompt();
        foreach (var star in taps)
        {
            run.Steps("click Button_StarClicked_" + star);
        }

        var prompt = run.Find<Screen_RatingPopUp>();
        Assert.Equal(rating, prompt.stars.Count(s => s.Sprite == prompt.starFull));
        // The stars past the rating are checked too: after taps 4 then 2, stars 3 and 4 must have
        // gone back to empty.
        Assert.All(prompt.stars.Skip(rating), s => Assert.Equal(prompt.starEmpty, s.Sprite));
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(4, true)]
    [InlineData(3, false)]
    [InlineData(0, false)]
    public void Submit_sends_four_stars_or_more_to_the_game_s_store_page_and_only_closes_otherwise(int stars, bool opened)
    {
        using var run = Prompt();
        var opener = new RecordingOpener();
        // Has to be in place before the submit click, so that the link lands in the recorder's
        // list.
        run.World.Services.Set<IUrlOpener>(opener);
        if (stars > 0)
        {
            run.Steps("click Button_StarClicked_" + stars);
        }

        run.Steps("click Button_SubmitClicked");

        Assert.Equal(QVScreenName.Win, run.Screen);
        Assert.Equal(opened, run.World.Log.Contains(StoreLink));
        // Comparing whole lists also catches a link opened twice; below four stars the list must
        // stay empty.
        Assert.Equal(opened ? ["market://details?id=com.showroom.dealer"] : [], opener.Links);
    }

    [Fact]
    public void Not_now_closes_the_prompt_and_opens_nothing()
    {
        using var run = Prompt();
        run.Steps("click Button_StarClicked_5", "click Button_NotNowClicked");
        Assert.Equal(QVScreenName.Win, run.Screen);
        Assert.False(run.World.Log.Contains("Open link="));
    }

    private static GameRun Prompt()
    {
        // The saved session count of 1 is what makes LevelCompleted lead to the rating pop-up
        // here.
        var run = GameRun.OpenShowroom(w => w.Store.SetInt("LEVEL_SESSIONS", 1));
        run.WaitForCurtain();
        run.Game.LevelCompleted();
        run.Steps("wait 0.3", "expect screen RatingPopUp");
        return run;
    }

    private sealed class RecordingOpener : IUrlOpener
    {
        public List<string> Links { get; } = [];

        public UrlOpening Open(string link)
        {
            Links.Add(link);
            return UrlOpening.Opened;
        }
    }
}
