using Showroom.Engine.Audio;

namespace Showroom.Game.Audio;

/// <summary>The background music in the order the game looks it up: the menu loop first, then the gameplay loop.</summary>
public static class GameMusic
{
    public const int MenuIndex = 0;
    public const int GamePlayIndex = 1;

    /// <summary>A fresh list of the loops, for <c>AppDataManager.bgMusicList</c>; it waits for neither loop's samples, which are made on workers.</summary>
    public static List<AudioClip> Clips() => [ClipSynth.MenuMusic, ClipSynth.PlayMusic];
}
