/*
 * Builds the menu bar's widget tree in code and wires it to one TopBar component. Build makes a
 * canvas and a strip, puts TopBar on the strip, then hangs buttons, images and labels under it,
 * with IconButton covering the two plain icon buttons. Clicks go straight to that TopBar's
 * handlers. The widgets it rewrites later are handed over through its public fields just before it
 * is returned.
 */
using Showroom.Engine.Core;
using Showroom.Engine.Rendering;
using Showroom.Engine.UI;
using Showroom.Game.Content;

namespace Showroom.Game.UI;

/// <summary>
/// The top bar on a dark strip across the top of the menu screens: the avatar and back buttons at
/// the left, the title in the middle, and the free-coins video, the coin total and settings at the right.
/// </summary>
public static class TopBarBuilder
{
    public static TopBar Build(SceneContext scene)
    {
        var canvas = UiBuilder.Canvas(scene.World, "TopBarCanvas", sortOrder: 10);
        var bar = UiBuilder.Group(canvas, nameof(TopBar), r =>
        {
            // Both anchors lie on the top edge, so the strip spans the full width and OffsetMax
            // alone gives its height, 72.
            r.AnchorMin = new(0f, 0f);
            r.AnchorMax = new(1f, 0f);
            r.OffsetMin = new(0f, 0f);
            r.OffsetMax = new(0f, 72f);
        });
        bar.AddComponent<Image>(i =>
        {
            i.Color = Palette.BarBack;
            i.RaycastTarget = false;
        });
        // Added before the buttons because their click handlers are bound to this instance.
        var topBar = bar.AddComponent<TopBar>();

        var avatar = UiBuilder.Button(bar, nameof(TopBar.Button_AvatarClicked), "", UiBuilder.At(0f, 0.5f, 56f, 56f, 44f), topBar.Button_AvatarClicked, Palette.PortraitBack);
        // UiBuilder.Button has already put an Image with a rounded sprite on the object, so it is
        // found here and only its sprite changes.
        avatar.SceneObject.GetComponent<Image>()!.Sprite = Sprite.Circle;
        // The default portrait stands until TopBar.ShowAvatar puts the saved one in its place.
        var picture = UiBuilder.Image(avatar.SceneObject, "Image_AvatarButton", UiBuilder.At(0.5f, 0.5f, 52f, 52f), Color.White, DealerAvatar.Sprite(DealerAvatar.Default), raycastTarget: false);
        var back = IconButton(bar, nameof(TopBar.Button_BackClicked), "back", UiBuilder.At(0f, 0.5f, 56f, 56f, 112f), topBar.Button_BackClicked);
        // Hidden until TopBar.ShowButtonBack.
        back.SceneObject.SetActive(false);

        var title = UiBuilder.Label(bar, "text_topBarTitle", "Showroom", UiBuilder.At(0f, 0.5f, 300f, 56f, 310f), 30f, Color.White, bold: true, align: HorizontalAlign.Left);

        var free = UiBuilder.Button(bar, nameof(TopBar.Button_AddFreeCoinsClicked), "", UiBuilder.At(1f, 0.5f, 180f, 52f, -480f), topBar.Button_AddFreeCoinsClicked, Palette.Positive);
        UiBuilder.Image(free.SceneObject, "Icon", UiBuilder.At(0f, 0.5f, 28f, 28f, 26f), Color.White, Sprite.Icon("play"), raycastTarget: false);
        // OffsetMin comes after Stretch to widen only the left inset, from 6 to 44, leaving room
        // for the icon.
        var reward = UiBuilder.Label(free.SceneObject, "text_freeCurrencyReward", "", r => { r.Stretch(6f); r.OffsetMin = new(44f, 6f); }, 26f, Color.White, bold: true);

        var coinBox = UiBuilder.Image(bar, "CoinBox", UiBuilder.At(1f, 0.5f, 260f, 52f, -236f), Palette.Ink, Sprite.Rounded(26f), raycastTarget: false);
        UiBuilder.Image(coinBox.SceneObject, "CoinIcon", UiBuilder.At(0f, 0.5f, 40f, 40f, 28f), Palette.Gold, Sprite.Icon("coin"), raycastTarget: false);
        var coins = UiBuilder.Label(coinBox.SceneObject, "text_coins", "0", r => { r.Stretch(6f); r.OffsetMin = new(52f, 6f); }, 30f, Palette.Gold, bold: true);

        IconButton(bar, nameof(TopBar.Button_SettingsClicked), "gear", UiBuilder.At(1f, 0.5f, 56f, 56f, -52f), topBar.Button_SettingsClicked);

        // TopBar skips a field that is null without any error, so a widget left out here would
        // simply never update.
        topBar.text_coins = coins;
        topBar.text_freeCurrencyReward = reward;
        topBar.text_topBarTitle = title;
        topBar.Image_AvatarButton = picture;
        topBar.buttonBack = back.SceneObject;
        return topBar;
    }

    /// <summary>A square dark button with a white icon.</summary>
    private static Button IconButton(SceneObject parent, string name, string icon, Action<UiRect> place, Action onClick)
    {
        var button = UiBuilder.Button(parent, name, "", place, onClick, Palette.Ink);
        UiBuilder.Image(button.SceneObject, "Icon", UiBuilder.At(0.5f, 0.5f, 30f, 30f), Color.White, Sprite.Icon(icon), raycastTarget: false);
        return button;
    }
}
