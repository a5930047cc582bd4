/*
 * Passes a clip's samples to an oggenc process as raw 16-bit stereo, and decodes Ogg files into
 * clips of floats. Write and Read are independent, but used in turn they show what encoding did to
 * a sound. Failures of the encoder surface as IOException, which SoundsCommand reports as a plain
 * message.
 */
using System.ComponentModel;
using System.Diagnostics;
using NVorbis;

namespace Tessaroo.Workbench.Sounds;

/// <summary>Writes clips through oggenc and reads them back with the game's own decoder.</summary>
static class Ogg
{
    // A fixed serial number makes the same samples give the same bytes.
    static readonly string[] Options = ["--quiet", "--raw", $"--raw-rate={Signal.Rate}", "--quality=5", "--serial=1"];

    public static void Write(Clip clip, string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        using var encoder = StartEncoder(file);
        // Disposing the writer flushes it and closes the encoder's input. This must come before
        // WaitForExit, or oggenc would wait for more samples and neither process would end.
        using (var input = new BinaryWriter(new BufferedStream(encoder.StandardInput.BaseStream)))
            for (var i = 0; i < clip.Length; i++)
            {
                input.Write(Quantise(clip.Left[i]));
                input.Write(Quantise(clip.Right[i]));
            }
        encoder.WaitForExit();
        if (encoder.ExitCode != 0)
            throw new IOException($"oggenc could not write {file}.");
    }

    public static Clip Read(string file)
    {
        // Unclipped decoding keeps peaks beyond full scale, so that Measurement can see them.
        using var reader = new VorbisReader(file) { ClipSamples = false };
        var (left, right, buffer) = (new List<float>(), new List<float>(), new float[2 * Signal.Rate]);
        while (reader.ReadSamples(buffer, 0, buffer.Length) is > 0 and var count)
            for (var i = 0; i < count; i++)
                (i % 2 == 0 ? left : right).Add(buffer[i]);
        return new([.. left], [.. right]);
    }

    /// <summary>
    /// Clamping comes first because a larger value would not fit the cast. Full scale becomes 32767
    /// or -32767.
    /// </summary>
    static short Quantise(float sample) => (short)Math.Round(Math.Clamp(sample, -1, 1) * short.MaxValue);

    static Process StartEncoder(string file)
    {
        var start = new ProcessStartInfo("oggenc", [.. Options, $"--output={file}", "-"]) { RedirectStandardInput = true };
        try
        {
            return Process.Start(start)!;
        }
        catch (Win32Exception)
        {
            throw new IOException("oggenc is missing; it comes with vorbis-tools.");
        }
    }
}
