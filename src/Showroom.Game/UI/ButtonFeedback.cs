using Showroom.Game.Audio;

namespace Showroom.Game.UI;

/// <summary>What a press feels like: the button sound with a medium tap, and a heavy tap when the game says no.</summary>
public static class ButtonFeedback
{
    public static void Play()
    {
        QVSoundManager.Instance?.Play(SoundType.BUTTON);
        QVVibrationsManager.Instance?.MediumImpact();
    }

    public static void Refuse() => QVVibrationsManager.Instance?.HeavyImpact();
}
