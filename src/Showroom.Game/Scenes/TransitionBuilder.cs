using Showroom.Engine.Animation;
using Showroom.Engine.UI;
using Showroom.Game.Ads;
using Showroom.Game.Content;
using Showroom.Game.UI;

namespace Showroom.Game.Scenes;

/// <summary>
/// The scene's transition overlay: a canvas above every other, carrying the scene loader. The native
/// ad, which the loader shows while the overlay covers a scene change, has its place low in the middle.
/// </summary>
public static class TransitionBuilder
{
    public const int SortOrder = 1000;

    public static QVSceneLoader Build(SceneContext scene)
    {
        var canvas = UiBuilder.Canvas(scene.World, "TransitionCanvas", SortOrder);
        var obj = UiBuilder.Group(canvas, nameof(QVSceneLoader), UiBuilder.Fill());
        var overlay = obj.AddComponent<Image>(i => i.Color = Palette.Ink);
        var animator = obj.AddComponent<Animator>();
        obj.AddComponent<TransitionCurtain>(c =>
        {
            c.animator = animator;
            c.overlay = overlay;
        });
        NativeAdPlaceBuilder.Build(obj, 0.5f, 1f, new(0f, -110f));
        return obj.AddComponent<QVSceneLoader>();
    }
}
