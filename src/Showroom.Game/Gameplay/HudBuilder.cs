using Showroom.Game.Content;
using Showroom.Game.UI;

namespace Showroom.Game.Gameplay;

/// <summary>The gameplay HUD, drawn in layers: the money corner, the dealer buttons over it, and the flying cash over everything.</summary>
public static class HudBuilder
{
    public static void Build(SceneContext scene)
    {
        var hud = UiBuilder.Screen(scene.Canvas, QVScreenName.Hud);
        var screen = hud.AddComponent<Screen_GameplayHUD>();
        HudCashBuilder.Build(scene, hud, screen);
        HudButtonsBuilder.Build(scene, hud, screen);
        HudCashBuilder.BuildFlyingCash(hud, screen);
    }
}
