/*
 * Adds up coins picked during a run and repeats the collect sound every 0.1 real seconds until
 * isCashCounting is cleared.
 */
using System.Collections;
using Showroom.Engine.Core;
using Showroom.Game.Audio;

namespace Showroom.Game.Gameplay;

/// <summary>The coins picked up during a run, and the ticking sound while the total counts up.</summary>
public sealed partial class GameManager
{
    public const float CoinTickSeconds = 0.1f;
    public const int CoinsPerPick = 10;

    public int collectedCoin;
    public bool isCashCounting = true;

    public void CoinsPicked() => collectedCoin += CoinsPerPick;

    public void SoundEffect() => StartRoutine(CollectSoundEffect());

    private IEnumerator CollectSoundEffect()
    {
        yield return Wait.RealSeconds(CoinTickSeconds);
        QVSoundManager.Instance?.Play(SoundType.Collect);
        // Checked after the sound, so each start ticks at least once, even if counting has already
        // ended.
        if (isCashCounting)
        {
            StartRoutine(CollectSoundEffect());
        }
        else
        {
            // Set again so the next SoundEffect call can repeat.
            isCashCounting = true;
        }
    }
}
