using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Game.Camera;

namespace Showroom.Game.Tests.Camera;

public sealed class CameraFollowTests
{
    // The player stands to the right (a yaw of 90); speed 5 times the frame time is the share of the
    // turn made in one frame, and a frame long enough for a share beyond 1 faces the player.
    [Theory]
    [InlineData(0.1f, 45f)]
    [InlineData(0.2f, 90f)]
    [InlineData(0.5f, 90f)]
    public void Each_frame_it_turns_its_share_of_the_way_toward_the_player(float frameSeconds, float expectedYaw)
    {
        using var world = new World();
        var player = world.CreateObject("Player");
        player.Transform.Position = new Vector3(10f, 0f, 0f);
        var camera = world.CreateObject("SecurityCamera");
        camera.AddComponent<CameraFollow>(f => f.player = player.Transform);

        world.Step(frameSeconds);

        Assert.Equal(expectedYaw, camera.Transform.EulerAngles.Y, 0.01f);
    }

    [Fact]
    public void It_keeps_the_player_in_view_as_the_player_walks()
    {
        using var world = new World();
        var player = world.CreateObject("Player");
        var camera = world.CreateObject("SecurityCamera");
        camera.Transform.Position = new Vector3(0f, 3f, 0f);
        camera.AddComponent<CameraFollow>(f => f.player = player.Transform);

        foreach (var spot in new[] { new Vector3(-6f, 0f, -8f), new Vector3(5f, 0f, -4f) })
        {
            player.Transform.Position = spot;
            for (var i = 0; i < 60; i++)
            {
                world.Step(1f / 60f);
            }

            var toPlayer = Vector3.Normalize(spot - camera.Transform.Position);
            Assert.True(Vector3.Dot(toPlayer, camera.Transform.Forward) > 0.999f, $"looking {camera.Transform.Forward}, the player is toward {toPlayer}");
        }
    }
}
