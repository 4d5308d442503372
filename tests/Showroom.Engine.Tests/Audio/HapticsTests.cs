/*
 * Plays presets on the Haptics of a new World and checks what follows: the Played record, the
 * PresetPlayed event and the CurrentNudge offset. Record and event are up to date as soon as Play
 * returns, while the nudge is watched over the following world steps.
 */
using Showroom.Engine.Core;
using Showroom.Engine.Devices;

namespace Showroom.Engine.Tests.Audio;

/// <summary>The record of presets and the picture nudge that stands in for a motor on the desktop.</summary>
public sealed class HapticsTests : IDisposable
{
    private readonly World world = new();
    private readonly Haptics haptics;

    public HapticsTests() => haptics = Haptics.Of(world);

    public void Dispose() => world.Dispose();

    [Fact]
    public void EveryPresetIsRecordedAndAnnouncedInOrder()
    {
        var heard = new List<HapticsPreset>();
        haptics.PresetPlayed += heard.Add;

        haptics.Play(HapticsPreset.MediumImpact);
        haptics.Play(HapticsPreset.Failure);

        Assert.Equal([HapticsPreset.MediumImpact, HapticsPreset.Failure], haptics.Played);
        Assert.Equal(haptics.Played, heard);
    }

    [Theory]
    [InlineData(HapticsPreset.HeavyImpact, true)]
    [InlineData(HapticsPreset.Success, true)]
    [InlineData(HapticsPreset.Failure, true)]
    [InlineData(HapticsPreset.LightImpact, false)]
    [InlineData(HapticsPreset.MediumImpact, false)]
    [InlineData(HapticsPreset.SoftImpact, false)]
    [InlineData(HapticsPreset.RigidImpact, false)]
    public void OnlyTheNoticeablePresetsNudgeThePictureAndTheNudgeDiesOutQuickly(HapticsPreset preset, bool nudges)
    {
        haptics.Play(preset);
        var moved = false;
        for (var frame = 0; frame < 6; frame++)
        {
            world.Step(1 / 60f);
            // The offset may differ from frame to frame, so one frame above 0.5 is enough to count
            // as moved, while the upper limit of 6 holds in all six frames.
            moved |= haptics.CurrentNudge.Length() > 0.5f;
            Assert.True(haptics.CurrentNudge.Length() < 6f);
        }

        Assert.Equal(nudges, moved);

        // This step alone is as long as a whole nudge, so whatever was left must have run out. The
        // offset has to be exactly zero, not merely small.
        world.Step(HapticsNudge.Duration);
        Assert.Equal(System.Numerics.Vector2.Zero, haptics.CurrentNudge);
    }

    [Fact]
    public void TheRecordKeepsOnlyTheLatestPresets()
    {
        for (var i = 0; i < Haptics.HistoryCapacity; i++)
        {
            haptics.Play(HapticsPreset.LightImpact);
        }

        // One preset beyond the capacity, and of another kind, so the last entry shows that the
        // oldest was dropped and not the newest refused.
        haptics.Play(HapticsPreset.Success);

        Assert.Equal(Haptics.HistoryCapacity, haptics.Played.Count);
        Assert.Equal(HapticsPreset.Success, haptics.Played[^1]);
    }
}
