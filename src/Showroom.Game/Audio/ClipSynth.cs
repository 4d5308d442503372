using Showroom.Engine.Audio;
using Showroom.Game.Audio.Synth;

namespace Showroom.Game.Audio;

/// <summary>
/// The game's sounds, synthesized on first use and kept: clips never change, so every world and
/// every scene shares the same ones.
/// </summary>
public static class ClipSynth
{
    private static readonly Dictionary<SoundType, Lazy<AudioClip>> Effects =
        Enum.GetValues<SoundType>().ToDictionary(t => t, t => new Lazy<AudioClip>(() => SoundEffects.Create(t)));

    private static readonly Lazy<AudioClip> Menu = new(MenuTheme.Create);
    private static readonly Lazy<AudioClip> Play = new(PlayTheme.Create);
    private static readonly Lazy<AudioClip> Keys = new(SoundEffects.Typing);

    public static AudioClip Effect(SoundType type) => Effects[type].Value;

    /// <summary>The calm loop of the menu scene.</summary>
    public static AudioClip MenuMusic => Menu.Value;

    /// <summary>The light, upbeat loop of a gameplay run.</summary>
    public static AudioClip PlayMusic => Play.Value;

    /// <summary>Soft key clicks, one for each letter an instruction types; it loops while the typing lasts.</summary>
    public static AudioClip Typing => Keys.Value;

    /// <summary>
    /// Starts synthesizing every clip on worker threads and returns at once, so the clips are ready, or
    /// nearly, by the time the first scene asks for them. An effect asked for before it is done is waited
    /// for; a music loop is handed out at once, and what first plays its samples waits for them.
    /// </summary>
    public static void SynthesizeAhead() =>
        _ = Task.Run(() => Parallel.Invoke([() => _ = Menu.Value, () => _ = Play.Value, () => _ = Keys.Value, .. Effects.Values.Select(e => (Action)(() => _ = e.Value))]));
}
