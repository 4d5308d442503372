using Showroom.Engine.Core;
using Showroom.Engine.Rendering;
using Showroom.Engine.UI;
using Showroom.Game.Content;
using Showroom.Game.UI;

namespace Showroom.Game.Guide;

/// <summary>
/// Mia, the guide, drawn from round and rounded shapes: long brown hair, a friendly face with
/// bright eyes, rosy cheeks and a smile, and the showroom's blue blazer with a gold name badge.
/// She is built in a box of 240 × 360 reference pixels times <c>scale</c>, standing on its bottom edge.
/// </summary>
public static class GuideFigureBuilder
{
    public const float Width = 240f;
    public const float Height = 360f;

    private static readonly Color Skin = Color.Hex("#f6cba8");
    private static readonly Color Hair = Color.Hex("#6b3f24");
    private static readonly Color HairShine = Color.Hex("#8a5634");
    private static readonly Color Eye = Color.Hex("#2b2230");
    private static readonly Color Cheek = Color.Hex("#f29a9a80");
    private static readonly Color Mouth = Color.Hex("#c9485b");
    /// <summary>Her blazer's blue, which her name is written in too.</summary>
    public static readonly Color Blazer = Color.Hex("#2f6fd6");
    private static readonly Color Shirt = Color.Hex("#fdfdfd");

    /// <summary>The whole figure, head to waist, in a group placed by <paramref name="place"/>.</summary>
    public static SceneObject Build(SceneObject parent, string name, Action<UiRect> place, float scale = 1f)
    {
        var figure = UiBuilder.Group(parent, name, place);
        var s = scale;

        // Behind everything: the long hair that falls past the shoulders.
        Part(figure, "HairBack", 0f, 130f, 176f, 210f, Hair, Sprite.Rounded(80f), s);

        // The body: blazer, shirt collar, badge.
        Part(figure, "Body", 0f, 300f, 210f, 140f, Blazer, Sprite.Rounded(60f), s);
        Part(figure, "Neck", 0f, 222f, 40f, 40f, Skin, Sprite.Rounded(12f), s);
        Part(figure, "Collar", 0f, 250f, 64f, 46f, Shirt, Sprite.Rounded(20f), s);
        Part(figure, "LapelLeft", -30f, 262f, 26f, 60f, Blazer.Scaled(0.85f), Sprite.Rounded(12f), s);
        Part(figure, "LapelRight", 30f, 262f, 26f, 60f, Blazer.Scaled(0.85f), Sprite.Rounded(12f), s);
        Part(figure, "Badge", 56f, 292f, 34f, 14f, Palette.Gold, Sprite.Rounded(4f), s);

        // The face.
        Part(figure, "Head", 0f, 140f, 140f, 150f, Skin, Sprite.Circle, s);
        Part(figure, "EarLeft", -70f, 150f, 22f, 30f, Skin.Scaled(0.95f), Sprite.Circle, s);
        Part(figure, "EarRight", 70f, 150f, 22f, 30f, Skin.Scaled(0.95f), Sprite.Circle, s);
        Part(figure, "Fringe", 0f, 88f, 150f, 62f, Hair, Sprite.Rounded(30f), s);
        Part(figure, "FringeShine", -30f, 78f, 46f, 14f, HairShine, Sprite.Rounded(7f), s);
        Part(figure, "EyeLeft", -28f, 146f, 18f, 22f, Eye, Sprite.Circle, s);
        Part(figure, "EyeRight", 28f, 146f, 18f, 22f, Eye, Sprite.Circle, s);
        Part(figure, "GlintLeft", -25f, 141f, 6f, 6f, Color.White, Sprite.Circle, s);
        Part(figure, "GlintRight", 31f, 141f, 6f, 6f, Color.White, Sprite.Circle, s);
        Part(figure, "BrowLeft", -28f, 128f, 24f, 5f, Hair, Sprite.Rounded(2.5f), s);
        Part(figure, "BrowRight", 28f, 128f, 24f, 5f, Hair, Sprite.Rounded(2.5f), s);
        Part(figure, "CheekLeft", -44f, 172f, 24f, 14f, Cheek, Sprite.Circle, s);
        Part(figure, "CheekRight", 44f, 172f, 24f, 14f, Cheek, Sprite.Circle, s);
        // A smile: the lower half of a round mouth, its upper half covered by the face.
        Part(figure, "Smile", 0f, 178f, 36f, 30f, Mouth, Sprite.Circle, s);
        Part(figure, "SmileCover", 0f, 168f, 44f, 20f, Skin, Sprite.Rect, s);
        return figure;
    }

    // Placed from the figure's top centre, so every part reads as a point on the drawing.
    private static void Part(SceneObject figure, string name, float x, float y, float w, float h, Color color, Sprite sprite, float s) =>
        UiBuilder.Image(figure, name, UiBuilder.At(0.5f, 0f, w * s, h * s, x * s, y * s), color, sprite, raycastTarget: false);
}
