namespace Showroom.Desktop.Rendering;

/// <summary>OpenGL's names for the blend factors and equation the texture-drawing passes set through Raylib's custom blend.</summary>
internal static class BlendFactors
{
    public const int Zero = 0;
    public const int One = 1;
    public const int SourceAlpha = 0x0302;
    public const int OneMinusSourceAlpha = 0x0303;
    public const int Add = 0x8006;
}
