namespace Showroom.Engine.UI;

/// <summary>
/// A picture drawn in code. <see cref="Kind"/> names the painter ("rect", "rounded", "circle", or an
/// icon such as "coin", "cash", "hand", "arrow", "lock", "star", "gear"); the renderer draws each kind.
/// </summary>
public sealed record Sprite(string Kind, float CornerRadius = 0f)
{
    public static Sprite Rect { get; } = new("rect");

    public static Sprite Circle { get; } = new("circle");

    public static Sprite Rounded(float radius = 16f) => new("rounded", radius);

    public static Sprite Icon(string name) => new(name);
}
