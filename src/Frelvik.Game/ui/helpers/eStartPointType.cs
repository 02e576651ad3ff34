namespace Frelvik.Game.UI.Helpers;

/// <summary>Where a split-sprite display shows its first picture: entering from the start line, or already in the middle.</summary>
public enum eStartPointType
{
    Start = 0,
    Middle = 1,
}
