/*
 * Builds eleven car models from fixed measurements. Each method sets up a CabinShape, places it in
 * a CarShape with the side outline, wheels, lamps and colours, then hands both the shape and a
 * callback to CarBuilder.Build, which returns the finished mesh. The callback adds what only that
 * car has, taking heights and lengths from the captured cabin and widths from the car it is given.
 * Coordinates run x across, y up and z along the car, with the nose at positive z. The class holds
 * no state, so the methods can be called in any order.
 */
using System.Numerics;
using Showroom.Engine.Rendering;

using static Showroom.Game.Content.Models.SideProfile;

namespace Showroom.Game.Content.Models;

/// <summary>
/// The cars of the catalogue, each with its own outline and colour so it reads from across the
/// room: a stubby hatchback, a three-box sedan, a long-roofed estate, a tall one-box minivan, a
/// high SUV, a pickup with an open bed, an open-topped off-roader, a rounded two-tone classic, a
/// fastback coupé, an open roadster and a wedge-shaped supercar with a wing.
/// </summary>
internal static class CarDesigns
{
    /// <summary>
    /// Ends the roof almost at the tail: the cabin reaches back to z -1.9 and the outline to -1.99,
    /// which leaves no separate boot.
    /// </summary>
    public static ModelMesh Hatchback(string name)
    {
        var cabin = new CabinShape(-1.9f, 0.9f, -1.74f, -0.15f, 0.97f, 1.47f) { SidePillars = [0.45f] };
        // Outline takes pairs of z and y, starting low at the tail, going up and forward over the
        // body and ending low at the nose. Here the first pair is z -1.96, y 0.24 and the last is
        // z 1.95, y 0.26. Keep that order and an even count of numbers when editing. The cabin
        // sits on this line: its belt of 0.97 falls between the outline heights 0.96 and 0.98
        // beneath it, so raise or lower the two together.
        var shape = new CarShape
        {
            Paint = Color.Hex("#f4b400"),
            RoofPaint = Color.Hex("#22262c"),
            Width = 1.74f,
            Profile = Outline(-1.96f, 0.24f, -1.99f, 0.62f, -1.93f, 0.96f, 0.95f, 0.98f, 1.78f, 0.8f, 1.97f, 0.62f, 1.95f, 0.26f),
            Cabin = cabin,
            WheelRadius = 0.3f,
            FrontAxle = 1.25f,
            RearAxle = -1.25f,
            Shoulder = 0.7f,
            HeadlightY = 0.74f,
            HeadlightSize = new Vector2(0.32f, 0.12f),
            HeadlightX = 0.56f,
            TaillightY = 0.8f,
            TaillightSize = new Vector2(0.16f, 0.26f),
            TaillightX = 0.72f,
            GrilleY = 0.55f,
        };
        // The spoiler follows the roof: its centre is 0.05 behind RoofRear, at z -1.79, and with a
        // depth of 0.24 it runs from -1.67 to -1.91, so it overlaps the roof edge at -1.74 and
        // overhangs behind it. Its width comes from the car, because the roof is narrower than the
        // Width set above.
        return CarBuilder.Build(name, shape, car =>
            car.Paint.Box(new Vector3(0f, cabin.Roof + 0.06f, cabin.RoofRear - 0.05f), new Vector3(car.CabinRoofHalfWidth * 2f, 0.035f, 0.24f), car.RoofPaint));
    }

    /// <summary>
    /// Gets its three boxes from the gap between cabin and tail: the cabin stops at z -1.35, while
    /// the outline goes on nearly level from -1.45 to -2.22 as the boot lid.
    /// </summary>
    public static ModelMesh Sedan(string name)
    {
        var cabin = new CabinShape(-1.35f, 0.95f, -0.85f, 0f, 0.99f, 1.46f);
        var shape = new CarShape
        {
            Paint = Color.Hex("#2f6fb3"),
            Width = 1.8f,
            Profile = Outline(-2.28f, 0.26f, -2.31f, 0.66f, -2.22f, 0.94f, -1.45f, 0.99f, 0.95f, 1f, 1.95f, 0.82f, 2.29f, 0.64f, 2.27f, 0.28f),
            Cabin = cabin,
            WheelRadius = 0.32f,
            FrontAxle = 1.42f,
            RearAxle = -1.33f,
            Shoulder = 0.74f,
            HeadlightY = 0.72f,
            HeadlightSize = new Vector2(0.38f, 0.11f),
            HeadlightX = 0.58f,
            TaillightY = 0.82f,
            TaillightSize = new Vector2(0.4f, 0.11f),
            TaillightX = 0.6f,
            GrilleSize = new Vector2(0.8f, 0.15f),
            GrilleY = 0.55f,
            Grille = Color.Hex("#3a4048"),
        };
        return CarBuilder.Build(name, shape, car =>
        {
            car.BeltTrim(ModelColors.Chrome);
            // The aerial stands off centre at x 0.3 and leans back: it rises 0.25 while z goes
            // from RoofRear + 0.1 to RoofRear - 0.05, that is from -0.75 to -0.9.
            car.Paint.Rod(new Vector3(0.3f, cabin.Roof + 0.05f, cabin.RoofRear + 0.1f), new Vector3(0.3f, cabin.Roof + 0.3f, cabin.RoofRear - 0.05f), 0.012f, ModelColors.Black);
        });
    }

    /// <summary>
    /// Shares the sedan's width and wheel size but carries the cabin back to z -2.28, just short of
    /// the tail at -2.37, so the roof covers the load area. The longer side glass is split by two
    /// pillars instead of none.
    /// </summary>
    public static ModelMesh Estate(string name)
    {
        var cabin = new CabinShape(-2.28f, 0.95f, -2.2f, 0f, 0.99f, 1.5f) { SidePillars = [0.4f, 0.74f] };
        var shape = new CarShape
        {
            Paint = Color.Hex("#3f7d5a"),
            Width = 1.8f,
            Profile = Outline(-2.35f, 0.26f, -2.37f, 0.66f, -2.32f, 0.98f, 0.95f, 1f, 1.98f, 0.82f, 2.36f, 0.64f, 2.34f, 0.28f),
            Cabin = cabin,
            WheelRadius = 0.32f,
            FrontAxle = 1.45f,
            RearAxle = -1.38f,
            Shoulder = 0.74f,
            HeadlightY = 0.72f,
            HeadlightSize = new Vector2(0.36f, 0.12f),
            HeadlightX = 0.58f,
            TaillightY = 0.86f,
            TaillightSize = new Vector2(0.14f, 0.3f),
            TaillightX = 0.74f,
            GrilleY = 0.55f,
        };
        return CarBuilder.Build(name, shape, car => car.RoofRails(cabin, ModelColors.Chrome));
    }

    /// <summary>
    /// Puts the foot of the windscreen far forward, at z 1.55 and level with the front axle, which
    /// leaves a short bonnet and room for three seat rows.
    /// </summary>
    public static ModelMesh Minivan(string name)
    {
        var cabin = new CabinShape(-2.34f, 1.55f, -2.2f, 0.45f, 1.03f, 1.86f) { SidePillars = [0.34f, 0.66f], Tumblehome = 0.12f };
        var shape = new CarShape
        {
            Paint = Color.Hex("#b84a6e"),
            Width = 1.9f,
            Profile = Outline(-2.4f, 0.28f, -2.43f, 0.7f, -2.38f, 1.02f, 1.55f, 1.04f, 2.25f, 0.9f, 2.45f, 0.66f, 2.43f, 0.3f),
            Cabin = cabin,
            WheelRadius = 0.33f,
            FrontAxle = 1.55f,
            RearAxle = -1.5f,
            Shoulder = 0.8f,
            ShoulderInset = 0.05f,
            HeadlightY = 0.8f,
            HeadlightSize = new Vector2(0.42f, 0.15f),
            HeadlightX = 0.62f,
            TaillightY = 0.95f,
            TaillightSize = new Vector2(0.16f, 0.34f),
            TaillightX = 0.8f,
            GrilleY = 0.6f,
            SeatRows = 3,
        };
        return CarBuilder.Build(name, shape, car =>
        {
            car.RoofRails(cabin, ModelColors.Black);
            // Finds the z of the second side pillar by going 0.66 of the way from the front of the
            // cabin base to the rear: 1.55 + (-3.89 * 0.66) is about -1.02. The 0.66 repeats the
            // second SidePillars entry as a separate literal, so change both together.
            var z = cabin.FrontBase + ((cabin.RearBase - cabin.FrontBase) * 0.66f);
            // Draws the sliding door rail on each flank, with side as the sign that mirrors x. It
            // runs 0.04 below the belt from just ahead of the pillar, z -0.92, to 0.1 short of the
            // cabin's rear, z -2.24. The half width is asked for at the rail's own height because
            // the body narrows towards the shoulder; the extra 0.01 keeps the rail proud of the
            // paint.
            MeshShapes.BothSides(1f, side => car.Paint.Beam(new Vector3(side * (car.HalfWidthAt(cabin.Belt - 0.04f) + 0.01f), cabin.Belt - 0.04f, z + 0.1f), new Vector3(side * (car.HalfWidthAt(cabin.Belt - 0.04f) + 0.01f), cabin.Belt - 0.04f, cabin.RearBase + 0.1f), 0.02f, 0.03f, ModelColors.Black));
        });
    }

    /// <summary>
    /// Gains its height from the outline, whose lower edge is at 0.42 against 0.22 to 0.28 on the
    /// sedan and coupé, and from larger wheels; the cabin belt and lamp heights are raised to
    /// match.
    /// </summary>
    public static ModelMesh Suv(string name)
    {
        var cabin = new CabinShape(-2.2f, 0.85f, -2.05f, -0.15f, 1.21f, 1.78f) { SidePillars = [0.42f, 0.78f] };
        var shape = new CarShape
        {
            Paint = Color.Hex("#e8e8e2"),
            Width = 1.9f,
            Profile = Outline(-2.28f, 0.42f, -2.3f, 0.8f, -2.25f, 1.18f, 0.85f, 1.22f, 2.05f, 1.04f, 2.3f, 0.86f, 2.28f, 0.42f),
            Cabin = cabin,
            WheelRadius = 0.38f,
            WheelWidth = 0.26f,
            ArchGap = 0.08f,
            ArchLip = Color.Hex("#2b2f36"),
            FrontAxle = 1.42f,
            RearAxle = -1.38f,
            Shoulder = 0.88f,
            ShoulderInset = 0.06f,
            HeadlightY = 0.95f,
            HeadlightSize = new Vector2(0.36f, 0.12f),
            HeadlightX = 0.62f,
            TaillightY = 1.02f,
            TaillightSize = new Vector2(0.2f, 0.26f),
            TaillightX = 0.76f,
            FrontBumperY = 0.56f,
            RearBumperY = 0.58f,
            BumperHeight = 0.22f,
            GrilleY = 0.78f,
            GrilleSize = new Vector2(0.86f, 0.2f),
            Wheel = new WheelStyle { Spokes = 6, Hub = Color.Hex("#aab1ba") },
        };
        return CarBuilder.Build(name, shape, car =>
        {
            car.RoofRails(cabin, ModelColors.Black);
            // Each chrome strip is centred 0.12 below its bumper: 0.44 under 0.56 here and 0.46
            // under 0.58 at the rear. With a bumper 0.22 high and a strip 0.06 high the two
            // overlap by 0.02, so no gap shows. Move these heights along with the bumper heights.
            car.OnFront(car.Paint, 0f, 0.44f, new Vector2(0.9f, 0.06f), 0.05f, 0.1f, ModelColors.Chrome);
            car.OnRear(car.Paint, 0f, 0.46f, new Vector2(0.9f, 0.06f), 0.05f, 0.1f, ModelColors.Chrome);
            // The height equals the lower edge of the outline, so the steps hang at the sill; the
            // pickup follows the same rule with 0.5.
            car.Steps(0.42f);
        });
    }

    /// <summary>
    /// Makes the load bed from the Cockpit opening, which on the open cars holds the seats. The
    /// opening runs from z -2.43 to -0.62, starting right behind a cab whose base ends at -0.6,
    /// with its floor at 0.78 below side walls about 1.12 high.
    /// </summary>
    public static ModelMesh Pickup(string name)
    {
        var cabin = new CabinShape(-0.6f, 0.9f, -0.52f, 0.05f, 1.15f, 1.86f) { SidePillars = [0.62f], Tumblehome = 0.12f };
        var shape = new CarShape
        {
            Paint = Color.Hex("#b5502c"),
            Width = 1.95f,
            Profile = Outline(-2.53f, 0.5f, -2.55f, 1.12f, 0.9f, 1.16f, 2.25f, 1.1f, 2.53f, 0.96f, 2.55f, 0.52f),
            Cabin = cabin,
            Cockpit = (-2.43f, -0.62f, 0.78f),
            SeatRows = 1,
            WheelRadius = 0.4f,
            WheelWidth = 0.28f,
            ArchGap = 0.07f,
            FrontAxle = 1.7f,
            RearAxle = -1.6f,
            Shoulder = 0.94f,
            ShoulderInset = 0.04f,
            NoseInset = 0.05f,
            TailInset = 0f,
            HeadlightY = 0.98f,
            HeadlightSize = new Vector2(0.3f, 0.16f),
            HeadlightX = 0.7f,
            TaillightY = 0.95f,
            TaillightSize = new Vector2(0.12f, 0.3f),
            TaillightX = 0.86f,
            FrontBumperY = 0.6f,
            RearBumperY = 0.58f,
            BumperHeight = 0.2f,
            BumperColor = Color.Hex("#c3c9cf"),
            GrilleY = 0.85f,
            GrilleSize = new Vector2(1.02f, 0.3f),
            Grille = Color.Hex("#9aa2ab"),
            Wheel = new WheelStyle { Spokes = 6, TreadBlocks = 18 },
        };
        return CarBuilder.Build(name, shape, car =>
        {
            // Three bars at heights 0.76, 0.85 and 0.94. The middle one matches GrilleY, and at
            // 0.98 wide they stay inside the grille's 1.02.
            for (var i = 0; i < 3; i++)
            {
                car.OnFront(car.Paint, 0f, 0.76f + (i * 0.09f), new Vector2(0.98f, 0.03f), 0.03f, 0.025f, ModelColors.Black);
            }

            // The bed liner is 1.8 long around z -1.52, so it spans -2.42 to -0.62 and fits the
            // Cockpit opening. Its underside is at 0.79, just above the 0.78 floor, which keeps
            // the two surfaces from coinciding and flickering. Change it together with Cockpit.
            car.Paint.Box(new Vector3(0f, 0.795f, -1.52f), new Vector3((car.HalfWidth * 2f) - 0.2f, 0.01f, 1.8f), Color.Hex("#34373d"));
            // The light bar goes into the Lamps part, while its black mount goes into Paint. The
            // mount's top is at Roof + 0.07 and the lamp's underside at Roof + 0.06, so they
            // overlap slightly and read as one piece.
            car.Parts.Lamps.Box(new Vector3(0f, cabin.Roof + 0.09f, cabin.RoofFront - 0.12f), new Vector3(0.9f, 0.06f, 0.08f), ModelColors.Amber);
            car.Paint.Box(new Vector3(0f, cabin.Roof + 0.05f, cabin.RoofFront - 0.12f), new Vector3(1f, 0.04f, 0.1f), ModelColors.Black);
            car.Steps(0.5f);
        });
    }

    public static ModelMesh Jeep(string name)
    {
        // Although HasRoof is false, the roof measurements still matter: the roll cage below is
        // built from Roof and RoofFront.
        var cabin = new CabinShape(-1.1f, 0.72f, -1.1f, 0.62f, 1.12f, 1.74f) { HasRoof = false, PillarColor = ModelColors.Black };
        var shape = new CarShape
        {
            Paint = Color.Hex("#6f7d3c"),
            Trim = ModelColors.Black,
            Width = 1.84f,
            Profile = Outline(-1.98f, 0.55f, -2f, 1.12f, 0.7f, 1.12f, 1.95f, 1.1f, 2.02f, 1.05f, 2.02f, 0.55f),
            Cabin = cabin,
            Cockpit = (-1.85f, 0.55f, 0.8f),
            WheelRadius = 0.4f,
            WheelWidth = 0.3f,
            ArchGap = 0.06f,
            ArchLip = ModelColors.Black,
            FrontAxle = 1.3f,
            RearAxle = -1.28f,
            Shoulder = 1.12f,
            NoseInset = 0f,
            TailInset = 0f,
            HeadlightY = 0.9f,
            HeadlightSize = new Vector2(0.2f, 0.2f),
            HeadlightX = 0.6f,
            RoundHeadlights = true,
            TaillightY = 0.82f,
            TaillightSize = new Vector2(0.12f, 0.14f),
            TaillightX = 0.8f,
            FrontBumperY = 0.58f,
            RearBumperY = 0.6f,
            BumperHeight = 0.18f,
            GrilleSize = Vector2.Zero,
            Upholstery = Color.Hex("#3b3226"),
            Wheel = new WheelStyle { Spokes = 5, Hub = Color.Hex("#3f4349"), HubShade = Color.Hex("#23262a"), TreadBlocks = 18 },
        };
        return CarBuilder.Build(name, shape, car =>
        {
            // Seven slats, 0.085 apart and centred on x 0, from -0.255 to 0.255. Each is 0.035
            // wide, which leaves 0.05 between them. They form the whole grille, since GrilleSize
            // is zero, and end well inside the headlights at x 0.6.
            for (var i = -3; i <= 3; i++)
            {
                car.OnFront(car.Paint, i * 0.085f, 0.9f, new Vector2(0.035f, 0.24f), 0.03f, 0.01f, ModelColors.Black);
            }

            // Sets the cage in from the cabin sides by 0.03, half of the 0.06 given to its rods.
            var hw = car.CabinBaseHalfWidth - 0.03f;
            MeshShapes.BothSides(hw, x =>
            {
                // The top rail runs from the windscreen's upper edge back to z -1.1. That literal
                // repeats the cabin's rear position, so the rail, the upright and the crossbar
                // must all move if the cabin's rear does.
                car.Paint.Rod(new Vector3(x, cabin.Roof, cabin.RoofFront), new Vector3(x, cabin.Roof, -1.1f), 0.06f, ModelColors.Black);
                // The upright ends 0.03 above Roof so that it passes through the corner where the
                // rail and crossbar meet and leaves no notch.
                car.Paint.Rod(new Vector3(x, cabin.Belt, -1.1f), new Vector3(x, cabin.Roof + 0.03f, -1.1f), 0.06f, ModelColors.Black);
            });
            // Drawn outside the mirrored block because one rod already spans both sides; inside,
            // it would be added twice.
            car.Paint.Rod(new Vector3(-hw, cabin.Roof, -1.1f), new Vector3(hw, cabin.Roof, -1.1f), 0.06f, ModelColors.Black);
            car.Flares();
            car.SpareWheel(1.0f);
        });
    }

    /// <summary>
    /// Gets its rounded look from an outline with more points than the other cars, which steps the
    /// bonnet and tail down gradually, and from larger shoulder, nose and tail insets. The two-tone
    /// scheme uses one cream value for both roof and pillars, so change them together.
    /// </summary>
    public static ModelMesh Retro(string name)
    {
        var cabin = new CabinShape(-1.5f, 0.45f, -1.05f, -0.12f, 0.91f, 1.44f) { SidePillars = [0.55f], Tumblehome = 0.18f, PillarColor = Color.Hex("#f3ead3") };
        var shape = new CarShape
        {
            Paint = Color.Hex("#74c7b8"),
            RoofPaint = Color.Hex("#f3ead3"),
            Width = 1.72f,
            Profile = Outline(-2.05f, 0.32f, -2.1f, 0.55f, -2.02f, 0.78f, -1.7f, 0.9f, 0.6f, 0.92f, 1.6f, 0.84f, 2.02f, 0.68f, 2.1f, 0.5f, 2.05f, 0.34f),
            Cabin = cabin,
            WheelRadius = 0.31f,
            WheelWidth = 0.2f,
            FrontAxle = 1.3f,
            RearAxle = -1.25f,
            Shoulder = 0.68f,
            ShoulderInset = 0.08f,
            NoseInset = 0.14f,
            TailInset = 0.12f,
            HeadlightY = 0.68f,
            HeadlightSize = new Vector2(0.18f, 0.18f),
            HeadlightX = 0.6f,
            RoundHeadlights = true,
            TaillightY = 0.68f,
            TaillightSize = new Vector2(0.12f, 0.14f),
            TaillightX = 0.66f,
            FrontBumperY = 0.42f,
            RearBumperY = 0.44f,
            BumperHeight = 0.12f,
            BumperColor = ModelColors.Chrome,
            GrilleY = 0.6f,
            GrilleSize = new Vector2(0.5f, 0.22f),
            Grille = Color.Hex("#c9ced4"),
            Upholstery = Color.Hex("#c8b48e"),
            Wheel = new WheelStyle { Whitewall = true, Spokes = 0, RimFraction = 0.55f, HubShade = Color.Hex("#c9ced6") },
        };
        return CarBuilder.Build(name, shape, car =>
        {
            // Five bars from x -0.18 to 0.18, at the same height as GrilleY. At 0.2 tall they stay
            // within the 0.22 of the grille behind them.
            for (var i = -2; i <= 2; i++)
            {
                car.OnFront(car.Paint, i * 0.09f, 0.6f, new Vector2(0.03f, 0.2f), 0.03f, 0.02f, ModelColors.Chrome);
            }

            car.BeltTrim(ModelColors.Chrome);
            // The upright bumper guards share the front bumper's height of 0.42. Being 0.22 tall
            // against the bumper's 0.12, they stand out 0.05 above and below it.
            MeshShapes.BothSides(0.3f, x => car.OnFront(car.Paint, x, 0.42f, new Vector2(0.07f, 0.22f), 0.08f, 0.12f, ModelColors.Chrome));
            // The bonnet ornament has a fixed position, chosen to sit just above the outline point
            // at z 1.6, y 0.84; reshaping the nose means moving it too.
            car.Paint.Add(Meshes.Sphere, new Vector3(0f, 0.9f, 1.62f), new Vector3(0.06f, 0.08f, 0.16f), ModelColors.Chrome);
        });
    }

    /// <summary>
    /// The fastback line comes from the cabin: its rear edge runs from z -1.75 at the base to -0.75
    /// at the roof, a full unit of length for only 0.4 of height.
    /// </summary>
    public static ModelMesh Coupe(string name)
    {
        var cabin = new CabinShape(-1.75f, 0.55f, -0.75f, -0.25f, 0.9f, 1.3f) { SidePillars = [0.42f], Tumblehome = 0.17f };
        var shape = new CarShape
        {
            Paint = Color.Hex("#6a3fa0"),
            Width = 1.84f,
            Profile = Outline(-2.22f, 0.22f, -2.25f, 0.56f, -2.18f, 0.86f, -1.6f, 0.9f, 0.6f, 0.9f, 1.85f, 0.72f, 2.25f, 0.52f, 2.24f, 0.24f),
            Cabin = cabin,
            WheelRadius = 0.33f,
            WheelWidth = 0.25f,
            FrontAxle = 1.38f,
            RearAxle = -1.32f,
            Shoulder = 0.72f,
            ShoulderInset = 0.08f,
            HeadlightY = 0.6f,
            HeadlightSize = new Vector2(0.36f, 0.08f),
            HeadlightX = 0.6f,
            TaillightY = 0.72f,
            TaillightSize = new Vector2(0.42f, 0.07f),
            TaillightX = 0.58f,
            FrontBumperY = 0.34f,
            RearBumperY = 0.36f,
            BumperHeight = 0.14f,
            GrilleY = 0.45f,
            GrilleSize = new Vector2(0.9f, 0.12f),
            Wheel = new WheelStyle { Spokes = 10, Hub = Color.Hex("#2f3238"), HubShade = Color.Hex("#15171a") },
        };
        return CarBuilder.Build(name, shape, car =>
        {
            // Lip spoiler across the tail. The outline is about 0.864 high at z -2.12, so a beam
            // centred at 0.89 rises just above the deck. Note that shape.Paint is the body colour,
            // whereas car.Paint is the mesh being added to.
            car.Paint.Beam(new Vector3(-0.7f, 0.89f, -2.12f), new Vector3(0.7f, 0.89f, -2.12f), 0.05f, 0.16f, shape.Paint);
            car.Exhausts(0.56f, 0.26f, 2);
        });
    }

    /// <summary>
    /// Has no roof, so the opening given by Cockpit is seen from above; it lies between the cabin's
    /// ends, from z -1.15 to 0.3 inside -1.2 to 0.42.
    /// </summary>
    public static ModelMesh Roadster(string name)
    {
        var cabin = new CabinShape(-1.2f, 0.42f, -1.2f, 0.08f, 0.84f, 1.16f) { HasRoof = false, PillarColor = ModelColors.Black };
        var shape = new CarShape
        {
            Paint = Color.Hex("#d7263d"),
            Width = 1.76f,
            Profile = Outline(-1.95f, 0.2f, -1.98f, 0.55f, -1.85f, 0.8f, -1.2f, 0.84f, 0.5f, 0.84f, 1.6f, 0.72f, 2f, 0.52f, 1.98f, 0.22f),
            Cabin = cabin,
            Cockpit = (-1.15f, 0.3f, 0.5f),
            SeatRows = 1,
            WheelRadius = 0.31f,
            WheelWidth = 0.23f,
            FrontAxle = 1.28f,
            RearAxle = -1.22f,
            Shoulder = 0.68f,
            ShoulderInset = 0.06f,
            HeadlightY = 0.62f,
            HeadlightSize = new Vector2(0.28f, 0.1f),
            HeadlightX = 0.58f,
            TaillightY = 0.68f,
            TaillightSize = new Vector2(0.22f, 0.1f),
            TaillightX = 0.62f,
            FrontBumperY = 0.34f,
            RearBumperY = 0.36f,
            BumperHeight = 0.14f,
            GrilleY = 0.46f,
            GrilleSize = new Vector2(0.6f, 0.12f),
            Upholstery = Color.Hex("#a8683c"),
            Wheel = new WheelStyle { Spokes = 7 },
        };
        // Runs once per seat side, with x at 0.37 and then mirrored. The offsets inside are
        // symmetric about x, so the same lines serve both sides.
        return CarBuilder.Build(name, shape, car => MeshShapes.BothSides(0.37f, x =>
        {
            car.Paint.Add(Meshes.Capsule, new Vector3(x, 0.86f, -1.45f), new Vector3(0.34f, 0.1f, 0.6f), shape.Paint, new Vector3(-90f, 0f, 0f));
            // The hoop's feet start at 0.8, below the deck height of about 0.837 at z -1.25, so
            // they are sunk into the body and no gap shows. The hoop's top at 1.12 stays just
            // under the windscreen height of 1.16.
            car.Paint.Rod(new Vector3(x - 0.2f, 0.8f, -1.25f), new Vector3(x - 0.2f, 1.12f, -1.25f), 0.04f, ModelColors.Chrome);
            car.Paint.Rod(new Vector3(x + 0.2f, 0.8f, -1.25f), new Vector3(x + 0.2f, 1.12f, -1.25f), 0.04f, ModelColors.Chrome);
            // Reaches 0.02 past each upright, half the rod size, to close the corners: for x 0.37
            // the uprights are at 0.17 and 0.57 and this bar runs from 0.15 to 0.59.
            car.Paint.Rod(new Vector3(x - 0.22f, 1.12f, -1.25f), new Vector3(x + 0.22f, 1.12f, -1.25f), 0.04f, ModelColors.Chrome);
        }));
    }

    /// <summary>
    /// Makes the wedge with an outline that falls steadily forward, from 0.86 at z -0.6 to 0.42 at
    /// the nose, under a roof only 1.14 high.
    /// </summary>
    public static ModelMesh Supercar(string name)
    {
        var cabin = new CabinShape(-1.45f, 0.6f, -0.75f, -0.15f, 0.82f, 1.14f) { SidePillars = [], Tumblehome = 0.22f, PillarColor = ModelColors.Black };
        var shape = new CarShape
        {
            Paint = Color.Hex("#8fcf1c"),
            RoofPaint = ModelColors.Black,
            Trim = ModelColors.Black,
            Width = 1.98f,
            Profile = Outline(-2.22f, 0.16f, -2.25f, 0.64f, -2.15f, 0.82f, -0.6f, 0.86f, 0.7f, 0.8f, 1.9f, 0.6f, 2.25f, 0.42f, 2.25f, 0.2f),
            Cabin = cabin,
            WheelRadius = 0.34f,
            WheelWidth = 0.28f,
            FrontAxle = 1.36f,
            RearAxle = -1.36f,
            Shoulder = 0.74f,
            ShoulderInset = 0.1f,
            NoseInset = 0.14f,
            HeadlightY = 0.5f,
            HeadlightSize = new Vector2(0.4f, 0.05f),
            HeadlightX = 0.62f,
            TaillightY = 0.7f,
            TaillightSize = new Vector2(0.5f, 0.05f),
            TaillightX = 0.55f,
            FrontBumperY = 0.25f,
            RearBumperY = 0.27f,
            BumperHeight = 0.1f,
            GrilleY = 0.36f,
            GrilleSize = new Vector2(1.3f, 0.16f),
            Wheel = new WheelStyle { Spokes = 10, Hub = Color.Hex("#d9dde2"), HubShade = Color.Hex("#141518"), RimFraction = 0.7f },
        };
        return CarBuilder.Build(name, shape, car =>
        {
            // The wing struts lean back as they rise and end at 1.1, which is exactly the
            // underside of the wing: its centre is 1.12 and its thickness 0.04. Raise both
            // together or the wing floats.
            MeshShapes.BothSides(0.72f, x => car.Paint.Beam(new Vector3(x, 0.84f, -1.95f), new Vector3(x, 1.1f, -2.02f), 0.05f, 0.1f, ModelColors.Black));
            // The wing reaches 0.9 to each side, 0.18 past the struts, and back to z -2.22, so it
            // stays within the tail at -2.25.
            car.Paint.Box(new Vector3(0f, 1.12f, -2.05f), new Vector3(1.8f, 0.04f, 0.34f), ModelColors.Black);
            // The side intakes are thin boxes set almost flush: with a thickness of 0.02 and a
            // centre 0.004 outside the half width, 0.006 is buried in the flank and 0.014 stands
            // out, so the black face is not hidden by the paint.
            MeshShapes.BothSides(1f, side => car.Paint.Box(new Vector3(side * (car.HalfWidth + 0.004f), 0.55f, -0.6f), new Vector3(0.02f, 0.22f, 0.55f), ModelColors.Black));
            // Four engine cover slats step backwards from z -1.6 to -1.96, all behind the cabin's
            // end at -1.45. A step of 0.12 with slats 0.05 deep leaves 0.07 of body colour between
            // them.
            for (var i = 0; i < 4; i++)
            {
                car.Paint.Box(new Vector3(0f, 0.86f, -1.6f - (i * 0.12f)), new Vector3(1.1f, 0.02f, 0.05f), ModelColors.Black);
            }

            car.Exhausts(0.18f, 0.34f, 4);
        });
    }
}
