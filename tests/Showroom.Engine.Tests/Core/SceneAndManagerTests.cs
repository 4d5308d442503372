/*
 * Tests how components that claim a per-world instance slot fare when scenes change, objects are
 * destroyed and worlds are replaced. Keeper and SceneLocal both claim themselves in OnCreated, and
 * Keeper also asks to survive scene changes. BuildScene gives a scene one of each plus a named
 * marker object, so a test can tell by name which scene is standing. A scene asked for with Load
 * waits for a Step, whereas LoadNow acts at once.
 */
using Showroom.Engine.Core;

namespace Showroom.Engine.Tests.Core;

public sealed class SceneAndManagerTests
{
    private sealed class Keeper : Component
    {
        public static Keeper? Instance => Managers.Get<Keeper>();

        protected internal override void OnCreated()
        {
            // The result of the claim decides: a copy that is refused does not ask to be kept, or
            // each reload could add one more lasting Keeper.
            if (Managers.Claim(this))
            {
                SceneObject.KeepAcrossScenes();
            }
        }
    }

    private sealed class SceneLocal : Component
    {
        public static SceneLocal? Instance => Managers.Get<SceneLocal>();

        protected internal override void OnCreated() => Managers.Claim(this);
    }

    private static void BuildScene(World world, string marker)
    {
        world.CreateObject("Keeper").AddComponent<Keeper>();
        world.CreateObject("Local").AddComponent<SceneLocal>();
        world.CreateObject(marker);
    }

    [Fact]
    public void A_reloaded_scene_brings_copies_of_the_surviving_managers_that_remove_themselves()
    {
        using var world = new World();
        world.Scenes.Register("Menu", w => BuildScene(w, "menu marker"));
        world.Scenes.Register("Play", w => BuildScene(w, "play marker"));
        world.Scenes.LoadNow("Menu");
        var firstKeeper = Keeper.Instance;
        var firstLocal = SceneLocal.Instance;

        world.Scenes.Load("Play");
        Assert.NotNull(world.Find("menu marker"));
        world.Step(0.1f);
        world.Step(0.1f);

        Assert.Same(firstKeeper, Keeper.Instance);
        Assert.NotSame(firstLocal, SceneLocal.Instance);
        Assert.Null(world.Find("menu marker"));
        Assert.NotNull(world.Find("play marker"));
        // Play builds a Keeper of its own, so two have been created by now; a single one left
        // means the copy went together with its object.
        Assert.Single(world.AllObjects(), o => o.Name == "Keeper");
    }

    [Fact]
    public void An_instance_whose_object_was_destroyed_counts_as_absent()
    {
        using var world = new World();
        var first = world.CreateObject("a").AddComponent<SceneLocal>();
        first.SceneObject.Destroy();

        // No step runs between the destruction and this read, so the slot must look empty at once,
        // and the second claim must succeed over the dead holder.
        Assert.Null(SceneLocal.Instance);
        var second = world.CreateObject("b").AddComponent<SceneLocal>();
        Assert.Same(second, SceneLocal.Instance);
    }

    [Fact]
    public void A_fresh_world_sees_nothing_of_an_earlier_one()
    {
        using (var earlier = new World())
        {
            earlier.CreateObject("Keeper").AddComponent<Keeper>();
            earlier.Store.SetInt("COINS", 5);
            Assert.NotNull(Keeper.Instance);
        }

        using var fresh = new World();
        Assert.Null(Keeper.Instance);
        Assert.False(fresh.Store.HasKey("COINS"));
        Assert.Empty(fresh.Roots);
    }

    [Fact]
    public void An_unknown_scene_name_is_logged_and_changes_nothing()
    {
        using var world = new World();
        world.Scenes.Register("Menu", w => BuildScene(w, "menu marker"));
        world.Scenes.LoadNow("Menu");

        world.Scenes.Load("Nowhere");
        world.Step(0.1f);

        Assert.Equal("Menu", world.Scenes.ActiveScene);
        Assert.True(world.Log.Contains("Scene not found: Nowhere"));
    }
}
