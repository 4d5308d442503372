using Showroom.Engine.Core;

namespace Showroom.Game.Gameplay;

/// <summary>Shows and hides the objects of scene references that the set-up may have left empty.</summary>
public static class Shown
{
    public static void Set(SceneObject? target, bool shown) => target?.SetActive(shown);

    public static void Set(Component? target, bool shown) => target?.SceneObject.SetActive(shown);
}
