/*
 * Plays clips on the default playback device through a list of voices that one background thread
 * feeds. Play adds a voice and wakes the thread, which tops up each voice in turn and disposes
 * those that have ended. The list is shared, so it is locked while that thread runs.
 */
using SDL;
using static SDL.SDL3;

namespace Tessaroo.Desktop;

/// <summary>The audio device. SDL mixes the voices; a thread of ours decodes and feeds them, so no frame waits for it.</summary>
sealed class SoundCard : IAudioOutput, IDisposable
{
    const int MostVoices = 64;
    static readonly TimeSpan FeedEvery = TimeSpan.FromMilliseconds(20);

    readonly SDL_AudioDeviceID device;
    readonly Action<string> report;
    readonly List<Voice> voices = [];
    readonly AutoResetEvent wake = new(false);
    readonly Thread feeder;
    volatile bool closing;

    SoundCard(SDL_AudioDeviceID device, Action<string> report)
    {
        this.device = device;
        this.report = report;
        feeder = new Thread(Feed) { Name = "Audio", IsBackground = true };
        feeder.Start();
    }

    /// <returns>Null when the machine has no sound card, which the game says in one line on stderr.</returns>
    public static unsafe SoundCard? TryOpen(Action<string> report)
    {
        // Must precede SDL's search for a card, which is when the library would write its lines.
        SoundLibraryNoise.Silence();
        var device = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null)
            : 0;
        if (device != 0)
            return new SoundCard(device, report);
        Console.Error.WriteLine($"No sound card could be opened ({SDL_GetError()}); the game plays silently.");
        return null;
    }

    public IVoice Play(AudioClip clip, VoiceSettings settings)
    {
        var voice = new Voice(device, clip, settings);
        // With 64 voices listed, a further one is still returned but never fed, so it stays silent
        // and holds no stream.
        lock (voices)
            if (voices.Count < MostVoices)
                voices.Add(voice);
        wake.Set();
        return voice;
    }

    public void Dispose()
    {
        closing = true;
        wake.Set();
        // After the join no other thread feeds voices, so they can be disposed without the lock,
        // before their device closes.
        feeder.Join();
        voices.ForEach(voice => voice.Dispose());
        SDL_CloseAudioDevice(device);
        wake.Dispose();
    }

    void Feed()
    {
        var playing = new List<Voice>();
        while (!closing)
        {
            // Feeding from a copy keeps the lock free during decoding, and lets ended voices leave
            // the list inside the loop.
            playing.Clear();
            lock (voices)
                playing.AddRange(voices);
            foreach (var voice in playing)
                if (!KeepsPlaying(voice))
                {
                    voice.Dispose();
                    lock (voices)
                        voices.Remove(voice);
                }
            // Play and Dispose cut this wait short; otherwise a round starts every 20 ms or so,
            // well within the 0.4 seconds queued at normal pitch.
            wake.WaitOne(FeedEvery);
        }
    }

    bool KeepsPlaying(Voice voice)
    {
        try
        {
            return voice.Feed();
        }
        catch (Exception problem)
        {
            // A damaged clip costs its own sound, not the game.
            report(problem.ToString());
            return false;
        }
    }
}
