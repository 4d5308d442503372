using System.Numerics;
using Showroom.Engine.Rendering;
using static Showroom.Game.Content.Models.ModelColors;

namespace Showroom.Game.Content.Models;

/// <summary>
/// A car as seen from across the room, in about a hundred triangles and one draw call, all in the
/// paint layer: the body's side outline pulled straight across, the glasshouse as solid tinted glass
/// under a roof, a dark drum through each axle for the wheels, flat lamps front and back, and its shadow.
/// </summary>
internal static class CarStandIn
{
    public static void AddTo(CarBuilder car)
    {
        var shape = car.Shape;
        var parts = car.StandIn;
        parts.Paint.Prism(shape.Profile, car.HalfWidth - 0.01f, shape.Paint);
        parts.Paint.FlatShadow((shape.Width + 0.15f) / 2f, car.Body.Rear - 0.05f, car.Body.Front + 0.05f);
        if (shape.Cabin is { } c)
        {
            AddCabin(parts, car, c);
        }

        foreach (var z in new[] { shape.FrontAxle, shape.RearAxle })
        {
            Wheels.AddPlain(parts.Paint, new Vector3(0f, shape.WheelRadius, z), shape.WheelRadius, (car.HalfWidth * 2f) + 0.03f);
        }

        MeshShapes.BothSides(1f, side =>
        {
            Lamp(parts.Paint, side * shape.HeadlightX, shape.HeadlightY, shape.HeadlightSize, car.Body.FrontAt(shape.HeadlightY) + 0.01f, Vector3.UnitZ, HeadLamp);
            Lamp(parts.Paint, side * shape.TaillightX, shape.TaillightY, shape.TaillightSize, car.Body.RearAt(shape.TaillightY) - 0.01f, -Vector3.UnitZ, TailLamp);
        });
    }

    private static void AddCabin(ModelParts parts, CarBuilder car, CabinShape c)
    {
        var halfWidth = car.CabinBaseHalfWidth;
        if (!c.HasRoof)
        {
            parts.Paint.Beam(new Vector3(0f, c.Belt - 0.02f, c.FrontBase), new Vector3(0f, c.Roof, c.RoofFront), (halfWidth * 2f) - 0.08f, 0.02f, GlassTint);
            return;
        }

        Vector2[] glass = [new(c.RearBase, c.Belt - 0.05f), new(c.RoofRear, c.Roof), new(c.RoofFront, c.Roof), new(c.FrontBase, c.Belt - 0.05f)];
        parts.Paint.Prism(glass, halfWidth - (c.Tumblehome / 2f), GlassTint);
        parts.Paint.Box(new Vector3(0f, c.Roof + 0.02f, (c.RoofRear + c.RoofFront) / 2f), new Vector3((car.CabinRoofHalfWidth * 2f) + 0.02f, 0.05f, c.RoofFront - c.RoofRear + 0.08f), car.RoofPaint);
    }

    // A flat lamp standing just off the nose or the tail, facing out.
    private static void Lamp(MeshBuilder layer, float x, float y, Vector2 size, float z, Vector3 facing, Color color)
    {
        var (hx, hy) = (size.X / 2f, size.Y / 2f);
        ReadOnlySpan<Vector3> corners = [new(x - hx, y - hy, z), new(x + hx, y - hy, z), new(x + hx, y + hy, z), new(x - hx, y + hy, z)];
        layer.Polygon(corners, facing, color);
    }
}
