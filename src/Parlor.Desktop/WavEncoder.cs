using Parlor.Engine.Audio;

namespace Parlor.Desktop;

/// <summary>Packs a clip as 16-bit mono samples, and as WAV bytes, the form the sound device streams from memory.</summary>
public static class WavEncoder
{
    public const int HeaderSize = 44;

    /// <summary>The bytes of the clip as a WAV file.</summary>
    public static int Size(AudioClip clip) => HeaderSize + clip.Samples.Length * 2;

    public static byte[] Encode(AudioClip clip)
    {
        var bytes = new byte[Size(clip)];
        Encode(clip, bytes);
        return bytes;
    }

    /// <summary>Writes the WAV file into <paramref name="target"/>, which is <see cref="Size"/> bytes long.</summary>
    public static void Encode(AudioClip clip, Span<byte> target)
    {
        int n = clip.Samples.Length;
        var w = new SpanWriter(target);
        w.Bytes("RIFF"u8); w.Int(36 + n * 2); w.Bytes("WAVE"u8);
        w.Bytes("fmt "u8); w.Int(16); w.Short(1); w.Short(1);
        w.Int(clip.SampleRate); w.Int(clip.SampleRate * 2); w.Short(2); w.Short(16);
        w.Bytes("data"u8); w.Int(n * 2);
        ToPcm16(clip.Samples, System.Runtime.InteropServices.MemoryMarshal.Cast<byte, short>(target[HeaderSize..]));
    }

    /// <summary>The samples as 16-bit values, rounded to the nearest step.</summary>
    public static void ToPcm16(ReadOnlySpan<float> samples, Span<short> target)
    {
        for (int i = 0; i < samples.Length; i++)
            target[i] = (short)Math.Clamp(MathF.Round(samples[i] * 32767f), -32768, 32767);
    }

    private ref struct SpanWriter(Span<byte> target)
    {
        private readonly Span<byte> target = target;
        private int at;

        public void Bytes(ReadOnlySpan<byte> b) { b.CopyTo(target[at..]); at += b.Length; }
        public void Int(int v) { System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(target[at..], v); at += 4; }
        public void Short(short v) { System.Buffers.Binary.BinaryPrimitives.WriteInt16LittleEndian(target[at..], v); at += 2; }
    }
}
