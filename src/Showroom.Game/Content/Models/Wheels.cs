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

    /// <summary>
    /// A wheel whose axle runs along X through <paramref name="center"/>, with spokes on the faces
    /// <paramref name="spokeSides"/> lists (-1 the face towards -X, 1 towards +X): a car's inner face is
    /// hidden under its body.
    /// </summary>
    public static void Add(MeshBuilder b, Vector3 center, float radius, float width, WheelStyle style, params float[] spokeSides)
    {
        // Knobbly tread stands out of the tyre, so the tyre is smaller by the tread's height and the wheel still meets the floor.
        const float tread = 0.035f;
        AddDrums(b, center, style.TreadBlocks > 0 ? radius - tread : radius, radius, width, style);
        var rim = radius * style.RimFraction;
        foreach (var side in spokeSides)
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

    /// <summary>
    /// The same wheel for a model seen across the room, where spokes and tread blocks are a few pixels:
    /// the tyre, and the whitewall, rim and hub as flat rings on the faces <paramref name="faces"/> lists.
    /// </summary>
    public static void AddPlainer(MeshBuilder b, Vector3 center, float radius, float width, WheelStyle style, params float[] faces)
    {
        // Across the room a wheel is a few dozen pixels high, round enough with eight sides.
        const int sides = 8;
        AddPlain(b, center, radius, width);
        var rim = radius * style.RimFraction;
        var rings = new List<(float Radius, Color Color)>();
        if (style.Whitewall)
        {
            rings.Add((radius * 0.86f, Whitewall));
            rings.Add((radius * 0.74f, WheelStyle.TyreColor));
        }

        rings.AddRange([(rim, style.Hub), (rim * 0.84f, style.HubShade), (rim * 0.28f, style.Hub)]);
        foreach (var side in faces)
        {
            // Each ring stands a little proud of the one round it, so none flickers through another.
            for (var i = 0; i < rings.Count; i++)
            {
                var face = center + new Vector3(side * ((width / 2f) + 0.004f + (i * 0.004f)), 0f, 0f);
                b.FlatDisc(face, rings[i].Radius, side * Vector3.UnitX, rings[i].Color, sides);
            }
        }
    }

    // The tyre, a whitewall where the style has one, the rim and the hub, each a drum a little wider than the one round it.
    private static void AddDrums(MeshBuilder b, Vector3 center, float tyreRadius, float radius, float width, WheelStyle style)
    {
        b.Disc(center, tyreRadius, width, WheelStyle.TyreColor);
        if (style.Whitewall)
        {
            b.Disc(center, radius * 0.86f, width + 0.008f, Whitewall);
            b.Disc(center, radius * 0.74f, width + 0.012f, WheelStyle.TyreColor);
        }

        var rim = radius * style.RimFraction;
        b.Disc(center, rim, width + 0.016f, style.Hub);
        b.Disc(center, rim * 0.84f, width + 0.022f, style.HubShade);
        b.Disc(center, rim * 0.28f, width + 0.04f, style.Hub);
    }
}
