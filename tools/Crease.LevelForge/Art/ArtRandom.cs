namespace Crease.LevelForge.Art;

/// <summary>
/// A small seeded generator (xorshift32) so the art comes out the same on every machine and
/// runtime, which the framework's generator does not promise.
/// </summary>
internal sealed class ArtRandom
{
    private uint state;

    public ArtRandom(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A value in [0, 1).</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) / 16777216f;
    }

    public float Range(float low, float high) => low + (high - low) * Next();
}
