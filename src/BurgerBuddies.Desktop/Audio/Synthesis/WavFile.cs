/*
 * Builds a complete WAV file in memory by writing a fixed header field by field at its byte
 * offsets, then the samples after it. Empty input yields just the 44 header bytes, with a data
 * size of zero.
 */
using System.Buffers.Binary;

namespace BurgerBuddies.Desktop.Audio.Synthesis;

/// <summary>Wraps PCM in a WAV container, which is what raylib's LoadWaveFromMemory wants.</summary>
public static class WavFile
{
    private const int HeaderSize = 44;

    /// <summary>Canonical 44-byte RIFF header followed by the samples, mono 16-bit little-endian.</summary>
    public static byte[] FromPcm16(ReadOnlySpan<short> samples, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        const short channels = 1;
        const short bitsPerSample = 16;
        const short blockAlign = channels * bitsPerSample / 8;
        int dataSize = samples.Length * blockAlign;

        var bytes = new byte[HeaderSize + dataSize];
        Span<byte> header = bytes;
        "RIFF"u8.CopyTo(header);
        // The RIFF size leaves out its own first 8 bytes: 100 samples make 200 data bytes, so 236
        // is written for a 244-byte array.
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], HeaderSize - 8 + dataSize);
        "WAVE"u8.CopyTo(header[8..]);
        "fmt "u8.CopyTo(header[12..]);
        // Length of the format fields that follow, from offset 20 up to the data tag at 36.
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(header[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(header[22..], channels);
        BinaryPrimitives.WriteInt32LittleEndian(header[24..], sampleRate);
        // Bytes per second: 88200 at 44100 Hz.
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], sampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(header[32..], blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(header[34..], bitsPerSample);
        "data"u8.CopyTo(header[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[40..], dataSize);

        Span<byte> data = bytes.AsSpan(HeaderSize);
        for (int i = 0; i < samples.Length; i++)
        {
            // Written explicitly as little-endian, so the bytes do not depend on the machine's own
            // order.
            BinaryPrimitives.WriteInt16LittleEndian(data[(i * 2)..], samples[i]);
        }

        return bytes;
    }
}
