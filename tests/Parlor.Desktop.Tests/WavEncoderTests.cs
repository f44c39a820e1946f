/*
 * Checks the WAV bytes that WavEncoder builds from a clip of float samples. One clip of eight
 * samples is encoded whole, and its header fields are read back at their fixed offsets before the
 * samples are decoded. The same samples then go straight through ToPcm16, and both routes must
 * give the same expected values.
 */
using System.Buffers.Binary;
using Parlor.Engine.Audio;

namespace Parlor.Desktop.Tests;

public sealed class WavEncoderTests
{
    [Fact]
    public void A_clip_becomes_a_16_bit_mono_wav_with_rounded_clamped_samples()
    {
        // Scaling is by 32767 with rounding: 0.5 gives 16383.5 and becomes 16384, and the last
        // sample scales to 0.75 and becomes 1, where truncation would give 0. Clamping is to the
        // full short range, so -1 gives -32767 but -1.5 reaches -32768.
        float[] samples = [0f, 0.5f, -0.5f, 1f, -1f, 1.5f, -1.5f, 0.75f / 32767];
        short[] expected = [0, 16384, -16384, 32767, -32767, 32767, -32768, 1];
        var clip = new AudioClip("test", samples, 22050);
        var bytes = WavEncoder.Encode(clip);
        Assert.Equal(WavEncoder.Size(clip), bytes.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size leaves out the four-byte tag and the size field itself, hence the 8.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(bytes, 8, 8));
        // PCM, one channel, the clip's rate, two bytes a frame, 16 bits.
        Assert.Equal((1, 1, 22050, 44100, 2, 16), (
            BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20)), BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)),
            BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)), BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(28)),
            BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(32)), BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34))));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(bytes, 36, 4));
        Assert.Equal(samples.Length * 2, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        var pcm = new short[samples.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + i * 2));
        Assert.Equal(expected, pcm);
        var direct = new short[samples.Length];
        WavEncoder.ToPcm16(samples, direct);
        Assert.Equal(expected, direct);
    }
}
