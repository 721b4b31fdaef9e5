using Frolicorb.Desktop.Native;
using Frolicorb.Platform.App;
using Frolicorb.Platform.Audio;
using static Raylib_cs.Raylib;

namespace Frolicorb.Desktop.Audio;

/// <summary>Opens raylib's sound device, or falls back to the silent one when no real device opens; says which in one line.</summary>
public static class AudioDeviceOpener
{
    private const string NullBackend = "Null";
    // frames per half of a looping voice's buffer: about 93 ms at 44.1 kHz, so that a still screen, which steps
    // a few frames at a time, refills it in time
    private const int StreamBufferFrames = 4096;

    public static IAudioDevice Open(Log log)
    {
        AlsaErrors.Silence();
        RaylibLog.Hushed = true;
        InitAudioDevice();
        RaylibLog.Hushed = false;
        bool ready = IsAudioDeviceReady();
        string backend = RaylibLog.AudioBackend ?? "the system's sound";
        // with no sound card the mixer may "open" on its null backend, which plays into nothing
        if (ready && !string.Equals(backend, NullBackend, StringComparison.OrdinalIgnoreCase))
        {
            SetAudioStreamBufferSizeDefault(StreamBufferFrames);
            log.Info($"audio: playing through {backend}.");
            return new RaylibAudioDevice(backend);
        }
        if (ready) CloseAudioDevice();
        string reason = RaylibLog.LastWarning is { } warning ? $" ({warning})" : "";
        log.Info($"audio: no sound device opened{reason}; the game plays silently.");
        return new UnheardAudioDevice();
    }
}
