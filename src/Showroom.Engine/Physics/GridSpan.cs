namespace Showroom.Engine.Physics;

/// <summary>The cells of the broad-phase grid that a box was filed under.</summary>
internal readonly record struct GridSpan(int MinX, int MinZ, int MaxX, int MaxZ, bool Oversized, bool Filed);
