/*
 * Checks clip lengths, clip lookup, and how a source drives its voice from start to end. xUnit
 * makes a new instance for each test case, so each has its own engine, source and RecordingOutput.
 * Nothing needs a sound device: the source plays into the recorder, engine steps move time on, and
 * the tests read back the last settings it was given.
 */
namespace Tessaroo.Platform.Tests;

public sealed class AudioTests : IDisposable
{
    const float Step = 0.01f;

    readonly RecordingOutput output = new();
    readonly Engine engine;
    readonly AudioSource source;

    public AudioTests()
    {
        engine = new Engine(new EngineOptions { Templates = typeof(Engine).Assembly, Audio = output });
        source = engine.Scenes.Root.AddChild(new Node("Speaker")).Add(new AudioSource { Clip = Assets.Clip("UI/Jackpot") });
    }

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData("UI")]
    [InlineData("Musics")]
    public void A_clips_length_is_that_of_its_samples(string folder)
    {
        // FindClip gives null for what is not a clip, which OfType drops; First fails the test if
        // a folder holds no clip at all.
        var clip = Assets.List(folder).Select(Assets.FindClip).OfType<AudioClip>().First();
        using var reader = clip.Open();
        var buffer = new float[4096];
        var samples = 0f;
        while (reader.Read(buffer) is var count and > 0)
            samples += count;
        // Read counts single samples over all channels, so the sum is divided by both: 88200
        // samples in 2 channels at 44100 a second last 1 second.
        Assert.Equal(clip.Length, samples / clip.Channels / clip.SampleRate, tolerance: 0.001);
    }

    [Fact]
    public void A_clip_found_again_is_the_same_and_finding_it_makes_no_garbage()
    {
        var (path, missing) = ("UI/Jackpot", "UI/No such sound");
        var clip = Assets.FindClip(path);
        // Without this check, Assert.Same below would pass on two nulls. Both lookups are also
        // made once before the count, which leaves out the cost of a first find.
        Assert.NotNull(clip);
        Assert.Null(Assets.FindClip(missing));
        const int Finds = 2000;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Finds; i++)
            Assert.Same(clip, Assets.FindClip(path));
        Assert.Null(Assets.FindClip(missing));
        // A few bytes a find, in case a background collection charges this thread with its unused allocation buffer.
        var perFind = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Finds;
        Assert.True(perFind <= 8, $"{perFind:0.#} bytes a find");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void A_source_ends_by_real_time_and_a_pause_does_not_count(float pitch)
    {
        engine.Enter();
        (Time.Scale, source.Pitch) = (0, pitch);
        source.Play();
        engine.SetPaused(true);
        Assert.True(output.Settings.Paused);
        engine.SetPaused(false);
        // This first step after the pause lasts 60 seconds and must not use up the clip; otherwise
        // the count below would start with the source already ended.
        engine.Step(60);

        var seconds = 0f;
        // The limit of 60 seconds keeps a source that never ends from hanging the test.
        for (; source.IsPlaying && seconds < 60; seconds += Step)
            engine.Step(Step);
        Assert.Equal(source.Clip!.Length / pitch, seconds, tolerance: 2 * Step);
        Assert.False(output.Settings.Paused || output.IsStopped);
    }

    [Fact]
    public void A_loop_follows_the_mixer_and_plays_until_its_source_is_disabled()
    {
        var mixer = new AudioMixer("MasterVolume", ("Music", "MusicVolume"));
        (source.Output, source.Volume, source.Loop) = (mixer.Group("Music"), 0.5f, true);
        source.Play();
        mixer.SetVolume("MusicVolume", -20);
        engine.Step(60);
        // -20 decibels is a factor of 0.1, times the source's own volume of 0.5. The 60 second
        // step also shows that the loop does not run out.
        Assert.Equal(0.05f, output.Settings.Gain, tolerance: 0.0001);

        mixer.SetVolume("MasterVolume", AudioMixer.SilentDecibels);
        engine.Step(60);
        Assert.Equal((0, true), (output.Settings.Gain, source.IsPlaying));

        source.Enabled = false;
        Assert.Equal((true, false), (output.IsStopped, source.IsPlaying));
    }

    /// <summary>
    /// Serves as both output and voice, so one object sees the start, each change and the stop.
    /// IsStopped never goes back to false, so a recorder suits a single playback.
    /// </summary>
    sealed class RecordingOutput : IAudioOutput, IVoice
    {
        public VoiceSettings Settings { get; private set; }

        public bool IsStopped { get; private set; }

        public IVoice Play(AudioClip clip, VoiceSettings settings)
        {
            Adjust(settings);
            return this;
        }

        public void Adjust(VoiceSettings settings) => Settings = settings;

        public void Stop() => IsStopped = true;
    }
}
