namespace Frelvik.Game.SpinEngine.Bonus;

/// <summary>The special items of an unlimited-length strip.</summary>
public enum UnlimitedLengthEnum
{
    /// <summary>The shown items are replaced by a fresh set.</summary>
    AGAIN = 0,

    /// <summary>The values after it are doubled.</summary>
    X2 = 1,
}
