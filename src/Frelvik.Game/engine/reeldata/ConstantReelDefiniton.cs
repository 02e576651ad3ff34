namespace Frelvik.Game.SpinEngine.ReelData;

/// <summary>One reel strip: item identifiers in stop order, read as a ring.</summary>
public sealed class ConstantReelDefiniton
{
    public string[] symbols = [];
}
