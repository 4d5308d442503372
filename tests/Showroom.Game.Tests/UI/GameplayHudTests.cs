using Showroom.Engine.Devices;
using Showroom.Game.Core;
using Showroom.Game.Gameplay;
using Showroom.Game.Tests.Gameplay;
using Showroom.Game.UI;

namespace Showroom.Game.Tests.UI;

public sealed class GameplayHudTests
{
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
        run.Wait(0.5f);
        Assert.InRange(int.Parse(hud.text_totalCash.Text.Replace(",", ""), System.Globalization.CultureInfo.InvariantCulture), 50001, 52499);
        run.Wait(0.6f);
        Assert.Equal("52,500", hud.text_totalCash.Text);

        GUIManager.Instance!.OpenScreenExplicitly(QVScreenName.girlBigPanel);
        Assert.True(TopBar.Instance.SceneObject.ActiveSelf);
        GUIManager.Instance.OpenScreenExplicitly(QVScreenName.Hud);
        Assert.Equal("52500", hud.text_totalCash.Text);
    }

    // The HUD pauses only while it is the screen on top, however the stack came to its state.
    [Theory]
    [InlineData("", true)]
    [InlineData("girlSmallPanel", false)]
    [InlineData("girlSmallPanel back", true)]
    [InlineData("girlSmallPanel Hud", true)]
    [InlineData("girlSmallPanel Hud back", false)]
    [InlineData("Store", false)]
    [InlineData("Store back", true)]
    public void The_pause_is_granted_only_while_the_hud_is_on_top(string opened, bool paused)
    {
        using var run = GameRun.OpenShowroom();
        run.WaitForCurtain();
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

        run.Find<Screen_GameplayHUD>().Button_PauseClicked();

        Assert.Equal(paused, run.Game.isPaused);
    }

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
        run.World.Clock.TimeScale = 0f;

        run.Data.COINS += 5000;
        run.Wait(0.4f);
        run.Data.COINS -= 2000;
        run.Wait(1.2f);

        Assert.Equal("13,000", hud.text_totalCash!.Text);
    }

    [Fact]
    public void An_accepted_offer_sends_each_cash_image_into_the_total_with_one_tap_on_landing()
    {
        using var run = GameRun.OpenShowroom(w => GameRun.SaveRamp(w, 0, -7f, 12f, sale: 5000f, vehicle: 5, offer: 4950f));
        run.Steps("wait 0.5", "enter Ramp0");
        var hud = run.Find<Screen_GameplayHUD>();
        var haptics = Haptics.Of(run.World);
        var tapsBefore = haptics.Played.Count(p => p == HapticsPreset.MediumImpact);
        var seen = new HashSet<CoinAnimation>();

        run.Steps("click button_OfferAccept");
        for (var i = 0; i < 180; i++)
        {
            run.Wait(GameRun.Frame);
            seen.UnionWith(run.World.FindAll<CoinAnimation>());
        }

        Assert.Equal(hud.totalInstantiatedCash, seen.Count);
        Assert.Empty(run.World.FindAll<CoinAnimation>());

        // One tap for the button itself, then one per cash image.
        Assert.Equal(1 + hud.totalInstantiatedCash, haptics.Played.Count(p => p == HapticsPreset.MediumImpact) - tapsBefore);
    }

    [Theory]
    [InlineData(true, 2500)]
    [InlineData(false, 500)]
    public void A_watched_video_grants_its_coins_and_only_the_bonus_takes_its_button_away(bool bonus, int granted)
    {
        using var run = ReturningPlayer();
        var bonusButton = run.Game.button_BonusVideoAd!.SceneObject;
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
