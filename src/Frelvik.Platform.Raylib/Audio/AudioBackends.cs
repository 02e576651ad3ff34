using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using static Raylib_cs.Raylib;

namespace Frelvik.Platform.Raylib.Audio;

/// <summary>
/// Chooses the desktop program's audio backend at start-up: the sound device through Raylib, or
/// the silent backend when audio is switched off (<see cref="NoAudioFlag"/>) or no device opens.
/// Called once, on the loop thread, before the audio service is installed; needs no window.
/// </summary>
public static class AudioBackends
{
    /// <summary>The command-line flag that turns sound off.</summary>
    public const string NoAudioFlag = "--no-audio";

    /// <summary>
    /// Opens the sound device when <paramref name="enabled"/>; when it cannot be opened, logs one
    /// warning and returns the silent backend, so the game runs on without sound. The sound
    /// libraries' own messages while the device opens are kept off the console.
    /// </summary>
    public static IAudioBackend Create(bool enabled, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (!enabled)
        {
            log.Info($"Audio is off ({NoAudioFlag}).");
            return new SilentAudioBackend();
        }

        QuietAudioLibrary.Run(InitAudioDevice);
        if (!IsAudioDeviceReady())
        {
            log.Warning("No audio device could be opened: the game runs without sound.");
            return new SilentAudioBackend();
        }

        return new RaylibAudioBackend(log);
    }
}
