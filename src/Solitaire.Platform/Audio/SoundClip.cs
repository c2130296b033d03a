using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Solitaire.Platform;

/// <summary>A sound in memory: one channel of 16-bit samples.</summary>
public sealed record SoundClip(string Name, short[] Samples, int SampleRate)
{
    /// <summary>Reads a mono 16-bit PCM ".wav" file; none if it is missing or is anything else.</summary>
    public static SoundClip? Load(string path)
    {
        ReadOnlySpan<byte> bytes = File.Exists(path) ? File.ReadAllBytes(path) : [];
        if (bytes.Length < 12 || !bytes.StartsWith("RIFF"u8))
            return null;

        var rate = 0;
        for (var rest = bytes[12..]; rest.Length >= 8;)
        {
            var length = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(rest[4..]), rest.Length - 8);
            var body = rest.Slice(8, length);
            if (rest.StartsWith("fmt "u8) && body is [1, 0, 1, 0, _, _, _, _, _, _, _, _, _, _, 16, 0, ..])
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
            else if (rest.StartsWith("data"u8) && rate > 0 && length >= 2)
                return new SoundClip(Path.GetFileNameWithoutExtension(path), MemoryMarshal.Cast<byte, short>(body).ToArray(), rate);
            rest = rest[Math.Min(rest.Length, 8 + length + length % 2)..];
        }
        return null;
    }
}
