using System.Buffers.Binary;
using System.Collections.Concurrent;

namespace Tessaroo.Platform;

/// <summary>An Ogg Vorbis file. Short clips are decoded once, when first heard; long ones are streamed.</summary>
public sealed class AudioClip
{
    const float StreamedFromSeconds = 10;

    // Where the numbers lie in Vorbis's first packet and in an Ogg page.
    const int ChannelsAt = 11, SampleRateAt = 12, HeaderSize = 128;
    const int PositionAt = 6, PageHeaderSize = 27, LargestPage = 65307;

    // Clips never change, so every game in the process shares them.
    static readonly ConcurrentDictionary<string, AudioClip> Loaded = new();

    readonly string file;
    readonly long frames;
    readonly Lazy<float[]> samples;

    AudioClip(string file)
    {
        this.file = file;
        using var stream = File.OpenRead(file);
        var head = ReadAt(stream, 0, HeaderSize);
        var tail = ReadAt(stream, Math.Max(0, stream.Length - LargestPage), LargestPage);
        var format = head.IndexOf("\u0001vorbis"u8);
        var lastPage = tail.LastIndexOf("OggS\0"u8);
        if (format < 0 || head.Length < HeaderSize || lastPage < 0 || lastPage + PageHeaderSize > tail.Length)
            throw new InvalidDataException($"{file} is not an Ogg Vorbis file.");
        Channels = head[format + ChannelsAt];
        SampleRate = BinaryPrimitives.ReadInt32LittleEndian(head[(format + SampleRateAt)..]);
        frames = BinaryPrimitives.ReadInt64LittleEndian(tail[(lastPage + PositionAt)..]);
        samples = new Lazy<float[]>(Decode);
    }

    public string Name => Path.GetFileNameWithoutExtension(file);

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>In seconds, at pitch 1.</summary>
    public float Length => (float)frames / SampleRate;

    /// <summary>Reads only the file's two ends.</summary>
    public static AudioClip Load(string file) => Loaded.GetOrAdd(Path.GetFullPath(file), path => new AudioClip(path));

    /// <summary>Starts reading samples from the beginning. This may decode, so it belongs on the audio thread.</summary>
    public ISampleReader Open() => Length >= StreamedFromSeconds ? new StreamedSamples(file) : new DecodedSamples(samples.Value);

    static ReadOnlySpan<byte> ReadAt(FileStream stream, long position, int most)
    {
        var bytes = new byte[Math.Min(most, stream.Length - position)];
        stream.Position = position;
        stream.ReadExactly(bytes);
        return bytes;
    }

    float[] Decode()
    {
        using var reader = new StreamedSamples(file);
        var decoded = new float[frames * Channels];
        Array.Resize(ref decoded, reader.Read(decoded));
        return decoded;
    }
}
