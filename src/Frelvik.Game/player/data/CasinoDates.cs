namespace Frelvik.Game.Players.Data;

/// <summary>
/// The 64-bit binary date form the casino's saved timers use: a moment is stored as its UTC tick
/// count (100 ns since 1 January of year 1) with the top bit set, the platform's flag for a local
/// time, so the same moment reads back on a device in any time zone. Reading also takes the
/// form's UTC flag and its unflagged form (taken as UTC).
/// </summary>
public static class CasinoDates
{
    private const ulong LocalFlag = 0x8000_0000_0000_0000UL;
    private const ulong KindMask = 0xC000_0000_0000_0000UL;
    private const long TicksMask = 0x3FFF_FFFF_FFFF_FFFFL;
    private const long TicksCeiling = 0x4000_0000_0000_0000L;

    /// <summary>The stored form of <paramref name="moment"/> (a time of kind Local is taken as the device's own local time).</summary>
    public static long Encode(DateTime moment)
    {
        var utc = moment.Kind == DateTimeKind.Local ? moment.ToUniversalTime() : DateTime.SpecifyKind(moment, DateTimeKind.Utc);
        return unchecked((long)(LocalFlag | (ulong)utc.Ticks));
    }

    /// <summary>The moment of a stored form, in UTC; false for 0 (no date) and for a form that holds no valid date.</summary>
    public static bool TryDecode(long binary, out DateTime utc)
    {
        utc = default;
        if (binary == 0)
        {
            return false;
        }

        var ticks = binary & TicksMask;
        var local = ((ulong)binary & KindMask) >= LocalFlag;
        if (local && ticks > DateTime.MaxValue.Ticks)
        {
            // A UTC tick count that came out negative was raised by 2^62 when it was written.
            ticks -= TicksCeiling;
        }

        if (ticks < 0 || ticks > DateTime.MaxValue.Ticks)
        {
            return false;
        }

        utc = new DateTime(ticks, DateTimeKind.Utc);
        return true;
    }
}
