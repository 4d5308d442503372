using System.Numerics;

namespace Showroom.Engine.Animation;

/// <summary>
/// Bobs its object up and down about the place it stood when it started: a guide arrow over the
/// next thing to do. It counts real time by default, so an arrow keeps bobbing while the game
/// time scale is 0 during a guide step. Put it on the arrow's model, a child of the object the
/// game places, so moving the arrow does not fight the bob.
/// </summary>
public sealed class BobAnimation : AnimationBehaviour
{
    private Vector3 rest;
    private float phase;

    public BobAnimation() => UseRealTime = true;

    /// <summary>How far above and below its rest the object goes, in metres.</summary>
    public float Height { get; set; } = 0.15f;

    /// <summary>Seconds for one bob up and down.</summary>
    public float Period { get; set; } = 1.2f;

    protected internal override void OnStart() => rest = Transform.LocalPosition;

    protected internal override void OnUpdate()
    {
        phase = (phase + (DeltaTime / MathF.Max(Period, 1e-3f))) % 1f;
        Transform.LocalPosition = rest + new Vector3(0f, MathF.Sin(phase * 2f * MathF.PI) * Height, 0f);
    }
}
