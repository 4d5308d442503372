/*
 * Drives the settings screen through button clicks, switches and keys, and checks that every
 * change reaches the saved store, the widgets and, for quality and full screen, the display
 * settings. OpenSettings does the common work: it writes saved values before the game is built,
 * sets the ad fills to 0, waits for the menu and opens the screen. Tests that start from odd saved
 * values check what the screen makes of them on opening. The store is usually read with a default
 * of -1, so a key that was never written can't pass for a saved 0.
 */
using Showroom.Engine.Ads;
using Showroom.Engine.Core;
using Showroom.Engine.Rendering;
using Showroom.Game.Content;
using Showroom.Game.Core;
using Showroom.Game.Links;
using Showroom.Game.Menus;
using Showroom.Game.Tests.Gameplay;

namespace Showroom.Game.Tests.Menus;

/// <summary>The settings opened from the menu as a player opens them, each change pressed where it stands.</summary>
public sealed class SettingsScreenTests
{
    /// <summary>
    /// One press moves the volume by 0.1, and the result is held between 0 and 1. A saved 7 is
    /// first brought down to 1, so a minus press gives 0.9 and not 6.9.
    /// </summary>
    [Theory]
    [InlineData(PrefKeys.MUSIC_VOLUME, 1f, "Button_MusicClicked_Plus", 1f)]
    [InlineData(PrefKeys.MUSIC_VOLUME, 0f, "Button_MusicClicked_Negtive", 0f)]
    [InlineData(PrefKeys.MUSIC_VOLUME, 0.5f, "Button_MusicClicked_Plus", 0.6f)]
    [InlineData(PrefKeys.SOUND_VOLUME, 1f, "Button_SoundClicked_Plus", 1f)]
    [InlineData(PrefKeys.SOUND_VOLUME, 0f, "Button_SoundClicked_Negtive", 0f)]
    [InlineData(PrefKeys.SOUND_VOLUME, 0.5f, "Button_SoundClicked_Negtive", 0.4f)]
    [InlineData(PrefKeys.MUSIC_VOLUME, 7f, "Button_MusicClicked_Negtive", 0.9f)]
    public void A_volume_step_stays_within_nothing_and_full(string key, float saved, string button, float expected)
    {
        using var run = OpenSettings(w => w.Store.SetFloat(key, saved));

        run.Steps("click " + button);

        Assert.Equal(expected, run.World.Store.GetFloat(key, -1f), 5);
        // The store and the slider are checked separately, since a value could be saved without
        // the slider following it.
        var slider = key == PrefKeys.MUSIC_VOLUME ? Screen(run).musicSlider! : Screen(run).soundSlider!;
        Assert.Equal(expected, slider.Value, 5);
    }

    [Fact]
    public void The_sound_indicator_turns_to_its_off_face_when_the_sound_reaches_nothing()
    {
        // 0.1 is exactly one step above nothing, so a single minus press brings the sound to 0 and
        // must swap the indicator's sprite.
        using var run = OpenSettings(w => w.Store.SetFloat(PrefKeys.SOUND_VOLUME, 0.1f));
        var screen = Screen(run);
        Assert.Same(screen.sprite_soundOn, screen.button_sound!.Sprite);

        run.Steps("click Button_SoundClicked_Negtive");

        Assert.Same(screen.sprite_soundOff, screen.button_sound.Sprite);
        Assert.Equal(0f, screen.imageSoundProgress!.FillAmount);
    }

    /// <summary>
    /// The on button inverts the saved value, 1 to 0 and 0 to 1, while the off button ends at 0
    /// from either value.
    /// </summary>
    [Theory]
    [InlineData(1, "Button_VibrationOnClicked", 0)]
    [InlineData(0, "Button_VibrationOnClicked", 1)]
    [InlineData(1, "Button_VibrationOffClicked", 0)]
    [InlineData(0, "Button_VibrationOffClicked", 0)]
    public void The_vibration_button_switches_both_ways_and_the_off_button_only_off(int saved, string button, int expected)
    {
        using var run = OpenSettings(w => w.Store.SetInt(PrefKeys.IsVibrationEnabled, saved));

        run.Steps("click " + button);

        Assert.Equal(expected, run.World.Store.GetInt(PrefKeys.IsVibrationEnabled, -1));
        // Two checks are needed because the on and off images are separate objects: one must show
        // and the other must hide.
        run.Steps(expected == 1 ? "expect visible image_vibrationOn" : "expect visible image_vibrationOff");
        run.Steps(expected == 1 ? "expect hidden image_vibrationOff" : "expect hidden image_vibrationOn");
    }

    /// <summary>
    /// Saved qualities count from 1 and highlighters from 0, so a saved 2 lights index 1. Values
    /// outside 1 to 3 go to the nearer end: 7 lights index 2, while 0 and -4 light index 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(7, 2)]
    [InlineData(0, 0)]
    [InlineData(-4, 0)]
    public void Only_the_highlighter_of_the_saved_quality_is_shown_and_an_unknown_one_reads_as_the_nearest(int saved, int shown)
    {
        using var run = OpenSettings(w => w.Store.SetInt(PrefKeys.GRAPHICS_QUALITY, saved));

        var highlighters = Screen(run).graphicsHighlighters;
        Assert.Equal(shown, Array.FindIndex(highlighters, h => h.ActiveSelf));
        // FindIndex stops at the first active highlighter, so this is what proves that no second
        // one is lit.
        Assert.Single(highlighters, h => h.ActiveSelf);
        // The cast relies on GraphicsLevel running in the same order as the highlighters, from 0
        // for the lowest.
        Assert.Equal((GraphicsLevel)shown, DisplaySettings.Of(run.World).Quality);
    }

    [Theory]
    [InlineData(1, GraphicsLevel.Low)]
    [InlineData(2, GraphicsLevel.Medium)]
    [InlineData(3, GraphicsLevel.High)]
    public void A_chosen_quality_is_saved_highlighted_and_handed_to_the_renderer_at_once(int quality, GraphicsLevel level)
    {
        // Starts from a different quality than the one clicked (1 when 3 is clicked, otherwise 3),
        // so the test can't pass on a click that does nothing.
        using var run = OpenSettings(w => w.Store.SetInt(PrefKeys.GRAPHICS_QUALITY, quality == 3 ? 1 : 3));

        run.Steps($"click Button_GraphicsQualityClicked_{quality}");

        Assert.Equal(quality, run.World.Store.GetInt(PrefKeys.GRAPHICS_QUALITY, -1));
        Assert.True(Screen(run).graphicsHighlighters[quality - 1].ActiveSelf);
        Assert.Equal(level, DisplaySettings.Of(run.World).Quality);
    }

    /// <summary>
    /// The sensitivity runs from 0.1 to 1.5. Infinities and numbers outside it go to the nearer
    /// end, and NaN, which has no nearer end, becomes the default 0.5.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0.5f)]
    [InlineData(float.PositiveInfinity, 1.5f)]
    [InlineData(float.NegativeInfinity, 0.1f)]
    [InlineData(9f, 1.5f)]
    [InlineData(-1f, 0.1f)]
    public void A_saved_sensitivity_that_makes_no_sense_opens_as_the_nearest_one(float saved, float shown)
    {
        using var run = OpenSettings(w => w.Store.SetFloat(PrefKeys.SENSITIVITY, saved));

        var screen = Screen(run);
        Assert.Equal(shown, screen.senstivitySlider!.Value);
        // The progress image needs its own check, because its fill is a share from 0 to 1 and not
        // the sensitivity itself.
        Assert.InRange(screen.imageSenstivityProgress!.FillAmount, 0f, 1f);
        // The game's own data must hold the corrected number as well, not just the widget.
        Assert.Equal(shown, run.Data.SENSITIVITY);
    }

    [Fact]
    public void Saved_settings_of_the_wrong_type_open_as_their_defaults()
    {
        // Each key is saved as a type its reader doesn't expect: text for a float, text for an
        // int, and a float for an int switch. The float 1 for full screen must read as off, the
        // default, although its number would mean on.
        using var run = OpenSettings(w =>
        {
            w.Store.SetString(PrefKeys.SENSITIVITY, "fast");
            w.Store.SetString(PrefKeys.GRAPHICS_QUALITY, "ultra");
            w.Store.SetFloat(PrefKeys.FULLSCREEN, 1f);
        });

        var screen = Screen(run);
        Assert.Equal(0.5f, screen.senstivitySlider!.Value);
        Assert.True(screen.graphicsHighlighters[2].ActiveSelf);
        Assert.False(screen.toggle_Fullscreen!.IsOn);
    }

    [Theory]
    [InlineData("toggle_Fullscreen", PrefKeys.FULLSCREEN)]
    [InlineData("toggle_InvertLook", PrefKeys.INVERT_LOOK)]
    [InlineData("toggle_CapturePointer", PrefKeys.CAPTURE_POINTER)]
    public void A_desktop_switch_saves_its_own_key_both_ways(string toggle, string key)
    {
        using var run = OpenSettings();

        // Switching on and then off shows that a 0 is really written, rather than the key being
        // left alone or removed.
        run.Steps($"toggle {toggle} on");
        Assert.Equal(1, run.World.Store.GetInt(key, -1));
        run.Steps($"toggle {toggle} off");
        Assert.Equal(0, run.World.Store.GetInt(key, -1));
    }

    [Fact]
    public void Full_screen_follows_the_switch_and_F11_which_the_switch_then_shows()
    {
        using var run = OpenSettings();

        run.Steps("toggle toggle_Fullscreen on");
        Assert.True(DisplaySettings.Of(run.World).Fullscreen);

        // F11 must undo what the switch did, in the display settings and in the game's data alike.
        run.Steps("key F11 0.1");
        Assert.False(DisplaySettings.Of(run.World).Fullscreen);
        Assert.False(run.Data.FULLSCREEN);
        // The switch is read after the screen is closed and opened again, so what is tested is
        // that opening takes the current state.
        run.Steps("click Button_CloseClicked", "click Button_SettingsClicked");
        Assert.False(Screen(run).toggle_Fullscreen!.IsOn);
    }

    [Fact]
    public void The_links_go_out_through_the_one_opener_and_close_goes_back_to_the_menu()
    {
        using var run = OpenSettings();

        run.Steps(
            "click Button_PrivacyClicked",
            $"expect log \"{LinkOpening.LogLine}{Screen_Settings.PrivacyPolicyAddress}\"",
            "click Button_MoreGameClicked",
            $"expect log \"{LinkOpening.LogLine}market://search?q=pub:Quiet+Valley+Games\"",
            "click Button_CloseClicked",
            "expect screen Main");
        // Following the privacy link from the settings must not set the acceptance flag.
        Assert.False(run.Data.isPrivacyAccept);
    }

    [Fact]
    public void Each_opening_asks_for_an_interstitial_and_shows_the_native_ad_until_it_closes()
    {
        // Builds its own run because OpenSettings sets the ad fills to 0, and this test needs the
        // interstitial to appear.
        using var run = new GameRun(w => ReturningPlayer(w, null), scene: GameScenes.MainMenu);
        // The second round shows that the ad comes on a later opening too, not just on the first.
        for (var opening = 0; opening < 2; opening++)
        {
            run.Wait(3f);
            run.Steps("click Button_SettingsClicked", "frames 1");
            Assert.Equal(FullScreenAdKind.Interstitial, AdScreen.Of(run.World).Current?.Kind);
            // The interstitial is closed first, after 2.5 seconds, and the native ad must still be
            // showing beneath it until the settings themselves close.
            run.Steps("wait 2.5", "click Button_CloseAdClicked", "expect visible adPanel", "click Button_CloseClicked", "expect hidden adPanel");
        }
    }

    private static GameRun OpenSettings(Action<World>? saved = null)
    {
        var run = new GameRun(w => ReturningPlayer(w, saved), scene: GameScenes.MainMenu);
        // Must come before the click that opens the settings, since that opening asks for an
        // interstitial which would cover the screen.
        run.Steps("ad-fill mobile=0,placement=0");
        run.Steps("wait until 5 clickable Button_SettingsClicked", "click Button_SettingsClicked", "expect screen Settings");
        return run;
    }

    // One who has accepted the privacy page, so the menu is what the game opens on.
    private static void ReturningPlayer(World world, Action<World>? saved)
    {
        world.Store.SetInt(PrefKeys.PRIVACY_POLICY_ID, 1);
        // Runs after the acceptance is written, so a test's own values win if it sets the same
        // key.
        saved?.Invoke(world);
    }

    private static Screen_Settings Screen(GameRun run) => run.Find<Screen_Settings>();
}
