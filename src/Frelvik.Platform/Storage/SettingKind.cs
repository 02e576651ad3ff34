namespace Frelvik.Platform.Storage;

/// <summary>The type stored beside each value of the on-disk settings store (the <c>kind</c> column).</summary>
internal enum SettingKind
{
    String = 1,
    Int = 2,

    /// <summary>Kept as the float's 32 bits in an integer column, so NaN and every bit pattern survive.</summary>
    Float = 3,
}
