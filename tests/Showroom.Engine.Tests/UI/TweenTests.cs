using Showroom.Engine.Core;
using Showroom.Engine.UI;

namespace Showroom.Engine.Tests.UI;

public sealed class TweenTests
{
    private static void Run(World world, float seconds)
    {
        for (var i = 0; i < (int)Math.Round(seconds * 60f); i++)
        {
            world.Step(1f / 60f);
        }
    }

    [Fact]
    public void A_count_runs_on_real_time_while_the_game_stands_still_and_shows_thousands_separators()
    {
        using var world = new World();
        var label = world.CreateObject("Total").AddComponent<Label>();
        world.Clock.TimeScale = 0f;
        var done = false;
        world.Tweens.CountTo(label, 50000, 52500, 1f).OnComplete(() => done = true);

        Run(world, 0.5f);
        Assert.False(done);
        Run(world, 0.6f);

        Assert.True(done);
        Assert.Equal("52,500", label.Text);
    }

    [Fact]
    public void Of_two_counts_on_one_label_the_later_one_leaves_its_value()
    {
        using var world = new World();
        var label = world.CreateObject("Total").AddComponent<Label>();
        world.Tweens.CountTo(label, 100, 200, 1f);
        Run(world, 0.5f);
        world.Tweens.CountTo(label, 200, 150, 1f);

        Run(world, 1.5f);

        Assert.Equal("150", label.Text);
    }

    [Fact]
    public void A_tween_dies_with_its_object()
    {
        using var world = new World();
        var label = world.CreateObject("Total").AddComponent<Label>();
        var completed = false;
        world.Tweens.CountTo(label, 0, 1000, 1f).OnComplete(() => completed = true);
        Run(world, 0.2f);
        label.SceneObject.Destroy();

        Run(world, 1f);

        Assert.False(completed);
        Assert.Equal(0, world.Tweens.RunningCount);
    }
}
