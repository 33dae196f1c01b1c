using System.Threading.RateLimiting;

namespace Vexmar.Server;

/// <summary>Allows each key so many attempts a minute. Each node counts for itself.</summary>
sealed class Throttle(int perMinute) : IDisposable
{
    readonly PartitionedRateLimiter<string> limiter = PartitionedRateLimiter.Create<string, string>(key =>
        RateLimitPartition.GetFixedWindowLimiter(key, _ => new() { PermitLimit = perMinute, Window = TimeSpan.FromMinutes(1) }));

    public void Count(string key)
    {
        using var lease = limiter.AttemptAcquire(key);
        Refusal.Unless(lease.IsAcquired, "Too many attempts. Wait a minute and try again.", BackendErrorCode.TooManyRequests);
    }

    public void Dispose() => limiter.Dispose();
}
