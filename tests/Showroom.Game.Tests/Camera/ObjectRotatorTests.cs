using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Game.Camera;

namespace Showroom.Game.Tests.Camera;

public sealed class ObjectRotatorTests
{
    // The step is per frame: a slow frame turns the object as far as a quick one.
    [Theory]
    [InlineData(1f / 60f, 1, 10f)]
    [InlineData(1f / 10f, 1, 10f)]
    [InlineData(1f / 60f, 3, 30f)]
    public void Speed_10_about_y_turns_ten_degrees_a_frame_whatever_the_frame_time(float frameSeconds, int frames, float expectedYaw)
    {
        using var world = new World();
        var spinner = world.CreateObject("Spinner");
        spinner.AddComponent<ObjectRotator>(r => r.direction = new Vector3(0f, 1f, 0f));

        for (var i = 0; i < frames; i++)
        {
            world.Step(frameSeconds);
        }

        Assert.Equal(expectedYaw, spinner.Transform.EulerAngles.Y, 0.01f);
        Assert.Equal(0f, spinner.Transform.EulerAngles.X, 0.01f);
    }

    [Fact]
    public void It_turns_about_the_objects_own_axes()
    {
        using var world = new World();
        var spinner = world.CreateObject("Spinner");
        spinner.Transform.EulerAngles = new Vector3(0f, 0f, 90f);
        var up = spinner.Transform.Up;
        spinner.AddComponent<ObjectRotator>(r => r.direction = new Vector3(0f, 1f, 0f));

        world.Step(1f / 60f);

        // Rolled onto its side, it spins about its own up, which stays where it was.
        Assert.True(Vector3.Distance(up, spinner.Transform.Up) < 1e-4f);
        var turned = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitZ, spinner.Transform.Forward), -1f, 1f)) * 180f / MathF.PI;
        Assert.Equal(10f, turned, 0.01f);
    }
}
