namespace Frelvik.Game.SpinEngine.Settings;

/// <summary>How wins are evaluated: along pay lines, as ways, or as match-any runs.</summary>
public enum CalculationType
{
    LINES = 0,
    WAYS = 1,
    MATCH_ANY = 2,
}
