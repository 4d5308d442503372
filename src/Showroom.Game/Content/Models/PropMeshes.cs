using System.Numerics;
using Showroom.Engine.Rendering;

namespace Showroom.Game.Content.Models;

/// <summary>The shapes of the props; <see cref="PropModels"/> builds each once and shares it.</summary>
internal static class PropMeshes
{
    public const float TagPlateThickness = 0.035f;

    public static readonly Vector3 TagPlateCenter = new(0f, 0.8f, 0f);

    // A ramp's outline stays within about two pixels of round with these many sides while it is up to
    // the width of the window, and up to each size below.
    private const int RampSegments = 56;
    private const int PlainerRampSegments = 28;
    private const int FarRampSegments = 16;
    private const int FarthestRampSegments = 12;
    private const float PlainerRampBelowPixels = 640f;
    private const float FarRampBelowPixels = 260f;
    private const float FarthestRampBelowPixels = 140f;

    private static readonly Color Skirt = Color.Hex("#39404b");
    private static readonly Color Deck = Color.Hex("#c9ced6");
    private static readonly Color Turntable = Color.Hex("#b8bfc9");
    private static readonly Color RingLight = Color.Hex("#9fe8ff");
    private static readonly Color Post = Color.Hex("#3a414d");
    private static readonly Color Board = Color.Hex("#fbfcfe");
    private static readonly Color CoinFace = Color.Hex("#dca626");
    private static readonly Color CoinMark = Color.Hex("#ffe38f");
    private static readonly Color ArrowYellow = Color.Hex("#ffd23f");

    /// <summary>A low round platform: a dark skirt rising to a sloped lip, a light deck, a turntable and a ring of light.</summary>
    public static ModelMesh Ramp()
    {
        var r = PropModels.RampDiameter / 2f;
        var top = PropModels.RampHeight;
        var full = NearRamp(r, top, RampSegments, lips: true);

        // Across the room the rim of the turntable and the sides of the ring are under a pixel high,
        // and the outline stays round with half the sides.
        var plainer = NearRamp(r, top, PlainerRampSegments, lips: false);

        // From far off the skirt, deck, turntable and ring are one band each round fewer sides, and the
        // ring, lit like the rest, is drawn with it in one call.
        var far = FarRamp(r, top, FarRampSegments);
        var farthest = FarRamp(r, top, FarthestRampSegments);
        return full.Build("Ramp", (plainer, PlainerRampBelowPixels), (far, FarRampBelowPixels), (farthest, FarthestRampBelowPixels));
    }

    private static ModelParts NearRamp(float r, float top, int segments, bool lips)
    {
        var near = new ModelParts();
        near.Paint.Lathe([new(r, 0f), new(r, 0.07f), new(r - 0.13f, top - 0.08f)], segments, Skirt);
        near.Paint.Lathe([new(r - 0.13f, top - 0.08f), new(r - 0.2f, top - 0.02f), new(r - 0.28f, top), new(r - 0.6f, top)], segments, Deck);
        if (lips)
        {
            near.Paint.Lathe([new(r - 0.6f, top), new(r - 0.6f, top + 0.006f), new(0f, top + 0.006f)], segments, Turntable);
            near.Lamps.Lathe([new(r - 0.34f, top - 0.005f), new(r - 0.34f, top + 0.004f), new(r - 0.46f, top + 0.004f), new(r - 0.46f, top - 0.005f)], segments, RingLight);
        }
        else
        {
            near.Paint.Lathe([new(r - 0.6f, top + 0.006f), new(0f, top + 0.006f)], segments, Turntable);
            near.Lamps.Lathe([new(r - 0.34f, top + 0.004f), new(r - 0.46f, top + 0.004f)], segments, RingLight);
        }

        return near;
    }

    private static ModelParts FarRamp(float r, float top, int segments)
    {
        var far = new ModelParts();
        far.Paint.Lathe([new(r, 0f), new(r - 0.13f, top - 0.08f)], segments, Skirt);
        far.Paint.Lathe([new(r - 0.13f, top - 0.08f), new(r - 0.6f, top)], segments, Deck);
        far.Paint.Lathe([new(r - 0.6f, top + 0.006f), new(0f, top + 0.006f)], segments, Turntable);
        far.Paint.Lathe([new(r - 0.34f, top + 0.008f), new(r - 0.46f, top + 0.008f)], segments, RingLight);
        return far;
    }

    /// <summary>A white speech bubble with a blue rim and a gold coin on each face, on a post.</summary>
    public static ModelMesh OfferSign()
    {
        var b = new MeshBuilder();
        var center = new Vector3(0f, 1.3f, 0f);
        b.Add(Meshes.Cylinder, new Vector3(0f, 0.015f, 0f), new Vector3(0.46f, 0.03f, 0.46f), Post);
        b.Rod(Vector3.Zero, center, 0.06f, Post);
        Pill(b, center, 0.7f, 0.5f, 0.05f, Palette.Accent);
        Pill(b, center, 0.62f, 0.42f, 0.07f, Board);
        b.Box(center - new Vector3(0f, 0.22f, 0f), new Vector3(0.16f, 0.16f, 0.05f), Palette.Accent, new Vector3(0f, 0f, 45f));
        foreach (var side in new[] { -1f, 1f })
        {
            var face = center + new Vector3(0f, 0f, side * 0.04f);
            b.FacingDisc(face, 0.155f, 0.02f, Palette.Gold);
            b.FacingDisc(face + new Vector3(0f, 0f, side * 0.004f), 0.115f, 0.02f, CoinFace);
            b.Box(face + new Vector3(0f, 0f, side * 0.008f), new Vector3(0.045f, 0.15f, 0.02f), CoinMark);
        }

        return Single(b, "OfferSign");
    }

    /// <summary>A fat arrow pointing straight down, its tip at the origin.</summary>
    public static ModelMesh GuideArrow()
    {
        var b = new MeshBuilder();
        b.Add(Meshes.Cone, new Vector3(0f, 0.22f, 0f), new Vector3(0.52f, 0.44f, 0.52f), ArrowYellow, new Vector3(180f, 0f, 0f));
        b.Box(new Vector3(0f, 0.64f, 0f), new Vector3(0.22f, 0.42f, 0.22f), ArrowYellow);
        return Single(b, "GuideArrow");
    }

    /// <summary>A white plate in a blue rim leaning back by <paramref name="tiltDegrees"/>, on a short stand.</summary>
    public static ModelMesh PriceTag(float tiltDegrees)
    {
        var b = new MeshBuilder();
        var lean = new Vector3(-tiltDegrees, 0f, 0f);
        b.Add(Meshes.Cylinder, new Vector3(0f, 0.012f, 0f), new Vector3(0.34f, 0.024f, 0.26f), Post);
        b.Rod(Vector3.Zero, TagPlateCenter - new Vector3(0f, 0.1f, 0.02f), 0.04f, Post);
        b.Box(TagPlateCenter, new Vector3(0.86f, 0.42f, TagPlateThickness - 0.006f), Palette.Accent, lean);
        b.Box(TagPlateCenter, new Vector3(0.8f, 0.36f, TagPlateThickness), Board, lean);
        return Single(b, "PriceTag");
    }

    // A flat rounded slab facing along Z: a box with a half disc at each end.
    private static void Pill(MeshBuilder b, Vector3 center, float width, float height, float thickness, Color color)
    {
        var straight = width - height;
        b.Box(center, new Vector3(straight, height, thickness), color);
        b.FacingDisc(center - new Vector3(straight / 2f, 0f, 0f), height / 2f, thickness, color);
        b.FacingDisc(center + new Vector3(straight / 2f, 0f, 0f), height / 2f, thickness, color);
    }

    private static ModelMesh Single(MeshBuilder b, string name) => new(b.Build(name), [ModelMaterials.Solid]);
}
