using System.Numerics;

namespace Showroom.Desktop.Rendering;

/// <summary>The light and viewpoint of one frame, in Raylib space, as every shader variant receives it.</summary>
internal readonly record struct FrameLight(Vector3 ToSun, Vector3 SunColor, Vector3 AmbientColor, Vector3 FogColor, Vector2 FogRange, Vector3 ViewPosition, Vector3 ViewForward);
