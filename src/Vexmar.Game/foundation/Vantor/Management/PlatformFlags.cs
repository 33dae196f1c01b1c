/*
 * Packs platforms into an int whose bits follow the order of VALUE_ORDER, not the enum's own
 * numbers. The implicit conversions turn a single platform or a raw mask into a set, so the
 * operators and HasFlag can mix all three. RuntimeCache works out the bit for each platform once,
 * and both the constructor and ToString rely on it.
 */
namespace Vantor.Management;

/// <summary>A set of platforms, one bit each.</summary>
public record struct PlatformFlags(int mask)
{
    /// <summary>
    /// Repeated platforms merge into one bit, and one without an entry in MASK_LOOKUP adds 0, so an
    /// empty list gives the empty set.
    /// </summary>
    public PlatformFlags(params IEnumerable<PlatformKind> platforms)
        : this(platforms.Aggregate(0, (bits, platform) => bits | RuntimeCache.MASK_LOOKUP.GetValueOrDefault(platform))) { }

    public static implicit operator PlatformFlags(PlatformKind platform) => new([platform]);

    public static implicit operator PlatformFlags(int mask) => new(mask);

    public static explicit operator int(PlatformFlags flags) => flags.mask;

    public static PlatformFlags operator &(PlatformFlags a, PlatformFlags b) => new(a.mask & b.mask);

    public static PlatformFlags operator |(PlatformFlags a, PlatformFlags b) => new(a.mask | b.mask);

    public static PlatformFlags operator ^(PlatformFlags a, PlatformFlags b) => new(a.mask ^ b.mask);

    public void AssignPlatforms(params IEnumerable<PlatformKind> platforms) => this = new(platforms);

    public readonly bool HasFlag(PlatformKind platform) => (this & platform) != 0;

    /// <summary>
    /// Bits that belong to no platform are masked off before the test for "Everything", so a raw
    /// mask of -1 also passes it.
    /// </summary>
    public override readonly string ToString() =>
        mask == 0 ? "Empty"
        : (mask & RuntimeCache.ALL_PLATFORMS_MASK) == RuntimeCache.ALL_PLATFORMS_MASK ? "Everything"
        : string.Join(" | ", RuntimeCache.VALUE_ORDER.Where(HasFlag));

    public static class RuntimeCache
    {
        public const int MAXIMUM_PLATFORM_ENTRIES = 32;

        /// <summary>
        /// Static fields initialise from top to bottom and each of these reads the ones above, so
        /// their order must stay.
        /// </summary>
        public static readonly PlatformKind[] VALUE_ORDER = Enum.GetValues<PlatformKind>();
        public static readonly int PLATFORM_ENTRIES = Math.Min(VALUE_ORDER.Length, MAXIMUM_PLATFORM_ENTRIES);

        /// <summary>
        /// The third value in VALUE_ORDER gets 1 &lt;&lt; 2 = 4. A new enum value that sorts before
        /// others shifts their bits, which changes the meaning of masks already stored as numbers.
        /// </summary>
        public static readonly Dictionary<PlatformKind, int> MASK_LOOKUP =
            Enumerable.Range(0, PLATFORM_ENTRIES).ToDictionary(bit => VALUE_ORDER[bit], bit => 1 << bit);

        public static readonly int ALL_PLATFORMS_MASK = MASK_LOOKUP.Values.Aggregate((bits, bit) => bits | bit);
    }
}
