using Showroom.Engine.Core;
using Showroom.Engine.Devices;
using Showroom.Game.Core;

namespace Showroom.Game.Audio;

/// <summary>Plays the haptic presets while the saved vibration switch is on. Each scene brings its own.</summary>
public sealed class QVVibrationsManager : Component
{
    public static QVVibrationsManager? Instance => Managers.Get<QVVibrationsManager>();

    /// <summary>On only while the saved switch is exactly 1, so a damaged value reads as off.</summary>
    public bool IsVibrationEnabled() => World.Store.GetInt(PrefKeys.IsVibrationEnabled, 1) == 1;

    public void SetVibration(bool enabled) => World.Store.SetInt(PrefKeys.IsVibrationEnabled, enabled ? 1 : 0);

    public void LightImpact() => Play(HapticsPreset.LightImpact);

    public void MediumImpact() => Play(HapticsPreset.MediumImpact);

    public void HeavyImpact() => Play(HapticsPreset.HeavyImpact);

    public void SoftImpact() => Play(HapticsPreset.SoftImpact);

    public void RigidImpact() => Play(HapticsPreset.RigidImpact);

    public void Success() => Play(HapticsPreset.Success);

    public void Failure() => Play(HapticsPreset.Failure);

    protected override void OnCreated() => Managers.Claim(this);

    private void Play(HapticsPreset preset)
    {
        if (IsVibrationEnabled())
        {
            Haptics.Of(World).Play(preset);
        }
    }
}
