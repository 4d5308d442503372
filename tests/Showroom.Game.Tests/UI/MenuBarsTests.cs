/*
 * Plays the main menu in a real world, stepped by hand at 60 frames a second, to check the coin
 * total of its top bar and that neither bar can exist twice. The constructor starts the scene and
 * takes one step, so each test finds the bars through their static Instance, changes the coins,
 * lets time pass with Run and reads the label.
 */
using Showroom.Engine.Core;
using Showroom.Game.Content;
using Showroom.Game.Core;
using Showroom.Game.UI;

namespace Showroom.Game.Tests.UI;

public sealed class MenuBarsTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly World world = new();

    public MenuBarsTests()
    {
        GameScenes.Start(world, GameScenes.MainMenu);
        world.Step(Frame);
    }

    [Fact]
    public void The_menu_opens_on_the_total_with_separators_and_a_free_coins_video_counts_the_reward_in()
    {
        var bar = TopBar.Instance!;
        Assert.Equal("50,000", bar.text_coins!.Text);
        Assert.Equal("1000", bar.text_freeCurrencyReward!.Text);

        TopBar.Reward_FreeCoins();
        Run(0.5f);
        Assert.NotEqual("51,000", bar.text_coins.Text);
        Run(0.6f);

        Assert.Equal("51,000", bar.text_coins.Text);
        Assert.Equal(51000, AppDataManager.Instance!.COINS);
    }

    /// <summary>
    /// The reward adds 1000, so 123455789 ends on 123456789, which a float cannot hold exactly; the
    /// second case lands on the largest int.
    /// </summary>
    [Theory]
    [InlineData(123455789, "123,456,789")]
    [InlineData(2147482647, "2,147,483,647")]
    public void A_count_up_to_a_total_past_what_a_float_holds_ends_on_the_exact_total(int coins, string shown)
    {
        AppDataManager.Instance!.COINS = coins;
        // Lets the count to the assigned total finish before the reward starts another.
        Run(1.1f);

        TopBar.Reward_FreeCoins();
        Run(1.1f);

        Assert.Equal(shown, TopBar.Instance!.text_coins!.Text);
    }

    [Fact]
    public void A_second_bar_in_the_same_scene_removes_itself()
    {
        var first = TopBar.Instance!;
        var firstBottom = BottomBar.Instance!;
        TopBarBuilder.Build(new SceneContext(world));
        BottomBarBuilder.Build(new SceneContext(world));
        Run(Frame);

        Assert.Same(first, TopBar.Instance);
        Assert.Same(firstBottom, BottomBar.Instance);
        Assert.Single(world.FindAll<TopBar>());
        Assert.Single(world.FindAll<BottomBar>());
    }

    public void Dispose() => world.Dispose();

    private void Run(float seconds)
    {
        // Rounding keeps 0.5 s at 30 steps even when the float quotient falls just below it.
        for (var i = 0; i < (int)Math.Round(seconds / Frame); i++)
        {
            world.Step(Frame);
        }
    }
}
