using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Engine.Rendering;
using Showroom.Engine.UI;
using Showroom.Game.Content;

namespace Showroom.Game.UI;

/// <summary>Short ways to build widgets for the scenes built in code. Positions are reference pixels of the 1280 × 720 layout.</summary>
public static class UiBuilder
{
    public static SceneObject Canvas(World world, string name, int sortOrder = 0)
    {
        var obj = world.CreateObject(name);
        obj.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
        obj.AddComponent<UiRect>();
        return obj;
    }

    /// <summary>A screen panel filling the canvas, named after its identifier and hidden until the screen stack shows it.</summary>
    public static SceneObject Screen(SceneObject canvas, QVScreenName name, bool fullScreen = true, bool firstScreen = false, Color? background = null)
    {
        var panel = canvas.World.CreateObject(name.ToString(), canvas);
        panel.SetActive(false);
        panel.AddComponent<UiRect>();
        panel.AddComponent<QVScreen>(s =>
        {
            s.screenName = name;
            s.fullScreen = fullScreen;
            s.firstScreen = firstScreen;
        });
        if (background is { } color)
        {
            panel.AddComponent<Image>(i => i.Color = color);
        }

        return panel;
    }

    /// <summary>
    /// The panel of a screen whose content stands on a card, a pop-up above all: its dimmed backdrop
    /// covers the whole window and takes every press, so the screen below stays in sight, darkened,
    /// and nothing of it can be pressed while this one is up.
    /// </summary>
    public static SceneObject DimmedScreen(SceneObject canvas, QVScreenName name, bool fullScreen = false, bool firstScreen = false) =>
        Screen(canvas, name, fullScreen, firstScreen, Palette.Backdrop);

    /// <summary>The panel of a note over the HUD: its content stands on a card, and the rest of the window stays in play.</summary>
    public static SceneObject NoteScreen(SceneObject canvas, QVScreenName name)
    {
        var panel = Screen(canvas, name, fullScreen: false);
        panel.GetComponent<QVScreen>()!.note = true;
        return panel;
    }

    /// <summary>The opaque card a pop-up stands its content on.</summary>
    public static SceneObject Card(SceneObject parent, Action<UiRect> place, float cornerRadius = 28f) =>
        Image(parent, "Card", place, Palette.PanelBack, Sprite.Rounded(cornerRadius)).SceneObject;

    /// <summary>An empty widget holding a rectangle, to group others.</summary>
    public static SceneObject Group(SceneObject parent, string name, Action<UiRect> place)
    {
        var obj = parent.World.CreateObject(name, parent);
        place(obj.AddComponent<UiRect>());
        return obj;
    }

    public static Image Image(SceneObject parent, string name, Action<UiRect> place, Color color, Sprite? sprite = null, bool raycastTarget = true)
    {
        var obj = Group(parent, name, place);
        return obj.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.Sprite = sprite ?? Sprite.Rect;
            i.RaycastTarget = raycastTarget;
        });
    }

    public static Label Label(SceneObject parent, string name, string text, Action<UiRect> place, float size = 28f, Color? color = null, bool bold = false, HorizontalAlign align = HorizontalAlign.Center)
    {
        var obj = Group(parent, name, place);
        return obj.AddComponent<Label>(l =>
        {
            l.Text = text;
            l.FontSize = size;
            l.Color = color ?? Palette.Ink;
            l.Bold = bold;
            l.HorizontalAlign = align;
        });
    }

    /// <summary>A rounded button with a caption; its click runs <paramref name="onClick"/>.</summary>
    public static Button Button(SceneObject parent, string name, string caption, Action<UiRect> place, Action? onClick = null, Color? color = null, float fontSize = 28f)
    {
        var obj = Group(parent, name, place);
        obj.AddComponent<Image>(i =>
        {
            i.Color = color ?? Palette.Accent;
            i.Sprite = Sprite.Rounded(18f);
        });
        var button = obj.AddComponent<Button>();
        if (onClick is not null)
        {
            button.AddListener(onClick);
        }

        if (caption.Length > 0)
        {
            Label(obj, "Text", caption, r => r.Stretch(8f), fontSize, Color.White, bold: true);
        }

        return button;
    }

    /// <summary>
    /// A pop-up's quiet Back button. Every screen's handler of it is called Button_BackClicked, which
    /// names the button, so a scenario clicks the Back of whichever pop-up is on top.
    /// </summary>
    public static Button BackButton(SceneObject parent, Action<UiRect> place, Action onClick) =>
        Button(parent, "Button_BackClicked", "Back", place, onClick, Palette.Neutral);

    /// <summary>A one-line text field on a white plate, with its text and a grey placeholder.</summary>
    public static InputField InputField(SceneObject parent, string name, string placeholder, Action<UiRect> place, InputContentType content = InputContentType.Standard, float fontSize = 30f)
    {
        var obj = Group(parent, name, place);
        obj.AddComponent<Image>(i =>
        {
            i.Color = Color.White;
            i.Sprite = Sprite.Rounded(12f);
        });
        var text = Label(obj, "Text", "", r => r.Stretch(10f), fontSize, Palette.Ink, bold: true);
        var hint = Label(obj, "Placeholder", placeholder, r => r.Stretch(10f), fontSize, Palette.Muted);
        return obj.AddComponent<InputField>(f =>
        {
            f.TextLabel = text;
            f.Placeholder = hint;
            f.ContentType = content;
        });
    }

    /// <summary>An on/off switch with its caption to the left.</summary>
    public static Toggle Toggle(SceneObject parent, string name, string caption, Action<UiRect> place, float fontSize = 26f)
    {
        var obj = Group(parent, name, place);
        obj.AddComponent<Image>(i =>
        {
            i.Color = Color.Clear;
            i.Sprite = Sprite.Rect;
        });
        Label(obj, "Caption", caption, r => r.Stretch(), fontSize, Palette.Ink, bold: true, align: HorizontalAlign.Left);
        return obj.AddComponent<Toggle>();
    }

    public static Action<UiRect> At(float anchorX, float anchorY, float width, float height, float offsetX = 0f, float offsetY = 0f) =>
        r => r.Place(new Vector2(anchorX, anchorY), new Vector2(width, height), new Vector2(offsetX, offsetY));

    public static Action<UiRect> Fill(float inset = 0f) => r => r.Stretch(inset);
}
