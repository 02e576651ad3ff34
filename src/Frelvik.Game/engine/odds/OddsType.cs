namespace Frelvik.Game.SpinEngine.Odds;

/// <summary>The kind of a table set; the server's odds reply names it by these names.</summary>
public enum OddsType
{
    RegularSpinsOdds = 0,
    FreeSpinsOdds = 1,
    OverridingOdds = 2,
    AdditionalOdds = 3,
}
