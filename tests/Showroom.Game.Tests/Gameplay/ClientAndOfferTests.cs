/*
 * Follows a client from looking a vehicle over, through the offer, to the sale or rejection and
 * the walk out. Most tests seed ramp 0 with a vehicle and an asking price of 5000, call MakeOffer,
 * let a little over eight seconds pass and read the result from the preference store. Others look
 * at the note that announces an offer, which must hold back while another screen needs an answer.
 * OfferWaitingUnder prepares that state, and ScreensToAnswer supplies the way to open each screen
 * and to answer it.
 */
using System.Numerics;
using CsCheck;
using Showroom.Engine.Ads;
using Showroom.Engine.Physics;
using Showroom.Game.Content;
using Showroom.Game.Core;
using Showroom.Game.Gameplay;
using Showroom.Game.Levels;
using Showroom.Game.Menus;
using Showroom.Game.UI;

namespace Showroom.Game.Tests.Gameplay;

public sealed class ClientAndOfferTests
{
    // Each screen the player must answer, brought up over the HUD, and the answer that brings the HUD back.
    private static readonly Dictionary<string, (Action<GameRun> Open, Action<GameRun> Answer)> ScreensToAnswer = new()
    {
        ["failure"] = (Fail, _ => Screen_LevelFailed.Reward_Revive()),
        ["pause"] = (run => run.Steps("click Button_PauseClicked"), run => run.Steps("click Button_ResumeClicked")),
        ["rating prompt"] = (_ => QVRateManager.Instance!.RateGame(), run => run.Steps("click Button_NotNowClicked")),
        ["full-screen ad"] = (run => AdScreen.Of(run.World).Show(FullScreenAdKind.Interstitial, () => { }, _ => { }), run => run.Steps("wait 2", "click Button_CloseAdClicked")),
    };

    [Theory]
    [InlineData("failure")]
    [InlineData("pause")]
    [InlineData("rating prompt")]
    [InlineData("full-screen ad")]
    public void A_client_s_arrival_opens_nothing_over_a_screen_to_answer_and_its_note_comes_back_on_the_hud(string screen)
    {
        using var run = GameRun.OpenShowroom(w => GameRun.SaveRamp(w, 0, -7f, 12f, sale: 5000f, vehicle: 5));
        run.Wait(1f);
        var (open, answer) = ScreensToAnswer[screen];
        open(run);
        // Both the panel and the ad are remembered before the offer and compared by identity after
        // it, so swapping either for another of the same kind also fails.
        var top = GUIManager.Instance!.TopPanel;
        var ad = AdScreen.Of(run.World).Current;

        run.World.FindFirst<ClientController>()!.MakeOffer();
        // The offer comes eight seconds after MakeOffer, so half a second more is enough for it to
        // be stored.
        run.Wait(8.5f);

        Assert.Same(top, GUIManager.Instance.TopPanel);
        Assert.Same(ad, AdScreen.Of(run.World).Current);
        // The offer itself must not be held up by the open screen; only its note waits.
        Assert.InRange(run.World.Store.GetFloat(PrefKeys.ForRamp(PrefKeys.OfferPrice, 0), 0f), 4800f, 5000f);
        answer(run);
        run.Wait(0.1f);
        Assert.Equal(QVScreenName.girlSmallPanel, run.Screen);
    }

    // The answers made between frames: the note has to come with the answer itself, as no frame runs after it.
    [Theory]
    [InlineData("failure")]
    [InlineData("pause")]
    [InlineData("rating prompt")]
    [InlineData("full-screen ad")]
    public void The_waiting_note_opens_with_the_answer_that_brings_the_hud_back(string screen)
    {
        using var run = OfferWaitingUnder(screen);

        // The pause and rating screens are looked up while the delegate is being built, so they
        // must already be open. The answers are called directly, not through Steps, so that no
        // frame is asked for in between.
        Action answer = screen switch
        {
            "failure" => Screen_LevelFailed.Reward_Revive,
            "pause" => run.Find<Screen_Pause>().Button_ResumeClicked,
            "rating prompt" => run.Find<Screen_RatingPopUp>().Button_NotNowClicked,
            _ => () => AdScreen.Of(run.World).Current!.Close(),
        };
        answer();

        Assert.Equal(QVScreenName.girlSmallPanel, run.Screen);
    }

    // The ad screen outlives the scene: the run that left must not open its note in the next one.
    [Fact]
    public void A_note_left_waiting_under_an_ad_when_the_scene_changes_stays_with_its_run()
    {
        using var run = OfferWaitingUnder("full-screen ad");
        // The ad is still open across this load, so closing it afterwards happens in the new run,
        // whose HUD must stay uncovered.
        run.World.Scenes.Load(GameScenes.GamePlay);
        run.WaitForCurtain();

        AdScreen.Of(run.World).Current!.Close();

        Assert.Equal(QVScreenName.Hud, run.Screen);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void An_offer_comes_eight_seconds_after_the_client_starts_looking_and_lies_within_two_hundred_below_the_asking_price(int seed)
    {
        // Three seeds give different draws, and the time and the range must hold for each of them.
        using var run = GameRun.OpenShowroom(w => GameRun.SaveRamp(w, 0, -7f, 12f, sale: 5000f, vehicle: 5), seed);
        run.Wait(1f);
        var client = run.World.FindFirst<ClientController>()!;
        client.MakeOffer();
        run.Wait(7.9f);
        // At 7.9 s the stored offer must still be 0, and at 8.1 s it must lie in the range;
        // together these pin the delay from both sides.
        Assert.Equal(0f, run.World.Store.GetFloat(PrefKeys.ForRamp(PrefKeys.OfferPrice, 0), 0f));
        run.Wait(0.2f);

        var offer = run.World.Store.GetFloat(PrefKeys.ForRamp(PrefKeys.OfferPrice, 0), 0f);
        Assert.InRange(offer, 4800f, 5000f);
    }

    // The sedan's catalogue price is 4,500: at or under it a bargain, up to 15 % over it fair, beyond that dear.
    [Theory]
    [InlineData(4450f, "Delighted!")]
    [InlineData(4500f, "Delighted!")]
    [InlineData(5175f, "Interested")]
    [InlineData(5176f, "Doubtful…")]
    public void A_client_looking_a_vehicle_over_shows_what_its_price_makes_them_think_until_the_offer_comes(float asking, string thought)
    {
        using var run = GameRun.OpenShowroom(w => GameRun.SaveRamp(w, 0, -7f, 12f, sale: asking, vehicle: 5));
        run.Wait(1f);
        var client = run.World.FindFirst<ClientController>()!;
        // The reaction is hidden before the client starts looking, so finding it active below is
        // the result of MakeOffer.
        Assert.False(client.reaction!.SceneObject.ActiveInHierarchy);

        client.MakeOffer();
        run.Wait(0.1f);
        Assert.Equal((true, thought), (client.reaction.SceneObject.ActiveInHierarchy, client.reaction.Text));

        // Brings the total to 8.2 s, just past the offer, when the thought must be gone and the
        // offer stored.
        run.Wait(8.1f);
        Assert.False(client.reaction.SceneObject.ActiveInHierarchy);
        Assert.True(run.World.Store.GetFloat(PrefKeys.ForRamp(PrefKeys.OfferPrice, 0), 0f) > 0f);
    }

    // Each client weighs the vehicle on their own ramp: the supercar (19,500) at 20,000 against the sedan (4,500) at 4,500.
    [Fact]
    public void Clients_at_two_ramps_each_weigh_the_price_against_their_own_ramp_s_vehicle()
    {
        using var run = GameRun.OpenShowroom(w =>
        {
            GameRun.SaveRamp(w, 0, -7f, 12f, sale: 20000f, vehicle: 15);
            GameRun.SaveRamp(w, 1, 7f, 8f, sale: 4500f, vehicle: 5);
        });
        run.Wait(1.5f);
        // The list is made once so that the clients told to make offers are the same ones whose
        // thoughts are read.
        var clients = run.World.FindAll<ClientController>().ToList();

        foreach (var client in clients)
        {
            client.MakeOffer();
        }

        run.Wait(0.1f);
        // Sorting by ramp gives the expected texts a fixed order. At ramp 0, 20000 is about 2.6 %
        // over 19500 and so fair; weighed against the sedan's 4500 it would read as dear.
        var thoughts = clients.OrderBy(c => c.currentClientRamp!.RampID).Select(c => c.reaction!.Text);
        Assert.Equal(["Interested", "Delighted!"], thoughts);
    }

    // Asking prices below 200 follow the same rule: their offers may come to 0 or less, which a ramp reads as no offer.
    [Fact]
    public void Every_offer_lies_between_the_asking_price_less_two_hundred_and_the_asking_price()
    {
        using var run = GameRun.OpenShowroom(w => GameRun.SaveRamp(w, 0, -7f, 12f, sale: 5000f, vehicle: 5, offer: 1f));
        run.Wait(0.5f);
        var ramp = run.Ramp(0)!;
        // Half of the samples come from 0 to 400, so prices around 200, where an offer can drop to
        // zero or below, are tried often instead of being lost among 30,000 values.
        var asking = Gen.OneOf(Gen.Int[0, 400], Gen.Int[400, 30_000]);

        Gen.Select(Gen.Int, asking).Sample(
            (seed, sale) =>
            {
                run.World.Store.SetFloat(PrefKeys.ForRamp(PrefKeys.SalePrice, 0), sale);
                // Reseeding for each sample makes a failure repeatable from its seed and price
                // alone, whatever earlier samples drew.
                run.World.Random.Reseed(seed);
                var client = run.Game.SendClient(ramp, 0.1f)!;
                client.GetComponent<ClientController>()!.MakeOffer();
                // Two long steps add up to 9 s, past the eight-second wait, which keeps a thousand
                // samples quick.
                run.World.Step(2.5f);
                run.World.Step(6.5f);
                // The client is removed and a frame run before the next sample, so that clients do
                // not pile up in the shared world.
                client.Destroy();
                run.World.Step(GameRun.Frame);

                // A price of 0 allows offers from -200 to 0. A missing key would read as NaN,
                // which fails the range check. The samples share one world and store, hence the
                // single thread.
                Assert.InRange(run.World.Store.GetFloat(PrefKeys.ForRamp(PrefKeys.OfferPrice, 0), float.NaN), sale - 200f, sale);
            },
            iter: 1000,
            threads: 1);
    }

    [Theory]
    [InlineData(4900.5f, 4900)]
    [InlineData(4901.5f, 4902)]
    [InlineData(4899.4f, 4899)]
    public void Accepting_adds_the_offer_in_whole_coins_halves_to_even_and_frees_the_ramp(float offer, int credited)
    {
        using var run = GameRun.OpenShowroom(w =>
        {
            GameRun.SaveRamp(w, 0, -7f, 12f, sale: 5000f, vehicle: 5, offer: offer);
            w.Store.SetInt(PrefKeys.COINS, 1000);
        });
        run.Steps("wait 0.5", "enter Ramp0");

        run.Steps("click button_OfferAccept");

        // Starting from 1000 coins, an offer of 4900.5 gives 5900 and one of 4901.5 gives 5902,
        // since a half goes to the even number.
        Assert.Equal(1000 + credited, AppDataManager.Instance!.COINS);
        // The default of -1 tells a price written as 0 from a key that is missing.
        Assert.Equal(0f, run.World.Store.GetFloat(PrefKeys.ForRamp(PrefKeys.SalePrice, 0), -1f));
        Assert.Equal(0f, run.World.Store.GetFloat(PrefKeys.ForRamp(PrefKeys.OfferPrice, 0), -1f));
        Assert.True(run.Ramp(0)!.canClientMakeOffer);
        // The sale clears the prices but leaves the vehicle number on the ramp.
        Assert.Equal(5, run.World.Store.GetInt(PrefKeys.ForRamp(PrefKeys.CurrentRampVeicle, 0), -1));
    }

    // A hand sale answers the offer waiting on the ramp; an auto sale waits for a client to make one.
    [Theory]
    [InlineData(0, 4950f, "enter Ramp0\nclick button_OfferAccept")]
    [InlineData(1, 0f, "wait until 90 pref SalePrice0 0")]
    public void Each_sale_by_hand_or_by_auto_sale_counts_one_vehicle_sold_and_the_profile_shows_it(int autoSale, float offer, string sell)
    {
        using var run = GameRun.OpenShowroom(w =>
        {
            GameRun.SaveRamp(w, 0, -7f, 12f, sale: 5000f, vehicle: 5, offer: offer, autoSale: autoSale);
            w.Store.SetInt(PrefKeys.VEHICLES_SOLD, 3);
        });
        var coins = run.Data.COINS;

        // The sell text may hold two steps parted by a line break. The count starts at 3 in the
        // store, so exactly one sale gives 4.
        run.Steps("wait 0.5", sell, "expect pref VEHICLES_SOLD 4", "open Avatar", "expect text text_vehiclesSold 4");

        // The bounds fit both ways of selling: by hand the gain is 4950, and by auto sale it is
        // whatever the client offered.
        Assert.InRange(run.Data.COINS - coins, 4800, 5000);
    }

    [Fact]
    public void Clients_are_sent_in_turn_and_the_index_wraps_to_the_first_template()
    {
        using var run = GameRun.OpenShowroom(w => GameRun.SaveRamp(w, 0, -7f, 12f, sale: 5000f, vehicle: 5, offer: 10f));
        run.Wait(0.5f);
        var game = run.Game;
        var ramp = run.Ramp(0)!;
        var last = game.clientList.Count - 1;
        // Starting at the last template makes the first client use it and wraps the index to 0;
        // the second client uses template 0 and leaves the index at 1.
        game.currentClientIndex = last;

        var first = game.SendClient(ramp, 0.1f)!;
        var second = game.SendClient(ramp, 0.1f)!;

        Assert.Equal(game.clientList[last].Name, first.Name);
        Assert.Equal(game.clientList[0].Name, second.Name);
        Assert.Equal(1, game.currentClientIndex);
    }

    [Fact]
    public void A_reject_clears_the_offer_and_sends_the_next_client_at_once()
    {
        using var run = GameRun.OpenShowroom(w => GameRun.SaveRamp(w, 0, -7f, 12f, sale: 5000f, vehicle: 5, offer: 4950f));
        run.Steps("wait 0.5", "enter Ramp0");

        run.Steps("click button_OfferReject");

        Assert.Equal(0f, run.World.Store.GetFloat(PrefKeys.ForRamp(PrefKeys.OfferPrice, 0), -1f));
        // A rejection gives up only the offer; the vehicle stays for sale at the same price.
        Assert.Equal(5000f, run.World.Store.GetFloat(PrefKeys.ForRamp(PrefKeys.SalePrice, 0), -1f));
        // Three frames or so are allowed for the next client to appear, far less than a normal
        // wait between clients would need to show.
        run.Wait(0.05f);
        Assert.Equal(1, run.Clients);
    }

    [Theory]
    [InlineData(false, null)]
    [InlineData(true, "cannot get all the way to its exit")]
    public void A_client_that_has_made_its_offer_leaves_and_is_removed(bool exitsWalledOff, string? logged)
    {
        using var run = GameRun.OpenShowroom(w => GameRun.SaveRamp(w, 0, -7f, 12f, sale: 5000f, vehicle: 5, autoSale: 1));
        if (exitsWalledOff)
        {
            // An obstacle is set on every exit point, so choosing another destination does not
            // help the client.
            foreach (var exit in run.Game.clientDestinationPoint)
            {
                var wall = run.World.CreateObject("roadworks");
                wall.Transform.Position = exit.Transform.Position;
                wall.AddComponent<BoxCollider>(c => (c.Size, c.IsObstacle) = (new Vector3(4f, 2f, 4f), true));
            }
        }

        run.Wait(20f);
        // At 20 s the client is still in the showroom, so the count of zero at 120 s means that it
        // left and not that none ever came.
        Assert.Equal(1, run.Clients);
        run.Wait(100f);

        Assert.Equal(0f, run.World.Store.GetFloat(PrefKeys.ForRamp(PrefKeys.SalePrice, 0), -1f));
        Assert.Equal(0, run.Clients);
        var lines = run.World.Log.Tail(1000).Where(l => l.Contains("Client ", StringComparison.Ordinal) && l.Contains("goes on", StringComparison.Ordinal)).ToList();
        // With open exits no such line may appear, and with walls exactly one, so the message is
        // not repeated each frame. With no lines, Assert.All has nothing to check and the null
        // text goes unused.
        Assert.Equal(logged is null ? 0 : 1, lines.Count);
        Assert.All(lines, l => Assert.Contains(logged!, l, StringComparison.Ordinal));
    }

    /// <summary>
    /// The screen is opened before MakeOffer, so it already covers the HUD when the offer arrives.
    /// The caller owns the returned run and must dispose of it.
    /// </summary>
    private static GameRun OfferWaitingUnder(string screen)
    {
        var run = GameRun.OpenShowroom(w => GameRun.SaveRamp(w, 0, -7f, 12f, sale: 5000f, vehicle: 5));
        run.Wait(1f);
        ScreensToAnswer[screen].Open(run);
        run.World.FindFirst<ClientController>()!.MakeOffer();
        run.Wait(8.5f);
        return run;
    }

    private static void Fail(GameRun run)
    {
        run.Game.LevelFailed();
        // The wait lets the failure screen come up before returning, because callers read the top
        // panel straight afterwards.
        run.Wait(2.1f);
    }
}
