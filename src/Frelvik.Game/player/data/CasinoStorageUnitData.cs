using System.Globalization;
using Frelvik.Platform.Core;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Players.Data;

/// <summary>
/// One of the crate storage's units: its state, its place, the end of its incubation (or the
/// moment it was made ready), the crate it holds and the incubation length. Every change calls
/// <see cref="saveAction"/>, which the storage binds to its own save. The incubation clock is the
/// wall clock, so it runs while the app is closed. Main thread only.
/// </summary>
public sealed class CasinoStorageUnitData
{
    /// <summary>Four hours, in seconds.</summary>
    public const float DEFAULT_INCUBATION_PERIOD = 14400f;

    /// <summary>Premium coins per started minute of an early opening.</summary>
    public const long PRICE_PER_MINUTE = 5;

    /// <summary>A unit for the field serializer to read over.</summary>
    public CasinoStorageUnitData()
    {
    }

    public CasinoStorageUnitData(int unitIndex)
    {
        storageUnitIndex = unitIndex;
    }

    public eStorageComponentState unitState { get; set; } = eStorageComponentState.EMPTY;

    public int storageUnitIndex { get; set; }

    /// <summary>
    /// The end of incubation as text: written in the invariant round-trip form with the device's
    /// offset ("2026-03-01T13:30:00.0000000+01:00"); the device's general date-and-time form of
    /// earlier versions is still read. Empty when none.
    /// </summary>
    public string unitIncubationEndDate { get; set; } = string.Empty;

    public Crate? unitCrate { get; set; }

    public float unitIncubationPeriod { get; set; } = DEFAULT_INCUBATION_PERIOD;

    /// <summary>Called after every change; the storage binds its save here.</summary>
    [NotSaved]
    public Action? saveAction { get; set; }

    /// <summary>The storage the unit belongs to, for its clock and its incubation index; set when the storage binds it.</summary>
    internal CasinoStorageData? Storage { get; set; }

    public eStorageComponentState getState() => unitState;

    public int getIndex() => storageUnitIndex;

    public Crate? getCrate() => unitCrate;

    public void setUnitState(eStorageComponentState state)
    {
        unitState = state;
        saveAction?.Invoke();
    }

    public void setCrate(Crate? crate)
    {
        unitCrate = crate;
        saveAction?.Invoke();
    }

    /// <summary>Empties the unit: the state first (saved), then the end date and the crate (saved again).</summary>
    public void resetStorageUnit()
    {
        unitState = eStorageComponentState.EMPTY;
        saveAction?.Invoke();
        unitIncubationEndDate = string.Empty;
        unitCrate = null;
        saveAction?.Invoke();
    }

    /// <summary>Starts the incubation: the end is now plus the period; one save.</summary>
    public void startIncubation()
    {
        var now = Clock.UtcNow;
        unitIncubationEndDate = FormatDate(now.AddSeconds(unitIncubationPeriod), Clock);
        unitState = eStorageComponentState.INCUBATING;
        saveAction?.Invoke();
    }

    /// <summary>Makes the crate ready to open now; when this unit was the incubating one, the storage has none incubating any more.</summary>
    public void setStorageUnitReady()
    {
        unitIncubationEndDate = FormatDate(Clock.UtcNow, Clock);
        unitState = eStorageComponentState.READY_FOR_OPENING;
        saveAction?.Invoke();
        if (Storage is { } storage && storage.getActiveIncubationIndex() == storageUnitIndex)
        {
            storage.setActiveIncubationIndex(-1);
        }
    }

    /// <summary>
    /// Seconds until the crate is ready: the whole period while it waits to be ordered, otherwise
    /// the end date minus now (negative once it is over). An end date that cannot be read counts as
    /// long over.
    /// </summary>
    public float getTimeLeftForIncubation()
    {
        if (unitState == eStorageComponentState.READY_FOR_INCUBATION)
        {
            return unitIncubationPeriod;
        }

        var end = ReadDate(unitIncubationEndDate, Clock) ?? DateTime.MinValue;
        return (float)(end - Clock.UtcNow).TotalSeconds;
    }

    /// <summary>The premium coins that open the crate now (<see cref="PriceForTimeLeft"/> of the time left).</summary>
    public long getPremiumPriceToOpen() => PriceForTimeLeft(getTimeLeftForIncubation());

    /// <summary>ceiling(seconds ÷ 60) × 5: every started minute costs 5 premium coins; never below 0.</summary>
    public static long PriceForTimeLeft(double secondsLeft)
    {
        if (double.IsNaN(secondsLeft) || secondsLeft <= 0)
        {
            return 0;
        }

        const long MaxMinutes = long.MaxValue / PRICE_PER_MINUTE;
        var minutes = Math.Ceiling(secondsLeft / 60);
        return (minutes >= MaxMinutes ? MaxMinutes : (long)minutes) * PRICE_PER_MINUTE;
    }

    /// <summary>The invariant round-trip text of <paramref name="utc"/> in the device's local time with its offset.</summary>
    public static string FormatDate(DateTime utc, IWallClock clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        var offset = LocalOffset(clock);
        return new DateTimeOffset(DateTime.SpecifyKind(utc, DateTimeKind.Unspecified) + offset, offset).ToString("o", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The moment (UTC) an end date names: the round-trip form with its offset, or the general
    /// date-and-time form of earlier versions (the device's local time, in its culture, then the
    /// invariant one); null when the text is neither.
    /// </summary>
    public static DateTime? ReadDate(string? text, IWallClock clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        if (DateTimeOffset.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.None, out var exact))
        {
            return exact.UtcDateTime;
        }

        foreach (var culture in new[] { CultureInfo.CurrentCulture, CultureInfo.InvariantCulture })
        {
            if (DateTime.TryParse(text, culture, DateTimeStyles.AllowWhiteSpaces | DateTimeStyles.NoCurrentDateDefault, out var local) && local.Kind != DateTimeKind.Utc)
            {
                return DateTime.SpecifyKind(local - LocalOffset(clock), DateTimeKind.Utc);
            }
        }

        return null;
    }

    private IWallClock Clock => Storage?.Clock ?? throw new InvalidOperationException("a storage unit's clock is its storage's: bind the storage first");

    // The device's offset from UTC in whole minutes (the two readings of a running clock differ by a
    // moment), within the ±14 hours an offset can hold.
    private static TimeSpan LocalOffset(IWallClock clock)
    {
        var minutes = Math.Round((DateTime.SpecifyKind(clock.Now, DateTimeKind.Unspecified) - DateTime.SpecifyKind(clock.UtcNow, DateTimeKind.Unspecified)).TotalMinutes);
        return TimeSpan.FromMinutes(Math.Clamp(minutes, -14 * 60, 14 * 60));
    }
}
