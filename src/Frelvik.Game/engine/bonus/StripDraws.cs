using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Bonus;

/// <summary>The small helpers the pick-strip generators share: draws that never fail on an empty range, the strip's special entries and logging without a log installed.</summary>
internal static class StripDraws
{
    /// <summary>An integer in [<paramref name="min"/>, <paramref name="max"/>); an empty or inverted range gives <paramref name="min"/>.</summary>
    public static int Draw(this IRandomSource random, int min, int max) => max > min ? random.Next(min, max) : min;

    public static BonusResultEntry Value(int value) => new(BonusEntryType.DecimalValue, value);

    public static BonusResultEntry Again => new(BonusEntryType.EnumValue, (int)UnlimitedLengthEnum.AGAIN);

    public static BonusResultEntry X2 => new(BonusEntryType.EnumValue, (int)UnlimitedLengthEnum.X2);

    public static BonusResultEntry LevelUp => new(BonusEntryType.EnumValue, (int)BonusLevelsEnum.LEVEL_UP);

    public static bool IsValue(this BonusResultEntry entry) => entry.EntryType == BonusEntryType.DecimalValue;

    public static bool IsAgain(this BonusResultEntry entry) => entry.EntryType == BonusEntryType.EnumValue && entry.EntryValue == (int)UnlimitedLengthEnum.AGAIN;

    public static void Error(string message) => LogManager.Slot.ValueOrNull?.LogError(message);

    public static void Warn(string message) => LogManager.Slot.ValueOrNull?.LogWarnning(message);

    public static void Info(string message) => LogManager.Slot.ValueOrNull?.Log(message);
}
