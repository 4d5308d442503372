/*
 * Pins down the order in which a component's hooks run, and how often, as its object is shown,
 * hidden, switched off, cloned or destroyed. Recorder writes down each hook as it runs and the
 * tests compare that list, while Peer checks what another component has been through at the moment
 * it is shown itself. Creating and showing can happen outside a frame; start and update need
 * World.Step, and the destroyed hook waits for it too.
 */
using Showroom.Engine.Core;

namespace Showroom.Engine.Tests.Core;

public sealed class LifecycleTests
{
    private sealed class Recorder : Component
    {
        public List<string> Calls { get; } = [];

        protected internal override void OnCreated() => Calls.Add("created");

        protected internal override void OnShown() => Calls.Add("shown");

        protected internal override void OnStart() => Calls.Add("start");

        protected internal override void OnUpdate() => Calls.Add("update");

        protected internal override void OnHidden() => Calls.Add("hidden");

        protected internal override void OnDestroyed() => Calls.Add("destroyed");
    }

    private sealed class Peer : Component
    {
        public Recorder? Other { get; set; }

        public bool OtherWasCreatedWhenIWasShown { get; private set; }

        /// <summary>
        /// Other must be set before the component is first shown, or this throws. The tests see to
        /// that with a set-up scope or a hidden object.
        /// </summary>
        protected internal override void OnShown() => OtherWasCreatedWhenIWasShown = Other!.Calls.Contains("created");
    }

    [Fact]
    public void A_component_lives_through_its_calls_in_order()
    {
        using var world = new World();
        var obj = world.CreateObject("thing");
        var recorder = obj.AddComponent<Recorder>();
        world.Step(0.1f);
        world.Step(0.1f);
        obj.SetActive(false);
        obj.SetActive(true);
        obj.Destroy();
        Assert.Contains("shown", recorder.Calls);
        world.Step(0.1f);

        // Created and start come once, however often the object is hidden and shown. The third
        // step adds no update because the object was destroyed before it, and hidden comes before
        // destroyed.
        Assert.Equal(
            ["created", "shown", "start", "update", "update", "hidden", "shown", "hidden", "destroyed"],
            recorder.Calls);
    }

    [Fact]
    public void A_component_hidden_and_shown_again_between_frames_is_updated_once_a_frame()
    {
        using var world = new World();
        var obj = world.CreateObject("sold effect");
        var recorder = obj.AddComponent<Recorder>();
        world.Step(0.1f);
        // Each round takes the component off the update list and puts it back. An entry left
        // behind would give several updates a frame, which the cleared record and the count of 1
        // would reveal.
        for (var restart = 0; restart < 3; restart++)
        {
            obj.SetActive(false);
            obj.SetActive(true);
            world.Step(0.1f);
        }

        recorder.Calls.Clear();
        world.Step(0.1f);

        Assert.Equal(["update"], recorder.Calls);
        Assert.Equal(1, world.UpdatingComponentCount);
    }

    [Fact]
    public void A_component_on_a_hidden_object_is_created_when_first_shown_and_starts_before_its_first_frame()
    {
        using var world = new World();
        var parent = world.CreateObject("parent");
        parent.SetActive(false);
        var recorder = world.CreateObject("child", parent).AddComponent<Recorder>();
        world.Step(0.1f);
        // The child itself is active, but its parent is hidden, so not even created may run, frame
        // or no frame.
        Assert.Empty(recorder.Calls);

        parent.SetActive(true);
        world.Step(0.1f);

        Assert.Equal(["created", "shown", "start", "update"], recorder.Calls);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_but_the_object_counts_as_absent_at_once()
    {
        using var world = new World();
        var obj = world.CreateObject("thing");
        var recorder = obj.AddComponent<Recorder>();
        obj.Destroy();

        // The component reports itself destroyed at once, so callers can stop using it, while its
        // hook and the removal from Roots wait for the step.
        Assert.True(recorder.IsDestroyed);
        Assert.DoesNotContain("destroyed", recorder.Calls);
        world.Step(0.1f);
        Assert.Equal("destroyed", recorder.Calls[^1]);
        Assert.DoesNotContain(obj, world.Roots);
    }

    [Fact]
    public void Within_a_set_up_every_component_is_created_before_any_is_shown()
    {
        using var world = new World();
        Peer peer;
        // Life-cycle calls are held back until this scope closes. Other is assigned only after the
        // peer has been added, so an OnShown that ran straight away would find it null.
        using (world.BeginSetUp())
        {
            peer = world.CreateObject("a").AddComponent<Peer>();
            peer.Other = world.CreateObject("b").AddComponent<Recorder>();
        }

        Assert.True(peer.OtherWasCreatedWhenIWasShown);
    }

    [Fact]
    public void A_component_made_before_its_object_comes_to_life_where_it_is_attached_and_only_once()
    {
        using var world = new World();
        var recorder = new Recorder();
        var first = world.CreateObject("first");
        first.AddComponent(recorder);
        world.Step(0.1f);

        // A component belongs to one object for good. The refusal must name the present owner, and
        // must leave both that owner and the recorded calls as they were.
        var refused = Assert.Throws<InvalidOperationException>(() => world.CreateObject("second").AddComponent(recorder));

        Assert.Contains("'first'", refused.Message);
        Assert.Same(first, recorder.SceneObject);
        Assert.Equal(["created", "shown", "start", "update"], recorder.Calls);
    }

    [Fact]
    public void A_disabled_component_gets_no_frames_and_is_hidden_and_shown_with_its_switch()
    {
        using var world = new World();
        var recorder = world.CreateObject("thing").AddComponent<Recorder>();
        world.Step(0.1f);
        recorder.Enabled = false;
        world.Step(0.1f);
        // The switch takes effect without a frame: shown is recorded although no step follows, and
        // start is not repeated.
        recorder.Enabled = true;

        Assert.Equal(["created", "shown", "start", "update", "hidden", "shown"], recorder.Calls);
    }

    [Fact]
    public void A_clone_points_at_its_own_children_and_comes_to_life_on_its_own()
    {
        using var world = new World();
        var template = world.CreateObject("Ramp");
        // Hidden before the peer is added, so its OnShown can't run while Other is unset, and the
        // template itself never comes to life.
        template.SetActive(false);
        var child = world.CreateObject("Vehicles", template);
        var peer = template.AddComponent<Peer>();
        peer.Other = child.AddComponent<Recorder>();

        var copy = world.Clone(template);
        copy.SetActive(true);

        var copiedPeer = copy.GetComponent<Peer>()!;
        // A reference that points inside the cloned tree must lead to the matching object in the
        // copy. One carried over unchanged would tie the copy to the template's recorder.
        Assert.Same(copy.FindChild("Vehicles")!.GetComponent<Recorder>(), copiedPeer.Other);
        Assert.NotSame(peer.Other, copiedPeer.Other);
        Assert.Empty(peer.Other!.Calls);
        Assert.Equal(["created", "shown"], copiedPeer.Other!.Calls);
    }

    [Fact]
    public void A_clone_of_a_live_started_component_lives_its_own_life_from_the_start()
    {
        using var world = new World();
        var original = world.CreateObject("Ramp");
        var recorder = original.AddComponent<Recorder>();
        world.Step(0.1f);
        // Hiding and showing puts the original through the update list a second time before it is
        // cloned, so its record holds six calls: created, shown, start, update, hidden, shown.
        original.SetActive(false);
        original.SetActive(true);
        var history = recorder.Calls.Count;

        var copy = world.Clone(original).GetComponent<Recorder>()!;
        world.Step(0.1f);
        world.Step(0.1f);

        // The copy's list begins with the entries taken over from the original, so those are
        // skipped. What follows must be a full life from created on, not that of a component
        // already started.
        Assert.Equal(["created", "shown", "start", "update", "update"], copy.Calls.Skip(history));
        Assert.Equal(2, world.UpdatingComponentCount);
    }
}
