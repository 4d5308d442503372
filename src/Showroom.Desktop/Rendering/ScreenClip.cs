using Raylib_cs;

namespace Showroom.Desktop.Rendering;

/// <summary>The scissor rectangle the UI draws through: none, or the intersection of the clips asked for.</summary>
internal sealed class ScreenClip
{
    private Rectangle? current;

    public Rectangle? Current => current;

    /// <summary>Clips to <paramref name="rect"/> (null for none), flushing what was drawn under the old clip.</summary>
    public void Set(Rectangle? rect)
    {
        if (Same(rect, current))
        {
            return;
        }

        Raylib.EndScissorMode();
        current = rect;
        if (rect is { } r)
        {
            Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), Math.Max(0, (int)MathF.Ceiling(r.Width)), Math.Max(0, (int)MathF.Ceiling(r.Height)));
        }
    }

    public void Reset() => Set(null);

    public static Rectangle? Intersect(Rectangle? a, Rectangle b)
    {
        if (a is not { } r)
        {
            return b;
        }

        var x = MathF.Max(r.X, b.X);
        var y = MathF.Max(r.Y, b.Y);
        var right = MathF.Min(r.X + r.Width, b.X + b.Width);
        var bottom = MathF.Min(r.Y + r.Height, b.Y + b.Height);
        return new Rectangle(x, y, MathF.Max(0f, right - x), MathF.Max(0f, bottom - y));
    }

    private static bool Same(Rectangle? a, Rectangle? b) =>
        (a, b) switch
        {
            (null, null) => true,
            ({ } x, { } y) => x.X == y.X && x.Y == y.Y && x.Width == y.Width && x.Height == y.Height,
            _ => false,
        };
}
