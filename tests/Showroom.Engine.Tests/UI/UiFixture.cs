/*
 * Gives UI tests a world with one canvas and drives it frame by frame with made-up input. Clicks
 * and drags are built from Frame, which feeds one input state and then steps the world once.
 */
using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Engine.Input;
using Showroom.Engine.UI;

namespace Showroom.Engine.Tests.UI;

/// <summary>A world with one canvas and helpers that press the mouse the way the host feeds it.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture()
    {
        Canvas = World.CreateObject("Canvas");
        Canvas.AddComponent<Canvas>();
        Canvas.AddComponent<UiRect>();
    }

    public World World { get; } = new();

    public SceneObject Canvas { get; }

    /// <summary>
    /// Without a parent the widget goes on the fixture's canvas.
    /// </summary>
    public SceneObject Widget(string name, Vector2 center, Vector2 size, SceneObject? parent = null)
    {
        var obj = World.CreateObject(name, parent ?? Canvas);
        obj.AddComponent<UiRect>(r => r.Place(Vector2.Zero, size, center));
        return obj;
    }

    /// <summary>
    /// Input is fed before the step so that this same step sees it.
    /// </summary>
    public void Frame(Vector2 pointer, bool down, string typed = "", params Key[] keys)
    {
        World.Input.Feed(new InputFrame(pointer, down, 0f, typed, new HashSet<Key>(keys)));
        World.Step(1f / 60f);
    }

    /// <summary>
    /// The first frame brings the pointer there unpressed, so the second is a fresh press and the
    /// third its release.
    /// </summary>
    public void Click(Vector2 at)
    {
        Frame(at, false);
        Frame(at, true);
        Frame(at, false);
    }

    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        Frame(from, false);
        Frame(from, true);
        for (var i = 1; i <= steps; i++)
        {
            // Division is done in float; the last step lands exactly on the end point, before the
            // button is let go there.
            Frame(Vector2.Lerp(from, to, i / (float)steps), true);
        }

        Frame(to, false);
    }

    public void Dispose() => World.Dispose();
}
