using System.Numerics;
using Showroom.Engine.Rendering;

using static Showroom.Game.Content.Models.SideProfile;

namespace Showroom.Game.Content.Models;

/// <summary>
/// The two-wheelers of the catalogue: a small-wheeled scooter with a leg shield, an upright naked
/// bike with a round lamp, a tall dirt bike with knobbly tyres and a beak, a long low cruiser with
/// chrome and pulled-back bars, and a fully faired sport bike with a screen.
/// </summary>
internal static class BikeDesigns
{
    /// <summary>
    /// Both the dirt bike and the sport bike use these two colours, so a change here shows on both;
    /// gold goes on their lower fork legs.
    /// </summary>
    private static readonly Color Gold = Color.Hex("#d4a72c");
    private static readonly Color White = Color.Hex("#f4f4f2");

    /// <summary>
    /// The rider's step-through is left open between the leg shield and the seat body, joined only
    /// by the low floor. There is no Frame or Swingarm call; the body panel covers that area.
    /// </summary>
    public static ModelMesh Scooter(string name)
    {
        var paint = Color.Hex("#5fc2e8");
        var bike = new BikeBuilder();
        var wheel = new WheelStyle { Spokes = 5 };
        bike.Wheel(0.62f, 0.21f, 0.11f, wheel);
        bike.Wheel(-0.58f, 0.21f, 0.12f, wheel);
        // With 24 degrees of rake and a length of 0.7, the fork top comes out near Y 0.85, Z 0.34.
        // The rod on the next line carries it up another 0.2 to meet the handlebar at Y 1.06.
        var top = bike.Fork(new Vector3(0f, 0.21f, 0.62f), 24f, 0.7f, 0.07f, ModelColors.Steel, ModelColors.Steel);
        bike.Paint.Rod(top, top + new Vector3(0f, 0.2f, -0.06f), 0.05f, ModelColors.Steel);
        // Guard radius 0.25 against a tyre of 0.21 leaves a gap of 4 cm. Angles start at the front
        // and rise, so 20 to 140 runs from low ahead of the wheel, over the top at 90, to behind
        // it.
        bike.Mudguard(new Vector3(0f, 0.21f, 0.62f), 0.25f, 20f, 140f, 0.15f, paint);

        // The leg shield is two beams that meet at Y 0.76, Z 0.46, where it bends back toward the
        // bars; move that point in both or the shield splits.
        bike.Paint.Beam(new Vector3(0f, 0.3f, 0.4f), new Vector3(0f, 0.76f, 0.46f), 0.46f, 0.05f, paint);
        bike.StandIn.Paint.Beam(new Vector3(0f, 0.3f, 0.4f), new Vector3(0f, 1f, 0.34f), 0.42f, 0.05f, paint);
        bike.Paint.Beam(new Vector3(0f, 0.76f, 0.46f), new Vector3(0f, 1f, 0.34f), 0.36f, 0.05f, paint);
        bike.Paint.Box(new Vector3(0f, 1.04f, 0.3f), new Vector3(0.24f, 0.1f, 0.2f), paint);
        bike.RoundLamp(new Vector3(0f, 1.05f, 0.41f), 0.06f, paint);
        bike.Handlebar(new Vector3(0f, 1.06f, 0.3f), 0.32f, 0f, 0.03f, ModelColors.Steel, mirrors: true);

        bike.Block(new Vector3(0f, 0.3f, 0.08f), new Vector3(0.36f, 0.08f, 0.62f), paint);
        // The floor block's top is at 0.3 + 0.04 = 0.34, and this mat spans 0.339 to 0.351, so it
        // sinks in slightly and its top stands clear instead of flickering against the paint.
        bike.Paint.Box(new Vector3(0f, 0.345f, 0.08f), new Vector3(0.3f, 0.012f, 0.55f), ModelColors.Black);
        bike.Panel(Outline(-0.2f, 0.34f, -0.15f, 0.62f, -0.35f, 0.76f, -0.85f, 0.74f, -0.95f, 0.62f, -0.9f, 0.45f, -0.5f, 0.36f), 0.2f, 0.17f, paint);
        bike.Panel(Outline(-0.22f, 0.7f, -0.25f, 0.84f, -0.86f, 0.84f, -0.9f, 0.74f), 0.16f, 0.14f, Color.Hex("#6b4a33"));
        bike.Tail(new Vector3(0f, 0.64f, -0.96f), 0.14f);

        bike.Paint.Box(new Vector3(0f, 0.3f, -0.45f), new Vector3(0.18f, 0.16f, 0.35f), ModelColors.Steel);
        bike.Pipe(0.05f, ModelColors.Steel, new Vector3(0.08f, 0.28f, -0.3f), new Vector3(0.16f, 0.25f, -0.5f));
        bike.Paint.Rod(new Vector3(0.16f, 0.27f, -0.5f), new Vector3(0.17f, 0.34f, -0.85f), 0.1f, ModelColors.Chrome);
        // Rear and front set the shadow's length, which Finish extends by 0.05 at both ends. Here
        // they are the tail lamp at -0.96 and the mudguard's leading edge, 0.62 + 0.25 × cos 20° ≈
        // 0.86.
        return bike.Finish(name, new Vector3(-0.1f, 0.3f, -0.15f), -0.96f, 0.86f);
    }

    /// <summary>
    /// Lamp and bars hang off the point Fork returns, so changing rake or length moves them along;
    /// the tank, frame and engine have fixed positions and must be moved by hand to match.
    /// </summary>
    public static ModelMesh Naked(string name)
    {
        var paint = Color.Hex("#f2c230");
        var bike = new BikeBuilder();
        var wheel = new WheelStyle { Spokes = 5, RimFraction = 0.74f };
        bike.Wheel(0.7f, 0.31f, 0.12f, wheel);
        bike.Wheel(-0.72f, 0.31f, 0.17f, wheel);
        var top = bike.Fork(new Vector3(0f, 0.31f, 0.7f), 25f, 0.74f, 0.1f, ModelColors.Chrome, ModelColors.Black);
        bike.Mudguard(new Vector3(0f, 0.31f, 0.7f), 0.36f, 40f, 130f, 0.14f, paint);
        bike.RoundLamp(top + new Vector3(0f, -0.07f, 0.14f), 0.085f, ModelColors.Black);
        bike.Handlebar(top + new Vector3(0f, 0.09f, -0.03f), 0.36f, 0.06f, 0.08f, ModelColors.Black, mirrors: true);

        bike.Panel(Outline(-0.25f, 0.78f, -0.2f, 0.98f, 0.05f, 1.05f, 0.3f, 0.99f, 0.36f, 0.82f), 0.15f, 0.12f, paint);
        bike.Panel(Outline(-0.22f, 0.86f, -0.24f, 0.93f, -0.85f, 0.95f, -0.9f, 0.88f), 0.13f, 0.12f, ModelColors.Seat);
        bike.Panel(Outline(-0.7f, 0.8f, -0.85f, 0.88f, -1f, 0.93f, -1.02f, 0.88f, -0.9f, 0.78f), 0.1f, 0.07f, paint);
        bike.Tail(new Vector3(0f, 0.88f, -1.03f), 0.18f);
        bike.Mudguard(new Vector3(0f, 0.31f, -0.72f), 0.36f, 60f, 130f, 0.18f, ModelColors.Black);

        // The head at Y 0.95, Z 0.38 sits just under the fork top, which works out at about Y
        // 0.98, Z 0.39. A steeper or longer fork needs this point moved too.
        bike.Frame(new Vector3(0f, 0.95f, 0.38f), new Vector3(0f, 0.5f, -0.2f), new Vector3(0f, 0.85f, -0.78f), ModelColors.Black);
        Engine(bike, new Vector3(0f, 0.46f, 0.05f), ModelColors.Steel);
        bike.Pipe(0.06f, ModelColors.Chrome, new Vector3(0.1f, 0.6f, 0.3f), new Vector3(0.14f, 0.25f, 0.28f), new Vector3(0.16f, 0.22f, -0.1f), new Vector3(0.17f, 0.38f, -0.45f));
        // The silencer starts at Z -0.4, 5 cm ahead of where the pipe ends, so the thicker rod
        // swallows the pipe's last joint.
        bike.Paint.Rod(new Vector3(0.17f, 0.38f, -0.4f), new Vector3(0.18f, 0.52f, -0.85f), 0.12f, ModelColors.Steel);
        bike.Swingarm(new Vector3(0f, 0.45f, -0.2f), new Vector3(0f, 0.31f, -0.72f), 0.1f, ModelColors.Steel);
        // This strut stands at X 0.1, the same as the swingarm's spread, so its foot lands on that
        // arm; there is just the one, on the exhaust's side.
        bike.Paint.Rod(new Vector3(0.1f, 0.42f, -0.5f), new Vector3(0.09f, 0.8f, -0.4f), 0.05f, Color.Hex("#d33a2c"));
        return bike.Finish(name, new Vector3(-0.12f, 0.35f, -0.05f), -1.03f, 1.01f);
    }

    /// <summary>
    /// The wheels differ in size, 0.37 in front and 0.35 behind. Wheel lifts the hub by the radius
    /// so both touch the floor, and the fork and swingarm must end at those same two heights.
    /// </summary>
    public static ModelMesh DirtBike(string name)
    {
        var green = Color.Hex("#3fb34f");
        var bike = new BikeBuilder();
        var wheel = new WheelStyle { Spokes = 14, RimFraction = 0.8f, HubShade = Color.Hex("#2a2c30"), TreadBlocks = 16 };
        bike.Wheel(0.74f, 0.37f, 0.09f, wheel);
        bike.Wheel(-0.72f, 0.35f, 0.12f, wheel);
        var top = bike.Fork(new Vector3(0f, 0.37f, 0.74f), 26f, 0.92f, 0.1f, ModelColors.Steel, Gold);
        bike.Paint.Beam(new Vector3(0f, 0.92f, 0.42f), new Vector3(0f, 0.86f, 1.06f), 0.15f, 0.03f, White);
        bike.Paint.Beam(new Vector3(0f, 0.98f, 0.44f), new Vector3(0f, 1.24f, 0.4f), 0.26f, 0.02f, White);
        // The white board behind leans back, and at Y 1.05 its face is near Z 0.44. The lamp spans
        // 0.44 to 0.46, so it rests on the board; tilting the board means moving the lamp.
        bike.Lamp(new Vector3(0f, 1.05f, 0.45f), new Vector3(0.08f, 0.05f, 0.02f));
        var bar = top + new Vector3(0f, 0.08f, -0.02f);
        bike.Handlebar(bar, 0.42f, 0.05f, 0.06f, ModelColors.Steel, mirrors: false);
        // Hand guards are placed from the bar's centre, not its ends: 0.4 out and 0.06 up brings
        // them just ahead of the raised, swept-back ends at 0.42 and 0.05.
        MeshShapes.BothSides(0.4f, x => bike.Paint.Box(bar + new Vector3(x, 0.06f, 0.02f), new Vector3(0.1f, 0.08f, 0.14f), green));

        bike.Panel(Outline(-0.2f, 0.95f, -0.15f, 1.1f, 0.2f, 1.12f, 0.3f, 0.95f, 0.1f, 0.8f), 0.17f, 0.12f, green);
        bike.Panel(Outline(0.12f, 1.08f, 0.1f, 1.14f, -0.8f, 1.1f, -0.85f, 1.04f), 0.11f, 0.1f, ModelColors.Seat);
        bike.Panel(Outline(-0.15f, 0.75f, -0.2f, 1.06f, -0.6f, 1.04f, -0.5f, 0.78f), 0.13f, 0.12f, White);
        bike.Paint.Beam(new Vector3(0f, 1.04f, -0.6f), new Vector3(0f, 1.12f, -1.1f), 0.16f, 0.03f, White);
        bike.Tail(new Vector3(0f, 1.07f, -1.06f), 0.12f);

        bike.Frame(new Vector3(0f, 1.05f, 0.36f), new Vector3(0f, 0.45f, -0.25f), new Vector3(0f, 1f, -0.7f), ModelColors.Steel);
        Engine(bike, new Vector3(0f, 0.44f, 0f), ModelColors.Steel);
        bike.Pipe(0.05f, ModelColors.Steel, new Vector3(0.05f, 0.7f, 0.2f), new Vector3(0.14f, 0.55f, 0.25f), new Vector3(0.16f, 0.75f, -0.2f));
        bike.Paint.Rod(new Vector3(0.16f, 0.78f, -0.25f), new Vector3(0.16f, 0.98f, -0.85f), 0.11f, ModelColors.Chrome);
        bike.Swingarm(new Vector3(0f, 0.45f, -0.25f), new Vector3(0f, 0.35f, -0.72f), 0.09f, ModelColors.Steel);
        bike.Paint.Rod(new Vector3(0f, 0.45f, -0.35f), new Vector3(0f, 0.9f, -0.28f), 0.06f, Color.Hex("#e8c21f"));
        // The rear limit is the tip of the white tail beam at -1.1, which reaches past the lamp;
        // the front is the tyre's edge, 0.74 + 0.37 = 1.11.
        return bike.Finish(name, new Vector3(-0.1f, 0.4f, -0.1f), -1.1f, 1.11f);
    }

    public static ModelMesh Cruiser(string name)
    {
        var paint = Color.Hex("#7a1f2b");
        var bike = new BikeBuilder();
        var wheel = new WheelStyle { Spokes = 16, RimFraction = 0.8f, Hub = ModelColors.Chrome, HubShade = Color.Hex("#1b1c1f") };
        bike.Wheel(0.85f, 0.33f, 0.12f, wheel);
        bike.Wheel(-0.8f, 0.32f, 0.22f, wheel);
        var top = bike.Fork(new Vector3(0f, 0.33f, 0.85f), 33f, 0.85f, 0.11f, ModelColors.Chrome, ModelColors.Chrome);
        bike.Mudguard(new Vector3(0f, 0.33f, 0.85f), 0.38f, 30f, 150f, 0.16f, paint);
        bike.RoundLamp(top + new Vector3(0f, -0.12f, 0.15f), 0.1f, ModelColors.Chrome);
        bike.Handlebar(top + new Vector3(0f, 0.05f, -0.02f), 0.4f, 0.28f, 0.22f, ModelColors.Chrome, mirrors: true);

        // The tank is a stretched sphere tipped 8 degrees, added to the detailed paint only. The
        // box below stands in for it from afar, with the same centre and tilt but slightly
        // smaller, so move or turn the two together.
        bike.Paint.Add(Meshes.Sphere, new Vector3(0f, 0.9f, 0.08f), new Vector3(0.3f, 0.22f, 0.62f), paint, new Vector3(-8f, 0f, 0f));
        bike.StandIn.Paint.Box(new Vector3(0f, 0.9f, 0.08f), new Vector3(0.26f, 0.2f, 0.56f), paint, new Vector3(-8f, 0f, 0f));
        bike.Panel(Outline(-0.2f, 0.7f, -0.22f, 0.8f, -0.55f, 0.8f, -0.62f, 0.74f, -0.55f, 0.68f), 0.17f, 0.15f, ModelColors.Seat);
        bike.Paint.Box(new Vector3(0f, 0.78f, -0.74f), new Vector3(0.22f, 0.06f, 0.22f), ModelColors.Seat);
        // One pipe makes the whole backrest hoop: up at X -0.12, across at Y 1.15 and down at X
        // 0.12. The pad on the next line is 0.22 wide to fit between the uprights.
        bike.Pipe(0.025f, ModelColors.Chrome, new Vector3(-0.12f, 0.7f, -0.84f), new Vector3(-0.12f, 1.15f, -0.88f), new Vector3(0.12f, 1.15f, -0.88f), new Vector3(0.12f, 0.7f, -0.84f));
        bike.Paint.Box(new Vector3(0f, 1.02f, -0.87f), new Vector3(0.22f, 0.16f, 0.05f), ModelColors.Seat);
        bike.Mudguard(new Vector3(0f, 0.32f, -0.8f), 0.38f, 40f, 170f, 0.26f, paint);
        bike.Tail(new Vector3(0f, 0.68f, -1.01f), 0.16f);

        bike.Frame(new Vector3(0f, 0.95f, 0.42f), new Vector3(0f, 0.4f, -0.25f), new Vector3(0f, 0.7f, -0.6f), ModelColors.Black);
        bike.Block(new Vector3(0f, 0.36f, 0.05f), new Vector3(0.26f, 0.26f, 0.42f), ModelColors.Steel);
        // Two cylinders form a V: lean is how far the head moves along Z over a rise of 0.34. The
        // front one runs from Z 0.12 to 0.32, the rear from -0.02 to -0.18, and both feet start
        // inside the engine block, whose top is at 0.49.
        foreach (var lean in new[] { 0.2f, -0.16f })
        {
            var foot = new Vector3(0f, 0.42f, lean > 0f ? 0.12f : -0.02f);
            var head = foot + new Vector3(0f, 0.34f, lean);
            bike.Paint.Rod(foot, head, 0.17f, ModelColors.Steel);
            // Each fin is a short slice of the cylinder, 6% of its length, drawn at 0.21 across
            // against 0.17 so it stands 2 cm proud all round. Following the same line from foot to
            // head keeps the fins square to the lean.
            foreach (var t in new[] { 0.35f, 0.55f, 0.75f })
            {
                bike.Paint.Rod(Vector3.Lerp(foot, head, t), Vector3.Lerp(foot, head, t + 0.06f), 0.21f, ModelColors.Black);
            }

            // The chrome cap carries on past the head by 15% of the cylinder's length, so it keeps
            // the lean of either cylinder.
            bike.Paint.Rod(head, head + ((head - foot) * 0.15f), 0.19f, ModelColors.Chrome);
        }

        bike.Paint.Disc(new Vector3(0.16f, 0.6f, 0.06f), 0.09f, 0.05f, ModelColors.Chrome);
        // Both exhausts begin inside their cylinder, near the head, which hides the open end. They
        // then run back at different heights, 0.3 and 0.44 at the tail.
        bike.Pipe(0.07f, ModelColors.Chrome, new Vector3(0.08f, 0.7f, 0.3f), new Vector3(0.18f, 0.5f, 0.32f), new Vector3(0.2f, 0.28f, 0.05f), new Vector3(0.22f, 0.3f, -1f));
        bike.Pipe(0.07f, ModelColors.Chrome, new Vector3(0.08f, 0.7f, -0.16f), new Vector3(0.2f, 0.52f, -0.2f), new Vector3(0.22f, 0.42f, -0.35f), new Vector3(0.24f, 0.44f, -1.02f));
        MeshShapes.BothSides(0.12f, x => bike.Paint.Rod(new Vector3(x, 0.35f, 0.5f), new Vector3(x * 2f, 0.35f, 0.5f), 0.035f, ModelColors.Black));
        bike.Swingarm(new Vector3(0f, 0.4f, -0.25f), new Vector3(0f, 0.32f, -0.8f), 0.13f, ModelColors.Black);
        // The rear mudguard reaches furthest back: at 170 degrees it ends at -0.8 - 0.38 × cos 10°
        // ≈ -1.17, beyond the tail lamp at -1.01.
        return bike.Finish(name, new Vector3(-0.14f, 0.3f, -0.1f), -1.17f, 1.23f);
    }

    public static ModelMesh SportBike(string name)
    {
        var red = Color.Hex("#e21b3c");
        var bike = new BikeBuilder();
        var wheel = new WheelStyle { Spokes = 3, RimFraction = 0.76f, Hub = Gold, HubShade = Color.Hex("#1b1c1f") };
        bike.Wheel(0.7f, 0.3f, 0.12f, wheel);
        bike.Wheel(-0.7f, 0.3f, 0.19f, wheel);
        var top = bike.Fork(new Vector3(0f, 0.3f, 0.7f), 24f, 0.7f, 0.1f, ModelColors.Black, Gold);
        bike.Mudguard(new Vector3(0f, 0.3f, 0.7f), 0.34f, 50f, 125f, 0.14f, red);

        bike.Panel(Outline(0.82f, 0.92f, 0.6f, 1.08f, 0.3f, 1.04f, 0.2f, 0.7f, 0.45f, 0.68f), 0.2f, 0.16f, red);
        // The top half-width is larger than the bottom one here, so this lower fairing narrows
        // toward the floor, unlike the other panels.
        bike.Panel(Outline(0.3f, 0.95f, -0.15f, 0.65f, -0.2f, 0.3f, 0.3f, 0.26f, 0.42f, 0.55f), 0.17f, 0.19f, White);
        MeshShapes.BothSides(0.075f, x => bike.Lamp(new Vector3(x, 0.88f, 0.77f), new Vector3(0.1f, 0.055f, 0.1f)));
        bike.Parts.Glass.Beam(new Vector3(0f, 1.05f, 0.6f), new Vector3(0f, 1.21f, 0.36f), 0.3f, 0.015f, ModelColors.GlassTint);
        // The mirrors stand on the fairing rather than the bars, which is why Handlebar is called
        // with mirrors off below.
        MeshShapes.BothSides(0.27f, x =>
        {
            bike.Paint.Beam(new Vector3(x * 0.7f, 1.02f, 0.52f), new Vector3(x, 1.08f, 0.5f), 0.015f, 0.015f, ModelColors.Black);
            bike.Paint.Box(new Vector3(x, 1.08f, 0.5f), new Vector3(0.1f, 0.06f, 0.03f), red);
        });
        bike.Handlebar(top + new Vector3(0f, 0.02f, -0.02f), 0.3f, -0.03f, 0.05f, ModelColors.Black, mirrors: false);

        bike.Panel(Outline(-0.3f, 0.9f, -0.22f, 1.04f, 0.12f, 1.1f, 0.34f, 1.02f, 0.28f, 0.86f), 0.17f, 0.13f, red);
        bike.Panel(Outline(-0.28f, 0.9f, -0.3f, 0.96f, -0.62f, 0.99f, -0.62f, 0.92f), 0.13f, 0.12f, ModelColors.Seat);
        bike.Panel(Outline(-0.55f, 0.84f, -0.6f, 0.99f, -1f, 1.1f, -1.06f, 1.05f, -0.9f, 0.86f), 0.14f, 0.08f, red);
        // One wide disc makes the round patch on both flanks. At Y 0.97 the tail panel is 0.11
        // wide each side, 0.22 in all, so a 0.235 disc shows about 7 mm beyond either face;
        // widening the panel would bury it.
        bike.Paint.Disc(new Vector3(0f, 0.97f, -0.82f), 0.07f, 0.235f, White);
        bike.Tail(new Vector3(0f, 1.04f, -1.07f), 0.2f);

        // A plain block is enough for the engine because the white fairing panel, at least 0.17
        // wide each side against the block's 0.13, hides nearly all of it.
        bike.Block(new Vector3(0f, 0.42f, 0.05f), new Vector3(0.26f, 0.28f, 0.4f), ModelColors.Black);
        bike.Pipe(0.06f, ModelColors.Steel, new Vector3(0.12f, 0.3f, 0.2f), new Vector3(0.14f, 0.25f, -0.1f));
        bike.Paint.Rod(new Vector3(0.15f, 0.32f, -0.15f), new Vector3(0.17f, 0.55f, -0.62f), 0.13f, Color.Hex("#9aa3ad"));
        bike.Swingarm(new Vector3(0f, 0.45f, -0.18f), new Vector3(0f, 0.3f, -0.7f), 0.11f, Color.Hex("#2b2e33"));
        return bike.Finish(name, new Vector3(-0.12f, 0.32f, -0.08f), -1.07f, 1f);
    }

    // A block engine with its cylinder standing forward and a round cover on the left.
    private static void Engine(BikeBuilder bike, Vector3 center, Color color)
    {
        bike.Block(center, new Vector3(0.3f, 0.3f, 0.42f), color);
        bike.Paint.Beam(center + new Vector3(0f, 0.1f, 0.1f), center + new Vector3(0f, 0.36f, 0.2f), 0.28f, 0.2f, color);
        for (var i = 0; i < 3; i++)
        {
            // Fins start at 0.18, 0.24 and 0.3 above the centre, each 0.02 tall with gaps of 0.04.
            // Z grows by 0.35 per unit of height to follow the forward lean, and a width of 0.31
            // over the cylinder's 0.28 makes the edges show.
            var y = 0.18f + (i * 0.06f);
            bike.Paint.Beam(center + new Vector3(0f, y, 0.1f + (y * 0.35f)), center + new Vector3(0f, y + 0.02f, 0.1f + ((y + 0.02f) * 0.35f)), 0.31f, 0.22f, ModelColors.Black);
        }

        // The cover is centred 0.16 out, just beyond the block's side at 0.15, so half its 0.03
        // thickness and a little more stands clear.
        bike.Paint.Disc(center + new Vector3(-0.16f, -0.04f, 0f), 0.1f, 0.03f, ModelColors.Chrome);
    }
}
