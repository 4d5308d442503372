namespace Showroom.Engine.Rendering;

/// <summary>One shared copy of each primitive; sharing lets the renderer upload each shape once.</summary>
public static class Meshes
{
    private static readonly Lazy<Mesh> BoxMesh = new(MeshFactory.Box);
    private static readonly Lazy<Mesh> CylinderMesh = new(() => MeshFactory.Cylinder());
    private static readonly Lazy<Mesh> SphereMesh = new(() => MeshFactory.Sphere());
    private static readonly Lazy<Mesh> CapsuleMesh = new(() => MeshFactory.Capsule());
    private static readonly Lazy<Mesh> ConeMesh = new(() => MeshFactory.Cone());
    private static readonly Lazy<Mesh> PlaneMesh = new(MeshFactory.Plane);
    private static readonly Lazy<Mesh> QuadMesh = new(MeshFactory.Quad);

    public static Mesh Box => BoxMesh.Value;

    public static Mesh Cylinder => CylinderMesh.Value;

    public static Mesh Sphere => SphereMesh.Value;

    public static Mesh Capsule => CapsuleMesh.Value;

    public static Mesh Cone => ConeMesh.Value;

    /// <summary>A floor tile facing up.</summary>
    public static Mesh Plane => PlaneMesh.Value;

    /// <summary>An upright card seen from in front by a viewer looking along +Z.</summary>
    public static Mesh Quad => QuadMesh.Value;
}
