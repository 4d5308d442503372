/*
 * An object with an ObjectDestroyer, and a child below it, must still be found just before
 * timeToDestroy and be gone just after.
 */
using Showroom.Engine.Core;
using Showroom.Game.Camera;

namespace Showroom.Game.Tests.Camera;

public sealed class ObjectDestroyerTests
{
    [Theory]
    [InlineData(2f, 1.9f, false)]
    [InlineData(2f, 2.1f, true)]
    [InlineData(0.5f, 0.6f, true)]
    public void Its_object_is_gone_once_timeToDestroy_has_passed(float timeToDestroy, float seconds, bool gone)
    {
        using var world = new World();
        var effect = world.CreateObject("Effect");
        world.CreateObject("Spark", effect);
        effect.AddComponent<ObjectDestroyer>(d => d.timeToDestroy = timeToDestroy);

        // The small margin keeps rounding in the summed tenths from adding a step; 1.9 seconds
        // make 19.
        for (var t = 0f; t < seconds - 1e-4f; t += 0.1f)
        {
            world.Step(0.1f);
        }

        Assert.Equal(gone, effect.IsDestroyed);
        Assert.Equal(gone ? null : effect, world.Find("Effect"));
    }
}
