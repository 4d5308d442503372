using System.Numerics;

namespace Showroom.Engine.Physics;

/// <summary>Where a ray met a solid box: the box, the point, the outward normal of the face and the distance from the ray's origin.</summary>
public readonly record struct RaycastHit(BoxCollider Collider, Vector3 Point, Vector3 Normal, float Distance);
