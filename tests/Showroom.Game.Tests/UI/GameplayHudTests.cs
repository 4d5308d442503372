/*
 * Drives the gameplay HUD through whole headless runs of the game and checks its cash total, its
 * pause button, its place among the bottom bar and other screens, and the effects of a sale or a
 * watched video. A test starts a GameRun, acts on it by script steps, by direct calls or by
 * changing run.Data, lets game frames pass, then reads the resulting state. GUIManager, TopBar and
 * BottomBar are reached through static instances, so a run has to be started before they are used.
 * Waits matter as much as actions: the total counts up over about a second, and asserting too
 * early reads a number on its way.
 */
using Showroom.Engine.Audio;
using Showroom.Engine.Devices;
using Showroom.Engine.UI;
using Showroom.Game.Audio;
using Showroom.Game.Core;
using Showroom.Game.Gameplay;
using Showroom.Game.Tests.Gameplay;
using Showroom.Game.UI;

namespace Showroom.Game.Tests.UI;

public sealed class GameplayHudTests
{
    /// <summary>
    /// Seeds the saved values in the set-up callback, so the HUD's first showing already reads the
    /// given coins; without an argument the tests count from 50000.
    /// </summary>
    private static GameRun ReturningPlayer(int coins = 50000) => new(w =>
    {
        w.Store.SetInt(PrefKeys.Tut_FirstScreen, 1);
        w.Store.SetInt(PrefKeys.COINS, coins);
    });

    [Fact]
    public void Showing_the_hud_writes_plain_digits_a_count_up_writes_separators_and_the_next_showing_plain_again()
    {
        using var run = ReturningPlayer();
        var hud = run.Find<Screen_GameplayHUD>();
        Assert.Equal("50000", hud.text_totalCash!.Text);
        Assert.False(TopBar.Instance!.SceneObject.ActiveSelf);

        run.Data.COINS += 2500;
        // Half a second falls inside the count-up, so the text must be strictly between the old
        // 50,000 and the new 52,500; the bounds leave out both ends, which catches a text that has
        // not moved or has jumped. The separators are stripped because the count writes them.
        run.Wait(0.5f);
        Assert.InRange(int.Parse(hud.text_totalCash.Text.Replace(",", ""), System.Globalization.CultureInfo.InvariantCulture), 50001, 52499);
        run.Wait(0.6f);
        Assert.Equal("52,500", hud.text_totalCash.Text);

        // Opening a full-screen panel and then the HUD again forces a fresh showing, which writes
        // the total without a count and so without separators.
        GUIManager.Instance!.OpenScreenExplicitly(QVScreenName.girlBigPanel);
        Assert.True(TopBar.Instance.SceneObject.ActiveSelf);
        GUIManager.Instance.OpenScreenExplicitly(QVScreenName.Hud);
        Assert.Equal("52500", hud.text_totalCash.Text);
    }

    // The HUD pauses whenever it is shown, however the stack came to its state: under a note that
    // leaves its pause button in view too, but not once a full-screen panel has taken it away.
    [Theory]
    [InlineData("", true)]
    [InlineData("girlSmallPanel", true)]
    [InlineData("girlSmallPanel back", true)]
    [InlineData("girlSmallPanel Hud", true)]
    [InlineData("girlSmallPanel Hud back", false)]
    [InlineData("Store", false)]
    [InlineData("Store back", true)]
    public void The_pause_is_granted_while_the_hud_is_shown(string opened, bool paused)
    {
        using var run = GameRun.OpenShowroom();
        run.WaitForCurtain();
        // An empty case takes no step and pauses on the HUD as the run opened it; otherwise each
        // word is a Back or the name of a screen to open, taken in order.
        foreach (var step in opened.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (step == "back")
            {
                GUIManager.Instance!.Back();
            }
            else
            {
                GUIManager.Instance!.OpenScreenExplicitly(Enum.Parse<QVScreenName>(step));
            }
        }

        // The handler is called directly, so it runs even where the button is covered or hidden,
        // and the outcome rests on the handler's own decision.
        run.Find<Screen_GameplayHUD>().Button_PauseClicked();

        Assert.Equal(paused, run.Game.isPaused);
    }

    [Theory]
    [InlineData(QVScreenName.girSmall_InformationPanel)]
    [InlineData(QVScreenName.girlSmallPanel)]
    public void The_pause_button_pauses_over_the_guide_s_and_the_offer_s_notes_and_resume_comes_back_to_the_note(QVScreenName note)
    {
        using var run = GameRun.OpenShowroom();
        run.Steps("open " + note, "wait until 5 clickable Button_PauseClicked", "click Button_PauseClicked", "expect screen Pause");
        Assert.True(run.Game.isPaused);

        run.Steps("click Button_ResumeClicked", "expect screen " + note);
        Assert.False(run.Game.isPaused);
    }

    [Fact]
    public void A_pause_opened_while_the_guide_s_note_slides_away_stays_up_and_the_note_leaves_after_it()
    {
        using var run = GameRun.OpenShowroom();
        // No wait stands between the two clicks, so the pause opens while the note is still on its
        // way out.
        run.Steps("open girSmall_InformationPanel", "wait until 5 clickable Button_OkClicked", "click Button_OkClicked", "click Button_PauseClicked");

        // The one-second wait gives the slide time to end under the pause; its end must not close
        // the pause screen, and resuming must not bring the note back.
        run.Steps("wait 1", "expect screen Pause", "click Button_ResumeClicked", "frames 1", "expect screen Hud", "expect hidden girSmall_InformationPanel");
    }

    // The showroom's bottom bar stands under the HUD; every button of the HUD, whichever the game shows, stands clear of it.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 576)]
    public void The_bottom_bar_is_in_reach_on_the_hud_and_clear_of_every_hud_button(int width, int height)
    {
        using var run = GameRun.OpenShowroom();
        var ui = run.World.Ui;
        ui.ScreenSize = new(width, height);
        run.Steps("wait until 5 clickable Button_StoreClicked", "expect screen Hud");

        var hud = run.Find<Screen_GameplayHUD>().SceneObject;
        var buttons = hud.GetComponentsInChildren<Button>(includeHidden: true).ToList();
        // Each button is switched on together with its parents up to the HUD, so that buttons of
        // different game states are all checked at once. The walk ends at the HUD because every
        // button found lies within it.
        foreach (var button in buttons)
        {
            for (var o = button.SceneObject; o != hud; o = o.Parent!)
            {
                o.SetActive(true);
            }
        }

        var bar = ui.ToScreen(BottomBar.Instance!.GetComponent<UiRect>()!.Rect);
        // Guards the check below against passing on a list that has lost the buttons hidden at the
        // start.
        Assert.Contains(buttons, button => button.SceneObject.Name == "button_HandRamp_Ok");
        Assert.All(buttons, button =>
        {
            var place = ui.ToScreen(button.GetComponent<UiRect>()!.Rect);
            // Two rectangles are clear of each other when one ends before the other begins on
            // either axis; shared edges pass, so a button whose bottom is exactly the bar's top is
            // accepted.
            Assert.True(place.Bottom <= bar.Y || place.Y >= bar.Bottom || place.Right <= bar.X || place.X >= bar.Right, $"{button.SceneObject.Name} at {place} meets the bar at {bar}");
        });
    }

    // The showroom's screens were laid out on the whole window, so the bar must stay under them.
    [Fact]
    public void A_press_on_any_button_of_a_screen_over_the_hud_reaches_that_button_never_the_bottom_bar()
    {
        using var run = GameRun.OpenShowroom();
        run.Steps("ad-fill mobile=0,placement=0");
        run.WaitForCurtain();
        var ui = run.World.Ui;
        var bar = BottomBar.Instance!.SceneObject;
        // The HUD is left out because the bar is meant to be pressed there. Each panel is opened
        // over the HUD and closed again, so no panel is checked on top of an earlier one.
        foreach (var panel in GUIManager.Instance!.panels.Where(p => p.Name != nameof(QVScreenName.Hud)))
        {
            run.Steps("open " + panel.Name, "frames 1");
            foreach (var button in panel.GetComponentsInChildren<Button>().Where(b => b.Interactable))
            {
                var reached = ui.HandlerAt(button.GetComponent<UiRect>()!.Rect.Center)?.Owner;
                // Only a press that lands on the bar or something within it fails; one that
                // reaches nothing, or another control, passes here.
                Assert.False(reached?.IsDescendantOf(bar) ?? false, $"{button.SceneObject.Name} of {panel.Name} lies under the bar's {reached?.Name}");
            }

            run.Steps("back");
        }
    }

    /// <summary>
    /// The video adds 500, so 123456289 ends on 123456789, which a float would round to 123456792.
    /// The second case ends exactly on the largest int, where rounding up would overflow.
    /// </summary>
    [Theory]
    [InlineData(123456289, "123,456,789")]
    [InlineData(2147483147, "2,147,483,647")]
    public void A_count_up_to_a_total_past_what_a_float_holds_ends_on_the_exact_total(int coins, string shown)
    {
        using var run = ReturningPlayer(coins);

        Screen_GameplayHUD.Reward_WatchedVideo();
        run.Wait(1.1f);

        Assert.Equal(shown, run.Find<Screen_GameplayHUD>().text_totalCash!.Text);
    }

    [Fact]
    public void Two_coin_changes_within_a_second_end_on_the_final_total_even_while_game_time_stands_still()
    {
        using var run = ReturningPlayer(10000);
        var hud = run.Find<Screen_GameplayHUD>();
        // With the time scale at zero, the count can finish only if it runs on unscaled time.
        run.World.Clock.TimeScale = 0f;

        run.Data.COINS += 5000;
        run.Wait(0.4f);
        // The second change comes 0.4 seconds into the first count, so the text must end on 10000
        // + 5000 - 2000 = 13000 and not on the first target of 15000.
        run.Data.COINS -= 2000;
        run.Wait(1.2f);

        Assert.Equal("13,000", hud.text_totalCash!.Text);
    }

    // A counter taken pays as Accept does, and feels like it: at once at the offer, or after the
    // client's think (seed 1 takes 4951 in the first round).
    [Theory]
    [InlineData("", "click button_OfferAccept")]
    [InlineData("click button_OfferCounter\ntype input_CounterPrice 4950", "click Button_CounterSendClicked")]
    [InlineData("click button_OfferCounter\ntype input_CounterPrice 4951", "click Button_CounterSendClicked")]
    public void A_sale_by_hand_sends_each_cash_image_into_the_total_with_one_tap_on_landing_and_the_sold_sound(string before, string sale)
    {
        using var run = GameRun.OpenShowroom(w => GameRun.SaveRamp(w, 0, -7f, 12f, sale: 5000f, vehicle: 5, offer: 4950f), seed: 1);
        run.Steps("wait 0.5", "enter Ramp0", before);
        var hud = run.Find<Screen_GameplayHUD>();
        var haptics = Haptics.Of(run.World);
        // Taps are counted from here, so those made while entering the ramp or typing the counter
        // price stay out of the sum.
        var tapsBefore = haptics.Played.Count(p => p == HapticsPreset.MediumImpact);
        var seen = new HashSet<CoinAnimation>();
        var soldSound = false;

        run.Steps(sale);
        // The sound and the cash images are short-lived, so they are sampled every frame. The set
        // keeps each image once, however many frames it lives, and the loop has to outlast the
        // client's think as well as the flight.
        for (var i = 0; i < 300; i++)
        {
            soldSound |= AudioSystem.Of(run.World).Voices.Any(v => v.Clip == ClipSynth.Effect(SoundType.SoldVehicle));
            run.Wait(GameRun.Frame);
            seen.UnionWith(run.World.FindAll<CoinAnimation>());
        }

        Assert.Equal(1, run.Data.VEHICLES_SOLD);
        Assert.Equal(hud.totalInstantiatedCash, seen.Count);
        Assert.Empty(run.World.FindAll<CoinAnimation>());
        Assert.True(soldSound);

        // One tap for the button itself, then one per cash image.
        Assert.Equal(1 + hud.totalInstantiatedCash, haptics.Played.Count(p => p == HapticsPreset.MediumImpact) - tapsBefore);
    }

    [Fact]
    public void The_flying_cash_draws_over_the_level_s_instruction_line_it_crosses()
    {
        using var run = GameRun.OpenShowroom(w => GameRun.SaveRamp(w, 0, -7f, 12f, sale: 5000f, vehicle: 5, offer: 4950f), seed: 1);
        // The short wait catches the cash in mid-flight, before it lands and is removed.
        run.Steps("wait 0.5", "enter Ramp0", "click button_OfferAccept", "wait 0.3");

        var drawn = run.World.Ui.DrawOrder.ToList();
        var cash = drawn.FindIndex(o => o.GetComponent<CoinAnimation>() is not null);
        // Later entries are drawn over earlier ones, so the plate must come before the first cash
        // image. A missing plate gives -1 and fails the lower bound; missing cash makes the upper
        // bound -2, which fails too.
        Assert.InRange(drawn.IndexOf(run.World.Find("InstructionPlate")!), 0, cash - 1);
    }

    [Theory]
    [InlineData(true, 2500)]
    [InlineData(false, 500)]
    public void A_watched_video_grants_its_coins_and_only_the_bonus_takes_its_button_away(bool bonus, int granted)
    {
        using var run = ReturningPlayer();
        var bonusButton = run.Game.button_BonusVideoAd!.SceneObject;
        // Shown by hand first, so that the button being hidden afterwards can only come from the
        // bonus reward.
        bonusButton.SetActive(true);

        if (bonus)
        {
            Screen_GameplayHUD.Reward_BonusVideo();
        }
        else
        {
            Screen_GameplayHUD.Reward_WatchedVideo();
        }

        run.Wait(1.1f);
        Assert.Equal(50000 + granted, run.Data.COINS);
        Assert.Equal(!bonus, bonusButton.ActiveSelf);
        Assert.Equal((50000 + granted).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), run.Find<Screen_GameplayHUD>().text_totalCash!.Text);
    }
}
