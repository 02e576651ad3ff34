namespace Frelvik.Game.Machines;

/// <summary>Which reel a stop asks for: one column by its index, or every column.</summary>
public enum eReel
{
    First = 0,
    Second = 1,
    Third = 2,
    Fourth = 3,
    Fifth = 4,
    All = 5,
}
