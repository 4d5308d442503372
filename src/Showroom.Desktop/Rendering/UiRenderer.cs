using System.Numerics;
using Raylib_cs;
using Showroom.Engine.Core;
using Showroom.Engine.Rendering;
using Showroom.Engine.UI;
using EngineColor = Showroom.Engine.Rendering.Color;
using Image = Showroom.Engine.UI.Image;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// Draws the widgets over the 3D view in the order the layout gives them: images with their
/// button's hover, press and disabled looks, mesh pictures, labels, the caret of the focused field,
/// sliders and toggles; everything inside a paged scroll view is clipped to it. Last, over everything,
/// the ring round the widget the keyboard or the pad has the focus on.
/// </summary>
internal sealed class UiRenderer(TextBlocks blocks, TextPainter painter, MeshPictures pictures)
{
    private static readonly EngineColor Accent = EngineColor.Hex("#3ec1d3");
    private static readonly EngineColor SwitchOn = EngineColor.Hex("#4cd964");
    private static readonly EngineColor SwitchOff = EngineColor.Hex("#9aa3ad");

    // A white ring between dark edges reads on every plate and over the 3D view alike, and is no gold
    // highlighter of the game's own.
    private static readonly EngineColor RingColor = EngineColor.White;
    private static readonly EngineColor RingHalo = EngineColor.Black.WithAlpha(0.65f);

    // Pictures rendered in one frame at most: a screen of many (the vehicle cards) fills in over a few
    // frames instead of holding one frame for all of them, which a software rasteriser takes a fifth of a second over.
    private const int PicturesPerFrame = 1;

    private readonly ScreenClip clip = new();
    private int picturesThisFrame;

    /// <summary>Draws every visible widget, moved by <paramref name="offset"/> window pixels.</summary>
    public void Draw(World world, Vector2 offset)
    {
        var ui = world.Ui;
        var objects = ui.DrawOrder;
        var scale = ui.ScaleFactor;
        picturesThisFrame = 0;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        foreach (var obj in objects)
        {
            if (obj.GetComponent<UiRect>() is not { } uiRect)
            {
                continue;
            }

            clip.Set(ClipOf(obj, ui, offset));
            var rect = ToRectangle(ui.ToScreen(uiRect.Rect), offset);
            foreach (var component in obj.Components)
            {
                if (!component.IsActiveAndEnabled)
                {
                    continue;
                }

                switch (component)
                {
                    case Image image:
                        DrawImage(image, rect, scale);
                        break;
                    case Label label:
                        DrawLabel(label, rect, scale, world);
                        break;
                    case Slider slider:
                        DrawSlider(slider, rect);
                        break;
                    case Toggle toggle:
                        DrawToggle(toggle, rect);
                        break;
                }
            }
        }

        clip.Reset();
        DrawFocusRing(ui, offset);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>The focus ring: a bright rounded line a few pixels outside the widget, on a darker one outside that.</summary>
    private static void DrawFocusRing(UiSystem ui, Vector2 offset)
    {
        if (ui.FocusRing.Outline() is not { } outline)
        {
            return;
        }

        var scale = ui.ScaleFactor;
        var width = MathF.Max(2f, MathF.Round(4f * scale));
        var halo = MathF.Max(1f, MathF.Round(2f * scale));
        var ring = Grown(ToRectangle(outline, offset), MathF.Round(4f * scale));
        var radius = 20f * scale;
        Raylib.DrawRectangleRoundedLinesEx(Grown(ring, -halo), Roundness(ring, radius), 12, width + (2f * halo), Colors.ToRaylib(RingHalo));
        Raylib.DrawRectangleRoundedLinesEx(ring, Roundness(ring, radius), 12, width, Colors.ToRaylib(RingColor));
    }

    private static Rectangle Grown(Rectangle r, float by) => new(r.X - by, r.Y - by, r.Width + (2f * by), r.Height + (2f * by));

    // Raylib gives the corners' roundness as a share of the shorter side.
    private static float Roundness(Rectangle r, float radius) => Math.Clamp(2f * radius / MathF.Max(1f, MathF.Min(r.Width, r.Height)), 0f, 1f);

    private static Rectangle ToRectangle(ScreenRect r, Vector2 offset) => new(r.X + offset.X, r.Y + offset.Y, r.Width, r.Height);

    private static Rectangle? ClipOf(SceneObject obj, UiSystem ui, Vector2 offset)
    {
        Rectangle? result = null;
        for (var p = obj.Parent; p is not null; p = p.Parent)
        {
            if (p.GetComponent<PagedScrollView>() is { IsActiveAndEnabled: true } && p.GetComponent<UiRect>() is { } view)
            {
                result = ScreenClip.Intersect(result, ToRectangle(ui.ToScreen(view.Rect), offset));
            }
        }

        return result;
    }

    /// <summary>The image's colour as its button shows it: lighter under the pointer, darker pressed, grey when it cannot be used.</summary>
    private static EngineColor Tint(Image image)
    {
        var color = image.Color;
        if (image.GetComponent<Button>() is not { } button)
        {
            return color;
        }

        if (!button.Interactable)
        {
            var grey = (color.R * 0.3f) + (color.G * 0.59f) + (color.B * 0.11f);
            return new EngineColor(grey, grey, grey, color.A * 0.6f).Scaled(0.85f);
        }

        if (button.IsPressed)
        {
            return color.Scaled(0.8f);
        }

        return button.IsHovered ? EngineColor.Lerp(color, EngineColor.White.WithAlpha(color.A), 0.15f) : color;
    }

    private void DrawImage(Image image, Rectangle rect, float scale)
    {
        var fill = Math.Clamp(image.FillAmount, 0f, 1f);
        if (fill <= 0f)
        {
            return;
        }

        var tint = Colors.ToRaylib(Tint(image));
        if (fill >= 1f && image.RawTextureName is { } texture && HouseAdArt.TryDraw(texture, rect, tint, scale))
        {
            return;
        }

        if (fill >= 1f && image.Picture is { } picture)
        {
            DrawPicture(picture, rect, tint);
            return;
        }

        if (fill >= 1f)
        {
            SpritePainter.Draw(image.Sprite, rect, tint, scale);
            return;
        }

        var outer = clip.Current;
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                clip.Set(ScreenClip.Intersect(outer, rect with { Width = rect.Width * fill }));
                SpritePainter.Draw(image.Sprite, rect, tint, scale);
                break;
            case FillMethod.Vertical:
                var height = rect.Height * fill;
                clip.Set(ScreenClip.Intersect(outer, rect with { Y = rect.Y + rect.Height - height, Height = height }));
                SpritePainter.Draw(image.Sprite, rect, tint, scale);
                break;
            default:
                clip.Set(ScreenClip.Intersect(outer, rect));
                SpritePainter.DrawRadial(image.Sprite, rect, tint, fill);
                break;
        }

        clip.Set(outer);
    }

    // A picture is rendered the first time it is drawn, into its own texture, outside any clip; one
    // past the frame's share is left out until a later frame renders it.
    private void DrawPicture(MeshPicture picture, Rectangle rect, Raylib_cs.Color tint)
    {
        if (!pictures.IsRendered(picture))
        {
            if (picturesThisFrame == PicturesPerFrame)
            {
                return;
            }

            picturesThisFrame++;
            var outer = clip.Current;
            clip.Reset();
            pictures.Render(picture, rect.Width, rect.Height);
            clip.Set(outer);
        }

        pictures.Draw(picture, rect, tint);
    }

    private void DrawLabel(Label label, Rectangle rect, float scale, World world)
    {
        if (label.Color.A <= 0f)
        {
            return;
        }

        var block = blocks.Get(label.Text, label.RichText, label.FontSize * scale, label.Bold, label.Color, rect.Width, rect.Height, label.WordWrap, label.ShrinkToFit, scale, label.Overflow == TextOverflow.Ellipsis);
        painter.Draw(block, rect, label.HorizontalAlign, label.VerticalAlign);

        if (world.Ui.Focused is { } field && field.TextLabel == label && CaretShown(world))
        {
            var prefix = field.Text[..Math.Min(field.CaretPosition, field.Text.Length)];
            var (position, height) = painter.Caret(block, rect, label.HorizontalAlign, label.VerticalAlign, prefix, label.Bold);
            Raylib.DrawRectangleRec(new Rectangle(MathF.Round(position.X), position.Y, MathF.Max(2f, scale * 2f), height), Colors.ToRaylib(label.Color));
        }
    }

    // The caret blinks twice a second on real time, so it blinks on while the game is paused.
    private static bool CaretShown(World world) => world.Clock.RealTime % 1.0 < 0.55;

    private static void DrawSlider(Slider slider, Rectangle rect)
    {
        var alpha = slider.Interactable ? 1f : 0.5f;
        var trackHeight = MathF.Max(4f, rect.Height * 0.3f);
        var radius = MathF.Min(rect.Height * 0.45f, rect.Width / 2f);
        var left = rect.X + radius;
        var travel = MathF.Max(0f, rect.Width - (2f * radius));
        var handleX = left + (travel * Math.Clamp(slider.NormalizedValue, 0f, 1f));
        var centerY = rect.Y + (rect.Height / 2f);
        var track = new Rectangle(rect.X, centerY - (trackHeight / 2f), rect.Width, trackHeight);
        SpritePainter.Rounded(track, trackHeight / 2f, Colors.ToRaylib(EngineColor.Black.WithAlpha(0.28f), alpha));
        SpritePainter.Rounded(track with { Width = handleX - rect.X }, trackHeight / 2f, Colors.ToRaylib(Accent, alpha));
        Raylib.DrawCircleV(new Vector2(handleX, centerY + 2f), radius, Colors.ToRaylib(EngineColor.Black.WithAlpha(0.2f), alpha));
        Raylib.DrawCircleV(new Vector2(handleX, centerY), radius, Colors.ToRaylib(EngineColor.White, alpha));
    }

    /// <summary>A switch: a pill that is green when on with the knob at its right end, grey when off with the knob at its left.</summary>
    private static void DrawToggle(Toggle toggle, Rectangle rect)
    {
        var alpha = toggle.Interactable ? 1f : 0.5f;
        var height = MathF.Min(rect.Height, rect.Width / 1.8f);
        var width = height * 1.8f;
        var x = rect.Width > width * 1.3f ? rect.X + rect.Width - width : rect.X + ((rect.Width - width) / 2f);
        var pill = new Rectangle(x, rect.Y + ((rect.Height - height) / 2f), width, height);
        SpritePainter.Rounded(pill, height / 2f, Colors.ToRaylib(toggle.IsOn ? SwitchOn : SwitchOff, alpha));
        var knobRadius = height * 0.42f;
        var knobX = toggle.IsOn ? pill.X + width - (height / 2f) : pill.X + (height / 2f);
        Raylib.DrawCircleV(new Vector2(knobX, pill.Y + (height / 2f)), knobRadius, Colors.ToRaylib(EngineColor.White, alpha));
    }
}
