using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Engine.Rendering;

namespace Showroom.Game.Content.Models;

/// <summary>
/// The toddler of the hazard levels, half a client's height so he reads as a child across the lot: a
/// big round head with a curl on top, wide eyes and a pacifier, a round tummy in a bright romper over
/// a nappy, short chubby legs in little red shoes, and arms held up and out for balance. Origin at
/// his feet, facing +Z.
/// </summary>
public static class ToddlerModel
{
    private static readonly Color Skin = Color.Hex("#f6cda8");
    private static readonly Color Cheek = Color.Hex("#f7a08c");
    private static readonly Color Hair = Color.Hex("#e0a040");
    private static readonly Color Romper = Color.Hex("#5ec8f2");
    private static readonly Color RomperTrim = Color.Hex("#ffd23f");
    private static readonly Color Nappy = Color.Hex("#fbfcfe");
    private static readonly Color Shoes = Color.Hex("#eb5757");
    private static readonly Color Eye = Color.Hex("#2a2b33");
    private static readonly Color Pacifier = Color.Hex("#ff7eb6");

    private static readonly Vector3 HeadCenter = new(0f, 0.7f, 0f);
    private const float HeadRadius = 0.16f;

    private static readonly Lazy<Mesh> MeshOnce = new(Build);

    public static Mesh Mesh => MeshOnce.Value;

    /// <summary>A toddler standing at the origin of <paramref name="parent"/>, as its child "Model".</summary>
    public static SceneObject Create(SceneObject parent)
    {
        var model = parent.World.CreateObject("Model", parent);
        model.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Mesh;
            r.Material = ModelMaterials.Solid;
        });
        return model;
    }

    private static Mesh Build()
    {
        var b = new MeshBuilder();
        MeshShapes.BothSides(0.075f, x =>
        {
            b.Add(ModelPrimitives.SmallCapsule, new Vector3(x, 0.15f, 0f), new Vector3(0.12f, 0.1f, 0.13f), Skin);
            b.Add(ModelPrimitives.SmallSphere, new Vector3(x, 0.035f, 0.03f), new Vector3(0.11f, 0.07f, 0.17f), Shoes);
        });

        b.Add(Meshes.Sphere, new Vector3(0f, 0.27f, 0f), new Vector3(0.3f, 0.2f, 0.26f), Nappy);
        b.Add(Meshes.Sphere, new Vector3(0f, 0.4f, 0.01f), new Vector3(0.34f, 0.34f, 0.29f), Romper);
        b.Add(ModelPrimitives.SmallCylinder, new Vector3(0f, 0.545f, 0f), new Vector3(0.2f, 0.03f, 0.18f), RomperTrim);

        // Arms up and out, hands open: the balance of someone who has only just learnt to walk.
        MeshShapes.BothSides(0.17f, x =>
        {
            var side = MathF.Sign(x);
            b.Add(ModelPrimitives.SmallCapsule, new Vector3(x + (side * 0.04f), 0.55f, 0.04f), new Vector3(0.08f, 0.09f, 0.08f), Romper, new Vector3(-35f, 0f, side * 55f));
            b.Add(ModelPrimitives.SmallSphere, new Vector3(x + (side * 0.11f), 0.61f, 0.1f), new Vector3(0.075f, 0.075f, 0.07f), Skin);
        });

        AddHead(b);
        return b.Build("Toddler");
    }

    private static void AddHead(MeshBuilder b)
    {
        Vector3 At(float x, float y, float z) => HeadCenter + (new Vector3(x, y, z) * HeadRadius);
        Vector3 Size(float x, float y, float z) => new Vector3(x, y, z) * HeadRadius;

        b.Add(Meshes.Sphere, HeadCenter, Size(2f, 1.94f, 1.96f), Skin);
        b.Add(Meshes.Sphere, At(0f, 0.3f, -0.18f), Size(1.92f, 1.5f, 1.8f), Hair);
        b.Add(ModelPrimitives.SmallSphere, At(0f, 1.02f, 0.1f), Size(0.34f, 0.42f, 0.34f), Hair, new Vector3(20f, 0f, 0f));
        MeshShapes.BothSides(0.98f, x => b.Add(ModelPrimitives.SmallSphere, At(x, -0.05f, 0f), Size(0.28f, 0.4f, 0.26f), Skin));
        MeshShapes.BothSides(0.38f, x =>
        {
            b.Add(ModelPrimitives.SmallSphere, At(x, 0.05f, 0.88f), Size(0.3f, 0.38f, 0.18f), Eye);
            b.Add(ModelPrimitives.SmallSphere, At(x + 0.06f, 0.14f, 0.98f), Size(0.1f, 0.1f, 0.06f), Color.White);
            b.Add(ModelPrimitives.SmallSphere, At(x * 1.45f, -0.3f, 0.74f), Size(0.32f, 0.2f, 0.12f), Cheek);
        });

        b.Add(ModelPrimitives.SmallCylinder, At(0f, -0.45f, 0.98f), Size(0.62f, 0.1f, 0.44f), Pacifier, new Vector3(90f, 0f, 0f));
        b.Add(ModelPrimitives.SmallSphere, At(0f, -0.45f, 1.06f), Size(0.24f, 0.24f, 0.2f), Nappy);
    }
}
