using NVorbis;

namespace Tessaroo.Platform;

/// <summary>One pass through a clip's samples, with the channels interleaved.</summary>
public interface ISampleReader : IDisposable
{
    /// <returns>How many samples were written: 0 at the end.</returns>
    int Read(float[] buffer);
}

/// <summary>Decodes as it goes.</summary>
sealed class StreamedSamples(string file) : ISampleReader
{
    readonly VorbisReader vorbis = new(file);

    public int Read(float[] buffer) => vorbis.ReadSamples(buffer, 0, buffer.Length);

    public void Dispose() => vorbis.Dispose();
}

/// <summary>Copies from samples that are already decoded.</summary>
sealed class DecodedSamples(float[] samples) : ISampleReader
{
    int position;

    public int Read(float[] buffer)
    {
        var count = Math.Min(buffer.Length, samples.Length - position);
        samples.AsSpan(position, count).CopyTo(buffer);
        position += count;
        return count;
    }

    public void Dispose()
    {
    }
}
