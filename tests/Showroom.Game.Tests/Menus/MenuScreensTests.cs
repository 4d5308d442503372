/*
 * Drives the main menu scene with text steps and checks the privacy page, the buttons, and the
 * state the menu restores when a run is left. Menu opens the runs here, writing the privacy
 * setting and registering the development service before the scene starts, because both affect
 * what the scene puts up. The last test builds its GameRun directly.
 */
using Showroom.Engine.Audio;
using Showroom.Engine.Core;
using Showroom.Engine.Devices;
using Showroom.Game.Audio;
using Showroom.Game.Content;
using Showroom.Game.Core;
using Showroom.Game.Links;
using Showroom.Game.Menus;
using Showroom.Game.Tests.Gameplay;

namespace Showroom.Game.Tests.Menus;

/// <summary>The menu scene as a player meets it: the privacy page of a first launch, the main menu's buttons, and the way back from a run.</summary>
public sealed class MenuScreensTests
{
    /// <summary>
    /// By default the privacy page counts as already shown, so tests that are not about it begin on
    /// the main menu.
    /// </summary>
    private static GameRun Menu(int privacyPolicyId = 1, bool development = false) => new(
        w =>
        {
            w.Store.SetInt(PrefKeys.PRIVACY_POLICY_ID, privacyPolicyId);
            if (development)
            {
                w.Services.Set(new DevelopmentRun());
            }
        },
        scene: GameScenes.MainMenu);

    [Theory]
    [InlineData(0, "PrivacyPolicy")]
    [InlineData(1, "Main")]
    public void A_launch_puts_the_privacy_page_over_the_menu_only_while_it_has_never_been_shown(int privacyPolicyId, string screen)
    {
        using var run = Menu(privacyPolicyId);

        // The setting is 1 in both cases although nothing was clicked: putting the page up is
        // enough to mark it as shown, and the menu behind it is already visible.
        run.Steps($"expect screen {screen}", "expect visible Button_PlayClicked", "expect pref PRIVACY_POLICY_ID 1");
    }

    // The first launch asks for acceptance; from the menu the page is only read, whatever was accepted before.
    [Theory]
    [InlineData(0, "", "button_Accept", "button_Close")]
    [InlineData(0, "click button_Accept\nclick Button_PrivacyPolicyClicked", "button_Close", "button_Accept")]
    [InlineData(1, "click Button_PrivacyPolicyClicked", "button_Close", "button_Accept")]
    public void The_privacy_page_shows_accept_when_put_to_the_player_and_close_when_opened_from_the_menu(int privacyPolicyId, string opening, string shown, string hidden)
    {
        using var run = Menu(privacyPolicyId);
        run.WaitForCurtain();
        // Empty for a first launch, where the page is up by itself. The second case accepts it
        // first and opens it again in the same run, which must then offer close.
        run.Steps(opening);

        run.Steps("expect screen PrivacyPolicy", $"expect visible {shown}", $"expect hidden {hidden}", $"click {shown}", "expect screen Main");
    }

    [Fact]
    public void An_accepted_privacy_page_is_not_put_up_again_when_the_player_comes_back_from_a_run()
    {
        using var run = Menu(privacyPolicyId: 0);
        // Goes on into a real run after accepting, so that the menu scene loaded below is a return
        // and not the first launch.
        run.Steps("wait until 5 clickable button_Accept", "click button_Accept", "click Button_PlayClicked", "wait until 5 screen StartTutorail");

        run.World.Scenes.Load(GameScenes.MainMenu);
        run.Steps("frames 2", "expect screen Main");
    }

    [Fact]
    public void Back_from_a_run_the_menu_music_starts_again_from_its_beginning_with_time_and_sound_running()
    {
        using var run = Menu();
        run.Steps("wait until 5 clickable Button_PlayClicked", "click Button_PlayClicked", "wait 3");
        var data = run.Data;
        // Makes sure the game's own track is playing first; otherwise finding the menu track later
        // would not show that the music had changed.
        Assert.Same(data.bgMusicList[GameMusic.GamePlayIndex], MusicVoice(run.World).Clip);
        // Leaves time and sound stopped, as they could be when a run is left, so that loading the
        // menu has something to restore.
        run.World.Clock.TimeScale = 0f;
        AudioSystem.Of(run.World).Paused = true;

        run.World.Scenes.Load(GameScenes.MainMenu);
        run.Steps("frames 2");

        var music = MusicVoice(run.World);
        Assert.Same(data.bgMusicList[GameMusic.MenuIndex], music.Clip);
        // Only two frames have passed since the load, so a position within 0.1 s means the track
        // began anew and was not resumed.
        Assert.InRange(music.Time, 0f, 0.1f);
        Assert.Equal(1f, run.World.Clock.TimeScale);
        Assert.False(AudioSystem.Of(run.World).Paused);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 100000)]
    public void The_dummy_coins_button_is_there_only_in_a_development_run(bool development, int granted)
    {
        using var run = Menu(development: development);
        run.WaitForCurtain();
        var before = run.Data.COINS;

        if (development)
        {
            run.Steps("click Button_DummyAddCoins");
        }

        // Searches all objects of the world by name, so outside a development run the button must
        // be absent and not merely hidden. The nameof keeps the search in step with the member if
        // that is renamed.
        Assert.Equal(development, run.World.AllObjects().Any(o => o.Name == nameof(Screen_Main.Button_DummyAddCoins)));
        Assert.Equal(before + granted, run.Data.COINS);
    }

    [Theory]
    [InlineData("Button_MoreGameClicked", "market://search?q=pub:Quiet+Valley+Games")]
    [InlineData("Button_CrossPromoClicked", "market://details?id=com.quietvalley.dunerally")]
    public void The_store_links_open_through_the_link_opener(string button, string link)
    {
        using var run = Menu();
        // The link is checked through the line written to the log, made of the opener's fixed
        // prefix and the address.
        run.Steps($"wait until 5 clickable {button}", $"click {button}", $"expect log \"{LinkOpening.LogLine}{link}\"");
    }

    [Fact]
    public void Exit_asks_the_engine_to_quit_and_nothing_runs_after_it()
    {
        using var run = Menu();
        run.Steps("wait until 5 clickable ExitButtonClick", "click ExitButtonClick");

        Assert.True(run.World.HasQuit);
        // Real time is kept to compare after the failed step: if it has not moved, no frame ran
        // after the quit.
        var frame = run.World.Clock.RealTime;
        // A wait after quitting must fail with a message that gives the step's number and the
        // reason, so a scenario does not go on silently.
        var after = Assert.Throws<Xunit.Sdk.FailException>(() => run.Steps("wait 1"));
        Assert.Equal("step 1: wait 1: the game has quit", after.Message);
        Assert.Equal(frame, run.World.Clock.RealTime);
    }

    [Fact]
    public void The_levels_button_opens_the_level_selection()
    {
        using var run = new GameRun(w => w.Store.SetInt(PrefKeys.PRIVACY_POLICY_ID, 1), scene: GameScenes.MainMenu);
        run.Steps("wait until 5 clickable Button_LevelSelectClicked", "click Button_LevelSelectClicked", "expect screen LevelSelect");
    }

    /// <summary>
    /// One-shot sounds are left out because they can share the source. Single also fails when two
    /// tracks play on it at once, or none.
    /// </summary>
    private static AudioVoice MusicVoice(World world) =>
        AudioSystem.Of(world).Voices.Single(v => v.Source == QVMusicManager.Instance!.audioSource && !v.IsOneShot);
}
