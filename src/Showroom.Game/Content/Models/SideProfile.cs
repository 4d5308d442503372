using System.Numerics;

namespace Showroom.Game.Content.Models;

/// <summary>
/// A convex outline seen from the side, as (z, y) points: a body's silhouette. It answers where
/// the outline's front and back are at a height, so lamps and bumpers land on the surface, and it
/// cuts into pieces for parts that lean in or stop short.
/// </summary>
internal sealed class SideProfile(IReadOnlyList<Vector2> points)
{
    public IReadOnlyList<Vector2> Points { get; } = points;

    /// <summary>Pairs of (z, y) numbers as outline points, so a design reads as a list of coordinates.</summary>
    public static Vector2[] Outline(params float[] zy)
    {
        var outline = new Vector2[zy.Length / 2];
        for (var i = 0; i < outline.Length; i++)
        {
            outline[i] = new Vector2(zy[i * 2], zy[(i * 2) + 1]);
        }

        return outline;
    }

    public float Rear => Points.Min(p => p.X);

    public float Front => Points.Max(p => p.X);

    public float Bottom => Points.Min(p => p.Y);

    public float Top => Points.Max(p => p.Y);

    /// <summary>The foremost point of the outline at height <paramref name="y"/>.</summary>
    public float FrontAt(float y) => Crossings(p => p.Y, y, p => p.X).DefaultIfEmpty(Front).Max();

    /// <summary>The rearmost point of the outline at height <paramref name="y"/>.</summary>
    public float RearAt(float y) => Crossings(p => p.Y, y, p => p.X).DefaultIfEmpty(Rear).Min();

    /// <summary>The part below height <paramref name="y"/>, or null when nothing is.</summary>
    public SideProfile? Below(float y) => Clip(p => y - p.Y);

    public SideProfile? Above(float y) => Clip(p => p.Y - y);

    /// <summary>The part between two lengths, or null when nothing is.</summary>
    public SideProfile? Between(float rear, float front) => Clip(p => p.X - rear)?.Clip(p => front - p.X);

    // Where the outline's edges cross the line on which key(point) == value, read through pick.
    private IEnumerable<float> Crossings(Func<Vector2, float> key, float value, Func<Vector2, float> pick)
    {
        for (var i = 0; i < Points.Count; i++)
        {
            var a = Points[i];
            var b = Points[(i + 1) % Points.Count];
            var (ka, kb) = (key(a), key(b));
            if ((ka - value) * (kb - value) > 0f || ka == kb)
            {
                continue;
            }

            var t = (value - ka) / (kb - ka);
            yield return pick(Vector2.Lerp(a, b, t));
        }
    }

    // Keeps the part where keep(point) >= 0; a convex outline cut by a line stays convex.
    private SideProfile? Clip(Func<Vector2, float> keep)
    {
        var kept = new List<Vector2>();
        for (var i = 0; i < Points.Count; i++)
        {
            var a = Points[i];
            var b = Points[(i + 1) % Points.Count];
            var (da, db) = (keep(a), keep(b));
            if (da >= 0f)
            {
                kept.Add(a);
            }

            if ((da >= 0f) != (db >= 0f))
            {
                kept.Add(Vector2.Lerp(a, b, da / (da - db)));
            }
        }

        var distinct = kept.Where((p, i) => Vector2.DistanceSquared(p, kept[(i + 1) % kept.Count]) > 1e-8f).ToList();
        return distinct.Count >= 3 ? new SideProfile(distinct) : null;
    }
}
