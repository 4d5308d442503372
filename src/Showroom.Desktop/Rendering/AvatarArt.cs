/*
 * Turns a sprite name into a row of a fixed table of looks and paints that row as layered flat
 * shapes. The name's number is the row's index, and both public methods resolve it the same way,
 * so a name that passes the check also draws. Sizes and offsets are fractions of the plate's
 * radius, with y growing downwards, so one set of numbers serves any size. Later shapes cover
 * earlier ones, which makes the order of the draw calls part of the picture. No state changes
 * between calls.
 */
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Showroom.Game.UI;
using EngineColor = Showroom.Engine.Rendering.Color;
using RayColor = Raylib_cs.Color;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// The dealer's avatars, drawn with Raylib's shapes from their sprite's name ("avatar-0", ...): a
/// face and shoulders on a round plate of its own colour, each with its skin, hair and shirt. Every
/// shape stays inside the plate, so an avatar fills a round button without a clip.
/// </summary>
internal static class AvatarArt
{
    private const int Segments = 24;

    /// <summary>
    /// A row's position is the number in the sprite name, so reordering rows changes the face
    /// behind an existing name. Colours run plate, skin, hair, shirt; the hair colour also paints
    /// the beard and the cap.
    /// </summary>
    private static readonly Look[] Looks =
    [
        new("#cfe0fb", "#f1c9a5", "#3b2a20", "#2f6fd6", HairStyle.Short),
        new("#fbd9d3", "#d9a27c", "#7a4a24", "#d64545", HairStyle.Long),
        new("#d8f0dc", "#8d5a3b", "#2a1d15", "#2f9e5b", HairStyle.Bald, beard: true),
        new("#fbecc4", "#5e3a26", "#1c1410", "#e0a325", HairStyle.Curly),
        new("#e4e4ea", "#f3d2b3", "#f07a2a", "#55606e", HairStyle.Cap),
        new("#e8dcf7", "#e8b894", "#b9b9c2", "#7c4dc9", HairStyle.Bun, glasses: true),
    ];

    private static readonly RayColor Features = new(40, 30, 30, 255);

    private enum HairStyle
    {
        Short,
        /// <summary>
        /// Drawn in two steps: a panel behind the head in TryDraw, then the same crown as Short in
        /// DrawHair.
        /// </summary>
        Long,
        Bald,
        Curly,
        Cap,
        Bun,
    }

    /// <summary>Whether <paramref name="kind"/> names one of the avatars drawn here.</summary>
    public static bool Knows(string kind) => LookOf(kind) is not null;

    /// <summary>Draws the avatar <paramref name="kind"/> names, centred on <paramref name="c"/>; false when it names none.</summary>
    public static bool TryDraw(string kind, Vector2 c, float side, byte alpha)
    {
        if (LookOf(kind) is not { } look)
        {
            // Nothing has been drawn yet, so the caller is free to draw something else in this
            // place.
            return false;
        }

        // With a side of 100, r is 50: the head's centre sits 5 above the middle and its radius is
        // 15.
        var r = side / 2f;
        var skin = Paint(look.Skin, alpha);
        var hair = Paint(look.Hair, alpha);
        var features = Features with { A = alpha };
        var head = c + new Vector2(0f, -0.1f * r);
        Raylib.DrawCircleV(c, r, Paint(look.Plate, alpha));
        if (look.Style == HairStyle.Long)
        {
            // Goes down before shirt, neck and head, so the hair falls behind them.
            Raylib.DrawRectangleRounded(Box(c, r, -0.36f, -0.35f, 0.36f, 0.45f), 0.6f, 6, hair);
        }

        // Angles turn clockwise on screen, so 180 to 360 is the upper half of a disc: the
        // shoulders. Their lower corners lie sqrt(0.86² + 0.5²) ≈ 0.995 radii from the centre,
        // just inside the plate; a larger radius or offset would stick out.
        Raylib.DrawCircleSector(c + new Vector2(0f, 0.86f * r), 0.5f * r, 180f, 360f, Segments, Paint(look.Shirt, alpha));
        Raylib.DrawRectangleRec(Box(c, r, -0.09f, 0.1f, 0.09f, 0.4f), SpritePainter.Shade(skin, 0.9f));
        Raylib.DrawCircleSector(c + new Vector2(0f, 0.36f * r), 0.12f * r, 0f, 180f, Segments / 2, SpritePainter.Shade(skin, 0.9f));
        // The ears come before the head, whose edge runs through their centres and hides the inner
        // halves.
        Raylib.DrawCircleV(head + new Vector2(-0.3f * r, 0.02f * r), 0.06f * r, SpritePainter.Shade(skin, 0.92f));
        Raylib.DrawCircleV(head + new Vector2(0.3f * r, 0.02f * r), 0.06f * r, SpritePainter.Shade(skin, 0.92f));
        Raylib.DrawCircleV(head, 0.3f * r, skin);
        DrawHair(look, head, r, hair);
        if (look.Beard)
        {
            // A hair wider than the head (0.31 against 0.3) so no skin shows along the jaw, and
            // drawn before the mouth, which would otherwise be covered.
            Raylib.DrawCircleSector(head, 0.31f * r, 15f, 165f, Segments, hair);
        }

        Raylib.DrawCircleV(head + new Vector2(-0.11f * r, 0.02f * r), 0.035f * r, features);
        Raylib.DrawCircleV(head + new Vector2(0.11f * r, 0.02f * r), 0.035f * r, features);
        // The arc from 35 to 145 degrees is the bottom of a ring, hence a smile; on a beard it
        // takes the skin colour to stand out.
        Raylib.DrawRing(head + new Vector2(0f, 0.06f * r), 0.11f * r, 0.14f * r, 35f, 145f, Segments / 2, look.Beard ? skin : features);
        if (look.Glasses)
        {
            Raylib.DrawRing(head + new Vector2(-0.11f * r, 0.02f * r), 0.065f * r, 0.09f * r, 0f, 360f, Segments, features);
            Raylib.DrawRing(head + new Vector2(0.11f * r, 0.02f * r), 0.065f * r, 0.09f * r, 0f, 360f, Segments, features);
            // The bridge joins the lenses' inner edges, 0.11 - 0.065 = 0.045 either side, and
            // stays at least one pixel thick when r is below 40.
            Raylib.DrawLineEx(head + new Vector2(-0.045f * r, 0.01f * r), head + new Vector2(0.045f * r, 0.01f * r), MathF.Max(1f, 0.025f * r), features);
        }

        return true;
    }

    private static void DrawHair(Look look, Vector2 head, float r, RayColor hair)
    {
        // The top of the hair is a half disc set above the head's centre, so the face below stays bare.
        var crown = head + new Vector2(0f, -0.1f * r);
        switch (look.Style)
        {
            case HairStyle.Short:
            case HairStyle.Long:
                Raylib.DrawCircleSector(crown, 0.32f * r, 180f, 360f, Segments, hair);
                break;
            case HairStyle.Bald:
                // No hair here, only a lighter spot of skin as a shine; the hair colour just
                // supplies the alpha.
                Raylib.DrawCircleV(head + new Vector2(-0.1f * r, -0.2f * r), 0.05f * r, SpritePainter.Lighten(Paint(look.Skin, hair.A), 0.35f));
                break;
            case HairStyle.Curly:
                Raylib.DrawCircleSector(crown, 0.3f * r, 180f, 360f, Segments, hair);
                for (var i = 0; i < 6; i++)
                {
                    // Six curls from 195 to 345 degrees, evenly spread around 270, which points
                    // straight up.
                    var angle = float.DegreesToRadians(195f + (i * 30f));
                    Raylib.DrawCircleV(head + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 0.28f * r), 0.1f * r, hair);
                }

                break;
            case HairStyle.Cap:
                Raylib.DrawCircleSector(crown, 0.32f * r, 180f, 360f, Segments, hair);
                // The peak reaches much further right than left, so the cap looks turned to one
                // side.
                Raylib.DrawRectangleRounded(Box(crown, r, -0.05f, -0.03f, 0.44f, 0.04f), 0.8f, 4, SpritePainter.Shade(hair, 0.8f));
                break;
            case HairStyle.Bun:
                Raylib.DrawCircleV(head + new Vector2(0f, -0.42f * r), 0.11f * r, hair);
                Raylib.DrawCircleSector(crown, 0.32f * r, 180f, 360f, Segments, hair);
                break;
        }
    }

    /// <summary>
    /// The prefix must match in case, and NumberStyles.None takes digits without sign or spaces, so
    /// the index can't be negative and only the upper bound needs a check. With six rows "avatar-5"
    /// gives the last look, while "avatar-6", "avatar--1" and a bare prefix give null.
    /// </summary>
    private static Look? LookOf(string kind) =>
        kind.StartsWith(DealerAvatar.SpritePrefix, StringComparison.Ordinal)
        && int.TryParse(kind.AsSpan(DealerAvatar.SpritePrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var index)
        && index < Looks.Length
            ? Looks[index]
            : null;

    // A rectangle given by its corners in plate radii from the centre.
    private static Rectangle Box(Vector2 c, float r, float left, float top, float right, float bottom) =>
        new(c.X + (left * r), c.Y + (top * r), (right - left) * r, (bottom - top) * r);

    /// <summary>
    /// Replaces the colour's own alpha rather than scaling it.
    /// </summary>
    private static RayColor Paint(RayColor color, byte alpha) => color with { A = alpha };

    // The colours are worked out once, not at every draw of an avatar.
    private sealed record Look(RayColor Plate, RayColor Skin, RayColor Hair, RayColor Shirt, HairStyle Style, bool Beard = false, bool Glasses = false)
    {
        public Look(string plate, string skin, string hair, string shirt, HairStyle style, bool beard = false, bool glasses = false)
            : this(Hex(plate), Hex(skin), Hex(hair), Hex(shirt), style, beard, glasses)
        {
        }

        private static RayColor Hex(string hex) => Colors.ToRaylib(EngineColor.Hex(hex));
    }
}
