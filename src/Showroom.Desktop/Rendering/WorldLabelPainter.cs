using System.Numerics;
using Raylib_cs;
using Showroom.Engine.Rendering;
using Showroom.Engine.UI;
using Camera = Showroom.Engine.Rendering.Camera;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// Draws world labels as textured quads inside the 3D view, so walls and cars hide them as they
/// would hide a real sign. Billboards take the camera's right and up; fixed labels their own. Each
/// label is one quad cut from the <see cref="LabelAtlas"/>; the quads go farthest first, all in one
/// draw. Labels outside the view are skipped, and so are those whose lines would be too small to read,
/// fading out as they shrink towards that.
/// </summary>
internal sealed class WorldLabelPainter(TextBlocks blocks, TextPainter painter) : IDisposable
{
    // Line heights on screen, in window pixels, below which a label is gone and above which it is whole.
    private const float GonePixels = 1.5f;
    private const float WholePixels = 3f;

    private readonly LabelAtlas atlas = new(painter);
    private readonly List<Shown> shown = [];

    /// <summary>Picks the labels that show from this camera and draws any new ones into the atlas; call it outside the frame's drawing.</summary>
    public void Prepare(IEnumerable<WorldLabel> labels, Camera camera, ViewVolume volume, float focal)
    {
        shown.Clear();
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var unit = 1f / FontCache.BaseSize;
        foreach (var label in labels)
        {
            if (label.Text.Length == 0 || label.Color.A <= 0f || label.Size <= 0f)
            {
                continue;
            }

            var origin = label.Transform.Position;
            var depth = Vector3.Dot(origin - eye, forward);
            var fade = depth <= 0f ? 1f : Math.Clamp(((label.Size * focal / depth) - GonePixels) / (WholePixels - GonePixels), 0f, 1f);
            var block = Block(label);
            var scale = label.Size * unit;
            var halfWidth = ((block.Width / 2f) + LabelAtlas.Pad) * scale;
            var halfHeight = ((block.Height / 2f) + LabelAtlas.Pad) * scale;
            if (fade <= 0f || !volume.Sees(origin, MathF.Sqrt((halfWidth * halfWidth) + (halfHeight * halfHeight))))
            {
                continue;
            }

            shown.Add(new Shown(label, block, origin, scale, fade, depth, atlas.Find(label, block)));
        }

        // Labels new to the atlas have their place once it is baked.
        atlas.Bake();
        for (var i = 0; i < shown.Count; i++)
        {
            if (shown[i].Entry is null)
            {
                shown[i] = shown[i] with { Entry = atlas.Find(shown[i].Label, shown[i].Block) };
            }
        }

        shown.Sort((a, b) => b.Depth.CompareTo(a.Depth));
    }

    /// <summary>Draws the labels <see cref="Prepare"/> picked, inside the 3D view.</summary>
    public void Draw(Camera camera)
    {
        if (shown.Count == 0)
        {
            return;
        }

        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var s in shown)
        {
            if (s.Entry is not { } entry)
            {
                continue;
            }

            var label = s.Label;
            var right = (label.Billboard ? camera.Transform.Right : label.Transform.Right) * (entry.Width * s.Scale / 2f);
            var up = (label.Billboard ? camera.Transform.Up : label.Transform.Up) * (entry.Height * s.Scale / 2f);
            Quad(s.Origin, right, up, entry.Uv, (byte)MathF.Round(s.Fade * 255f));
        }

        Rlgl.DrawRenderBatchActive();
        Raylib.EndBlendMode();
    }

    /// <summary>Makes the labels' texture before any label needs it.</summary>
    public void MakeRoom() => atlas.MakeRoom();

    public void Dispose() => atlas.Dispose();

    // A label cut with an ellipsis keeps within the atlas too, so it always has a place there.
    private TextBlock Block(WorldLabel label)
    {
        const float pixels = FontCache.BaseSize;
        var ellipsis = label.Overflow == TextOverflow.Ellipsis;
        var perUnit = pixels / label.Size;
        var maxWidth = ellipsis ? Math.Min(label.MaxWidth * perUnit, LabelAtlas.Room) : float.PositiveInfinity;
        var maxHeight = ellipsis ? Math.Min(label.MaxHeight * perUnit, LabelAtlas.Room) : float.PositiveInfinity;
        return blocks.Get(label.Text, label.RichText, pixels, label.Bold, label.Color, maxWidth, maxHeight, false, false, pixels / WorldLabel.RichTextBaseSize, ellipsis);
    }

    // The atlas holds premultiplied colour, so fading scales every channel alike.
    private void Quad(Vector3 center, Vector3 right, Vector3 up, Rectangle uv, byte fade)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(atlas.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(fade, fade, fade, fade);
        Vertex(center - right + up, uv.X, uv.Y);
        Vertex(center - right - up, uv.X, uv.Y + uv.Height);
        Vertex(center + right - up, uv.X + uv.Width, uv.Y + uv.Height);
        Vertex(center + right + up, uv.X + uv.Width, uv.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector3 engine, float u, float v)
    {
        var p = Space.ToRaylib(engine);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    /// <summary>A label picked to show: where, at how many world units per font pixel, how faded, how deep in the view, and its place in the atlas.</summary>
    private readonly record struct Shown(WorldLabel Label, TextBlock Block, Vector3 Origin, float Scale, float Fade, float Depth, LabelAtlas.Entry? Entry);
}
