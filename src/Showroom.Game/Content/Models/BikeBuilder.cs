using System.Numerics;
using Showroom.Engine.Rendering;
using static Showroom.Game.Content.Models.ModelColors;

namespace Showroom.Game.Content.Models;

/// <summary>
/// The parts two-wheelers are made of, for the bike designs to put together: wheels, a raked fork,
/// handlebars with grips and mirrors, mudguards bent round the tyre, lamps, side panels pulled from
/// side outlines, pipes, a side stand and a shadow. Bikes stand upright, nose toward +Z. Alongside,
/// the wheels, fork, bars, frame, panels and headlamp go into <see cref="StandIn"/> as a few plain
/// blocks in the same colours, all in its paint layer so it draws in one call: the bike as seen
/// from across the room.
/// </summary>
internal sealed class BikeBuilder
{
    private readonly MeshBuilder detailedWheels = new();
    private readonly MeshBuilder plainerWheels = new();

    // A bike is mostly thin rods and gaps, which its stand-in fills in; it keeps its full detail
    // until it is smaller on screen than a car would be, and its spoked wheels a little further.
    private const float PlainerWheelsBelowPixels = 200f;
    private const float StandInBelowPixels = 110f;

    public ModelParts Parts { get; } = new();

    public MeshBuilder Paint => Parts.Paint;

    public ModelParts StandIn { get; } = new();


    public void Wheel(float z, float radius, float width, WheelStyle style)
    {
        var hub = new Vector3(0f, radius, z);
        Wheels.Add(detailedWheels, hub, radius, width, style, -1f, 1f);
        Wheels.AddPlainer(plainerWheels, hub, radius, width, style, -1f, 1f);
        Wheels.AddPlain(StandIn.Paint, hub, radius, width);
    }

    /// <summary>Two fork legs from the axle up and back at <paramref name="rakeDegrees"/>; gives back the top of the fork.</summary>
    public Vector3 Fork(Vector3 axle, float rakeDegrees, float length, float spread, Color upper, Color lower)
    {
        var rake = rakeDegrees * MathF.PI / 180f;
        var up = new Vector3(0f, MathF.Cos(rake), -MathF.Sin(rake));
        var top = axle + (up * length);
        MeshShapes.BothSides(spread, x =>
        {
            var foot = axle with { X = x };
            Paint.Rod(foot, foot + (up * length * 0.45f), 0.06f, lower);
            Paint.Rod(foot + (up * length * 0.4f), top with { X = x }, 0.042f, upper);
        });
        Paint.Beam(top + new Vector3(-spread - 0.04f, -0.02f, 0f), top + new Vector3(spread + 0.04f, -0.02f, 0f), 0.05f, 0.08f, Black);
        Paint.Beam(top + (up * -length * 0.25f) + new Vector3(-spread - 0.04f, 0f, 0f), top + (up * -length * 0.25f) + new Vector3(spread + 0.04f, 0f, 0f), 0.05f, 0.07f, Black);
        StandIn.Paint.Beam(axle, top, (spread * 2f) + 0.06f, 0.06f, upper);
        return top;
    }

    /// <summary>A handlebar across the bike, its ends raised and swept back, with grips and, if asked, mirrors.</summary>
    public void Handlebar(Vector3 center, float halfWidth, float rise, float sweep, Color bar, bool mirrors)
    {
        StandIn.Paint.Beam(center + new Vector3(-halfWidth, rise, -sweep), center + new Vector3(halfWidth, rise, -sweep), 0.04f, 0.04f, bar);
        MeshShapes.BothSides(1f, side =>
        {
            var bend = center + new Vector3(side * halfWidth * 0.45f, rise * 0.6f, 0f);
            var end = center + new Vector3(side * halfWidth, rise, -sweep);
            Paint.Rod(center, bend, 0.028f, bar);
            Paint.Rod(bend, end, 0.028f, bar);
            Paint.Rod(end, end + new Vector3(side * 0.12f, 0f, -0.02f), 0.038f, Black);
            if (mirrors)
            {
                var head = bend + new Vector3(side * 0.07f, 0.17f, -0.03f);
                Paint.Rod(bend, head, 0.014f, Black);
                Paint.Box(head, new Vector3(0.1f, 0.065f, 0.03f), Black);
                Paint.Box(head - new Vector3(0f, 0f, 0.017f), new Vector3(0.085f, 0.05f, 0.006f), MirrorGlass);
            }
        });
    }

    /// <summary>A mudguard bent round a wheel between two angles, measured from the front (+Z) upward.</summary>
    public void Mudguard(Vector3 axle, float radius, float fromDegrees, float toDegrees, float width, Color color)
    {
        const int pieces = 6;
        Vector3 At(int i)
        {
            var a = (fromDegrees + ((toDegrees - fromDegrees) * i / pieces)) * MathF.PI / 180f;
            return axle + new Vector3(0f, MathF.Sin(a), MathF.Cos(a)) * radius;
        }

        for (var i = 0; i < pieces; i++)
        {
            Paint.Beam(At(i), At(i + 1), width, 0.025f, color);
        }
    }

    /// <summary>A box that is kept in the far stand-in too: a body, a floor, an engine block.</summary>
    public void Block(Vector3 center, Vector3 size, Color color)
    {
        Paint.Box(center, size, color);
        StandIn.Paint.Box(center, size, color);
    }

    /// <summary>A round headlamp in a housing, facing forward.</summary>
    public void RoundLamp(Vector3 center, float radius, Color housing)
    {
        Paint.FacingDisc(center - new Vector3(0f, 0f, 0.04f), radius + 0.02f, 0.1f, housing);
        Parts.Lamps.FacingDisc(center + new Vector3(0f, 0f, 0.015f), radius, 0.02f, HeadLamp);
        StandIn.Paint.Box(center, new Vector3(radius * 2f, radius * 2f, 0.06f), HeadLamp);
    }

    /// <summary>A headlamp of any shape: a lit box.</summary>
    public void Lamp(Vector3 center, Vector3 size)
    {
        Parts.Lamps.Box(center, size, HeadLamp);
        StandIn.Paint.Box(center, size, HeadLamp);
    }

    /// <summary>A tail lamp facing back, with indicators either side and a number plate below.</summary>
    public void Tail(Vector3 center, float plateDrop)
    {
        Parts.Lamps.Box(center, new Vector3(0.12f, 0.05f, 0.04f), TailLamp);
        MeshShapes.BothSides(0.13f, x => Parts.Lamps.Box(center + new Vector3(x, -0.03f, 0.03f), new Vector3(0.05f, 0.03f, 0.04f), Amber));
        var plate = center + new Vector3(0f, -plateDrop, 0.01f);
        Paint.Beam(center + new Vector3(0f, -0.02f, 0.03f), plate, 0.03f, 0.02f, Black);
        Paint.Box(plate, new Vector3(0.2f, 0.13f, 0.012f), Plate);
    }

    /// <summary>A panel, tank or seat from its side outline, wide <paramref name="bottomHalfWidth"/> at its foot and <paramref name="topHalfWidth"/> on top.</summary>
    public void Panel(IReadOnlyList<Vector2> outline, float bottomHalfWidth, float topHalfWidth, Color color)
    {
        var low = outline.Min(p => p.Y);
        var high = outline.Max(p => p.Y);
        float Half(float y) => bottomHalfWidth + ((topHalfWidth - bottomHalfWidth) * (y - low) / MathF.Max(high - low, 1e-3f));
        Paint.Prism(outline, p => -Half(p.Y), p => Half(p.Y), color);
        StandIn.Paint.Prism(outline, p => -Half(p.Y), p => Half(p.Y), color);
    }

    /// <summary>A pipe through the points, each bend a joint.</summary>
    public void Pipe(float diameter, Color color, params Vector3[] points)
    {
        for (var i = 0; i + 1 < points.Length; i++)
        {
            Paint.Rod(points[i], points[i + 1], diameter, color);
            Paint.Add(ModelPrimitives.PipeBend, points[i + 1], new Vector3(diameter, diameter, diameter), color);
        }
    }

    /// <summary>The frame: twin rails from the steering head to the swingarm pivot, a cradle under the engine and a subframe out to the tail.</summary>
    public void Frame(Vector3 head, Vector3 pivot, Vector3 tail, Color color)
    {
        MeshShapes.BothSides(0.08f, x =>
        {
            Paint.Rod(head with { X = x * 0.5f }, pivot with { X = x } + new Vector3(0f, 0.2f, 0f), 0.05f, color);
            Paint.Rod(pivot with { X = x } + new Vector3(0f, 0.2f, 0f), pivot with { X = x }, 0.05f, color);
            Paint.Rod(pivot with { X = x } + new Vector3(0f, 0.2f, 0f), tail with { X = x }, 0.035f, color);
        });
        var cradle = new Vector3(0f, 0.22f, head.Z - 0.1f);
        Paint.Rod(head - new Vector3(0f, 0.08f, 0f), cradle, 0.045f, color);
        Paint.Rod(cradle, new Vector3(0f, 0.22f, pivot.Z), 0.045f, color);
        Paint.Rod(new Vector3(0f, 0.22f, pivot.Z), pivot, 0.045f, color);
        StandIn.Paint.Beam(head, pivot + new Vector3(0f, 0.2f, 0f), 0.1f, 0.05f, color);
    }

    /// <summary>A swingarm from the pivot to the rear axle on both sides.</summary>
    public void Swingarm(Vector3 pivot, Vector3 axle, float spread, Color color)
    {
        MeshShapes.BothSides(spread, x => Paint.Beam(pivot with { X = x }, axle with { X = x }, 0.04f, 0.07f, color));
        StandIn.Paint.Beam(pivot, axle, (spread * 2f) + 0.04f, 0.07f, color);
    }

    /// <summary>The side stand on the left, down to the floor, and a shadow under the bike.</summary>
    public ModelMesh Finish(string name, Vector3 standTop, float rear, float front)
    {
        Paint.Beam(standTop, new Vector3(standTop.X - 0.18f, 0.015f, standTop.Z - 0.08f), 0.025f, 0.025f, Black);
        Paint.Shadow(0.75f, rear - 0.05f, front + 0.05f);
        StandIn.Paint.FlatShadow(0.375f, rear - 0.05f, front + 0.05f);
        var plainer = Parts.With(plainerWheels);
        Paint.Append(detailedWheels.Build(name + " wheels"), Matrix4x4.Identity);
        return Parts.Build(name, (plainer, PlainerWheelsBelowPixels), (StandIn, StandInBelowPixels));
    }
}
