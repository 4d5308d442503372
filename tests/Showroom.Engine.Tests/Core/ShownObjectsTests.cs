/*
 * Tests the world's list of shown objects and the version number that goes with it. The theory
 * takes the list once, makes one named change to a small fixed hierarchy, then compares the new
 * list with an expected string of names. The other test follows the version while a camera is
 * added, switched off and on, and destroyed.
 */
using Showroom.Engine.Core;
using Showroom.Engine.Rendering;

namespace Showroom.Engine.Tests.Core;

/// <summary>The shown objects are kept between changes, so every change must be seen at once.</summary>
public sealed class ShownObjectsTests
{
    /// <summary>
    /// Names come parent first, then children in sibling order, then the next root, with hidden
    /// branches left out. Moving a2 to the top gives a,a1,b,a2 because it becomes the last root,
    /// after the hidden h.
    /// </summary>
    public static TheoryData<string, string> Changes => new()
    {
        { "create a root", "a,a1,a2,b,c" },
        { "create a child", "a,a1,a2,a3,b" },
        { "hide a branch", "b" },
        { "show a hidden branch", "a,a1,a2,b,h" },
        { "move under another", "a,a1,b,a2" },
        { "move to the top", "a,a1,b,a2" },
        { "reorder siblings", "a,a2,a1,b" },
        { "destroy, before the frame ends", "a,a2,b" },
        { "clone", "a,a1,a2,b,a,a1,a2" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_to_the_hierarchy_shows_in_the_next_list(string change, string expected)
    {
        using var world = new World();
        var a = world.CreateObject("a");
        var a1 = world.CreateObject("a1", a);
        var a2 = world.CreateObject("a2", a);
        var b = world.CreateObject("b");
        var hidden = world.CreateObject("h");
        hidden.SetActive(false);
        var before = world.ShownObjects();
        Assert.Same(before, world.ShownObjects());

        switch (change)
        {
            case "create a root": world.CreateObject("c"); break;
            case "create a child": world.CreateObject("a3", a); break;
            case "hide a branch": a.SetActive(false); break;
            case "show a hidden branch": hidden.SetActive(true); break;
            case "move under another": a2.SetParent(b); break;
            case "move to the top": a2.SetParent(null); break;
            case "reorder siblings": a2.SetSiblingIndex(0); break;
            case "destroy, before the frame ends": world.Destroy(a1); break;
            case "clone": world.Clone(a); break;
        }

        Assert.Equal(expected, string.Join(",", world.ShownObjects().Select(o => o.Name)));
        // The list taken earlier must still hold the old names, so a change has to lead to a new
        // list and not edit one that a caller may be holding.
        Assert.Equal("a,a1,a2,b", string.Join(",", before.Select(o => o.Name)));
    }

    [Fact]
    public void A_component_shown_hidden_or_removed_raises_the_version()
    {
        using var world = new World();
        var obj = world.CreateObject("camera");
        var seen = world.ShownVersion;
        var camera = obj.AddComponent<Camera>();
        // Arguments are evaluated left to right: the old value is passed first, then the
        // assignment stores the new one for the next check.
        Assert.NotEqual(seen, seen = world.ShownVersion);
        camera.Enabled = false;
        Assert.NotEqual(seen, seen = world.ShownVersion);
        camera.Enabled = true;
        Assert.NotEqual(seen, seen = world.ShownVersion);
        world.Destroy(camera);
        world.Step(0.016f);
        Assert.NotEqual(seen, world.ShownVersion);
    }
}
