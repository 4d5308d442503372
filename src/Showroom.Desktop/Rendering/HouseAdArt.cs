/*
 * Paints a small picture, chosen by texture name, straight into the current Raylib drawing target.
 * TryDraw looks the name up first, so an unknown one leaves the target untouched, then lays the
 * plate and hands the chosen method a centre, a side and an ink. The methods measure everything as
 * fractions of that side, y downwards, so a picture keeps its proportions and stays centred in an
 * oblong place.
 */
using System.Numerics;
using Raylib_cs;
using Showroom.Engine.Ads;
using RayColor = Raylib_cs.Color;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// The pictures of the house promotions that the ad stand-ins name as textures: a car, the showroom
/// and a finish flag, drawn in white over the image's own plate, so an ad reads as the game's own.
/// </summary>
public static class HouseAdArt
{
    private static readonly RayColor Ink = new(255, 255, 255, 255);

    /// <summary>Draws the named picture into <paramref name="rect"/>; false when the name is none of ours.</summary>
    public static bool TryDraw(string textureName, Rectangle rect, RayColor plate, float scale)
    {
        Action<Vector2, float, RayColor>? art = textureName switch
        {
            HousePromotion.VehicleIcon => Car,
            HousePromotion.ShowroomIcon => Showroom,
            HousePromotion.LevelIcon => Flag,
            NativeAd.AdChoicesLogo => Choices,
            _ => null,
        };
        if (art is null)
        {
            return false;
        }

        var side = MathF.Min(rect.Width, rect.Height);
        // Keeps the division below from meeting zero when the place is empty.
        var shortest = MathF.Max(1f, side);
        // Raylib takes roundness as a share of half the shorter side, so this gives corners of 16
        // × scale pixels: at scale 1 a side of 64 gives 0.5, and 32 or less is clamped to 1, fully
        // round ends.
        Raylib.DrawRectangleRounded(rect, Math.Clamp(2f * 16f * scale / shortest, 0f, 1f), 8, plate);
        // The ink takes the plate's alpha, so both fade together.
        var ink = Ink with { A = plate.A };
        art(new Vector2(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f)), side, ink);
        return true;
    }

    private static void Car(Vector2 c, float side, RayColor ink)
    {
        Raylib.DrawRectangleRounded(new Rectangle(c.X - (side * 0.38f), c.Y - (side * 0.04f), side * 0.76f, side * 0.2f), 0.5f, 6, ink);
        Raylib.DrawRectangleRounded(new Rectangle(c.X - (side * 0.2f), c.Y - (side * 0.2f), side * 0.36f, side * 0.2f), 0.6f, 6, ink);
        Raylib.DrawCircleV(c + new Vector2(-side * 0.22f, side * 0.17f), side * 0.09f, ink);
        Raylib.DrawCircleV(c + new Vector2(side * 0.22f, side * 0.17f), side * 0.09f, ink);
    }

    private static void Showroom(Vector2 c, float side, RayColor ink)
    {
        var glass = ink with { A = (byte)(ink.A * 0.55f) };
        // Corners run counter-clockwise on screen, as Raylib needs; the other way round the
        // triangle is culled.
        Raylib.DrawTriangle(c + new Vector2(-side * 0.4f, -side * 0.12f), c + new Vector2(side * 0.4f, -side * 0.12f), c + new Vector2(0f, -side * 0.36f), ink);
        Raylib.DrawRectangleRec(new Rectangle(c.X - (side * 0.34f), c.Y - (side * 0.1f), side * 0.68f, side * 0.42f), glass);
        Raylib.DrawRectangleRec(new Rectangle(c.X - (side * 0.08f), c.Y + (side * 0.06f), side * 0.16f, side * 0.26f), ink);
        Raylib.DrawRectangleRec(new Rectangle(c.X - (side * 0.4f), c.Y + (side * 0.3f), side * 0.8f, side * 0.05f), ink);
    }

    private static void Flag(Vector2 c, float side, RayColor ink)
    {
        var pole = new Rectangle(c.X - (side * 0.26f), c.Y - (side * 0.36f), side * 0.05f, side * 0.72f);
        Raylib.DrawRectangleRec(pole, ink);
        var cell = side * 0.1f;
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 5; col++)
            {
                // Even sums are inked, 8 of the 15 cells; the plate shows through the rest.
                if ((row + col) % 2 == 0)
                {
                    Raylib.DrawRectangleRec(new Rectangle(pole.X + pole.Width + (col * cell), pole.Y + (row * cell), cell, cell), ink);
                }
            }
        }

        // Closes the flag's edge where the outer cells are empty, never thinner than one pixel.
        Raylib.DrawRectangleLinesEx(new Rectangle(pole.X + pole.Width, pole.Y, cell * 5f, cell * 3f), MathF.Max(1f, side * 0.015f), ink);
    }

    private static void Choices(Vector2 c, float side, RayColor ink)
    {
        Raylib.DrawTriangle(c + new Vector2(-side * 0.18f, -side * 0.25f), c + new Vector2(-side * 0.18f, side * 0.25f), c + new Vector2(side * 0.25f, 0f), ink);
    }
}
