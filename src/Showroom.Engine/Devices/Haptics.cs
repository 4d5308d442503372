using System.Numerics;
using Showroom.Engine.Core;

namespace Showroom.Engine.Devices;

/// <summary>
/// The haptics service. Every preset played is recorded and announced; a desktop has no motor, so
/// the presets that matter show as a brief nudge of the picture that the renderer reads from
/// <see cref="CurrentNudge"/>.
/// </summary>
public sealed class Haptics : IDisposable
{
    /// <summary>Presets kept in <see cref="Played"/>; older ones drop off so a long session stays small.</summary>
    public const int HistoryCapacity = 256;

    private readonly World world;
    private readonly List<HapticsPreset> played = [];
    private HapticsPreset nudgePreset;
    private double nudgeStart = double.NegativeInfinity;

    public Haptics(World world)
    {
        this.world = world;
        world.LateFrame += OnLateFrame;
    }

    /// <summary>Raised on the main thread for every preset played.</summary>
    public event Action<HapticsPreset>? PresetPlayed;

    /// <summary>The presets played, oldest first (the last <see cref="HistoryCapacity"/>).</summary>
    public IReadOnlyList<HapticsPreset> Played => played;

    /// <summary>Window pixels to shift the drawn picture by this frame; zero while no nudge runs.</summary>
    public Vector2 CurrentNudge { get; private set; }

    /// <summary>The world's haptics service, made on first use.</summary>
    public static Haptics Of(World world) => world.Services.Get<Haptics>(w => new Haptics(w));

    public void Play(HapticsPreset preset)
    {
        if (played.Count == HistoryCapacity)
        {
            played.RemoveAt(0);
        }

        played.Add(preset);
        if (HapticsNudge.Moves(preset))
        {
            nudgePreset = preset;
            nudgeStart = world.Clock.RealTime;
        }

        PresetPlayed?.Invoke(preset);
    }

    public void Dispose() => world.LateFrame -= OnLateFrame;

    private void OnLateFrame() =>
        CurrentNudge = HapticsNudge.At(nudgePreset, (float)(world.Clock.RealTime - nudgeStart));
}
