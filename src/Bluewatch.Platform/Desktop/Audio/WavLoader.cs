/*
 * Turns a WAV file into a managed clip in two SDL steps, load then convert; each yields a native
 * buffer that its own finally block frees, and a failure at either returns null with SDL's error
 * text.
 */
using SDL;
using static SDL.SDL3;

namespace Bluewatch.Platform.Desktop.Audio;

/// <summary>Decodes WAV files with SDL and converts them to the mixer's format.</summary>
public static unsafe class WavLoader
{
    /// <summary>The clip in <paramref name="path"/>, or null with the reason.</summary>
    public static AudioClip? Load(string path, out string? error)
    {
        SDL_AudioSpec source;
        byte* wav = null;
        uint wavLength = 0;
        if (!SDL_LoadWAV(path, &source, &wav, &wavLength))
        {
            error = SDL_GetError();
            return null;
        }
        try
        {
            // Matches the spec SdlAudio.Create opens its stream with; a different rate here would
            // play clips at the wrong speed.
            var target = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = AudioMixer.Channels, freq = AudioMixer.SampleRate };
            byte* converted = null;
            var convertedLength = 0;
            if (!SDL_ConvertAudioSamples(&source, wav, (int)wavLength, &target, &converted, &convertedLength))
            {
                error = SDL_GetError();
                return null;
            }
            try
            {
                // The converted length is in bytes, so 8000 bytes make 2000 floats; copying them
                // lets the clip outlive the native buffer freed below.
                var samples = new float[convertedLength / sizeof(float)];
                new ReadOnlySpan<float>(converted, samples.Length).CopyTo(samples);
                error = null;
                return new AudioClip(samples);
            }
            finally
            {
                SDL_free(converted);
            }
        }
        finally
        {
            SDL_free(wav);
        }
    }
}
