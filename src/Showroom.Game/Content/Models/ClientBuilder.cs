/*
 * Assembles each client from simple solids, one MeshBuilder per mesh, colouring each solid as it
 * is added. Build derives a Proportions from the look's height and passes both to BuildBody,
 * BuildHead, BuildLeg and BuildArm, then returns the four meshes with the joints they hang from.
 * The body stands on the floor at y = 0, while the head, leg and arm have their origin at a joint,
 * so an offset and its joint must change together. The only shared state is read-only colours,
 * which lets ClientModels.BuildAhead build several looks in parallel.
 */
using System.Numerics;
using Showroom.Engine.Rendering;

namespace Showroom.Game.Content.Models;

/// <summary>
/// Builds a client from a <see cref="ClientLook"/>: a rounded body with its clothes, a big friendly
/// head with hair, eyes, brows and a smile, and one leg and one arm mesh (used on both sides) whose
/// origin is the hip or shoulder so they swing about the joint.
/// </summary>
internal static class ClientBuilder
{
    private static readonly Color EyeColor = Color.Hex("#2a2b33");
    private static readonly Color EyeWhite = Color.Hex("#f6f6f4");
    private static readonly Color Mouth = Color.Hex("#9c4a4a");
    private static readonly Color Shirt = Color.Hex("#f5f6f7");
    private static readonly Color Belt = Color.Hex("#35363a");
    private static readonly Color Blush = Color.Hex("#ff8a8a");

    public static ClientMeshes Build(ClientLook look, string name)
    {
        var body = new Proportions(look.Height);
        // The three joints are given for the +X side only, and ClientModels mirrors hip and
        // shoulder for the left limbs. The arm hangs 5 cm below Shoulder, the height at which the
        // head is attached.
        return new ClientMeshes(
            BuildBody(look, body).Build(name + "Body"),
            BuildHead(look, body).Build(name + "Head"),
            BuildLeg(look, body).Build(name + "Leg"),
            BuildArm(look, body).Build(name + "Arm"),
            new Vector3(0f, body.Shoulder, 0f),
            new Vector3(body.HipX, body.Hip, 0f),
            new Vector3(body.ShoulderX, body.Shoulder - 0.05f, 0f));
    }

    private static MeshBuilder BuildBody(ClientLook look, Proportions p)
    {
        var b = new MeshBuilder();
        // Waist is 7 cm above Hip, so a suit's jacket reaches 7 cm lower than other tops and
        // covers the hips; that is also why a suit gets no belt below.
        var torsoBottom = look.Outfit == Outfit.Suit ? p.Hip - 0.02f : p.Waist - 0.02f;
        var torsoTop = p.Shoulder + 0.05f;
        b.Add(Meshes.Capsule, new Vector3(0f, (torsoBottom + torsoTop) / 2f, 0f), new Vector3(p.TorsoWidth, (torsoTop - torsoBottom) / 2f, p.TorsoDepth), look.Top);
        b.Add(ModelPrimitives.SmallCylinder, new Vector3(0f, p.Shoulder + 0.04f, 0f), new Vector3(0.1f, 0.12f, 0.1f), look.Skin);

        if (look.Outfit is Outfit.Dress or Outfit.Skirt)
        {
            // The outline is (radius, height) pairs that start and end at radius 0, which closes
            // the hem and the top. It ends 4 cm above the bottom of the torso, so no gap shows at
            // the waist. The turned shape is round, so it is flattened in Z afterwards to suit a
            // torso that is wider than it is deep.
            var skirt = new MeshBuilder().Lathe(
                [new(0f, p.Knee), new(p.TorsoWidth * 0.64f, p.Knee), new(p.TorsoWidth * 0.44f, p.Waist + 0.02f), new(0f, p.Waist + 0.02f)],
                20,
                look.Outfit == Outfit.Dress ? look.Top : look.Bottom);
            b.Append(skirt.Build("Skirt"), Matrix4x4.CreateScale(1f, 1f, 0.82f));
        }
        else
        {
            b.Add(ModelPrimitives.SmallCapsule, new Vector3(0f, p.Hip, 0f), new Vector3(p.TorsoWidth * 0.9f, 0.1f, p.TorsoDepth * 0.95f), look.Bottom);
            if (look.Outfit != Outfit.Suit)
            {
                b.Add(Meshes.Cylinder, new Vector3(0f, p.Waist - 0.03f, 0f), new Vector3(p.TorsoWidth * 0.93f, 0.045f, p.TorsoDepth * 0.96f), Belt);
            }
        }

        // Slightly inside the front of the torso, so flat pieces sink into the curved chest. Each
        // layer then needs its own depth to show: a suit's shirt front ends 0.015 beyond this, the
        // tie 0.022 and the knot 0.024.
        var chest = (p.TorsoDepth / 2f) - 0.012f;
        switch (look.Outfit)
        {
            case Outfit.Suit:
                b.Box(new Vector3(0f, p.Shoulder - 0.08f, chest), new Vector3(0.12f, 0.2f, 0.03f), Shirt);
                b.Box(new Vector3(0f, p.Shoulder - 0.11f, chest + 0.012f), new Vector3(0.045f, 0.2f, 0.02f), look.Accent);
                b.Box(new Vector3(0f, p.Shoulder - 0.01f, chest + 0.014f), new Vector3(0.06f, 0.045f, 0.02f), look.Accent);
                break;
            case Outfit.Hoodie:
                b.Add(ModelPrimitives.SmallSphere, new Vector3(0f, p.Shoulder + 0.02f, -(p.TorsoDepth / 2f) + 0.03f), new Vector3(0.28f, 0.14f, 0.16f), look.Top);
                b.Box(new Vector3(0f, p.Waist + 0.1f, chest + 0.004f), new Vector3(p.TorsoWidth * 0.55f, 0.12f, 0.02f), look.Top.Scaled(0.85f));
                MeshShapes.BothSides(0.04f, x => b.Box(new Vector3(x, p.Shoulder - 0.1f, chest + 0.006f), new Vector3(0.012f, 0.14f, 0.012f), Shirt));
                break;
            default:
                b.Add(ModelPrimitives.SmallCylinder, new Vector3(0f, p.Shoulder + 0.045f, 0f), new Vector3(0.13f, 0.02f, 0.12f), look.Top.Scaled(0.85f));
                break;
        }

        return b;
    }

    private static MeshBuilder BuildHead(ClientLook look, Proportions p)
    {
        var b = new MeshBuilder();
        var r = p.HeadRadius;
        var c = new Vector3(0f, r + 0.07f, 0f);
        // At places and Size scales in head radii from the head's centre, so the face keeps its
        // proportions at any height; At(0, 0, 1) is about the tip of the face.
        Vector3 At(float x, float y, float z) => c + (new Vector3(x, y, z) * r);
        Vector3 Size(float x, float y, float z) => new Vector3(x, y, z) * r;
        var skinShade = look.Skin.Scaled(0.9f);

        b.Add(Meshes.Sphere, c, Size(2f, 2.08f, 1.96f), look.Skin);
        MeshShapes.BothSides(0.97f, x => b.Add(ModelPrimitives.SmallSphere, At(x, -0.05f, -0.05f), Size(0.26f, 0.42f, 0.3f), skinShade));
        b.Add(ModelPrimitives.SmallSphere, At(0f, -0.14f, 0.95f), Size(0.24f, 0.26f, 0.24f), skinShade);
        MeshShapes.BothSides(0.36f, x =>
        {
            // White, iris and shine each reach further forward (0.93, 0.97 and 0.995 radii), or
            // the larger one would hide the smaller. The shine's 0.04 is added to x on both sides,
            // not mirrored, so the light seems to come from one direction.
            b.Add(ModelPrimitives.SmallSphere, At(x, 0.08f, 0.85f), Size(0.27f, 0.36f, 0.16f), EyeWhite);
            b.Add(ModelPrimitives.SmallSphere, At(x, 0.07f, 0.9f), Size(0.19f, 0.27f, 0.14f), EyeColor);
            b.Add(ModelPrimitives.SmallSphere, At(x + 0.04f, 0.14f, 0.97f), Size(0.07f, 0.07f, 0.05f), Color.White);
            b.Box(At(x, 0.36f, 0.9f), Size(0.3f, 0.07f, 0.1f), look.Hair, new Vector3(0f, 0f, -MathF.Sign(x) * 8f));
            b.Add(ModelPrimitives.SmallSphere, At(x * 1.5f, -0.22f, 0.75f), Size(0.26f, 0.15f, 0.1f), Color.Lerp(look.Skin, Blush, 0.35f));
        });
        b.Box(At(0f, -0.46f, 0.9f), Size(0.24f, 0.055f, 0.08f), Mouth);
        MeshShapes.BothSides(0.15f, x => b.Box(At(x, -0.42f, 0.87f), Size(0.12f, 0.055f, 0.08f), Mouth, new Vector3(0f, 0f, MathF.Sign(x) * 28f)));

        AddHair(b, look, At, Size);
        if (look.Beard)
        {
            b.Add(Meshes.Sphere, At(0f, -0.56f, 0.3f), Size(1.55f, 0.95f, 1.25f), look.Hair);
            b.Box(At(0f, -0.3f, 0.9f), Size(0.5f, 0.1f, 0.14f), look.Hair);
        }

        if (look.Glasses)
        {
            MeshShapes.BothSides(0.36f, x =>
            {
                var eye = At(x, 0.08f, 1.0f);
                b.Box(eye + Size(0f, 0.19f, 0f), Size(0.46f, 0.05f, 0.05f), EyeColor);
                b.Box(eye - Size(0f, 0.19f, 0f), Size(0.46f, 0.05f, 0.05f), EyeColor);
                b.Box(eye + Size(0.21f, 0f, 0f), Size(0.05f, 0.4f, 0.05f), EyeColor);
                b.Box(eye - Size(0.21f, 0f, 0f), Size(0.05f, 0.4f, 0.05f), EyeColor);
            });
            b.Box(At(0f, 0.12f, 1.01f), Size(0.26f, 0.05f, 0.05f), EyeColor);
        }

        if (look.Cap is { } cap)
        {
            // The cap goes over the hair instead of replacing it. Its top is at 1.27 radii, just
            // above Short hair at 1.25; a taller style such as Bun, at 1.35, would poke through.
            b.Add(Meshes.Sphere, At(0f, 0.34f, -0.02f), Size(2.1f, 1.86f, 2.12f), cap);
            b.Box(At(0f, 0.4f, 0.98f), Size(1.5f, 0.09f, 0.85f), cap, new Vector3(10f, 0f, 0f));
        }

        return b;
    }

    private static void AddHair(MeshBuilder b, ClientLook look, Func<float, float, float, Vector3> at, Func<float, float, float, Vector3> size)
    {
        var hair = look.Hair;
        switch (look.HairStyle)
        {
            case HairStyle.Short:
                // Larger than the head but moved up and back: its front lies at 0.94 radii against
                // the face's 0.98, so the face stays clear while the crown and the back are
                // covered.
                b.Add(Meshes.Sphere, at(0f, 0.2f, -0.12f), size(2.12f, 2.1f, 2.12f), hair);
                break;
            case HairStyle.Long:
                b.Add(Meshes.Sphere, at(0f, 0.2f, -0.12f), size(2.12f, 2.1f, 2.12f), hair);
                b.Add(ModelPrimitives.SmallCapsule, at(0f, -0.6f, -0.45f), size(1.95f, 0.85f, 0.95f), hair);
                MeshShapes.BothSides(0.86f, x => b.Add(ModelPrimitives.SmallCapsule, at(x, -0.45f, 0.05f), size(0.36f, 0.6f, 0.6f), hair));
                break;
            case HairStyle.Bun:
                b.Add(Meshes.Sphere, at(0f, 0.2f, -0.12f), size(2.12f, 2.1f, 2.12f), hair);
                b.Add(ModelPrimitives.SmallSphere, at(0f, 0.9f, -0.5f), size(0.9f, 0.9f, 0.9f), hair);
                break;
            case HairStyle.Bob:
                b.Add(Meshes.Sphere, at(0f, 0.02f, -0.2f), size(2.3f, 2.3f, 2.24f), hair);
                b.Add(ModelPrimitives.SmallSphere, at(0f, 0.6f, 0.62f), size(1.6f, 0.55f, 0.8f), hair);
                break;
            case HairStyle.Balding:
                // Sits low, with its top at 0.97 radii under the scalp's 1.04, so the crown stays
                // bare and hair shows only round the sides and back.
                b.Add(Meshes.Sphere, at(0f, -0.08f, -0.22f), size(2.1f, 2.1f, 2.1f), hair);
                break;
            case HairStyle.Curly:
                b.Add(Meshes.Sphere, at(0f, 0.35f, -0.25f), size(2.3f, 2.25f, 2.3f), hair);
                for (var i = 0; i < 7; i++)
                {
                    // Seven curls ring the crown, and the doubled angle lifts those at front and
                    // back above those at the sides: curl 0 sits at (0, 0.97, 0.4), curl 2 at
                    // about (0.78, 0.74, -0.46).
                    var angle = i * MathF.Tau / 7f;
                    b.Add(ModelPrimitives.SmallSphere, at(MathF.Sin(angle) * 0.8f, 0.85f + (MathF.Cos(angle * 2f) * 0.12f), (MathF.Cos(angle) * 0.7f) - 0.3f), size(0.75f, 0.75f, 0.75f), hair);
                }

                break;
        }
    }

    private static MeshBuilder BuildLeg(ClientLook look, Proportions p)
    {
        var b = new MeshBuilder();
        var bareLegs = look.Outfit is Outfit.Dress or Outfit.Skirt;
        var radius = bareLegs ? p.LegRadius * 0.72f : p.LegRadius;
        // Stops 6 cm above the floor, inside the 9 cm high shoe, so the ankle shows no gap.
        var length = p.Hip - 0.06f;
        b.Add(ModelPrimitives.SmallCapsule, new Vector3(0f, -length / 2f, 0f), new Vector3(radius * 2f, length / 2f, radius * 2.1f), bareLegs ? look.Skin : look.Bottom);
        // The leg's origin is the hip, at height Hip, so -Hip is floor level; both shoe pieces are
        // centred half their height above it.
        var sole = -p.Hip;
        b.Box(new Vector3(0f, sole + 0.045f, 0.03f), new Vector3(0.12f, 0.09f, 0.24f), look.Shoes);
        b.Add(ModelPrimitives.SmallSphere, new Vector3(0f, sole + 0.05f, 0.14f), new Vector3(0.12f, 0.1f, 0.14f), look.Shoes);
        return b;
    }

    private static MeshBuilder BuildArm(ClientLook look, Proportions p)
    {
        var b = new MeshBuilder();
        var r = p.ArmRadius;
        var length = p.ArmLength;
        if (look.ShortSleeves)
        {
            b.Add(ModelPrimitives.SmallCapsule, new Vector3(0f, -0.13f, 0f), new Vector3(r * 2.3f, 0.14f, r * 2.3f), look.Top);
            // The bare arm runs from 0.2 below the joint to the full length, and the wider sleeve
            // ends at 0.27, so they overlap by 7 cm. The length must stay above 0.2, or this scale
            // drops to zero or below.
            b.Add(ModelPrimitives.SmallCapsule, new Vector3(0f, -(length + 0.2f) / 2f, 0f), new Vector3(r * 1.75f, (length - 0.2f) / 2f, r * 1.75f), look.Skin);
        }
        else
        {
            b.Add(ModelPrimitives.SmallCapsule, new Vector3(0f, -length / 2f, 0f), new Vector3(r * 2f, length / 2f, r * 2f), look.Top);
            if (look.Outfit == Outfit.Suit)
            {
                b.Add(ModelPrimitives.SmallCylinder, new Vector3(0f, -length + 0.02f, 0f), new Vector3(r * 1.9f, 0.04f, r * 1.9f), Shirt);
            }
        }

        b.Add(ModelPrimitives.SmallSphere, new Vector3(0f, -length - 0.05f, 0.01f), new Vector3(0.1f, 0.12f, 0.09f), look.Skin);
        return b;
    }

    /// <summary>Where the body's parts go for a person of a height: the head large for a friendly look.</summary>
    private readonly record struct Proportions(float Height)
    {
        public float HeadRadius => 0.083f * Height;

        /// <summary>
        /// Measured down from the top, unlike Hip and Knee, which are fractions of the height from
        /// the floor. The 0.075 pairs with the 0.07 neck offset in BuildHead: at 1.78 m the
        /// shoulder is at 1.410, and 0.07 plus 2.04 head radii brings the top of the head to 1.781.
        /// </summary>
        public float Shoulder => Height - (2f * HeadRadius) - 0.075f;

        public float Hip => 0.48f * Height;

        public float Waist => Hip + 0.07f;

        public float Knee => 0.28f * Height;

        public float TorsoWidth => 0.235f * Height;

        public float TorsoDepth => 0.135f * Height;

        /// <summary>
        /// Barely more than LegRadius, so trouser legs stand side by side without touching: about
        /// 3.6 mm apart at 1.78 m.
        /// </summary>
        public float HipX => 0.048f * Height;

        public float LegRadius => 0.047f * Height;

        public float ArmRadius => 0.034f * Height;

        /// <summary>
        /// Using 0.8 of the arm's radius rather than all of it sinks the arm slightly into the
        /// torso, so no gap opens at the shoulder.
        /// </summary>
        public float ShoulderX => (TorsoWidth / 2f) + (ArmRadius * 0.8f);

        public float ArmLength => 0.3f * Height;
    }
}
