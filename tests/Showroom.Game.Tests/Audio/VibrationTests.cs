/*
 * The haptic operations of the vibration manager are checked against the presets the fixture
 * records, and the on/off switch against the integer kept in the store. Operations pairs a method
 * name with its preset, and Call turns the name back into a call through the Calls table. A name
 * added to one table therefore has to be added to the other, or the lookup throws or the operation
 * goes untested.
 */
using Showroom.Engine.Devices;
using Showroom.Game.Audio;

namespace Showroom.Game.Tests.Audio;

public sealed class VibrationTests : IDisposable
{
    private readonly AudioFixture audio = new();

    public void Dispose() => audio.Dispose();

    public static TheoryData<string, HapticsPreset> Operations => new()
    {
        { nameof(QVVibrationsManager.LightImpact), HapticsPreset.LightImpact },
        { nameof(QVVibrationsManager.MediumImpact), HapticsPreset.MediumImpact },
        { nameof(QVVibrationsManager.HeavyImpact), HapticsPreset.HeavyImpact },
        { nameof(QVVibrationsManager.SoftImpact), HapticsPreset.SoftImpact },
        { nameof(QVVibrationsManager.RigidImpact), HapticsPreset.RigidImpact },
        { nameof(QVVibrationsManager.Success), HapticsPreset.Success },
        { nameof(QVVibrationsManager.Failure), HapticsPreset.Failure },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_plays_its_own_preset(string operation, HapticsPreset preset)
    {
        // Nothing is switched on first, so this relies on vibration being on in a new fixture.
        Call(operation);

        Assert.Equal([preset], audio.Haptics);
    }

    [Fact]
    public void With_vibration_off_no_haptic_plays_while_sounds_still_do()
    {
        audio.Vibrations.SetVibration(false);

        foreach (var operation in Operations)
        {
            Call((string)operation[0]);
        }

        audio.Sounds.Play(SoundType.BUTTON);

        Assert.Empty(audio.Haptics);
        Assert.Single(audio.Effects);
        // The fallback of -1 tells a stored 0 apart from a key that was not written.
        Assert.Equal(0, audio.World.Store.GetInt("IsVibrationEnabled", -1));
    }

    /// <summary>
    /// The value is compared with 1 and not merely tested for being non-zero, so 2 and -1 read as
    /// off just as 0 does.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    public void Only_a_stored_1_reads_as_on(int stored, bool on)
    {
        audio.World.Store.SetInt("IsVibrationEnabled", stored);

        audio.Vibrations.MediumImpact();

        Assert.Equal(on, audio.Vibrations.IsVibrationEnabled());
        Assert.Equal(on ? 1 : 0, audio.Haptics.Count);
    }

    [Fact]
    public void Switching_vibration_back_on_stores_1()
    {
        audio.Vibrations.SetVibration(false);
        audio.Vibrations.SetVibration(true);

        Assert.Equal(1, audio.World.Store.GetInt("IsVibrationEnabled", -1));
    }

    /// <summary>
    /// Theory data carries the operation as a string, so this table supplies the method to run for
    /// that name.
    /// </summary>
    private static readonly Dictionary<string, Action<QVVibrationsManager>> Calls = new()
    {
        [nameof(QVVibrationsManager.LightImpact)] = v => v.LightImpact(),
        [nameof(QVVibrationsManager.MediumImpact)] = v => v.MediumImpact(),
        [nameof(QVVibrationsManager.HeavyImpact)] = v => v.HeavyImpact(),
        [nameof(QVVibrationsManager.SoftImpact)] = v => v.SoftImpact(),
        [nameof(QVVibrationsManager.RigidImpact)] = v => v.RigidImpact(),
        [nameof(QVVibrationsManager.Success)] = v => v.Success(),
        [nameof(QVVibrationsManager.Failure)] = v => v.Failure(),
    };

    private void Call(string operation) => Calls[operation](audio.Vibrations);
}
