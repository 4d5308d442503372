using Showroom.Engine.Core;
using Showroom.Engine.Devices;
using Showroom.Engine.Rendering;
using Showroom.Engine.UI;
using Showroom.Game.Ads;
using Showroom.Game.Content;
using Showroom.Game.UI;

namespace Showroom.Game.Menus;

/// <summary>
/// The main menu: a column of buttons on a translucent plate at the left, between the top and bottom
/// bars. The panel itself paints nothing, so the centre and right of the window stay clear for the
/// vehicle turning behind the menu. The dummy coins button is built only in a development run.
/// </summary>
public static class MainScreenBuilder
{
    private const float PlateWidth = 440f;
    private const float ButtonWidth = 360f;
    private const float RowHeight = 54f;
    private const float Gap = 10f;
    private const float FontSize = 26f;
    private const float HalfWidth = (ButtonWidth - Gap) / 2f;

    // The row of three shares its width by the length of the captions, so each reads in one line at the menu's text size.
    private const float LevelsWidth = 100f;
    private const float DashboardWidth = 160f;
    private const float ExitWidth = ButtonWidth - LevelsWidth - DashboardWidth - (2f * Gap);
    private const float Left = PlateWidth / 2f;

    public static Screen_Main Build(SceneContext scene)
    {
        var main = UiBuilder.Screen(scene.Canvas, QVScreenName.Main, firstScreen: true);
        var screen = main.AddComponent<Screen_Main>(s => s.titleName = "Showroom");
        var plate = UiBuilder.Group(main, "MenuPlate", r =>
        {
            r.AnchorMin = new(0f, 0f);
            r.AnchorMax = new(0f, 1f);
            r.OffsetMin = new(0f, 72f);
            r.OffsetMax = new(PlateWidth, -BottomBarBuilder.Height);
        }).AddComponent<Image>(i =>
        {
            i.Color = Palette.Shade;
            i.RaycastTarget = false;
        }).SceneObject;

        UiBuilder.Label(plate, "Title", screen.titleName, UiBuilder.At(0f, 0f, ButtonWidth, 70f, Left, 56f), 60f, Color.White, bold: true);
        UiBuilder.Label(plate, "Subtitle", "Buy it. Stock it. Sell it.", UiBuilder.At(0f, 0f, ButtonWidth, 32f, Left, 104f), 24f, Palette.Gold);

        var play = UiBuilder.Button(plate, nameof(Screen_Main.Button_PlayClicked), "Play", UiBuilder.At(0f, 0f, ButtonWidth, 86f, Left, 180f), screen.Button_PlayClicked, Palette.Positive, fontSize: 44f);
        UiBuilder.Image(play.SceneObject, "Icon", UiBuilder.At(0f, 0.5f, 36f, 36f, 44f), Color.White, Sprite.Icon("play"), raycastTarget: false);
        QVScreen.SetMainAction(screen, play);

        var rows = 180f + 43f + Gap + (RowHeight / 2f);
        Half(plate, nameof(Screen_Main.Button_StoreClicked), "Store", 0, rows, screen.Button_StoreClicked, Palette.Accent);
        Half(plate, nameof(Screen_Main.Button_SettingClicked), "Settings", 1, rows, screen.Button_SettingClicked, Palette.Accent);
        rows += RowHeight + Gap;
        Half(plate, nameof(Screen_Main.Button_PrivacyPolicyClicked), "Privacy", 0, rows, screen.Button_PrivacyPolicyClicked, Palette.Neutral);
        Half(plate, nameof(Screen_Main.Button_MoreGameClicked), "More games", 1, rows, screen.Button_MoreGameClicked, Palette.Neutral);
        rows += RowHeight + Gap;

        var left = Left - (ButtonWidth / 2f);
        Part(plate, nameof(Screen_Main.Button_LevelSelectClicked), "Levels", left, LevelsWidth, rows, screen.Button_LevelSelectClicked, Palette.Accent);
        Part(plate, nameof(Screen_Main.Button_DashboardClicked), "Dashboard", left + LevelsWidth + Gap, DashboardWidth, rows, screen.Button_DashboardClicked, Palette.Accent);
        Part(plate, nameof(Screen_Main.ExitButtonClick), "Exit", left + LevelsWidth + DashboardWidth + (2f * Gap), ExitWidth, rows, screen.ExitButtonClick, Palette.Negative);
        rows += RowHeight + Gap;

        var promo = UiBuilder.Button(plate, nameof(Screen_Main.Button_CrossPromoClicked), "", UiBuilder.At(0f, 0f, ButtonWidth, RowHeight, Left, rows), screen.Button_CrossPromoClicked, Palette.Navy);
        UiBuilder.Image(promo.SceneObject, "Icon", UiBuilder.At(0f, 0.5f, 30f, 30f, 32f), Palette.Gold, Sprite.Icon("star"), raycastTarget: false);
        UiBuilder.Label(promo.SceneObject, "Text", "Try Dune Rally, our racing game", r => { r.Stretch(6f); r.OffsetMin = new(58f, 6f); }, 22f, Color.White, bold: true, align: HorizontalAlign.Left);

        // Right of the turntable's vehicle, just above the bottom bar: no button of the menu or its bars is there.
        NativeAdPlaceBuilder.Build(main, 1f, 1f, new(-20f - (NativeAdPlaceBuilder.Size.X / 2f), -BottomBarBuilder.Height - 12f - (NativeAdPlaceBuilder.Size.Y / 2f)));

        // A tester's shortcut to a rich dealer; a player's run never has it.
        if (scene.World.Services.Find<DevelopmentRun>() is not null)
        {
            rows += RowHeight + Gap;
            UiBuilder.Button(plate, nameof(Screen_Main.Button_DummyAddCoins), "+100,000 coins (development)", UiBuilder.At(0f, 0f, ButtonWidth, 40f, Left, rows - 7f), screen.Button_DummyAddCoins, Palette.Steel, fontSize: 20f);
        }

        return screen;
    }

    // A part of a row, from its left edge.
    private static Button Part(SceneObject plate, string name, string caption, float left, float width, float y, Action onClick, Color color) =>
        UiBuilder.Button(plate, name, caption, UiBuilder.At(0f, 0f, width, RowHeight, left + (width / 2f), y), onClick, color, FontSize);

    private static Button Half(SceneObject plate, string name, string caption, int column, float y, Action onClick, Color color) =>
        UiBuilder.Button(plate, name, caption, UiBuilder.At(0f, 0f, HalfWidth, RowHeight, Left + ((column == 0 ? -1f : 1f) * ((HalfWidth + Gap) / 2f)), y), onClick, color, FontSize);
}
