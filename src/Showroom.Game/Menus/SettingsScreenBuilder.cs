/*
 * Lays out the settings pop-up on a card of fixed size and returns its Screen_Settings with the
 * controls stored in its fields and their events bound to its methods. Build adds that component
 * before the controls, because the sliders, buttons and toggles take its methods as handlers. The
 * private helpers each make one kind of piece and place it through At, which takes position before
 * size, the other way round from UiBuilder.At. Ranges, steps and looks are set here, but no slider
 * value or toggle state.
 */
using Showroom.Engine.Core;
using Showroom.Engine.Rendering;
using Showroom.Engine.UI;
using Showroom.Game.Ads;
using Showroom.Game.Content;
using Showroom.Game.Core;
using Showroom.Game.UI;

namespace Showroom.Game.Menus;

/// <summary>
/// The settings pop-up: a card between the menu bars, sound and look on the left (music, sound and
/// look speed, each a slider with its bar, the volumes with − and + steps; vibration; the links), the
/// picture and the desktop on the right (graphics quality, full screen, inverted look, captured
/// pointer), and along the bottom the native ad's place and Close.
/// </summary>
public static class SettingsScreenBuilder
{
    /// <summary>What one press of a volume's − or + changes it by, and so one step of its slider by the keys.</summary>
    public const float VolumeStep = 0.1f;

    /// <summary>What one step of the look speed's slider by the keys changes it by.</summary>
    public const float LookSpeedStep = 0.1f;

    private const float CardWidth = 1160f;
    private const float CardHeight = 540f;
    /// <summary>
    /// Negative is up, so the card's centre stands 12 above the panel's. The native ad's place
    /// hangs on the panel, not the card, and adds this offset too, so the two move together.
    /// </summary>
    private const float CardOffsetY = -12f;
    private const float RowHeight = 56f;
    private const float LeftX = 40f;
    private const float RightX = 660f;
    private const float CaptionWidth = 150f;
    /// <summary>
    /// The centre of the − button, not its left edge: 40 + 150 + 40 = 230, so the 52-wide button
    /// covers 204 to 256, between the caption's end at 190 and the slider's start at 280.
    /// </summary>
    private const float StepsLeft = LeftX + CaptionWidth + 40f;
    private const float SliderLeft = StepsLeft + 50f;
    private const float SliderWidth = 250f;
    private const float LinkWidth = 270f;

    /// <summary>
    /// Row centres, shared by both columns so that they line up. They stand 68 apart, so controls
    /// of RowHeight 56 leave 12 between them.
    /// </summary>
    private static readonly float[] Rows = [108f, 176f, 244f, 312f, 380f];

    public static Screen_Settings Build(SceneContext scene)
    {
        var panel = UiBuilder.DimmedScreen(scene.PopUps, QVScreenName.Settings);
        var card = UiBuilder.Card(panel, UiBuilder.At(0.5f, 0.5f, CardWidth, CardHeight, 0f, CardOffsetY));
        var screen = panel.AddComponent<Screen_Settings>(s => s.titleName = "Settings");
        UiBuilder.Label(card, "text_Title", screen.titleName, At(CardWidth / 2f, 48f, 600f, 56f), 40f, Palette.Ink, bold: true);

        screen.musicSlider = VolumeRow(card, "Music", Rows[0], nameof(Screen_Settings.musicSlider), screen.SetValueOfMusic, out screen.imageMusicProgress);
        Steps(card, Rows[0], (nameof(Screen_Settings.Button_MusicClicked_Negtive), screen.Button_MusicClicked_Negtive), (nameof(Screen_Settings.Button_MusicClicked_Plus), screen.Button_MusicClicked_Plus));
        screen.soundSlider = VolumeRow(card, "Sound", Rows[1], nameof(Screen_Settings.soundSlider), screen.SetValueOfSound, out screen.imageSoundProgress);
        Steps(card, Rows[1], (nameof(Screen_Settings.Button_SoundClicked_Negtive), screen.Button_SoundClicked_Negtive), (nameof(Screen_Settings.Button_SoundClicked_Plus), screen.Button_SoundClicked_Plus));
        screen.sprite_soundOn = Sprite.Icon("speaker");
        screen.sprite_soundOff = Sprite.Icon("mute");
        // Lies inside the caption's box, at its right end: the centre is 40 + 150 - 40 = 150, so
        // the icon covers 133 to 167 of 40 to 190. A caption much longer than "Sound" would run
        // into it.
        screen.button_sound = UiBuilder.Image(card, nameof(Screen_Settings.button_sound), At(LeftX + CaptionWidth - 40f, Rows[1], 34f, 34f), Palette.Ink, screen.sprite_soundOn, raycastTarget: false);

        Caption(card, "Look speed", LeftX, Rows[2]);
        // This row has no − and + buttons, so the slider takes 52 more: 302 wide, from 280 to 582,
        // starting in line with the volume sliders above.
        screen.senstivitySlider = Slider(card, nameof(Screen_Settings.senstivitySlider), At(SliderLeft + ((SliderWidth + 52f) / 2f), Rows[2], SliderWidth + 52f, 36f), LookSensitivity.Min, LookSensitivity.Max, LookSpeedStep, screen.SetValueOfSenstivity, out screen.imageSenstivityProgress);

        Caption(card, "Vibration", LeftX, Rows[3]);
        var vibration = UiBuilder.Button(card, nameof(Screen_Settings.Button_VibrationOnClicked), "", At(LeftX + CaptionWidth + 80f, Rows[3], 160f, RowHeight), screen.Button_VibrationOnClicked, Palette.Ink);
        screen.button_vibration = vibration.SceneObject.GetComponent<Image>();
        screen.sprite_vibrationOn = Sprite.Rounded(18f);
        screen.sprite_vibrationOff = Sprite.Rounded(18f);
        screen.image_vibrationOn = Face(vibration.SceneObject, nameof(Screen_Settings.image_vibrationOn), "ON", Palette.Positive);
        // Both faces fill the same button, one over the other, so the ON and OFF texts can be read
        // only when one face is hidden.
        screen.image_vibrationOff = Face(vibration.SceneObject, nameof(Screen_Settings.image_vibrationOff), "OFF", Palette.Neutral);
        UiBuilder.Button(card, nameof(Screen_Settings.Button_VibrationOffClicked), "Turn off", At(LeftX + CaptionWidth + 260f, Rows[3], 160f, RowHeight), screen.Button_VibrationOffClicked, Palette.Neutral, 24f);

        Caption(card, "Graphics", RightX, Rows[0]);
        // The order here decides the index in graphicsHighlighters: 0 is LOW, 1 is MEDIUM, 2 is
        // HIGH. The buttons pass the enum value instead and take its number into their names, so
        // code that picks a highlighter by quality relies on the enum being numbered the same way.
        var qualities = new[] { QualityType.LOW, QualityType.MEDIUM, QualityType.HIGH };
        screen.graphicsHighlighters = new SceneObject[qualities.Length];
        for (var i = 0; i < qualities.Length; i++)
        {
            // A fresh local for each pass, because the button's lambda runs long after the loop.
            // Had it captured i, a press would read qualities[3], past the end.
            var quality = qualities[i];
            var x = RightX + CaptionWidth + 50f + (i * 112f);
            // Larger than the button at the same centre, 112 by 66 against 100 by 52, so it shows
            // as a gold rim 6 wide at the sides and 7 above and below.
            screen.graphicsHighlighters[i] = UiBuilder.Image(card, "graphicsHighlighters_" + i, At(x, Rows[0], 112f, RowHeight + 10f), Palette.Gold, Sprite.Rounded(22f), raycastTarget: false).SceneObject;
            UiBuilder.Button(card, nameof(Screen_Settings.Button_GraphicsQualityClicked) + "_" + (int)quality, quality.ToString(), At(x, Rows[0], 100f, RowHeight - 4f), () => screen.Button_GraphicsQualityClicked(quality), Palette.Accent, 22f);
        }

        screen.toggle_Fullscreen = Switch(card, nameof(Screen_Settings.toggle_Fullscreen), "Full screen (F11)", Rows[1], screen.Toggle_FullscreenChanged);
        screen.toggle_InvertLook = Switch(card, nameof(Screen_Settings.toggle_InvertLook), "Invert the vertical look", Rows[2], screen.Toggle_InvertLookChanged);
        screen.toggle_CapturePointer = Switch(card, nameof(Screen_Settings.toggle_CapturePointer), "Look without dragging (Esc)", Rows[3], screen.Toggle_CapturePointerChanged);

        UiBuilder.Button(card, nameof(Screen_Settings.Button_PrivacyClicked), "Privacy policy", At(LeftX + (LinkWidth / 2f), Rows[4], LinkWidth, RowHeight), screen.Button_PrivacyClicked, Palette.Neutral, 24f);
        UiBuilder.Button(card, nameof(Screen_Settings.Button_MoreGameClicked), "More games", At(LeftX + LinkWidth + 20f + (LinkWidth / 2f), Rows[4], LinkWidth, RowHeight), screen.Button_MoreGameClicked, Palette.Neutral, 24f);

        // The native ad's place, at the bottom left of the card; the card is centred, and so is the place.
        var bottom = CardHeight - 12f - (NativeAdPlaceBuilder.Size.Y / 2f);
        // Turns card pixels into an offset from the panel's centre by taking off half the card,
        // 580 across and 270 down, then adding the card's own shift.
        NativeAdPlaceBuilder.Build(panel, 0.5f, 0.5f, new(LeftX + (NativeAdPlaceBuilder.Size.X / 2f) - (CardWidth / 2f), bottom - (CardHeight / 2f) + CardOffsetY));
        UiBuilder.Button(card, nameof(Screen_Settings.Button_CloseClicked), "Close", At(CardWidth - 180f, bottom, 260f, 64f), screen.Button_CloseClicked, Palette.Accent);
        return screen;
    }

    // Places by the centre, in card pixels from its top left corner.
    private static Action<UiRect> At(float x, float y, float width, float height) => UiBuilder.At(0f, 0f, width, height, x, y);

    /// <summary>
    /// Here x is the text's left edge, while y is still the row's centre. Spaces in the object's
    /// name become underscores, as in Caption_Look_speed.
    /// </summary>
    private static void Caption(SceneObject card, string text, float x, float y) =>
        UiBuilder.Label(card, "Caption_" + text.Replace(' ', '_'), text, At(x + (CaptionWidth / 2f), y, CaptionWidth, RowHeight), 26f, Palette.Ink, bold: true, align: HorizontalAlign.Left);

    private static Slider VolumeRow(SceneObject card, string caption, float y, string name, Action changed, out Image progress)
    {
        Caption(card, caption, LeftX, y);
        return Slider(card, name, At(SliderLeft + (SliderWidth / 2f), y, SliderWidth, 36f), 0f, 1f, VolumeStep, changed, out progress);
    }

    /// <summary>A volume's − button left of its slider and + right of it, each passing <see cref="VolumeStep"/>.</summary>
    private static void Steps(SceneObject card, float y, (string Name, Action<float> Handler) minus, (string Name, Action<float> Handler) plus)
    {
        // Both buttons pass the same positive step, so it is the minus handler that has to
        // subtract.
        UiBuilder.Button(card, minus.Name, "-", At(StepsLeft, y, 52f, 52f), () => minus.Handler(VolumeStep), Palette.Ink, 30f);
        UiBuilder.Button(card, plus.Name, "+", At(SliderLeft + SliderWidth + 50f, y, 52f, 52f), () => plus.Handler(VolumeStep), Palette.Ink, 30f);
    }

    /// <summary>
    /// The listener drops the slider's new value and only reports a change, so the handler has to
    /// read the value from the slider itself. It is added after the range and step are set, so that
    /// setup does not reach the handler.
    /// </summary>
    private static Slider Slider(SceneObject card, string name, Action<UiRect> place, float min, float max, float step, Action changed, out Image progress)
    {
        var obj = UiBuilder.Group(card, name, place);
        var slider = obj.AddComponent<Slider>(s =>
        {
            s.MinValue = min;
            s.MaxValue = max;
            s.Step = step;
        });
        slider.AddListener(_ => changed());

        // The bar under the track shows the value as a share of the slider's range.
        progress = UiBuilder.Image(obj, "Progress", UnderTrack, Palette.Gold, Sprite.Rounded(3f), raycastTarget: false);
        return slider;
    }

    /// <summary>
    /// Pins the bar to the slider's bottom edge at full width, from 4 to 10 below it. That makes it
    /// 6 high, which the corner radius of 3 rounds off completely at the ends.
    /// </summary>
    private static void UnderTrack(UiRect r)
    {
        r.AnchorMin = new(0f, 1f);
        r.AnchorMax = new(1f, 1f);
        r.OffsetMin = new(0f, 4f);
        r.OffsetMax = new(0f, 10f);
    }

    /// <summary>
    /// Neither the face nor its text takes presses, so a press on them reaches the button beneath.
    /// </summary>
    private static Image Face(SceneObject button, string name, string text, Color color)
    {
        var face = UiBuilder.Image(button, name, UiBuilder.Fill(4f), color, Sprite.Rounded(16f), raycastTarget: false);
        UiBuilder.Label(face.SceneObject, "Text", text, UiBuilder.Fill(4f), 26f, Color.White, bold: true).RaycastTarget = false;
        return face;
    }

    /// <summary>
    /// Half of 470 is 235, so the switch starts exactly at RightX and ends at 1130, inside the
    /// card's 1160.
    /// </summary>
    private static Toggle Switch(SceneObject card, string name, string caption, float y, Action<bool> changed)
    {
        var toggle = UiBuilder.Toggle(card, name, caption, At(RightX + 235f, y, 470f, RowHeight), 24f);
        toggle.AddListener(changed);
        return toggle;
    }
}
