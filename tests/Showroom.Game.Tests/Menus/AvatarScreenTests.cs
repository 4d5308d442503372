/*
 * Checks the profile screen in two ways. The test of the saved avatar plays several sessions one
 * after another on the same temporary data folder, through Play and TopBarAvatar, so that only
 * what was written to disk can pass from one to the next. The others need a single run and use
 * GameRun with values put in the store before the menu scene starts.
 */
using Showroom.Game.Content;
using Showroom.Game.Core;
using Showroom.Game.Tests.Gameplay;
using Showroom.Game.UI;
using Showroom.Scenario;
using Showroom.Scenario.Hosting;

namespace Showroom.Game.Tests.Menus;

/// <summary>The dealer's profile, opened from the top bar's avatar: the figures it shows, the avatar chosen on it, and its way out.</summary>
public sealed class AvatarScreenTests : IDisposable
{
    /// <summary>
    /// Made afresh for each test case, since xUnit creates a new instance for each.
    /// </summary>
    private readonly string dataDir = Directory.CreateTempSubdirectory("showroom-avatar-").FullName;
    private GameSession? session;

    public void Dispose()
    {
        // The session is closed first because it works on the folder deleted next.
        session?.Dispose();
        Directory.Delete(dataDir, recursive: true);
    }

    [Fact]
    public void The_chosen_avatar_is_saved_and_a_later_run_shows_it_on_the_top_bar_of_both_scenes()
    {
        Play(
            "ad-fill mobile=0,placement=0",
            "pref set PRIVACY_POLICY_ID int 1",
            "wait until 5 clickable Button_AvatarClicked",
            "click Button_AvatarClicked",
            "expect screen Avatar",
            "click Button_AvatarSelected_4",
            "expect visible avatarHighlighters_4",
            "expect hidden avatarHighlighters_0",
            "key Escape 0.1",
            "expect screen Main");
        // Play leaves its session open, so the store can still be read here.
        Assert.Equal(4, session!.World.Store.GetInt(PrefKeys.DEALER_AVATAR, -1));

        // Neither of these runs chooses an avatar, so avatar-4 can only come from the saved data.
        // The first looks at the menu's top bar, the second at the one in the game scene.
        Assert.Equal("avatar-4", TopBarAvatar("wait until 5 clickable Button_AvatarClicked", "click Button_AvatarClicked", "expect visible avatarHighlighters_4", "expect hidden avatarHighlighters_0"));
        Assert.Equal("avatar-4", TopBarAvatar("scene GamePlay", "pref set Tut_FirstScreen int 1", "wait until 5 screen Hud", "open Store", "expect visible Button_AvatarClicked"));
    }

    [Fact]
    public void The_profile_shows_the_showroom_the_coins_the_vehicles_sold_and_the_level_played_next()
    {
        using var run = new GameRun(
            w =>
            {
                w.Store.SetInt(PrefKeys.PRIVACY_POLICY_ID, 1);
                w.Store.SetString(PrefKeys.SHOWROOM_NAME, "Dune Motors");
                w.Store.SetInt(PrefKeys.COINS, 1234567);
                w.Store.SetInt(PrefKeys.VEHICLES_SOLD, 7);
                // Positions count from 0, so 3 is shown as level 4 in the progress text below.
                w.Store.SetInt("NextEASYLevel", 3);
            },
            scene: GameScenes.MainMenu);

        run.Steps(
            "wait until 5 clickable Button_AvatarClicked",
            "click Button_AvatarClicked",
            "expect text text_showroomName \"Dune Motors\"",
            "expect text text_profileCoins 1,234,567",
            "expect text text_vehiclesSold 7",
            $"expect text text_levelProgress \"4 / {Showroom.Game.Levels.LevelsManager.Instance!.easyLevels.Count}\"");
    }

    [Theory]
    [InlineData("click Button_BackClicked")]
    [InlineData("key Escape 0.1")]
    public void Back_and_escape_close_the_profile(string close)
    {
        using var run = new GameRun(w => w.Store.SetInt(PrefKeys.PRIVACY_POLICY_ID, 1), scene: GameScenes.MainMenu);

        run.Steps("wait until 5 clickable Button_AvatarClicked", "click Button_AvatarClicked", "expect screen Avatar", close, "expect screen Main");
    }

    // A run of the game on the data folder, as the player starts it again once the last run has closed.
    private void Play(params string[] steps)
    {
        // Ends the last session before the folder is opened again; on the first call there is
        // none.
        session?.Dispose();
        session = GameSession.Open(dataDir, seed: 5, echoLog: false);
        // Run returns null when the steps went through, so anything else it returns fails the test
        // and is shown in the message.
        Assert.Null(new ScenarioRunner().Run(string.Join('\n', steps), session.World, (w, scene) => GameScenes.Start(w, scene), w => new HeadlessHost(w), TextWriter.Null));
    }

    private string TopBarAvatar(params string[] steps)
    {
        Play(steps);
        // TopBar.Instance belongs to the run just played, so this has to be read after Play.
        return TopBar.Instance!.Image_AvatarButton!.Sprite.Kind;
    }
}
