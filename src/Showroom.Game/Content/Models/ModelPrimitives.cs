using Showroom.Engine.Rendering;

namespace Showroom.Game.Content.Models;

/// <summary>
/// Coarser copies of the primitives for the small parts (eyes, hands, pipe bends, thin rods), so a
/// room full of cars and clients keeps a low triangle count where the detail could not be seen anyway.
/// </summary>
internal static class ModelPrimitives
{
    private static readonly Lazy<Mesh> SphereMesh = new(() => MeshFactory.Sphere(10, 6));
    private static readonly Lazy<Mesh> BendMesh = new(() => MeshFactory.Sphere(8, 4));
    private static readonly Lazy<Mesh> CylinderMesh = new(() => MeshFactory.Cylinder(10));
    private static readonly Lazy<Mesh> CoarseCylinderMesh = new(() => MeshFactory.Cylinder(8));
    private static readonly Lazy<Mesh> CapsuleMesh = new(() => MeshFactory.Capsule(12, 3));

    public static Mesh SmallSphere => SphereMesh.Value;

    /// <summary>The ball that rounds off the bend where two lengths of a pipe or rail meet, a few centimetres across.</summary>
    public static Mesh PipeBend => BendMesh.Value;

    public static Mesh SmallCylinder => CylinderMesh.Value;

    public static Mesh SmallCapsule => CapsuleMesh.Value;

    /// <summary>The wheels of a model's far stand-in.</summary>
    public static Mesh CoarseCylinder => CoarseCylinderMesh.Value;
}
