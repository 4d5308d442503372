/*
 * Checks with random sequences that the world placement a transform reports matches one computed
 * from the local values alone. Each sample builds five root objects, applies up to forty random
 * steps to them, then compares matrix, position, rotation and scale with what Worked finds by
 * recursing up the parents. Near and the tolerances beside it absorb rounding.
 */
using System.Numerics;
using CsCheck;
using Showroom.Engine.Core;

namespace Showroom.Engine.Tests.Core;

public sealed class TransformTests
{
    private enum Step
    {
        Move,
        Turn,
        Scale,
        Reparent,
        ReparentKeepingPlace,
        /// <summary>
        /// Reading in the middle of a sequence lets values be worked out and kept, so that a later
        /// change has something stale to expose.
        /// </summary>
        Read,
    }

    [Fact]
    public void The_world_placement_kept_between_changes_is_always_the_one_the_local_placements_give()
    {
        // The target is 0 to 4 and the other is -1 to 4, where -1 stands for no parent. The three
        // floats serve whichever of move, turn or scale is drawn.
        var steps = Gen.Select(Gen.Enum<Step>(), Gen.Int[0, 4], Gen.Int[-1, 4], Gen.Float[-3f, 3f].Array[3]).Array[1, 40];
        steps.Sample(sequence =>
        {
            using var world = new World();
            var objects = Enumerable.Range(0, 5).Select(i => world.CreateObject($"o{i}")).ToArray();
            foreach (var (step, target, other, v) in sequence)
            {
                var transform = objects[target].Transform;
                var parent = other < 0 ? null : objects[other];
                // A reparent that would put an object under itself or its own descendant matches
                // no case below, so that step does nothing.
                var cycle = parent is not null && (parent == objects[target] || parent.IsDescendantOf(objects[target]));
                switch (step)
                {
                    case Step.Move: transform.LocalPosition = new Vector3(v[0], v[1], v[2]); break;
                    case Step.Turn: transform.LocalEulerAngles = new Vector3(v[0], v[1], v[2]) * 30f; break;
                    case Step.Scale: transform.LocalScale = new Vector3(Sized(v[0]), Sized(v[1]), Sized(v[2])); break;
                    case Step.Reparent when !cycle: objects[target].SetParent(parent); break;
                    case Step.ReparentKeepingPlace when !cycle: objects[target].SetParent(parent, keepWorldPlacement: true); break;
                    case Step.Read: _ = (transform.LocalToWorld, transform.Position, transform.Rotation, transform.LossyScale); break;
                }
            }

            foreach (var obj in objects)
            {
                var (localToWorld, position, rotation, scale) = Worked(obj);
                Assert.True(Near(localToWorld, obj.Transform.LocalToWorld), $"{obj.Name} {localToWorld} vs {obj.Transform.LocalToWorld} scale {obj.Transform.LocalScale}");
                Assert.True(Vector3.Distance(position, obj.Transform.Position) <= 1e-3f, $"position {obj.Name} {position} vs {obj.Transform.Position}");
                // A quaternion and its negation are the same rotation, so the sign of the dot
                // product is dropped.
                Assert.True(MathF.Abs(Quaternion.Dot(rotation, obj.Transform.Rotation)) >= 1f - 1e-5f, $"rotation {obj.Name} {rotation} vs {obj.Transform.Rotation}");
                Assert.True(Vector3.Distance(scale, obj.Transform.LossyScale) <= 1e-3f, $"scale {obj.Name} {scale} vs {obj.Transform.LossyScale}");
            }
        });
    }

    // Scaled to nothing an object has no world placement to go back from.
    private static float Sized(float v) => MathF.CopySign(MathF.Abs(v) + 0.25f, v);

    // The world placement worked out afresh from the local placements up the chain of parents.
    private static (Matrix4x4 LocalToWorld, Vector3 Position, Quaternion Rotation, Vector3 Scale) Worked(SceneObject obj)
    {
        var t = obj.Transform;
        var local = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
        if (obj.Parent is not { } parent)
        {
            return (local, t.LocalPosition, t.LocalRotation, t.LocalScale);
        }

        var above = Worked(parent);
        // Vectors are rows here, so the local matrix stands left of the parent's, while the
        // quaternion product is written parent first. Scales multiply per axis and are not read
        // back from the matrix, which can hold shear once a turned child sits under an unevenly
        // scaled parent.
        return (local * above.LocalToWorld, Vector3.Transform(t.LocalPosition, above.LocalToWorld), Quaternion.Normalize(above.Rotation * t.LocalRotation), above.Scale * t.LocalScale);
    }

    private static bool Near(Matrix4x4 a, Matrix4x4 b)
    {
        for (var r = 0; r < 4; r++)
        {
            for (var c = 0; c < 4; c++)
            {
                // The allowance grows with the entry: 0.001 near zero, 0.1 at 99.
                if (MathF.Abs(a[r, c] - b[r, c]) > 1e-3f * (1f + MathF.Abs(a[r, c])))
                {
                    return false;
                }
            }
        }

        return true;
    }
}
