namespace Showroom.Engine.Devices;

/// <summary>The touch feedback patterns a phone's haptics engine offers.</summary>
public enum HapticsPreset
{
    LightImpact,
    MediumImpact,
    HeavyImpact,
    SoftImpact,
    RigidImpact,
    Success,
    Failure,
}
