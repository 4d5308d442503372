using System.Collections;
using Showroom.Engine.Core;

namespace Showroom.Game.Camera;

/// <summary>Removes its object <see cref="timeToDestroy"/> seconds of game time after its first frame: effects that go by themselves.</summary>
public sealed class ObjectDestroyer : Component
{
    public float timeToDestroy = 2f;

    public void DestryObject() => StartRoutine(DestroyLater());

    protected override void OnStart() => DestryObject();

    private IEnumerator DestroyLater()
    {
        yield return Wait.GameSeconds(timeToDestroy);
        SceneObject.Destroy();
    }
}
