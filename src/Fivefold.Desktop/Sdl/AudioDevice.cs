/*
 * Plays what an AudioMixer produces through an SDL stream on the default device. TryOpen hands SDL
 * a handle to the mixer, and SDL calls Feed with it whenever the stream wants more data. Feed
 * therefore runs outside the game's own flow and shares the mixer with it. Dispose ends the stream
 * and then lets go of the mixer.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Fivefold.Engine.Audio;
using Fivefold.Engine.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Fivefold.Desktop.Sdl;

/// <summary>The default playback device, which pulls the mixer's output on a thread of its own.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    /// <summary>
    /// Counts floats over all channels, not frames: with two channels a block would be 1024 floats,
    /// or 4096 bytes.
    /// </summary>
    private const int BlockSamples = 512 * AudioMixer.Channels;

    private readonly SDL_AudioStream* _stream;
    private GCHandle _mixer;

    private AudioDevice(SDL_AudioStream* stream, GCHandle mixer)
    {
        _stream = stream;
        _mixer = mixer;
    }

    /// <summary>Starts playing, or answers null when there is nothing to play on.</summary>
    public static AudioDevice? TryOpen(AudioMixer mixer)
    {
        QuietenAlsa();
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = AudioMixer.Channels,
            freq = AudioMixer.SampleRate,
        };
        // Native code cannot hold a managed reference; the handle gives it a fixed value and keeps
        // the mixer from being collected.
        var handle = GCHandle.Alloc(mixer);
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(handle))
            : null;
        if (stream is null)
        {
            // No AudioDevice will exist to free the handle on this path.
            handle.Free();
            Log.Info($"[Audio] No audio device, so the game is silent: {SDL_GetError()}");
            return null;
        }

        mixer.AttachOutput();
        // SDL opens the device paused, so Feed is not asked for sound before the mixer has its
        // output attached.
        SDL_ResumeAudioStreamDevice(stream);
        return new AudioDevice(stream, handle);
    }

    public void Dispose()
    {
        // The stream must go first: a Feed still running would otherwise look up a freed handle.
        SDL_DestroyAudioStream(_stream);
        _mixer.Free();
    }

    /// <summary>Without a sound card ALSA prints a page of its own errors, where one line says enough.</summary>
    private static void QuietenAlsa()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
        }

        [UnmanagedCallersOnly]
        static void Ignore()
        {
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixerHandle, SDL_AudioStream* stream, int bytesWanted, int totalBytes)
    {
        var mixer = (AudioMixer)GCHandle.FromIntPtr(mixerHandle).Target!;
        var block = stackalloc float[BlockSamples];
        // Only whole blocks are put, so the last may overshoot: with 4096-byte blocks, a wish for
        // 5000 gets 8192, and the stream keeps the surplus queued.
        for (; bytesWanted > 0; bytesWanted -= BlockSamples * sizeof(float))
        {
            mixer.Mix(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockSamples * sizeof(float));
        }
    }
}
