using System.Numerics;

namespace Showroom.Engine.Physics;

/// <summary>
/// Moves an upright cylinder (a walking body) through the solid boxes that stand still. The move is
/// cut into steps shorter than the radius so a fast body cannot jump a thin wall; after each step
/// the cylinder is pushed back out of every box it entered, which keeps the part of the move along
/// the wall: the body slides. Boxes no higher than the step height above the feet are walked over.
/// </summary>
internal sealed class CylinderMover(ColliderGrid still)
{
    private const int ResolvePasses = 4;

    private readonly List<BoxCollider> nearby = [];

    public Vector3 Slide(Vector3 feet, Vector3 motion, in BodyShape shape)
    {
        motion.Y = 0f;
        var length = motion.Length();
        var steps = Math.Max(1, (int)MathF.Ceiling(length / (shape.Radius * 0.5f)));
        Gather(feet + (motion / 2f), new Vector2(MathF.Abs(motion.X) / 2f, MathF.Abs(motion.Z) / 2f), shape);
        var step = motion / steps;
        var position = Resolve(feet, shape);
        for (var i = 0; i < steps; i++)
        {
            position = Resolve(position + step, shape);
        }

        return position;
    }

    /// <summary>True when a body standing at <paramref name="feet"/> would touch no solid box.</summary>
    public bool IsClear(Vector3 feet, in BodyShape shape)
    {
        Gather(feet, Vector2.Zero, shape);
        foreach (var s in nearby)
        {
            if (Blocks(s, feet, shape) && s.Box.PushOutCircle(feet, shape.Radius) != Vector3.Zero)
            {
                return false;
            }
        }

        return true;
    }

    private static bool Blocks(BoxCollider s, Vector3 feet, in BodyShape shape) =>
        s.IsSolid && !s.IsDestroyed && s.Box.Top > feet.Y + shape.StepHeight && s.Box.Bottom < feet.Y + shape.Height;

    private void Gather(Vector3 center, Vector2 halfReach, in BodyShape shape)
    {
        nearby.Clear();
        still.Query(new Vector2(center.X, center.Z), halfReach + new Vector2(shape.Radius, shape.Radius), nearby);
    }

    private Vector3 Resolve(Vector3 position, in BodyShape shape)
    {
        for (var pass = 0; pass < ResolvePasses; pass++)
        {
            var pushed = false;
            foreach (var s in nearby)
            {
                if (!Blocks(s, position, shape))
                {
                    continue;
                }

                var push = s.Box.PushOutCircle(position, shape.Radius);
                if (push != Vector3.Zero)
                {
                    position += push;
                    pushed = true;
                }
            }

            if (!pushed)
            {
                break;
            }
        }

        return position;
    }
}
