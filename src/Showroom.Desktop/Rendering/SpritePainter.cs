/*
 * Turns a sprite's kind into immediate Raylib draw calls, so it must run while Raylib is drawing a
 * frame. Draw reduces the rectangle to a centre and its shorter side and passes them to one helper
 * per icon; panels use the rectangle itself, and DrawRadial is a separate entry for partly filled
 * sprites. Nothing is kept between calls, but order matters within an icon because later shapes
 * cover earlier ones. Icon measures are fractions of the side or radius, with Y growing downwards
 * and angles running clockwise from the right.
 */
using System.Numerics;
using Raylib_cs;
using Showroom.Engine.UI;
using RayColor = Raylib_cs.Color;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// Draws the procedural sprites with Raylib's shapes: plain, rounded and round panels, and icons
/// drawn in the image's colour with darker and lighter shades of it for detail. Icons keep their
/// proportions and sit centred in their rectangle. "arrow" points right, "back" left; "speaker" sounds
/// and "mute" is silenced. The dealer's avatars are <see cref="AvatarArt"/>'s.
/// </summary>
internal static class SpritePainter
{
    /// <summary>
    /// Steps in a ring; the other curves derive theirs from it: 48 for a radial fill, 12 for the
    /// coin's highlight, 8 for a panel's corner.
    /// </summary>
    private const int Segments = 24;

    /// <summary>
    /// The scale reaches only the corner radius of "rounded"; every other kind takes its size from
    /// the rectangle alone.
    /// </summary>
    public static void Draw(Sprite sprite, Rectangle rect, RayColor tint, float scale)
    {
        if (rect.Width <= 0f || rect.Height <= 0f || tint.A == 0)
        {
            return;
        }

        // The shorter side keeps icons square: a 200 by 40 rectangle gives a 40-pixel icon in its
        // middle.
        var side = MathF.Min(rect.Width, rect.Height);
        var c = new Vector2(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f));
        switch (sprite.Kind)
        {
            case "rect":
                Raylib.DrawRectangleRec(rect, tint);
                break;
            case "rounded":
                Rounded(rect, sprite.CornerRadius * scale, tint);
                break;
            case "circle":
                Raylib.DrawCircleV(c, side / 2f, tint);
                break;
            case "coin":
                Coin(c, side / 2f, tint);
                break;
            case "cash":
                Cash(c, side, tint);
                break;
            case "hand":
                Hand(c, side, tint);
                break;
            case "arrow":
                Arrow(c, side, tint, 1f);
                break;
            case "back":
                Arrow(c, side, tint, -1f);
                break;
            case "lock":
                Lock(c, side, tint);
                break;
            case "star":
                Star(c, side / 2f, tint);
                break;
            case "star-empty":
                // Only the tint's alpha is used here, so an empty star stays grey in any tint yet
                // fades with its image. The paler star on top has 72% of the outer radius (0.36 of
                // the side against 0.5), which leaves the darker one showing as an outline.
                Star(c, side / 2f, new RayColor((byte)205, (byte)211, (byte)220, tint.A));
                Star(c, side * 0.36f, new RayColor((byte)238, (byte)241, (byte)245, tint.A));
                break;
            case "gear":
                Gear(c, side / 2f, tint);
                break;
            case "pause":
                Raylib.DrawRectangleRounded(new Rectangle(c.X - (side * 0.3f), c.Y - (side * 0.35f), side * 0.2f, side * 0.7f), 0.3f, 6, tint);
                Raylib.DrawRectangleRounded(new Rectangle(c.X + (side * 0.1f), c.Y - (side * 0.35f), side * 0.2f, side * 0.7f), 0.3f, 6, tint);
                break;
            case "play":
                // Raylib culls triangles whose corners run clockwise on screen, so these go top
                // left, bottom left, then the tip.
                Raylib.DrawTriangle(c + new Vector2(-side * 0.25f, -side * 0.35f), c + new Vector2(-side * 0.25f, side * 0.35f), c + new Vector2(side * 0.35f, 0f), tint);
                break;
            case "close":
                Raylib.DrawLineEx(c + new Vector2(-side * 0.3f, -side * 0.3f), c + new Vector2(side * 0.3f, side * 0.3f), side * 0.14f, tint);
                Raylib.DrawLineEx(c + new Vector2(side * 0.3f, -side * 0.3f), c + new Vector2(-side * 0.3f, side * 0.3f), side * 0.14f, tint);
                break;
            case "check":
                Raylib.DrawLineEx(c + new Vector2(-side * 0.33f, 0f), c + new Vector2(-side * 0.1f, side * 0.25f), side * 0.14f, tint);
                // Starts slightly left of where the first stroke ends, so the two flat line ends
                // overlap at the corner.
                Raylib.DrawLineEx(c + new Vector2(-side * 0.13f, side * 0.25f), c + new Vector2(side * 0.35f, -side * 0.28f), side * 0.14f, tint);
                break;
            case "speaker":
                Speaker(c, side, tint);
                // Both waves are centred on the cone's mouth and span 50 degrees either side of
                // straight right.
                Raylib.DrawRing(c + new Vector2(side * 0.05f, 0f), side * 0.17f, side * 0.23f, -50f, 50f, Segments, tint);
                Raylib.DrawRing(c + new Vector2(side * 0.05f, 0f), side * 0.3f, side * 0.36f, -50f, 50f, Segments, tint);
                break;
            case "mute":
                Speaker(c, side, tint);
                Raylib.DrawLineEx(c + new Vector2(side * 0.15f, -side * 0.15f), c + new Vector2(side * 0.42f, side * 0.15f), side * 0.09f, tint);
                Raylib.DrawLineEx(c + new Vector2(side * 0.42f, -side * 0.15f), c + new Vector2(side * 0.15f, side * 0.15f), side * 0.09f, tint);
                break;
            default:
                // Kinds not listed above are offered to the avatars, which get the alpha but not
                // the tint's colour; if none matches, a plain filled rectangle is drawn.
                if (!AvatarArt.TryDraw(sprite.Kind, c, side, tint.A))
                {
                    Raylib.DrawRectangleRec(rect, tint);
                }

                break;
        }
    }

    /// <summary>A loudspeaker's box and cone, left of centre, leaving the right for its waves or a cross.</summary>
    private static void Speaker(Vector2 c, float side, RayColor tint)
    {
        Raylib.DrawRectangleRec(new Rectangle(c.X - (side * 0.4f), c.Y - (side * 0.12f), side * 0.2f, side * 0.24f), tint);
        var topLeft = c + new Vector2(-side * 0.2f, -side * 0.12f);
        var bottomRight = c + new Vector2(side * 0.05f, side * 0.34f);
        // The cone is a four-cornered shape split along the diagonal from topLeft to bottomRight;
        // both halves list their corners counter-clockwise, as Raylib requires.
        Raylib.DrawTriangle(topLeft, c + new Vector2(-side * 0.2f, side * 0.12f), bottomRight, tint);
        Raylib.DrawTriangle(topLeft, bottomRight, c + new Vector2(side * 0.05f, -side * 0.34f), tint);
    }

    /// <summary>The sprite filled clockwise from the top to <paramref name="amount"/> of a turn.</summary>
    public static void DrawRadial(Sprite sprite, Rectangle rect, RayColor tint, float amount)
    {
        var c = new Vector2(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f));
        // A circle fills to its own edge, while other shapes need half the diagonal for the sector
        // to reach their corners: 30 by 40 gives 25. An amount of 0.25 sweeps from -90 to 0
        // degrees, top to right.
        var radius = sprite.Kind == "circle"
            ? MathF.Min(rect.Width, rect.Height) / 2f
            : MathF.Sqrt((rect.Width * rect.Width) + (rect.Height * rect.Height)) / 2f;
        Raylib.DrawCircleSector(c, radius, -90f, -90f + (360f * Math.Clamp(amount, 0f, 1f)), Segments * 2, tint);
    }

    /// <summary>
    /// Raylib wants roundness as a share of half the shorter side, not a radius in pixels. A 200 by
    /// 40 panel with radius 10 gives 2 * 10 / 40 = 0.5; a radius of 20 or more is held at 1, which
    /// makes a pill. An empty rectangle skips the division and counts as unrounded.
    /// </summary>
    public static void Rounded(Rectangle rect, float radius, RayColor tint)
    {
        var shortest = MathF.Min(rect.Width, rect.Height);
        var roundness = shortest > 0f ? Math.Clamp(2f * radius / shortest, 0f, 1f) : 0f;
        if (roundness <= 0f)
        {
            Raylib.DrawRectangleRec(rect, tint);
            return;
        }

        Raylib.DrawRectangleRounded(rect, roundness, Segments / 3, tint);
    }

    /// <summary>
    /// Scales the colour channels and keeps the alpha. The clamp lets a factor above 1 stop at 255
    /// before the cast to byte; 200 at 0.75 becomes 150.
    /// </summary>
    internal static RayColor Shade(RayColor c, float factor) =>
        new((byte)Math.Clamp(c.R * factor, 0f, 255f), (byte)Math.Clamp(c.G * factor, 0f, 255f), (byte)Math.Clamp(c.B * factor, 0f, 255f), c.A);

    /// <summary>
    /// Moves each channel the given share of its way to 255, so 100 at 0.5 becomes 177. There is no
    /// clamp: the amount must lie between 0 and 1 for the result to fit a byte.
    /// </summary>
    internal static RayColor Lighten(RayColor c, float amount) =>
        new((byte)(c.R + ((255 - c.R) * amount)), (byte)(c.G + ((255 - c.G) * amount)), (byte)(c.B + ((255 - c.B) * amount)), c.A);

    private static void Coin(Vector2 c, float r, RayColor tint)
    {
        // The darker disc stays visible as a rim because the face above it covers only 84% of the
        // radius. The light arc from 200 to 250 degrees sits at the upper left.
        Raylib.DrawCircleV(c, r, Shade(tint, 0.72f));
        Raylib.DrawCircleV(c, r * 0.84f, tint);
        Raylib.DrawRing(c, r * 0.56f, r * 0.66f, 0f, 360f, Segments, Shade(tint, 0.8f));
        Raylib.DrawRing(c, r * 0.6f, r * 0.8f, 200f, 250f, Segments / 2, Lighten(tint, 0.55f));
    }

    private static void Cash(Vector2 c, float side, RayColor tint)
    {
        var note = new Rectangle(c.X - (side * 0.48f), c.Y - (side * 0.28f), side * 0.96f, side * 0.56f);
        // The shadow goes down first, shifted right and down, so the note hides all but its edge.
        // The inner frame's line is held to at least one pixel so that it survives at small sizes.
        Raylib.DrawRectangleRounded(new Rectangle(note.X + (side * 0.04f), note.Y + (side * 0.05f), note.Width, note.Height), 0.15f, 4, Shade(tint, 0.65f));
        Raylib.DrawRectangleRounded(note, 0.15f, 4, tint);
        Raylib.DrawRectangleRoundedLinesEx(new Rectangle(note.X + (side * 0.06f), note.Y + (side * 0.06f), note.Width - (side * 0.12f), note.Height - (side * 0.12f)), 0.15f, 4, MathF.Max(1f, side * 0.03f), Shade(tint, 0.75f));
        Raylib.DrawCircleV(c, side * 0.12f, Shade(tint, 0.75f));
    }

    private static void Hand(Vector2 c, float side, RayColor tint)
    {
        var dark = Shade(tint, 0.75f);
        Raylib.DrawRectangleRounded(new Rectangle(c.X - (side * 0.26f), c.Y - (side * 0.02f), side * 0.52f, side * 0.46f), 0.45f, 6, tint);
        Raylib.DrawRectangleRounded(new Rectangle(c.X - (side * 0.24f), c.Y - (side * 0.46f), side * 0.16f, side * 0.56f), 1f, 6, tint);
        for (var i = 0; i < 3; i++)
        {
            // Fingers are 0.12 of the side wide but only 0.11 apart, so they overlap without gaps,
            // and the dark line on each left edge tells them apart.
            var x = c.X - (side * 0.07f) + (i * side * 0.11f);
            Raylib.DrawRectangleRounded(new Rectangle(x, c.Y - (side * 0.12f), side * 0.12f, side * 0.26f), 1f, 6, tint);
            Raylib.DrawLineEx(new Vector2(x, c.Y - (side * 0.04f)), new Vector2(x, c.Y + (side * 0.12f)), MathF.Max(1f, side * 0.02f), dark);
        }

        // The second argument is the pivot within the rectangle, here the middle of its right end.
        // That end stays at the palm's left edge while the 40-degree clockwise turn lifts the
        // thumb's free end up and left.
        Raylib.DrawRectanglePro(new Rectangle(c.X - (side * 0.24f), c.Y + (side * 0.1f), side * 0.26f, side * 0.12f), new Vector2(side * 0.26f, side * 0.06f), 40f, tint);
    }

    private static void Arrow(Vector2 c, float side, RayColor tint, float direction)
    {
        var tip = c + new Vector2(direction * side * 0.42f, 0f);
        var baseX = c.X - (direction * side * 0.02f);
        Raylib.DrawTriangle(tip, new Vector2(baseX, c.Y - (side * 0.36f)), new Vector2(baseX, c.Y + (side * 0.36f)), tint);
        // Direction mirrors the X offsets, so the shaft's start may lie on either side of the
        // head's base; the smaller X becomes the left edge to keep the width positive. With side
        // 100 and direction 1 the shaft starts at -42 and is 41 wide, ending one pixel inside the
        // head, whose base is at -2.
        var shaftStart = c.X - (direction * side * 0.42f);
        var left = MathF.Min(shaftStart, baseX);
        Raylib.DrawRectangleRec(new Rectangle(left, c.Y - (side * 0.13f), MathF.Abs(baseX - shaftStart) + 1f, side * 0.26f), tint);
    }

    private static void Lock(Vector2 c, float side, RayColor tint)
    {
        // From 180 to 360 degrees is the upper half of the ring. The two legs match its thickness
        // of 0.1 and start just above its ends, and the body, drawn afterwards, covers their feet.
        Raylib.DrawRing(c + new Vector2(0f, -side * 0.1f), side * 0.17f, side * 0.27f, 180f, 360f, Segments, Shade(tint, 0.8f));
        Raylib.DrawRectangleRec(new Rectangle(c.X - (side * 0.27f), c.Y - (side * 0.11f), side * 0.1f, side * 0.1f), Shade(tint, 0.8f));
        Raylib.DrawRectangleRec(new Rectangle(c.X + (side * 0.17f), c.Y - (side * 0.11f), side * 0.1f, side * 0.1f), Shade(tint, 0.8f));
        Raylib.DrawRectangleRounded(new Rectangle(c.X - (side * 0.36f), c.Y - (side * 0.04f), side * 0.72f, side * 0.5f), 0.25f, 6, tint);
        Raylib.DrawCircleV(c + new Vector2(0f, side * 0.16f), side * 0.07f, Shade(tint, 0.55f));
        Raylib.DrawRectangleRec(new Rectangle(c.X - (side * 0.03f), c.Y + (side * 0.16f), side * 0.06f, side * 0.14f), Shade(tint, 0.55f));
    }

    private static void Star(Vector2 c, float r, RayColor tint)
    {
        Span<Vector2> points = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Ten points 36 degrees apart, starting at the top: even ones are tips, odd ones the
            // notches at 45% of the radius.
            var angle = (-90f + (i * 36f)) * MathF.PI / 180f;
            var radius = i % 2 == 0 ? r : r * 0.45f;
            points[i] = c + new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }

        for (var i = 0; i < 10; i++)
        {
            // The points run clockwise, so each pair is passed in reverse to give Raylib
            // counter-clockwise corners; the modulo joins the last point to the first.
            Raylib.DrawTriangle(c, points[(i + 1) % 10], points[i], tint);
        }
    }

    private static void Gear(Vector2 c, float r, RayColor tint)
    {
        for (var i = 0; i < 4; i++)
        {
            // Each bar spans the full diameter and turns about its own middle, so four bars 45
            // degrees apart make eight teeth.
            Raylib.DrawRectanglePro(new Rectangle(c.X, c.Y, r * 0.36f, r * 2f), new Vector2(r * 0.18f, r), i * 45f, tint);
        }

        Raylib.DrawCircleV(c, r * 0.78f, tint);
        Raylib.DrawCircleV(c, r * 0.32f, Shade(tint, 0.55f));
    }
}
