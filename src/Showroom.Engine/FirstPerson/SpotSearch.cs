/*
 * Tries the origin, then points on each ring at the origin's height, and returns the first one
 * accepted, so the result is nearest only to within the ring spacing.
 */
using System.Numerics;

namespace Showroom.Engine.FirstPerson;

/// <summary>Finds the floor point nearest to an origin that passes a test, searching rings of growing radius.</summary>
internal static class SpotSearch
{
    private const int MaxPointsPerRing = 64;

    public static Vector3? Nearest(Vector3 origin, float maxRadius, float spacing, Func<Vector3, bool> accept)
    {
        if (accept(origin))
        {
            return origin;
        }

        // The small slack keeps the outermost ring despite rounding in the repeated sums; spacing
        // must be positive for the radius to grow.
        for (var r = spacing; r <= maxRadius + 1e-4f; r += spacing)
        {
            // Keeps points about one spacing apart: ring 1 is raised from 6 to 8, ring 2 gets 12,
            // and from ring 11 the cap widens the gaps.
            var count = Math.Clamp((int)(2f * MathF.PI * r / spacing), 8, MaxPointsPerRing);
            for (var k = 0; k < count; k++)
            {
                var angle = 2f * MathF.PI * k / count;
                var p = origin + new Vector3(MathF.Cos(angle) * r, 0f, MathF.Sin(angle) * r);
                if (accept(p))
                {
                    return p;
                }
            }
        }

        return null;
    }
}
