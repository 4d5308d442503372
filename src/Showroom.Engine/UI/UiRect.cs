using System.Numerics;
using Showroom.Engine.Core;

namespace Showroom.Engine.UI;

/// <summary>
/// Where a widget sits inside its parent, in the 1280 × 720 reference layout. Anchors are fractions
/// of the parent (0,0 top left, 1,1 bottom right); offsets are reference pixels added to the anchored
/// corners. Equal anchors give a fixed-size box pinned to that point of the parent.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Vector2.Zero;

    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Vector2.One;

    public Vector2 OffsetMin { get; set => Change(ref field, value); }

    public Vector2 OffsetMax { get; set => Change(ref field, value); }

    /// <summary>Extra scale about the rectangle's centre, for pop-in and pulse effects.</summary>
    public float Scale { get; set => Change(ref field, value); } = 1f;

    /// <summary>The rectangle in reference pixels, as the layout places it now.</summary>
    public ScreenRect Rect
    {
        get
        {
            if (IsAttached)
            {
                World.Ui.LayOutIfChanged();
            }

            return field;
        }

        internal set;
    }

    /// <summary>A box of <paramref name="size"/> centred on the anchor point, moved by <paramref name="offset"/>.</summary>
    public void Place(Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        OffsetMin = offset - (size / 2f);
        OffsetMax = offset + (size / 2f);
    }

    /// <summary>Fills the parent, inset by <paramref name="inset"/> reference pixels on every side.</summary>
    public void Stretch(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        OffsetMin = new Vector2(inset, inset);
        OffsetMax = new Vector2(-inset, -inset);
    }

    /// <summary>The centre offset from the anchor; moving it keeps the size.</summary>
    public Vector2 AnchoredPosition
    {
        get => (OffsetMin + OffsetMax) / 2f;
        set
        {
            var half = (OffsetMax - OffsetMin) / 2f;
            OffsetMin = value - half;
            OffsetMax = value + half;
        }
    }

    public Vector2 SizeDelta => OffsetMax - OffsetMin;

    private void Change<T>(ref T slot, T value)
        where T : IEquatable<T>
    {
        if (slot.Equals(value))
        {
            return;
        }

        slot = value;
        if (IsAttached)
        {
            World.Ui.MarkChanged();
        }
    }

    internal ScreenRect Resolve(ScreenRect parent)
    {
        var minX = parent.X + (parent.Width * AnchorMin.X) + OffsetMin.X;
        var minY = parent.Y + (parent.Height * AnchorMin.Y) + OffsetMin.Y;
        var maxX = parent.X + (parent.Width * AnchorMax.X) + OffsetMax.X;
        var maxY = parent.Y + (parent.Height * AnchorMax.Y) + OffsetMax.Y;
        var rect = new ScreenRect(minX, minY, Math.Max(0f, maxX - minX), Math.Max(0f, maxY - minY));
        if (Math.Abs(Scale - 1f) > 1e-4f)
        {
            var c = rect.Center;
            rect = new ScreenRect(c.X - (rect.Width * Scale / 2f), c.Y - (rect.Height * Scale / 2f), rect.Width * Scale, rect.Height * Scale);
        }

        return rect;
    }
}
