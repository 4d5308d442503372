/*
 * Lays out the profile pop-up and returns its Screen_Avatar, which fills in the player's values
 * when shown. Build makes the panel and card, adds the screen component, then creates the widgets
 * and stores those that change in the component's fields. The component has to come before them,
 * because the field assignments and button handlers use it. Places on the card go through At, and
 * Row makes each pair of caption and figure.
 */
using Showroom.Engine.Core;
using Showroom.Engine.Rendering;
using Showroom.Engine.UI;
using Showroom.Game.Content;
using Showroom.Game.UI;

namespace Showroom.Game.Menus;

/// <summary>
/// The dealer's profile pop-up, on a card between the menu bars: the avatar at the left, the
/// showroom's name, coins, vehicles sold and the level track at the right, the row of avatars to
/// choose from under them, and Back.
/// </summary>
public static class AvatarScreenBuilder
{
    private const float CardWidth = 900f;
    private const float CardHeight = 540f;
    /// <summary>
    /// The rows run from 300 to 860 across the card, 560 pixels: the caption takes the first 190
    /// and the figure the remaining 370.
    /// </summary>
    private const float RowsLeft = 300f;
    private const float RowsRight = 860f;
    private const float CaptionWidth = 190f;
    private const float RowHeight = 44f;
    private const float ChoiceSize = 84f;
    /// <summary>
    /// Measured from centre to centre, so it must stay above the highlight's width, ChoiceSize +
    /// 16: 110 against 100 leaves 10 pixels between neighbours.
    /// </summary>
    private const float ChoiceGap = 110f;

    public static Screen_Avatar Build(SceneContext scene)
    {
        var panel = UiBuilder.DimmedScreen(scene.PopUps, QVScreenName.Avatar);
        var card = UiBuilder.Card(panel, UiBuilder.At(0.5f, 0.5f, CardWidth, CardHeight, 0f, -12f));
        var screen = panel.AddComponent<Screen_Avatar>();
        UiBuilder.Label(card, "Title", "Your profile", At(CardWidth / 2f, 44f, 600f, 56f), 40f, Palette.Ink, bold: true);

        var portrait = UiBuilder.Image(card, "Portrait", At(150f, 185f, 180f, 180f), Palette.PortraitBack, Sprite.Circle, raycastTarget: false);
        screen.image_avatar = UiBuilder.Image(portrait.SceneObject, nameof(Screen_Avatar.image_avatar), UiBuilder.Fill(6f), Color.White, DealerAvatar.Sprite(DealerAvatar.Default), raycastTarget: false);

        screen.text_showroomName = Row(card, nameof(Screen_Avatar.text_showroomName), "Showroom", 105f);
        // A name wider than its column is cut with an ellipsis instead of running over the
        // caption.
        screen.text_showroomName.Overflow = TextOverflow.Ellipsis;
        screen.text_profileCoins = Row(card, nameof(Screen_Avatar.text_profileCoins), "Coins", 150f);
        screen.text_vehiclesSold = Row(card, nameof(Screen_Avatar.text_vehiclesSold), "Vehicles sold", 195f);
        screen.text_levelProgress = Row(card, nameof(Screen_Avatar.text_levelProgress), "Level track", 240f);
        var track = UiBuilder.Image(card, "LevelTrack", At((RowsLeft + RowsRight) / 2f, 272f, RowsRight - RowsLeft, 10f), Palette.Ink.WithAlpha(0.15f), Sprite.Rounded(5f), raycastTarget: false);
        // Screen_Avatar.OnShown sets this bar's FillAmount from the levels already passed.
        screen.image_levelProgress = UiBuilder.Image(track.SceneObject, nameof(Screen_Avatar.image_levelProgress), UiBuilder.Fill(), Palette.Gold, Sprite.Rounded(5f), raycastTarget: false);

        UiBuilder.Label(card, "Caption_Choose", "Choose your avatar", At(CardWidth / 2f, 318f, 600f, 40f), 26f, Palette.Muted, bold: true);
        // Slot i must hold the highlight of avatar i, as Screen_Avatar.ShowAvatar switches on the
        // slot whose index equals the saved avatar.
        screen.avatarHighlighters = new SceneObject[DealerAvatar.Count];
        for (var i = 0; i < DealerAvatar.Count; i++)
        {
            // A for loop shares one variable between its passes, so without this copy each button
            // would select DealerAvatar.Count, the value left after the loop.
            var avatar = i;
            // Centres the row on the card for any count: four avatars would stand at 285, 395, 505
            // and 615.
            var x = (CardWidth / 2f) + ((i - ((DealerAvatar.Count - 1) / 2f)) * ChoiceGap);
            screen.avatarHighlighters[i] = UiBuilder.Image(card, nameof(Screen_Avatar.avatarHighlighters) + "_" + PlainDigits.Of(i), At(x, 385f, ChoiceSize + 16f, ChoiceSize + 16f), Palette.Gold, Sprite.Circle, raycastTarget: false).SceneObject;
            var choice = UiBuilder.Button(card, nameof(Screen_Avatar.Button_AvatarSelected) + "_" + PlainDigits.Of(i), "", At(x, 385f, ChoiceSize, ChoiceSize), () => screen.Button_AvatarSelected(avatar), Palette.PortraitBack);
            choice.SceneObject.GetComponent<Image>()!.Sprite = Sprite.Circle;
            UiBuilder.Image(choice.SceneObject, "Picture", UiBuilder.Fill(4f), Color.White, DealerAvatar.Sprite(i), raycastTarget: false);
        }

        UiBuilder.BackButton(card, At(CardWidth / 2f, 490f, 200f, 60f), screen.Button_BackClicked);
        return screen;
    }

    // Places by the centre, in card pixels from its top left corner.
    private static Action<UiRect> At(float x, float y, float width, float height) => UiBuilder.At(0f, 0f, width, height, x, y);

    // A caption at the left of the rows and its figure right-aligned after it; the figure carries the screen's field name.
    private static Label Row(SceneObject card, string fieldName, string caption, float y)
    {
        UiBuilder.Label(card, "Caption_" + caption.Replace(' ', '_'), caption, At(RowsLeft + (CaptionWidth / 2f), y, CaptionWidth, RowHeight), 26f, Palette.Muted, align: HorizontalAlign.Left);
        var valueWidth = RowsRight - RowsLeft - CaptionWidth;
        // The centre lies half the width in from the right edge, 860 - 185 = 675, so the figure
        // spans 490 to 860.
        return UiBuilder.Label(card, fieldName, "", At(RowsRight - (valueWidth / 2f), y, valueWidth, RowHeight), 28f, Palette.Ink, bold: true, align: HorizontalAlign.Right);
    }
}
