using System.Numerics;
using Showroom.Engine.Rendering;

namespace Showroom.Game.Content.Models;

/// <summary>
/// The meshes of one client and where their joints sit on the body (right-hand side; the left is
/// the mirror image): the head turns at the neck, legs swing at the hips, arms at the shoulders.
/// </summary>
internal sealed record ClientMeshes(Mesh Body, Mesh Head, Mesh Leg, Mesh Arm, Vector3 Neck, Vector3 Hip, Vector3 Shoulder);
