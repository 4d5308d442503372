/*
 * Connects the settings widgets to the managers that hold the values: music, sound and vibration
 * each have their own, and the rest belongs to AppDataManager. A handler writes the new value to
 * its manager, then calls UpdateUI, which reads the managers again and redraws the widgets, so the
 * save has to come first. Buttons and switches also play the button feedback through
 * RefreshWithFeedback, while sliders refresh silently. Showing the screen refreshes it and asks
 * for ads; hiding it takes the native ad away.
 */
using Showroom.Engine.Core;
using Showroom.Engine.UI;
using Showroom.Game.Ads;
using Showroom.Game.Audio;
using Showroom.Game.Core;
using Showroom.Game.Links;
using Showroom.Game.UI;

namespace Showroom.Game.Menus;

/// <summary>
/// The settings: music and sound volume, look sensitivity, vibration, graphics quality, the desktop's
/// full screen, inverted look and captured pointer, and the links to the privacy page and the
/// publisher's other games. Every change is saved and applied at once; the screen keeps nothing of
/// its own and shows the saved values again at each refresh. Any of its widgets may be absent.
/// </summary>
public sealed class Screen_Settings : Component
{
    public const string PrivacyPolicyAddress = "https://quietvalleygames.com/showroom/privacy";

    public string titleName = "";
    public Slider? musicSlider;
    public Slider? soundSlider;
    public Slider? senstivitySlider;
    public Image? imageMusicProgress;
    public Image? imageSoundProgress;
    public Image? imageSenstivityProgress;
    public Image? button_sound;
    public Sprite? sprite_soundOn;
    public Sprite? sprite_soundOff;
    public Image? image_vibrationOn;
    public Image? image_vibrationOff;
    public Image? button_vibration;
    public Sprite? sprite_vibrationOn;
    public Sprite? sprite_vibrationOff;
    public SceneObject[] controlHighlighters = [];
    /// <summary>
    /// Ordered by quality, with the entry for quality 1 first, as UpdateUI finds the one to light
    /// by number.
    /// </summary>
    public SceneObject[] graphicsHighlighters = [];
    public Toggle? toggle_Fullscreen;
    public Toggle? toggle_InvertLook;
    public Toggle? toggle_CapturePointer;
    public string privacyPolicyUrl = PrivacyPolicyAddress;
    public string publisherName = BottomBar.PublisherName;

    /// <summary>
    /// Looked up at each use and possibly null, so callers test the manager before saving or
    /// showing its value.
    /// </summary>
    private static QVMusicManager? Music => QVMusicManager.Instance;

    private static QVSoundManager? Sound => QVSoundManager.Instance;

    private static QVVibrationsManager? Vibration => QVVibrationsManager.Instance;

    /// <summary>Shows the saved values, step by step, skipping the steps whose widgets are absent.</summary>
    public void UpdateUI()
    {
        if (button_sound is not null && sprite_soundOn is not null && sprite_soundOff is not null && Sound is { } sound)
        {
            // The sprites are drawn to the image's box, so they have no size of their own to take.
            button_sound.Sprite = sound.IsSoundEnabled() ? sprite_soundOn : sprite_soundOff;
        }

        if (Sound is { } effects)
        {
            // Set without notifying, as here and below a saved value is only being shown; a
            // notification would count it as a change by the player.
            soundSlider?.SetWithoutNotify(effects.SOUND_VOLUME);
        }

        if (Music is { } music)
        {
            musicSlider?.SetWithoutNotify(music.MUSIC_VOLUME);
        }

        var data = AppDataManager.Instance;
        if (data is not null)
        {
            senstivitySlider?.SetWithoutNotify(data.SENSITIVITY);
        }

        // The bars copy the sliders' positions, so this has to follow the slider updates above.
        Fill(imageMusicProgress, musicSlider);
        Fill(imageSoundProgress, soundSlider);
        Fill(imageSenstivityProgress, senstivitySlider);

        if (image_vibrationOn is not null && image_vibrationOff is not null && Vibration is { } vibration)
        {
            var on = vibration.IsVibrationEnabled();
            image_vibrationOn.SceneObject.SetActive(on);
            image_vibrationOff.SceneObject.SetActive(!on);
        }

        // Everything is switched off first, so that at most the highlighter of the saved quality
        // is lit afterwards.
        foreach (var highlighter in controlHighlighters.Concat(graphicsHighlighters))
        {
            highlighter.SetActive(false);
        }

        // The quality and the three switches come from the saved data, so without it they can't be
        // shown; the steps above have already run.
        if (data is null)
        {
            return;
        }

        // Qualities are numbered from 1 and the array from 0: quality 2 lights entry 1. A quality
        // beyond the last highlighter lights none, which also covers an empty array.
        var saved = (int)data.GRAPHICS_QUALITY - 1;
        if (saved < graphicsHighlighters.Length)
        {
            graphicsHighlighters[saved].SetActive(true);
        }

        toggle_Fullscreen?.SetWithoutNotify(data.FULLSCREEN);
        toggle_InvertLook?.SetWithoutNotify(data.INVERT_LOOK);
        toggle_CapturePointer?.SetWithoutNotify(data.CAPTURE_POINTER);
    }

    /// <summary>
    /// Reads the value from the slider, so the slider must already hold the new position when this
    /// is called.
    /// </summary>
    public void SetValueOfMusic()
    {
        if (Music is { } music && musicSlider is not null)
        {
            music.MUSIC_VOLUME = musicSlider.Value;
        }

        // Runs even when nothing was saved, which puts the slider back to the stored volume if
        // there is a manager.
        UpdateUI();
    }

    public void SetValueOfSound()
    {
        Slider_SoundValueChanged();
        UpdateUI();
    }

    /// <summary>Saves the sound slider's value without a refresh.</summary>
    public void Slider_SoundValueChanged()
    {
        if (Sound is { } sound && soundSlider is not null)
        {
            sound.SOUND_VOLUME = soundSlider.Value;
        }
    }

    /// <summary>Saves the slider's value as it stands; reading it back brings any saved value into range.</summary>
    public void SetValueOfSenstivity()
    {
        if (AppDataManager.Instance is { } data && senstivitySlider is not null)
        {
            data.SENSITIVITY = senstivitySlider.Value;
        }

        UpdateUI();
    }

    /// <summary>
    /// The plus and minus handlers both take the size of the step as a positive number; the minus
    /// ones turn its sign before sharing the same code.
    /// </summary>
    public void Button_MusicClicked_Plus(float volume) => StepMusic(volume);

    public void Button_MusicClicked_Negtive(float volume) => StepMusic(-volume);

    public void Button_SoundClicked_Plus(float volume) => StepSound(volume);

    public void Button_SoundClicked_Negtive(float volume) => StepSound(-volume);

    /// <summary>
    /// Flips the setting rather than only turning it on: pressed while vibration is on, it turns it
    /// off. Button_VibrationOffClicked can only turn it off.
    /// </summary>
    public void Button_VibrationOnClicked()
    {
        if (Vibration is { } vibration)
        {
            vibration.SetVibration(!vibration.IsVibrationEnabled());
        }

        RefreshWithFeedback();
    }

    public void Button_VibrationOffClicked()
    {
        Vibration?.SetVibration(false);
        RefreshWithFeedback();
    }

    public void Button_GraphicsQualityClicked(QualityType quality)
    {
        if (AppDataManager.Instance is { } data)
        {
            data.GRAPHICS_QUALITY = quality;
        }

        RefreshWithFeedback();
    }

    public void Toggle_FullscreenChanged(bool on) => SaveSwitch(on, (data, value) => data.FULLSCREEN = value);

    public void Toggle_InvertLookChanged(bool on) => SaveSwitch(on, (data, value) => data.INVERT_LOOK = value);

    public void Toggle_CapturePointerChanged(bool on) => SaveSwitch(on, (data, value) => data.CAPTURE_POINTER = value);

    public void Button_PrivacyClicked()
    {
        if (AppDataManager.Instance is { } data)
        {
            // Makes the in-game privacy page, when next shown, offer Close instead of Accept and
            // allow Escape. The link opened below does not depend on it.
            data.isPrivacyAccept = false;
        }

        ButtonFeedback.Play();
        LinkOpening.Open(World, privacyPolicyUrl);
    }

    public void Button_MoreGameClicked()
    {
        ButtonFeedback.Play();
        LinkOpening.Open(World, BottomBar.SearchLink(publisherName));
    }

    public void Button_CloseClicked()
    {
        GUIManager.Instance?.Back();
        ButtonFeedback.Play();
    }

    /// <summary>
    /// Dismissing the screen takes the same path as its close button, feedback included.
    /// </summary>
    protected override void OnCreated() => QVScreen.SetDismiss(this, Button_CloseClicked);

    protected override void OnShown()
    {
        // Settings can change while the screen is hidden, so each showing reads them again.
        UpdateUI();
        QVAdsManager.Instance?.ShowNativeAd();
        QVAdsManager.Instance?.ShowInterstitialAd(false, null);
    }

    protected override void OnHidden() => QVAdsManager.Instance?.HideNativeAd();

    /// <summary>
    /// Uses the slider's normalized value, so the bar needs no knowledge of the slider's range.
    /// With either widget absent the bar is left alone.
    /// </summary>
    private static void Fill(Image? bar, Slider? slider)
    {
        if (bar is not null && slider is not null)
        {
            bar.FillAmount = slider.NormalizedValue;
        }
    }

    private void StepMusic(float step)
    {
        if (Music is { } music)
        {
            // Reads the stored volume, adds the signed step and writes it back: from 0.5, a step
            // of 0.1 gives 0.6 and a step of -0.1 gives 0.4.
            music.MUSIC_VOLUME += step;
        }

        RefreshWithFeedback();
    }

    private void StepSound(float step)
    {
        if (Sound is { } sound)
        {
            sound.SOUND_VOLUME += step;
        }

        RefreshWithFeedback();
    }

    /// <summary>
    /// Shared by the three switches: each passes a small action that names the property to write,
    /// and this supplies the data, or skips the write when there is none.
    /// </summary>
    private void SaveSwitch(bool on, Action<AppDataManager, bool> save)
    {
        if (AppDataManager.Instance is { } data)
        {
            save(data, on);
        }

        RefreshWithFeedback();
    }

    /// <summary>
    /// Call this after saving, because UpdateUI shows what is stored; called earlier, it would put
    /// the old value back on the widgets.
    /// </summary>
    private void RefreshWithFeedback()
    {
        UpdateUI();
        ButtonFeedback.Play();
    }
}
