using System.Numerics;
using Showroom.Engine.Rendering;

namespace Showroom.Game.Content.Models;

/// <summary>Wheels for cars and bikes alike: a dark tyre turned on its side, a light rim with spokes and a hub.</summary>
internal static class Wheels
{
    private static readonly Color Whitewall = Color.Hex("#f1efe8");

    /// <summary>A plain dark drum of a few sides where a wheel stands, for a model seen from far away; its axle runs along X, or along Z when it faces back.</summary>
    public static void AddPlain(MeshBuilder b, Vector3 center, float radius, float width, bool facingBack = false) =>
        b.Add(ModelPrimitives.CoarseCylinder, center, new Vector3(radius * 2f, width, radius * 2f), WheelStyle.TyreColor, facingBack ? new Vector3(90f, 0f, 0f) : new Vector3(0f, 0f, 90f));

    /// <summary>A wheel whose axle runs along X through <paramref name="center"/>.</summary>
    public static void Add(MeshBuilder b, Vector3 center, float radius, float width, WheelStyle style)
    {
        // Knobbly tread stands out of the tyre, so the tyre is smaller by the tread's height and the wheel still meets the floor.
        const float tread = 0.035f;
        b.Disc(center, style.TreadBlocks > 0 ? radius - tread : radius, width, WheelStyle.TyreColor);
        if (style.Whitewall)
        {
            b.Disc(center, radius * 0.86f, width + 0.008f, Whitewall);
            b.Disc(center, radius * 0.74f, width + 0.012f, WheelStyle.TyreColor);
        }

        var rim = radius * style.RimFraction;
        b.Disc(center, rim, width + 0.016f, style.Hub);
        b.Disc(center, rim * 0.84f, width + 0.022f, style.HubShade);
        b.Disc(center, rim * 0.28f, width + 0.04f, style.Hub);
        foreach (var side in new[] { -1f, 1f })
        {
            var face = center + new Vector3(side * ((width / 2f) + 0.013f), 0f, 0f);
            for (var i = 0; i < style.Spokes; i++)
            {
                var angle = (i * MathF.Tau / style.Spokes) + 0.3f;
                var outward = new Vector3(0f, MathF.Sin(angle), MathF.Cos(angle));
                b.Beam(face + (outward * rim * 0.2f), face + (outward * rim * 0.86f), 0.012f, rim * 0.2f, style.Hub);
            }
        }

        for (var i = 0; i < style.TreadBlocks; i++)
        {
            var angle = i * MathF.Tau / style.TreadBlocks;
            var outward = new Vector3(0f, MathF.Sin(angle), MathF.Cos(angle));
            b.Beam(center + (outward * (radius - tread - 0.01f)), center + (outward * radius), width * 0.96f, radius * 0.22f, WheelStyle.TyreColor);
        }
    }
}
