using Showroom.Engine.Audio;
using Showroom.Engine.Core;

namespace Showroom.Game.Audio;

/// <summary>
/// What the music and sound managers share: the managers' rule with survival across scenes, and a
/// sound source on the manager's own object that plays at a volume saved under a key. The volume is
/// read from the store each time, brought into [0, 1] before it is written, and heard at once. A saved
/// volume out of that range reads as the nearer end, and one that is no number as full volume, the
/// volume of a fresh install.
/// </summary>
public abstract class SavedVolumeManager<TManager> : Component
    where TManager : SavedVolumeManager<TManager>
{
    private const float FullVolume = 1f;

    private protected abstract string VolumeKey { get; }

    private protected abstract AudioSource? Source { get; set; }

    /// <summary>The share of the saved volume that is heard right now; the saved value itself is left alone.</summary>
    private protected virtual float HeardShare => 1f;

    private protected float SavedVolume
    {
        get
        {
            var saved = World.Store.GetFloat(VolumeKey, FullVolume);
            return float.IsNaN(saved) ? FullVolume : Math.Clamp(saved, 0f, FullVolume);
        }

        set
        {
            World.Store.SetFloat(VolumeKey, float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, FullVolume));
            ApplyVolume();
        }
    }

    private protected void ApplyVolume()
    {
        if (Source is not null)
        {
            Source.Volume = SavedVolume * HeardShare;
        }
    }

    protected override void OnCreated()
    {
        if (!Managers.Claim((TManager)this))
        {
            return;
        }

        SceneObject.KeepAcrossScenes();
        Source = GetComponent<AudioSource>();
        ApplyVolume();
    }
}
