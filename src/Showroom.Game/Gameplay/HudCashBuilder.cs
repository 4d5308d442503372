using System.Globalization;
using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Engine.Rendering;
using Showroom.Engine.Tweens;
using Showroom.Engine.UI;
using Showroom.Game.Content;
using Showroom.Game.UI;

namespace Showroom.Game.Gameplay;

/// <summary>
/// The HUD's money corner: the coin total at the top, the cash images that fly into it after a sale
/// (from a ring of start points around the middle of the view), the pause button and the two video offers.
/// </summary>
public static class HudCashBuilder
{
    public const int StartPoints = 15;

    private static readonly Color Bonus = Color.Hex("#f2994a");

    /// <summary>The total and the video buttons; call before the dealer buttons so those draw over them.</summary>
    public static void Build(SceneContext scene, SceneObject hud, Screen_GameplayHUD screen)
    {
        var cashBox = UiBuilder.Image(hud, "CashBox", UiBuilder.At(0.5f, 0f, 300f, 60f, 0f, 46f), Palette.BarBack, Sprite.Rounded(30f), raycastTarget: false).SceneObject;
        UiBuilder.Image(cashBox, "CoinIcon", UiBuilder.At(0f, 0.5f, 42f, 42f, 32f), Palette.Gold, Sprite.Icon("coin"), raycastTarget: false);
        screen.text_totalCash = UiBuilder.Label(cashBox, "text_totalCash", "0", r => { r.Stretch(6f); r.OffsetMin = new(56f, 6f); }, 34f, Palette.Gold, bold: true);

        var pause = UiBuilder.Button(hud, nameof(Screen_GameplayHUD.Button_PauseClicked), "", UiBuilder.At(0f, 0f, 64f, 64f, 52f, 46f), screen.Button_PauseClicked, Palette.BarBack);
        UiBuilder.Image(pause.SceneObject, "Icon", UiBuilder.At(0.5f, 0.5f, 34f, 34f), Color.White, Sprite.Icon("pause"), raycastTarget: false);

        VideoButton(hud, nameof(Screen_GameplayHUD.Button_WatchAd), "Free", Screen_GameplayHUD.WatchedVideoReward, 130f, Palette.Positive, screen.Button_WatchAd);
        var bonus = VideoButton(hud, "button_BonusVideoAd", "Bonus", Screen_GameplayHUD.BonusVideoReward, 220f, Bonus, screen.Button_BonusWatchAd);
        bonus.SceneObject.SetActive(false);
        scene.Game.button_BonusVideoAd = bonus;

        // Down the left column under the video buttons, clear of the dealer and offer buttons.
        UiBuilder.Button(hud, nameof(Screen_GameplayHUD.Button_DashboardClicked), "Dashboard", UiBuilder.At(0f, 0f, 170f, 56f, 105f, 300f), screen.Button_DashboardClicked, Palette.BarBack, 24f);
    }

    /// <summary>The layer the flying cash draws on, over every other widget of the HUD; call last.</summary>
    public static void BuildFlyingCash(SceneObject hud, Screen_GameplayHUD screen)
    {
        var layer = UiBuilder.Image(hud, "image_CashPrefabParent", UiBuilder.Fill(), Color.Clear, raycastTarget: false);
        var cash = UiBuilder.Image(layer.SceneObject, "image_CashPrefab", UiBuilder.At(0f, 0f, 64f, 64f), Palette.Positive, Sprite.Icon("cash"), raycastTarget: false);
        cash.SceneObject.AddComponent<CoinAnimation>(c => c.easeType = Ease.InQuad);
        cash.SceneObject.SetActive(false);
        var points = UiBuilder.Group(hud, "CashStartPoints", UiBuilder.Fill());
        var starts = new List<UiRect>();
        for (var i = 0; i < StartPoints; i++)
        {
            // An arc under the centre of the view, where the sold vehicle stands, walked round left to right.
            var angle = MathF.PI * (0.15f + (0.7f * i / (StartPoints - 1)));
            var at = new Vector2(-MathF.Cos(angle) * 260f, 40f + (MathF.Sin(angle) * 150f));
            starts.Add(UiBuilder.Group(points, "CashStart" + i.ToString(CultureInfo.InvariantCulture), UiBuilder.At(0.5f, 0.5f, 10f, 10f, at.X, at.Y)).GetComponent<UiRect>()!);
        }

        screen.transform_cashList = starts;
        screen.image_CashPrefab = cash;
        screen.image_CashPrefabParent = layer;
        screen.totalInstantiatedCash = StartPoints;
    }

    private static Button VideoButton(SceneObject hud, string name, string caption, int reward, float y, Color color, Action onClick)
    {
        var button = UiBuilder.Button(hud, name, "", UiBuilder.At(0f, 0f, 170f, 76f, 105f, y), onClick, color);
        UiBuilder.Image(button.SceneObject, "Icon", UiBuilder.At(0f, 0.5f, 34f, 34f, 30f), Color.White, Sprite.Icon("play"), raycastTarget: false);
        UiBuilder.Label(button.SceneObject, "Caption", caption, UiBuilder.At(0.5f, 0f, 100f, 28f, 18f, 20f), 20f, Color.White, bold: true);
        UiBuilder.Label(button.SceneObject, "Reward", "+" + reward.ToString(CultureInfo.InvariantCulture), UiBuilder.At(0.5f, 1f, 100f, 32f, 18f, -22f), 26f, Palette.Gold.Scaled(1.1f), bold: true);
        return button;
    }
}
