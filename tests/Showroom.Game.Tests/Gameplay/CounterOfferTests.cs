/*
 * Covers haggling: the player answers a client's offer with a counter price, which is taken,
 * refused or weighed by chance over up to three rounds. Judge and Chance are checked as plain
 * functions, then the pop-up is driven through a showroom run. Haggle opens that pop-up at ramp 0
 * with an offer of 4950 against an asking price of 5000. Its fixed seed matters, as the expected
 * answers depend on the first draw. Results are read from the coins, the stored prices, the sales
 * ledger and the logged analytics events.
 */
using CsCheck;
using Showroom.Engine.Analytics;
using Showroom.Game.Gameplay;

namespace Showroom.Game.Tests.Gameplay;

public sealed class CounterOfferTests
{
    // The client offers 4800 against an asking price of 5000.
    [Theory]
    [InlineData(4700, CounterVerdict.Taken)]
    [InlineData(4800, CounterVerdict.Taken)]
    [InlineData(4801, CounterVerdict.Weighed)]
    [InlineData(5000, CounterVerdict.Weighed)]
    [InlineData(5001, CounterVerdict.Refused)]
    public void A_counter_is_taken_at_or_below_the_offer_refused_above_the_asking_price_and_weighed_between(int counter, CounterVerdict verdict) =>
        Assert.Equal(verdict, CounterOffer.Judge(counter, 4800, 5000));

    /// <summary>
    /// The rows fit a round factor of 0.8, 0.5 or 0.25 times the part of the gap still left. For
    /// 4900 that part is (5000 - 4900) / 200 = 0.5, giving 0.4, 0.25 and 0.125.
    /// </summary>
    [Theory]
    [InlineData(4800, 1, 0.8f)]
    [InlineData(4900, 1, 0.4f)]
    [InlineData(4900, 2, 0.25f)]
    [InlineData(4900, 3, 0.125f)]
    [InlineData(5000, 1, 0f)]
    public void The_chance_of_a_take_falls_with_the_counter_above_the_offer_and_with_each_round(int counter, int round, float chance) =>
        Assert.Equal(chance, CounterOffer.Chance(counter, 4800, 5000, round), 4);

    /// <summary>
    /// Rounds are drawn from 1 and 2 only, because the property also asks for round + 1 and the
    /// third is the last.
    /// </summary>
    [Fact]
    public void A_higher_counter_or_a_later_round_never_raises_the_chance() =>
        Gen.Select(Gen.Int[0, 200], Gen.Int[0, 200], Gen.Int[1, 2]).Sample((a, b, round) =>
        {
            // Sorting the two draws makes low the smaller counter; equal draws are fine, since the
            // chance may stay the same but not rise.
            var (low, high) = (4800 + Math.Min(a, b), 4800 + Math.Max(a, b));
            var chance = CounterOffer.Chance(low, 4800, 5000, round);
            return chance <= 0.8f && CounterOffer.Chance(high, 4800, 5000, round) <= chance
                && CounterOffer.Chance(low, 4800, 5000, round + 1) <= chance;
        });

    [Theory]
    [InlineData(4950, 4950)]
    [InlineData(4900, 4900)]
    public void A_counter_at_or_below_the_offer_sells_at_once_at_the_counter_in_one_action(int counter, long soldFor)
    {
        using var run = Haggle();
        var coins = run.Data.COINS;

        run.Steps($"type input_CounterPrice {counter}", "click Button_CounterSendClicked");

        // Exactly one ledger row proves that the sale was recorded once, at the counter price and
        // not at the client's 4950.
        var row = Assert.Single(run.World.Store.ReadRows(SalesLedger.Table));
        Assert.Equal(soldFor, row[SoldFor]);
        Assert.Equal((coins + soldFor, 1), (run.Data.COINS, run.Data.VEHICLES_SOLD));
        Assert.Equal(0f, run.World.Store.GetFloat("OfferPrice0"));
        Assert.Equal(["Counter Offer Taken"], AnalyticsService.Of(run.World).Logged);
    }

    [Fact]
    public void A_counter_above_the_asking_price_is_refused_and_costs_no_round()
    {
        using var run = Haggle();

        run.Steps("type input_CounterPrice 5001", "click Button_CounterSendClicked", "wait 2");

        // After two seconds the refusal is still shown and no round is counted, so the client
        // never began to think it over.
        Assert.Equal((Screen_CounterOffer.AboveAsking, 0), (Warning(run), run.Ramp(0)!.counterRounds));
        Assert.Equal(4950f, run.World.Store.GetFloat("OfferPrice0"));
    }

    // Seed 1 draws below 0.78 first: a counter of 4951 is taken; at the asking price the chance is nothing.
    [Theory]
    [InlineData(4951, 4951f, "Counter Offer Taken")]
    [InlineData(5000, 4950f, "Counter Offer Held")]
    public void A_counter_between_is_weighed_after_a_short_think(int counter, float coinsGained, string logged)
    {
        using var run = Haggle();
        var coins = run.Data.COINS;
        run.Steps($"type input_CounterPrice {counter}", "click Button_CounterSendClicked", "wait 1.4");
        // The answer comes between 1.4 s and 1.6 s after sending. Until then the pop-up says the
        // client is thinking and no coins move.
        Assert.Equal((Screen_CounterOffer.Thinking, coins), (Warning(run), run.Data.COINS));

        run.Steps("wait 0.2");

        var taken = logged == "Counter Offer Taken";
        // For 4951 the chance is 0.8 × 49 / 50 = 0.784, just enough for the seeded draw. At 5000
        // nothing of the gap is left, so the offer is held.
        Assert.Equal(taken ? coins + coinsGained : coins, run.Data.COINS);
        Assert.Equal(taken ? 0f : 4950f, run.World.Store.GetFloat("OfferPrice0"));
        Assert.Equal([logged], AnalyticsService.Of(run.World).Logged);
    }

    [Fact]
    public void A_third_round_not_taken_walks_the_client_away_as_a_rejection()
    {
        using var run = Haggle();
        var coins = run.Data.COINS;

        for (var round = 0; round < 3; round++)
        {
            // Countering at the asking price has no chance in any round, so the outcome does not
            // hang on the draws. Each wait outlasts the client's thinking, so the rounds do not
            // overlap.
            run.Steps("type input_CounterPrice 5000", "click Button_CounterSendClicked", "wait 1.6");
        }

        // Walking away clears the offer but keeps the asking price, and leaves coins and ledger
        // untouched.
        Assert.Equal((0f, 5000f, coins), (run.World.Store.GetFloat("OfferPrice0"), run.World.Store.GetFloat("SalePrice0"), run.Data.COINS));
        Assert.Empty(run.World.Store.ReadRows(SalesLedger.Table));
        Assert.Equal(["Counter Offer Held", "Counter Offer Held", "Counter Offer Walked"], AnalyticsService.Of(run.World).Logged);
        run.Steps("expect screen Hud");
    }

    // Back while the client thinks and a second counter: one round is weighed, not two at once.
    [Fact]
    public void A_counter_sent_while_the_client_thinks_waits_for_the_first_answer()
    {
        using var run = Haggle();
        run.Steps("type input_CounterPrice 5000", "click Button_CounterSendClicked", "wait 0.5", "click Button_BackClicked", "click button_OfferCounter");
        // Closing and reopening the pop-up must not cancel the thinking or hide that it is going
        // on.
        Assert.Equal(Screen_CounterOffer.Thinking, Warning(run));

        run.Steps("type input_CounterPrice 5000", "click Button_CounterSendClicked", "wait 1.5");

        // About two seconds after the first counter its answer is in, and the second one has added
        // neither a round nor an event.
        Assert.Equal(1, run.Ramp(0)!.counterRounds);
        Assert.Equal(["Counter Offer Held"], AnalyticsService.Of(run.World).Logged);
    }

    // The player counters at ramp 0 and walks over to ramp 1, where another offer waits, before the
    // client answers: seed 1 takes 4951 in the first round, and 5000 is never taken, so its third round walks.
    [Theory]
    [InlineData(4951, 1, 0)]
    [InlineData(5000, 3, 1)]
    public void An_answer_at_another_ramp_leaves_the_offer_buttons_of_the_ramp_the_player_stands_at(int counter, int rounds, int clientsSent)
    {
        using var run = GameRun.OpenShowroom(
            w =>
            {
                GameRun.SaveRamp(w, 0, -7f, 12f, sale: 5000f, vehicle: 5, offer: 4950f);
                GameRun.SaveRamp(w, 1, 7f, 8f, sale: 5000f, vehicle: 5, offer: 4900f);
            },
            seed: 1);
        run.Steps("wait 1.2", "enter Ramp0");
        // Plays all but the last round to their answers at ramp 0. With rounds at 1 the loop does
        // not run.
        for (var round = 1; round < rounds; round++)
        {
            run.Steps("click button_OfferCounter", $"type input_CounterPrice {counter}", "click Button_CounterSendClicked", "wait 1.6", "click Button_BackClicked");
        }

        // The last counter is sent and left open, so its answer arrives while the player stands at
        // ramp 1.
        run.Steps("click button_OfferCounter", $"type input_CounterPrice {counter}", "click Button_CounterSendClicked", "click Button_BackClicked");
        run.Steps("leave", "enter Ramp1", "expect visible button_OfferAccept", "wait 1.6");

        Assert.Equal(0f, run.World.Store.GetFloat("OfferPrice0"));
        run.Steps("expect visible button_OfferAccept", "expect visible button_OfferReject", "expect visible button_OfferCounter");
        // A taken counter sends nobody, while a client that walks away is followed by the next
        // one.
        Assert.Equal(clientsSent, run.Clients);
    }

    // A counter weighed at ramp 0 while the player counters at ramp 1: each client thinks over their
    // own, and ramp 0's answer leaves ramp 1's pop-up waiting for its own client.
    [Fact]
    public void Clients_at_two_ramps_each_think_over_their_own_counter()
    {
        using var run = GameRun.OpenShowroom(
            w =>
            {
                GameRun.SaveRamp(w, 0, -7f, 12f, sale: 5000f, vehicle: 5, offer: 4950f);
                GameRun.SaveRamp(w, 1, 7f, 8f, sale: 5000f, vehicle: 5, offer: 4900f);
            },
            seed: 1);
        run.Steps("wait 1.2", "enter Ramp0", "click button_OfferCounter", "type input_CounterPrice 5000", "click Button_CounterSendClicked", "click Button_BackClicked");
        run.Steps("leave", "enter Ramp1", "click button_OfferCounter");
        // The pop-up is shared by the ramps, so ramp 0's thinking text must not show when it is
        // opened for ramp 1.
        Assert.Equal("", Warning(run));

        run.Steps("type input_CounterPrice 5000", "click Button_CounterSendClicked", "wait 1.2");
        // The walk gives ramp 0's client a head start: 1.2 s after the second counter that client
        // has answered, while ramp 1's still thinks.
        Assert.Equal((1, 0, Screen_CounterOffer.Thinking), (run.Ramp(0)!.counterRounds, run.Ramp(1)!.counterRounds, Warning(run)));

        run.Steps("wait 0.4");
        Assert.Equal((1, Screen_CounterOffer.Held), (run.Ramp(1)!.counterRounds, Warning(run)));
    }

    /// <summary>
    /// Found by name, so the tests do not depend on column order. If no column matched, the index
    /// would be -1 and reading the row would throw.
    /// </summary>
    private static readonly int SoldFor = SalesLedger.Table.Columns.ToList().FindIndex(c => c.Name == "sold_for");

    /// <summary>
    /// Returns with the pop-up open and no counter sent yet. The caller must dispose of the run.
    /// </summary>
    private static GameRun Haggle()
    {
        var run = GameRun.OpenShowroom(w => GameRun.SaveRamp(w, 0, -7f, 12f, sale: 5000f, vehicle: 5, offer: 4950f), seed: 1);
        run.Steps("wait 0.5", "enter Ramp0", "click button_OfferCounter");
        return run;
    }

    /// <summary>
    /// Hidden screens are included so the text can be read when the pop-up is closed; Single throws
    /// unless exactly one exists.
    /// </summary>
    private static string Warning(GameRun run) =>
        run.World.FindAll<Screen_CounterOffer>(includeHidden: true).Single().text_Warning!.Text;
}
