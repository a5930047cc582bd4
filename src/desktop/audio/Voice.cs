/*
 * Streams one clip into an SDL audio stream. Adjust and Stop only record what is wanted;
 * SoundCard's thread picks it up at its next Feed, which creates the stream on first use, sets
 * gain and pitch, tops up the queue and binds or unbinds it. Once Feed returns false, SoundCard
 * disposes the voice.
 */
using SDL;
using static SDL.SDL3;

namespace Tessaroo.Desktop;

/// <summary>One clip on its way to the device. The game only leaves wishes here; the audio thread does the rest.</summary>
sealed unsafe class Voice(SDL_AudioDeviceID device, AudioClip clip, VoiceSettings settings) : IVoice, IDisposable
{
    /// <summary>Gain and pitch apply as the stream is drained, so reading this far ahead adds no delay.</summary>
    const float SecondsAhead = 0.4f;
    const int ChunkFrames = 2048;
    const float LowestPitch = 0.01f, HighestPitch = 100;

    readonly Lock gate = new();
    readonly float[] chunk = new float[ChunkFrames * clip.Channels];
    VoiceSettings wanted = settings;
    volatile bool stopped;
    SDL_AudioStream* stream;
    ISampleReader? reader;
    /// <summary>
    /// Exhausted is never reset, so asking for a loop after the clip's end has no effect.
    /// </summary>
    bool bound, exhausted;

    public void Adjust(VoiceSettings settings)
    {
        lock (gate)
            wanted = settings;
    }

    public void Stop() => stopped = true;

    /// <returns>False once there is nothing more to hear.</returns>
    public bool Feed()
    {
        if (stopped)
            return false;
        VoiceSettings now;
        lock (gate)
            now = wanted;
        if (stream is null)
        {
            var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = clip.Channels, freq = clip.SampleRate };
            stream = SDL_CreateAudioStream(&format, &format);
        }
        SDL_SetAudioStreamGain(stream, now.Gain);
        SDL_SetAudioStreamFrequencyRatio(stream, Math.Clamp(now.Pitch, LowestPitch, HighestPitch));
        if (stream is null || !Fill(now.Loop))
            return false;
        // A paused voice keeps its queue but is no longer drained, so it resumes where it stopped.
        if (now.Paused)
            SDL_UnbindAudioStream(stream);
        else if (!bound)
            SDL_BindAudioStream(device, stream);
        bound = !now.Paused;
        // After the last sample is queued, the voice lives on until the device has drained the
        // stream.
        return !exhausted || SDL_GetAudioStreamAvailable(stream) > 0;
    }

    public void Dispose()
    {
        reader?.Dispose();
        SDL_DestroyAudioStream(stream);
    }

    bool Fill(bool loop)
    {
        // Stereo at 44100 Hz needs 0.4 × 44100 × 2 × 4 = 141120 bytes; full chunks hold 16384, so
        // nine fill an empty queue.
        var bytesAhead = SecondsAhead * clip.SampleRate * clip.Channels * sizeof(float);
        while (!exhausted && SDL_GetAudioStreamQueued(stream) < bytesAhead)
        {
            var count = reader?.Read(chunk) ?? 0;
            // Opens the clip on the first pass and again at each loop. If a fresh reader also
            // gives nothing, the voice ends instead of reopening an empty clip forever.
            if (count == 0 && (reader is null || loop))
            {
                reader?.Dispose();
                reader = clip.Open();
                count = reader.Read(chunk);
            }
            exhausted = count == 0;
            if (exhausted)
                return SDL_FlushAudioStream(stream);
            fixed (float* samples = chunk)
                if (!SDL_PutAudioStreamData(stream, (nint)samples, count * sizeof(float)))
                    return false;
        }
        return true;
    }
}
