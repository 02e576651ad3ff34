namespace Frelvik.Platform.Core;

/// <summary>
/// Calendar time (dates of collects, server-timed rewards). Game code reads dates only through
/// this, never from the system, so tests can set and move the date.
/// </summary>
public interface IWallClock
{
    DateTime UtcNow { get; }

    /// <summary>Local time of the device.</summary>
    DateTime Now { get; }
}

/// <summary>The device's own clock.</summary>
public sealed class SystemWallClock : IWallClock
{
    public DateTime UtcNow => DateTime.UtcNow;

    public DateTime Now => DateTime.Now;
}

/// <summary>A clock that moves only when told to; the headless host advances it with each frame's unscaled time.</summary>
public sealed class ManualWallClock : IWallClock
{
    public ManualWallClock(DateTime startUtc, TimeSpan? localOffset = null)
    {
        UtcNow = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);
        LocalOffset = localOffset ?? TimeSpan.Zero;
    }

    public DateTime UtcNow { get; private set; }

    public DateTime Now => DateTime.SpecifyKind(UtcNow + LocalOffset, DateTimeKind.Local);

    /// <summary>Offset of the simulated device's local time from UTC.</summary>
    public TimeSpan LocalOffset { get; set; }

    public void Set(DateTime utc) => UtcNow = DateTime.SpecifyKind(utc, DateTimeKind.Utc);

    public void Advance(TimeSpan by) => UtcNow += by;
}
