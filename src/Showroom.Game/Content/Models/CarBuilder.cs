using System.Numerics;
using Showroom.Engine.Rendering;
using static Showroom.Game.Content.Models.ModelColors;

namespace Showroom.Game.Content.Models;

/// <summary>
/// Builds a car from its <see cref="CarShape"/>: the body pulled from its side outline with flanks
/// that lean in above the shoulder, a tinted glasshouse with roof and pillars, seats and a wheel
/// seen through the glass, wheels in dark arches, lamps, bumpers, grille, plates and mirrors.
/// A design adds what is its own (a wing, a load bed, a spare wheel) through the helpers here.
/// </summary>
internal sealed class CarBuilder
{
    private static readonly Color Arch = Color.Hex("#0d0e10");
    private static readonly Color Interior = Color.Hex("#2e3137");
    private static readonly Color Seam = Color.Hex("#1d2026");

    // A car keeps its full wheels until it is this many window pixels across, about a third of the
    // window's height: its spokes are then a few pixels wide. Below the second size its stand-in
    // takes over, further off than a showroom's usual walking distance.
    private const float PlainerWheelsBelowPixels = 300f;
    private const float StandInBelowPixels = 200f;

    // Round arches in full, and in fewer pieces where the car is small enough that the corners stay under a pixel.
    private const int ArchPieces = 10;
    private const int PlainerArchPieces = 4;

    private const float SeatSpacing = 0.85f;
    private const float BumperDepth = 0.14f;
    private const float BumperProud = 0.04f;

    private CarBuilder(CarShape shape)
    {
        Shape = shape;
        Body = new SideProfile(shape.Profile);
        HalfWidth = shape.Width / 2f;
    }

    public CarShape Shape { get; }

    public SideProfile Body { get; }

    public ModelParts Parts { get; } = new();

    /// <summary>The car as seen from far away; <see cref="CarStandIn"/> fills it, and the extras that change the car's outline add to it.</summary>
    public ModelParts StandIn { get; } = new();

    public float HalfWidth { get; }

    /// <summary>The wheels and their arches in full.</summary>
    public MeshBuilder DetailedWheels { get; } = new();

    /// <summary>The same wheels and arches plainer, for the car seen across the room.</summary>
    public MeshBuilder PlainerWheels { get; } = new();

    public MeshBuilder Paint => Parts.Paint;

    public Color RoofPaint => Shape.RoofPaint ?? Shape.Paint;

    /// <summary>Half the width of the glasshouse where it meets the body.</summary>
    public float CabinBaseHalfWidth => HalfWidthAt(Shape.Cabin?.Belt ?? Body.Top) - 0.015f;

    /// <summary>Half the width of the glasshouse at the roof.</summary>
    public float CabinRoofHalfWidth => CabinBaseHalfWidth - (Shape.Cabin?.Tumblehome ?? 0f);

    public static ModelMesh Build(string name, CarShape shape, Action<CarBuilder>? extras = null)
    {
        var car = new CarBuilder(shape);
        car.AddBody();
        car.AddCabin();
        car.AddInterior();
        car.AddWheels();
        car.AddFront();
        car.AddRear();
        car.AddSides();
        extras?.Invoke(car);
        car.Paint.Shadow(shape.Width + 0.15f, car.Body.Rear - 0.05f, car.Body.Front + 0.05f);
        CarStandIn.AddTo(car);
        var plainer = car.Parts.With(car.PlainerWheels);
        car.Paint.Append(car.DetailedWheels.Build(name + " wheels"), Matrix4x4.Identity);
        return car.Parts.Build(name, (plainer, PlainerWheelsBelowPixels), (car.StandIn, StandInBelowPixels));
    }

    /// <summary>Half the body's width at a height: full below the shoulder, leaning in above it.</summary>
    public float HalfWidthAt(float y) =>
        y <= Shape.Shoulder ? HalfWidth : HalfWidth - (Shape.ShoulderInset * Math.Clamp((y - Shape.Shoulder) / MathF.Max(Body.Top - Shape.Shoulder, 1e-3f), 0f, 1f));

    /// <summary>
    /// The body's flank at a point of the side outline: leaning in above the shoulder, and narrowing
    /// from each axle to the nose and the tail so the corners round off and the tyres show.
    /// </summary>
    public float Flank(Vector2 point)
    {
        var (z, y) = (point.X, point.Y);
        var ends = z > Shape.FrontAxle
            ? Shape.NoseInset * (z - Shape.FrontAxle) / MathF.Max(Body.Front - Shape.FrontAxle, 1e-3f)
            : z < Shape.RearAxle ? Shape.TailInset * (Shape.RearAxle - z) / MathF.Max(Shape.RearAxle - Body.Rear, 1e-3f) : 0f;
        return HalfWidthAt(y) - ends;
    }

    /// <summary>
    /// A piece of the body outline pulled across the car between its flanks, or, given a
    /// <paramref name="wall"/> thickness, only the two side walls of it (an open cockpit or load bed).
    /// </summary>
    public void Pull(SideProfile? piece, Color color, float? wall = null)
    {
        foreach (var part in FlatPieces(piece))
        {
            if (wall is not { } t)
            {
                Paint.Prism(part.Points, p => -Flank(p), Flank, color);
                continue;
            }

            Paint.Prism(part.Points, p => Flank(p) - t, Flank, color);
            Paint.Prism(part.Points, p => -Flank(p), p => -Flank(p) + t, color);
        }
    }

    /// <summary>A flat part laid on the nose at height <paramref name="y"/>, following its slope, standing <paramref name="proud"/> off it.</summary>
    public void OnFront(MeshBuilder layer, float x, float y, Vector2 size, float depth, float proud, Color color) =>
        layer.Beam(
            new Vector3(x, y - (size.Y / 2f), Body.FrontAt(y - (size.Y / 2f)) + proud),
            new Vector3(x, y + (size.Y / 2f), Body.FrontAt(y + (size.Y / 2f)) + proud),
            size.X,
            depth,
            color);

    /// <summary>As <see cref="OnFront"/>, on the tail.</summary>
    public void OnRear(MeshBuilder layer, float x, float y, Vector2 size, float depth, float proud, Color color) =>
        layer.Beam(
            new Vector3(x, y - (size.Y / 2f), Body.RearAt(y - (size.Y / 2f)) - proud),
            new Vector3(x, y + (size.Y / 2f), Body.RearAt(y + (size.Y / 2f)) - proud),
            size.X,
            depth,
            color);

    /// <summary>A bright strip along both flanks just under the side windows.</summary>
    public void BeltTrim(Color color)
    {
        if (Shape.Cabin is not { } c)
        {
            return;
        }

        var y = c.Belt - 0.015f;
        MeshShapes.BothSides(HalfWidthAt(y) + 0.004f, x => Paint.Beam(new Vector3(x, y, c.FrontBase), new Vector3(x, y, c.RearBase), 0.012f, 0.025f, color));
    }

    /// <summary>Two rails along the roof on short posts.</summary>
    public void RoofRails(CabinShape c, Color color)
    {
        var top = c.Roof + 0.1f;
        MeshShapes.BothSides(CabinRoofHalfWidth - 0.07f, x =>
        {
            Paint.Beam(new Vector3(x, top, c.RoofFront - 0.08f), new Vector3(x, top, c.RoofRear + 0.08f), 0.04f, 0.04f, color);
            foreach (var z in new[] { c.RoofFront - 0.12f, c.RoofRear + 0.12f })
            {
                Paint.Beam(new Vector3(x, c.Roof + 0.04f, z), new Vector3(x, top, z), 0.04f, 0.06f, color);
            }
        });
    }

    /// <summary>Running boards under the doors at height <paramref name="y"/>.</summary>
    public void Steps(float y)
    {
        var r = Shape.WheelRadius;
        MeshShapes.BothSides(HalfWidth + 0.07f, x => Paint.Beam(new Vector3(x, y, Shape.FrontAxle - r - 0.12f), new Vector3(x, y, Shape.RearAxle + r + 0.12f), 0.16f, 0.04f, Black));
    }

    /// <summary>Flat fender flares over every wheel, as on an off-roader.</summary>
    public void Flares()
    {
        var r = Shape.WheelRadius;
        var top = (r * 2f) + 0.08f;
        foreach (var z in new[] { Shape.FrontAxle, Shape.RearAxle })
        {
            MeshShapes.BothSides(1f, side =>
            {
                var x = side * (HalfWidth + 0.06f);
                Paint.Box(new Vector3(x, top, z), new Vector3(0.17f, 0.05f, (r * 2f) + 0.3f), Shape.Trim);
                foreach (var end in new[] { -1f, 1f })
                {
                    Paint.Beam(new Vector3(x, top, z + (end * (r + 0.14f))), new Vector3(x, top - 0.24f, z + (end * (r + 0.3f))), 0.17f, 0.05f, Shape.Trim);
                }
            });
        }

        MeshShapes.BothSides(HalfWidth + 0.06f, x => StandIn.Paint.Box(new Vector3(x, top, (Shape.FrontAxle + Shape.RearAxle) / 2f), new Vector3(0.17f, 0.05f, Shape.FrontAxle - Shape.RearAxle + (r * 2f) + 0.6f), Shape.Trim));
    }

    /// <summary>A spare wheel hung upright on the tail at height <paramref name="y"/>.</summary>
    public void SpareWheel(float y)
    {
        // Built with its axle along X and turned to face back, its spokes on the face that ends up outside.
        var (spare, plainerSpare) = (new MeshBuilder(), new MeshBuilder());
        Wheels.Add(spare, Vector3.Zero, Shape.WheelRadius, Shape.WheelWidth, Shape.Wheel, 1f);
        Wheels.AddPlainer(plainerSpare, Vector3.Zero, Shape.WheelRadius, Shape.WheelWidth, Shape.Wheel, 1f);
        var z = Body.RearAt(y) - (Shape.WheelWidth / 2f) - 0.05f;
        var hung = Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, y, z);
        DetailedWheels.Append(spare.Build("Spare"), hung);
        PlainerWheels.Append(plainerSpare.Build("Spare"), hung);
        Paint.Box(new Vector3(0f, y, z + (Shape.WheelWidth / 2f) + 0.03f), new Vector3(0.16f, 0.16f, 0.08f), Black);
        Wheels.AddPlain(StandIn.Paint, new Vector3(0f, y, z), Shape.WheelRadius, Shape.WheelWidth, facingBack: true);
    }

    /// <summary>Tail pipes under the rear bumper, two or four.</summary>
    public void Exhausts(float x, float y, int count)
    {
        var z = Body.RearAt(y);
        for (var i = 0; i < count / 2; i++)
        {
            MeshShapes.BothSides(x + (i * 0.11f), px =>
            {
                Paint.Rod(new Vector3(px, y, z + 0.05f), new Vector3(px, y, z - 0.07f), 0.085f, Chrome);
                Paint.FacingDisc(new Vector3(px, y, z - 0.072f), 0.03f, 0.01f, Black);
            });
        }
    }

    private void AddBody()
    {
        if (Shape.Cockpit is not { } pit)
        {
            Pull(Body, Shape.Paint);
            return;
        }

        Pull(Body.Between(Body.Rear - 1f, pit.Rear), Shape.Paint);
        Pull(Body.Between(pit.Front, Body.Front + 1f), Shape.Paint);
        var well = Body.Between(pit.Rear, pit.Front);
        Pull(well?.Below(pit.Floor), Shape.Paint);
        Pull(well?.Above(pit.Floor), Shape.Paint, 0.09f);
        Paint.Box(new Vector3(0f, pit.Floor + 0.004f, (pit.Rear + pit.Front) / 2f), new Vector3((HalfWidth * 2f) - 0.2f, 0.01f, pit.Front - pit.Rear), Interior);
    }

    // The outline cut where the flanks bend (the shoulder, the axles), so each piece has flat sides.
    private IEnumerable<SideProfile> FlatPieces(SideProfile? piece)
    {
        var cuts = new[] { Body.Rear - 1f, Shape.RearAxle, Shape.FrontAxle, Body.Front + 1f };
        foreach (var level in new[] { piece?.Below(Shape.Shoulder), piece?.Above(Shape.Shoulder) })
        {
            for (var i = 0; i + 1 < cuts.Length; i++)
            {
                if (level?.Between(cuts[i], cuts[i + 1]) is { } part)
                {
                    yield return part;
                }
            }
        }
    }

    private void AddCabin()
    {
        if (Shape.Cabin is not { } c)
        {
            return;
        }

        var baseHw = CabinBaseHalfWidth;
        var roofHw = CabinRoofHalfWidth;
        float CabinHw(float y) => baseHw + ((roofHw - baseHw) * (y - c.Belt) / (c.Roof - c.Belt));
        var pillar = c.PillarColor ?? RoofPaint;

        if (!c.HasRoof)
        {
            // An open car keeps only its windscreen in a dark frame.
            var bottom = new Vector3(0f, c.Belt - 0.02f, c.FrontBase);
            var top = new Vector3(0f, c.Roof, c.RoofFront);
            Parts.Glass.Beam(bottom, top, (baseHw * 2f) - 0.08f, 0.02f, GlassTint);
            Paint.Beam(top + new Vector3(-baseHw, 0f, 0f), top + new Vector3(baseHw, 0f, 0f), 0.06f, 0.06f, pillar);
            MeshShapes.BothSides(baseHw - 0.03f, x => Paint.Beam(bottom with { X = x }, top with { X = x }, 0.06f, 0.06f, pillar));
            return;
        }

        Vector2[] glass = [new(c.RearBase, c.Belt - 0.05f), new(c.RoofRear, c.Roof), new(c.RoofFront, c.Roof), new(c.FrontBase, c.Belt - 0.05f)];
        Parts.Glass.Prism(glass, p => -CabinHw(p.Y), p => CabinHw(p.Y), GlassTint);

        Vector2[] roof =
        [
            new(c.RoofRear - 0.04f, c.Roof - 0.03f), new(c.RoofRear + 0.02f, c.Roof + 0.035f), new(c.RoofRear + 0.15f, c.Roof + 0.06f),
            new(c.RoofFront - 0.15f, c.Roof + 0.06f), new(c.RoofFront - 0.02f, c.Roof + 0.035f), new(c.RoofFront + 0.04f, c.Roof - 0.03f),
        ];
        Paint.Prism(roof, roofHw + 0.012f, RoofPaint);

        MeshShapes.BothSides(1f, side =>
        {
            Vector3 Base(float z) => new(side * baseHw, c.Belt, z);
            Vector3 Top(float z) => new(side * roofHw, c.Roof, z);
            Paint.Beam(Base(c.FrontBase), Top(c.RoofFront), 0.08f, 0.08f, pillar);
            Paint.Beam(Base(c.RearBase), Top(c.RoofRear), 0.1f, 0.14f, pillar);
            foreach (var t in c.SidePillars)
            {
                Paint.Beam(Base(c.FrontBase + ((c.RearBase - c.FrontBase) * t)), Top(c.RoofFront + ((c.RoofRear - c.RoofFront) * t)), 0.07f, 0.1f, pillar);
            }
        });
    }

    private void AddInterior()
    {
        if (Shape.Cabin is not { } c)
        {
            return;
        }

        var baseHw = CabinBaseHalfWidth;
        var open = !c.HasRoof && Shape.Cockpit is not null;
        var (rear, front) = open ? (Shape.Cockpit!.Value.Rear, Shape.Cockpit.Value.Front) : (c.RearBase, c.FrontBase);
        var seatBase = open ? Shape.Cockpit!.Value.Floor : c.Belt - 0.25f;
        var backTop = open ? c.Belt + 0.28f : MathF.Min(seatBase + 0.78f, c.Roof - 0.2f);
        if (!open)
        {
            Paint.Box(new Vector3(0f, c.Belt - 0.045f, (rear + front) / 2f), new Vector3((baseHw * 2f) - 0.04f, 0.1f, front - rear - 0.08f), Interior);
        }

        Paint.Box(new Vector3(0f, c.Belt + 0.04f, front - 0.22f), new Vector3((baseHw * 2f) - 0.08f, 0.14f, 0.36f), Interior);
        var seatZ = front - (open ? 0.75f : 1.05f);
        for (var row = 0; row < Shape.SeatRows && seatZ > rear + 0.15f; row++, seatZ -= SeatSpacing)
        {
            var z = seatZ;
            MeshShapes.BothSides(0.37f, x =>
            {
                Paint.Box(new Vector3(x, seatBase + 0.08f, z + 0.24f), new Vector3(0.46f, 0.14f, 0.46f), Shape.Upholstery);
                Paint.Beam(new Vector3(x, seatBase, z), new Vector3(x, backTop, z - 0.12f), 0.46f, 0.12f, Shape.Upholstery);
                Paint.Box(new Vector3(x, backTop + 0.07f, z - 0.13f), new Vector3(0.26f, 0.15f, 0.09f), Shape.Upholstery);
            });
        }

        Paint.Add(Meshes.Cylinder, new Vector3(-0.37f, c.Belt + 0.16f, front - (open ? 0.35f : 0.55f)), new Vector3(0.36f, 0.035f, 0.36f), Black, new Vector3(110f, 0f, 0f));
    }

    private void AddWheels()
    {
        var r = Shape.WheelRadius;
        var gap = Shape.ArchGap;
        foreach (var z in new[] { Shape.FrontAxle, Shape.RearAxle })
        {
            var axle = new Vector3(0f, r, z);
            MeshShapes.BothSides(1f, side =>
            {
                // A dark liner round the top of the tyre, under a lip of the wing that rises over it where the bonnet is low.
                var (outside, inside) = (side * (HalfWidth + 0.006f), side * (HalfWidth - 0.4f));
                var (lipOut, lipIn) = (side * (HalfWidth + 0.002f), side * (HalfWidth - 0.36f));
                foreach (var (wheels, pieces) in new[] { (DetailedWheels, ArchPieces), (PlainerWheels, PlainerArchPieces) })
                {
                    wheels.Arc(axle, r + 0.01f, r + gap, MathF.Min(outside, inside), MathF.Max(outside, inside), 0f, 180f, Arch, pieces);
                    wheels.Arc(axle, r + gap - 0.005f, r + gap + 0.05f, MathF.Min(lipOut, lipIn), MathF.Max(lipOut, lipIn), 0f, 180f, Shape.ArchLip ?? Shape.Paint, pieces);
                }

                var hub = axle with { X = side * (HalfWidth - (Shape.WheelWidth / 2f) + 0.015f) };
                Wheels.Add(DetailedWheels, hub, r, Shape.WheelWidth, Shape.Wheel, side);
                Wheels.AddPlainer(PlainerWheels, hub, r, Shape.WheelWidth, Shape.Wheel, side);
            });
        }
    }

    private void AddFront()
    {
        var s = Shape;
        var bumper = s.BumperColor ?? s.Trim;
        OnFront(Paint, 0f, s.FrontBumperY, new Vector2(((HalfWidth - s.NoseInset) * 2f) + 0.05f, s.BumperHeight), BumperDepth, BumperProud, bumper);
        OnFront(Paint, 0f, s.FrontBumperY, new Vector2(0.52f, 0.12f), 0.012f, BumperProud + (BumperDepth / 2f) + 0.006f, Plate);
        if (s.GrilleSize.X > 0f)
        {
            OnFront(Paint, 0f, s.GrilleY, s.GrilleSize, 0.04f, 0.004f, s.Grille);
        }

        MeshShapes.BothSides(s.HeadlightX, x =>
        {
            if (s.RoundHeadlights)
            {
                var radius = s.HeadlightSize.Y / 2f;
                var at = new Vector3(x, s.HeadlightY, Body.FrontAt(s.HeadlightY));
                Paint.FacingDisc(at, radius + 0.025f, 0.06f, Chrome);
                Parts.Lamps.FacingDisc(at + new Vector3(0f, 0f, 0.012f), radius, 0.06f, HeadLamp);
            }
            else
            {
                OnFront(Parts.Lamps, x, s.HeadlightY, s.HeadlightSize, 0.04f, 0f, HeadLamp);
            }

            var indicator = new Vector2(0.1f, 0.045f);
            OnFront(Parts.Lamps, x + (MathF.Sign(x) * ((s.HeadlightSize.X / 2f) - 0.05f)), s.HeadlightY - (s.HeadlightSize.Y / 2f) - 0.04f, indicator, 0.04f, 0f, Amber);
        });
    }

    private void AddRear()
    {
        var s = Shape;
        var bumper = s.BumperColor ?? s.Trim;
        OnRear(Paint, 0f, s.RearBumperY, new Vector2(((HalfWidth - s.TailInset) * 2f) + 0.05f, s.BumperHeight), BumperDepth, BumperProud, bumper);
        OnRear(Paint, 0f, s.RearBumperY + 0.01f, new Vector2(0.52f, 0.12f), 0.012f, BumperProud + (BumperDepth / 2f) + 0.006f, Plate);
        MeshShapes.BothSides(s.TaillightX, x =>
        {
            OnRear(Parts.Lamps, x, s.TaillightY, s.TaillightSize, 0.04f, 0f, TailLamp);
            var inboard = x - (MathF.Sign(x) * ((s.TaillightSize.X / 2f) + 0.05f));
            OnRear(Parts.Lamps, inboard, s.TaillightY, new Vector2(0.08f, MathF.Min(0.07f, s.TaillightSize.Y)), 0.04f, 0f, Amber);
        });
    }

    private void AddSides()
    {
        var s = Shape;
        var r = s.WheelRadius;
        var bottom = Body.Bottom;
        MeshShapes.BothSides(1f, side =>
        {
            Paint.Beam(new Vector3(side * (HalfWidth + 0.006f), bottom + 0.06f, s.FrontAxle - r - 0.07f), new Vector3(side * (HalfWidth + 0.006f), bottom + 0.06f, s.RearAxle + r + 0.07f), 0.02f, 0.11f, s.Trim);
            if (s.Cabin is not { HasRoof: true } c)
            {
                return;
            }

            foreach (var t in c.SidePillars)
            {
                var z = c.FrontBase + ((c.RearBase - c.FrontBase) * t);
                Paint.Beam(new Vector3(side * (HalfWidth + 0.002f), bottom + 0.13f, z), new Vector3(side * (HalfWidth + 0.002f), s.Shoulder, z), 0.006f, 0.014f, Seam);
                var handleY = c.Belt - 0.1f;
                Paint.Box(new Vector3(side * (HalfWidthAt(handleY) + 0.008f), handleY, z + 0.2f), new Vector3(0.02f, 0.035f, 0.15f), Chrome);
            }
        });

        if (!s.Mirrors || s.Cabin is not { } cabin)
        {
            return;
        }

        var baseHw = CabinBaseHalfWidth;
        var mirrorZ = cabin.FrontBase - 0.14f;
        MeshShapes.BothSides(1f, side =>
        {
            var housing = new Vector3(side * (baseHw + 0.15f), cabin.Belt + 0.11f, mirrorZ);
            Paint.Beam(new Vector3(side * baseHw, cabin.Belt + 0.05f, mirrorZ), housing, 0.04f, 0.04f, s.Trim);
            Paint.Box(housing, new Vector3(0.1f, 0.11f, 0.13f), s.Paint);
            Paint.Box(housing - new Vector3(0f, 0f, 0.066f), new Vector3(0.08f, 0.085f, 0.01f), MirrorGlass);
        });
    }
}
