using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.PayTables;

/// <summary>One pay row of a built-in table: values by match index, index 0 = one symbol.</summary>
public sealed record PayRow(OddsData.SYMBOLS symbol, PayTableValue.PayTableValueType type, int[] values);
