using Showroom.Engine.Audio;

namespace Showroom.Game.Audio;

/// <summary>One sound effect: the identifier it answers to, its alternative clips (one is picked per play), and its loudness and pitch.</summary>
public sealed class QVSound
{
    public List<AudioClip> clips = [];
    public SoundType type;
    public float volume = 1f;
    public float pitch = 1f;
}
