using EngineColor = Showroom.Engine.Rendering.Color;
using RayColor = Raylib_cs.Color;

namespace Showroom.Desktop.Rendering;

/// <summary>Turns the engine's float colours into the byte colours Raylib draws with.</summary>
internal static class Colors
{
    public static RayColor ToRaylib(EngineColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static RayColor ToRaylib(EngineColor c, float alphaFactor) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A * alphaFactor));

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
