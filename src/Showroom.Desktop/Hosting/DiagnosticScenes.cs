using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Engine.Rendering;
using Showroom.Engine.UI;
using Showroom.Game.Content.Models;

namespace Showroom.Desktop.Hosting;

/// <summary>
/// Scenes the window offers besides the game's: "Empty" draws nothing but the sky, the base line
/// for measuring frame rates; "RenderCheck" puts known things at known places (a red box to the
/// right of the camera, a blue one to its left, a caption in a fixed box, and far below them two
/// small world labels on green plates, the right one given its text some frames later) so a test can
/// tell that the picture is the right way round, text lands where its widget stands and a label seen
/// small is drawn from its texture's smaller levels; "ModelGallery" and its
/// close views line up every vehicle, client and prop for looking at the models. The spots a scene
/// marks for its layout (<see cref="Showroom.Game.Camera.Gizmose"/>) are drawn in these alone.
/// </summary>
public static class DiagnosticScenes
{
    public const string Empty = "Empty";
    public const string RenderCheck = "RenderCheck";
    public const string CaptionText = "RENDER CHECK";

    /// <summary>The caption's box in reference pixels (1280 × 720, y down).</summary>
    public static readonly ScreenRect CaptionBox = new(440f, 40f, 400f, 90f);

    public static readonly Color CaptionColor = Color.Hex("#111111");
    public static readonly Color RightColor = Color.Hex("#e02020");
    public static readonly Color LeftColor = Color.Hex("#2040e0");
    public static readonly Color FarPlateColor = Color.Hex("#20c040");

    // Asked every frame, so the names are gathered once.
    private static readonly HashSet<string> Names = [Empty, RenderCheck, FurnishedLotScene.Name, .. ModelGallery.Views.Select(v => v.SceneName)];

    /// <summary>The scenes' names, known before any world is made.</summary>
    public static IReadOnlyCollection<string> SceneNames => Names;

    public static void Register(World world)
    {
        world.Scenes.Register(Empty, _ => { });
        world.Scenes.Register(RenderCheck, BuildRenderCheck);
        FurnishedLotScene.Register(world);
        foreach (var view in ModelGallery.Views)
        {
            world.Scenes.Register(view.SceneName, w => ModelGallery.Build(w, view));
        }
    }

    /// <summary>Whether <paramref name="scene"/> is one of these, where the spots a scene marks are drawn; the game's own scenes never show them.</summary>
    public static bool Contains(string? scene) => scene is not null && Names.Contains(scene);

    private static void BuildRenderCheck(World world)
    {
        world.CreateObject("Camera").AddComponent<Camera>(c => c.HorizonColor = null).Transform.Position = new Vector3(0f, 1.5f, -6f);
        world.CreateObject("Lighting").AddComponent<SceneLighting>(l => l.FogEnd = 0f);
        Box(world, "RightBox", new Vector3(2.2f, 1.5f, 0f), RightColor);
        Box(world, "LeftBox", new Vector3(-2.2f, 1.5f, 0f), LeftColor);
        FarLabel(world, "FarLabelLeft", "FAR", -4f, 0);
        FarLabel(world, "FarLabelRight", "LATE", 4f, 5);

        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UiRect>();
        var plate = world.CreateObject("CaptionPlate", canvas);
        plate.AddComponent<UiRect>(r => Place(r, CaptionBox));
        plate.AddComponent<Image>(i => i.Color = Color.White);
        var caption = world.CreateObject("Caption", plate);
        caption.AddComponent<UiRect>();
        caption.AddComponent<Label>(l =>
        {
            l.Text = CaptionText;
            l.Color = CaptionColor;
            l.Bold = true;
            l.FontSize = 48f;
        });
    }

    private static void Box(World world, string name, Vector3 position, Color color)
    {
        var box = world.CreateObject(name);
        box.Transform.Position = position;
        box.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1.6f);
        box.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Meshes.Box;
            r.Material = new Material(color);
        });
    }

    // Some 16 pixels high at 720: a quarter of the size its text is drawn at in the label texture.
    private static void FarLabel(World world, string name, string text, float x, int framesLate)
    {
        var label = world.CreateObject(name);
        label.Transform.Position = new Vector3(x, -1.5f, 40f);
        label.AddComponent<WorldLabel>(l =>
        {
            l.Text = framesLate == 0 ? text : "";
            l.Size = 1.2f;
            l.Background = FarPlateColor;
            l.Bold = true;
        });
        if (framesLate > 0)
        {
            label.AddComponent<LabelTextLater>(t =>
            {
                t.Text = text;
                t.Frames = framesLate;
            });
        }
    }

    private static void Place(UiRect rect, ScreenRect box)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.OffsetMin = new Vector2(box.X, box.Y);
        rect.OffsetMax = new Vector2(box.Right, box.Bottom);
    }
}
