using System.Numerics;
using Showroom.Engine.Rendering;

namespace Showroom.Game.Content.Models;

/// <summary>
/// The round parts of the models, which take a coarser cylinder when they are small (rods, discs
/// turned like a wheel or facing forward like a lamp), the shadows under a vehicle and its far
/// stand-in, and the point across a model's centre line.
/// </summary>
internal static class ModelShapes
{
    // A shadow's face stands this high over what the vehicle stands on: clear of the ramp's turntable
    // (6 mm over the deck) and its ring of light (8 mm), so the depth test never has to tell faces
    // apart that lie almost in one plane, which far off it does in dashed stripes.
    private const float ShadowHeight = 0.016f;
    private const float ShadowThickness = 0.008f;

    /// <summary>A flat round-ended slab under a vehicle from <paramref name="rear"/> to <paramref name="front"/>: its shadow.</summary>
    public static MeshBuilder Shadow(this MeshBuilder b, float width, float rear, float front) =>
        b.Add(Meshes.Cylinder, new Vector3(0f, ShadowHeight - (ShadowThickness / 2f), (rear + front) / 2f), new Vector3(width, ShadowThickness, front - rear), ModelColors.Shadow);

    /// <summary>A flat oval of eight corners at the shadow's height, facing up: the shadow under a far stand-in.</summary>
    public static MeshBuilder FlatShadow(this MeshBuilder b, float halfWidth, float rear, float front)
    {
        var (middle, halfLength) = ((rear + front) / 2f, (front - rear) / 2f);
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < corners.Length; i++)
        {
            var angle = i * MathF.Tau / corners.Length;
            corners[i] = new Vector3(MathF.Sin(angle) * halfWidth, ShadowHeight, middle + (MathF.Cos(angle) * halfLength));
        }

        return b.Polygon(corners, Vector3.UnitY, ModelColors.Shadow);
    }

    /// <summary>A round bar from one point to another.</summary>
    public static MeshBuilder Rod(this MeshBuilder b, Vector3 from, Vector3 to, float diameter, Color color) =>
        b.Between(Round(diameter / 2f), from, to, diameter, diameter, color);

    /// <summary>A disc or drum turned on its side, its axis along X, like a wheel.</summary>
    public static MeshBuilder Disc(this MeshBuilder b, Vector3 center, float radius, float width, Color color) =>
        b.Add(Round(radius), center, new Vector3(radius * 2f, width, radius * 2f), color, new Vector3(0f, 0f, 90f));

    /// <summary>A disc facing along Z, like a coin on a sign or a round headlight.</summary>
    public static MeshBuilder FacingDisc(this MeshBuilder b, Vector3 center, float radius, float thickness, Color color) =>
        b.Add(Round(radius), center, new Vector3(radius * 2f, thickness, radius * 2f), color, new Vector3(90f, 0f, 0f));

    /// <summary>The point on the other side of the model's centre line.</summary>
    public static Vector3 Mirrored(this Vector3 v) => v with { X = -v.X };

    // Round parts under a hand's width look as round with half the sides.
    private static Mesh Round(float radius) => radius < 0.1f ? ModelPrimitives.SmallCylinder : Meshes.Cylinder;
}
