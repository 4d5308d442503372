/*
 * Checks which camera of a world holds the view and where that camera puts world points on the
 * screen. Each test builds its own World, adds cameras to it and asks Camera.Active or
 * WorldToScreen for the answer. The view belongs to the highest priority among the shown cameras,
 * so hiding, disabling or destroying the holder must hand it to the next one down.
 */
using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Engine.Rendering;

namespace Showroom.Engine.Tests.Rendering;

public sealed class CameraTests
{
    [Fact]
    public void A_shown_camera_of_higher_priority_takes_the_view_and_hiding_it_gives_the_view_back()
    {
        using var world = new World();
        var player = world.CreateObject("Player").AddComponent<Camera>();
        var clientView = world.CreateObject("ClientView");
        // Hidden before its camera is added, so priority 10 must not win until SetActive(true)
        // shows it.
        clientView.SetActive(false);
        clientView.AddComponent<Camera>(c => c.Priority = 10);
        world.CreateObject("Low").AddComponent<Camera>(c => c.Priority = -1);

        Assert.Same(player, Camera.Active(world));
        clientView.SetActive(true);
        Assert.Same(clientView.GetComponent<Camera>(), Camera.Active(world));
        clientView.SetActive(false);
        Assert.Same(player, Camera.Active(world));
    }

    [Fact]
    public void A_camera_destroyed_or_disabled_gives_the_view_back()
    {
        using var world = new World();
        var player = world.CreateObject("Player").AddComponent<Camera>();
        var clientView = world.CreateObject("ClientView");
        var client = clientView.AddComponent<Camera>(c => c.Priority = 10);
        var overlay = world.CreateObject("Overlay").AddComponent<Camera>(c => c.Priority = 5);

        Assert.Same(client, Camera.Active(world));
        world.Destroy(clientView);
        // The step comes before the check, so the test does not demand that Destroy take effect at
        // once.
        world.Step(0.016f);
        Assert.Same(overlay, Camera.Active(world));
        overlay.Enabled = false;
        Assert.Same(player, Camera.Active(world));
        overlay.Enabled = true;
        Assert.Same(overlay, Camera.Active(world));

        // Only shown cameras are kept, so those of scenes gone do not pile up.
        Assert.Equal([player, overlay], ShownCameras.Of(world).All);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 5f, "centre")]
    [InlineData(0f, 1f, 0f, 5f, "right")]
    [InlineData(0f, -1f, 0f, 5f, "left")]
    [InlineData(0f, 0f, 1f, 5f, "above")]
    [InlineData(90f, 5f, 0f, 0f, "centre")]
    [InlineData(90f, 5f, 0f, -1f, "right")]
    [InlineData(0f, 0f, 0f, -5f, "behind")]
    public void World_points_land_on_screen_with_plus_x_to_the_right_and_plus_y_up(float yaw, float x, float y, float z, string where)
    {
        using var world = new World();
        var camera = world.CreateObject("Camera").AddComponent<Camera>();
        // A yaw of 90 turns forward from +Z to +X and right from +X to -Z, which is why (5, 0, 0)
        // is centred and (5, 0, -1) lies to the right.
        camera.Transform.EulerAngles = new Vector3(0f, yaw, 0f);

        var point = camera.WorldToScreen(new Vector3(x, y, z), new Vector2(1280f, 720f));

        // The middle of 1280 by 720 is (640, 360), and one pixel either way still counts as
        // centre. Screen Y grows downward, so a higher point has a smaller Y.
        var seen = point switch
        {
            null => "behind",
            { } p when p.X > 641f => "right",
            { } p when p.X < 639f => "left",
            { } p when p.Y < 359f => "above",
            { } p when p.Y > 361f => "below",
            _ => "centre",
        };
        Assert.Equal(where, seen);
    }
}
