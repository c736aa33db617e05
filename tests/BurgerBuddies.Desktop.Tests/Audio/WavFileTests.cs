/*
 * Writes five samples through WavFile.FromPcm16 and reads the bytes back at the fixed offsets of a
 * 44-byte WAV header, then checks the samples behind it. Numbers are read as little-endian
 * explicitly, so the result does not depend on the machine's own byte order.
 */
using System.Buffers.Binary;
using System.Text;
using BurgerBuddies.Desktop.Audio.Synthesis;

namespace BurgerBuddies.Desktop.Tests.Audio;

public class WavFileTests
{
    [Fact]
    public void Header_describes_mono_16_bit_pcm_and_the_samples_follow_little_endian()
    {
        // Zero, both signs and both ends of the range: -1 and short.MinValue would show a sign or
        // byte-order mistake.
        short[] samples = [0, 1, -1, short.MaxValue, short.MinValue];
        byte[] wav = WavFile.FromPcm16(samples, 22050);
        ReadOnlySpan<byte> b = wav;

        Assert.Equal(44 + (samples.Length * 2), wav.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out its own first 8 bytes: five samples make a file of 54 bytes, so
        // 46 is stored.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(b[4..]));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(b[16..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(b[20..]));     // PCM
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(b[22..]));     // channels
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(b[24..])); // sample rate
        // Byte rate is sample rate times block align: 22050 * 2 = 44100.
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(b[28..])); // byte rate
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(b[32..]));     // block align
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(b[34..]));    // bits
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(samples.Length * 2, BinaryPrimitives.ReadInt32LittleEndian(b[40..]));

        for (int i = 0; i < samples.Length; i++)
        {
            Assert.Equal(samples[i], BinaryPrimitives.ReadInt16LittleEndian(b[(44 + (i * 2))..]));
        }
    }
}
