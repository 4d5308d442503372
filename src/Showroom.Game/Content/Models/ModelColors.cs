/*
 * Holds one fixed palette, parsed from hex strings when the class is initialised and read-only
 * afterwards. Model code such as CarStandIn imports it with a static using and passes the colours
 * in as it builds meshes, so a change here reaches each model that uses that colour.
 */
using Showroom.Engine.Rendering;

namespace Showroom.Game.Content.Models;

/// <summary>The colours the models share (chrome, lamps, plates, shadows), so every vehicle is fitted alike.</summary>
internal static class ModelColors
{
    public static readonly Color Black = Color.Hex("#17191c");
    public static readonly Color Chrome = Color.Hex("#dde2e8");
    public static readonly Color Steel = Color.Hex("#8d949d");
    public static readonly Color Seat = Color.Hex("#222428");
    public static readonly Color GlassTint = Color.Hex("#26384a");
    public static readonly Color MirrorGlass = Color.Hex("#aebccb");
    public static readonly Color HeadLamp = Color.Hex("#fffbea");
    public static readonly Color TailLamp = Color.Hex("#ff2a2a");
    public static readonly Color Amber = Color.Hex("#ffa726");
    public static readonly Color Plate = Color.Hex("#f3f3ef");
    public static readonly Color Shadow = Color.Hex("#2a2d33");
}
