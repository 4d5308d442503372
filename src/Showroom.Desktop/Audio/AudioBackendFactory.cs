using Raylib_cs;
using Showroom.Engine.Audio;
using Showroom.Engine.Core;
using Showroom.Engine.Diagnostics;

namespace Showroom.Desktop.Audio;

/// <summary>Opens the sound device for a windowed run. Where there is none the game runs silent and says so once in the log.</summary>
public static class AudioBackendFactory
{
    public const string UnavailableLine = "Audio device unavailable; the game runs silent";

    /// <summary>The device's output, or null (after one log line) when no device can be opened.</summary>
    public static IAudioOutput? TryCreate(EngineLog log)
    {
        // A machine without sound is normal; our own log line says so, so the library's warning stays quiet.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Write(UnavailableLine);
            return null;
        }

        if (RaylibAudioOutput.Open() is { } output)
        {
            return output;
        }

        Raylib.CloseAudioDevice();
        log.Write(UnavailableLine);
        return null;
    }

    /// <summary>Sends the world's sound to the device when there is one; the world owns it from then on and closes it when disposed.</summary>
    public static void Install(World world, EngineLog log)
    {
        if (TryCreate(log) is { } output)
        {
            AudioSystem.Of(world).Attach(output);
        }
    }
}
