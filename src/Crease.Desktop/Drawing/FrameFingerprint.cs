using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Crease.Desktop.Drawing;

/// <summary>
/// A 64-bit digest of everything a frame is about to draw, taken without allocating: when two
/// frames' digests agree they draw the same picture, so the second need be neither drawn nor shown.
/// Objects count by identity; their contents are added by the caller.
/// </summary>
public sealed class FrameFingerprint
{
    // The rounds of xxHash64: cheap, and they spread every input bit over the whole state.
    private const ulong Prime1 = 0x9E3779B185EBCA87;
    private const ulong Prime2 = 0xC2B2AE3D27D4EB4F;
    private const ulong Seed = 0x27D4EB2F165667C5;

    private ulong state = Seed;

    /// <summary>What was added since <see cref="Reset"/>.</summary>
    public ulong Digest
    {
        get
        {
            var h = state;
            h ^= h >> 33;
            h *= Prime2;
            h ^= h >> 29;
            return h;
        }
    }

    public void Reset() => state = Seed;

    public void Add(ulong value) => state = BitOperations.RotateLeft(state ^ (value * Prime2), 31) * Prime1;

    public void Add(int value) => Add((ulong)(uint)value);

    public void Add(float value) => Add(BitConverter.SingleToUInt32Bits(value));

    public void Add(bool value) => Add(value ? 1UL : 2UL);

    /// <summary>Which object this is (not what it holds); null counts as a value of its own.</summary>
    public void AddIdentity(object? item) => Add(item is null ? 0UL : 0x100000000UL | (uint)RuntimeHelpers.GetHashCode(item));

    /// <summary>The bytes of <paramref name="items"/>, and how many there are.</summary>
    public void Add<T>(ReadOnlySpan<T> items)
        where T : unmanaged
    {
        var bytes = MemoryMarshal.AsBytes(items);
        Add(bytes.Length);
        var words = MemoryMarshal.Cast<byte, ulong>(bytes);
        for (var i = 0; i < words.Length; i++)
        {
            Add(words[i]);
        }

        for (var i = words.Length * sizeof(ulong); i < bytes.Length; i++)
        {
            Add((ulong)bytes[i]);
        }
    }
}
