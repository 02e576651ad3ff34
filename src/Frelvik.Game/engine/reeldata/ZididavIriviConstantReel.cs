namespace Frelvik.Game.SpinEngine.ReelData;

/// <summary>
/// The african rhino strips held in code: one 5-reel set (the built-in "zididavirivislots" set),
/// answered for every tag and for free spins, as a new copy on every call.
/// </summary>
public sealed class ZididavIriviConstantReel : IConstantReel
{
    internal const string SetName = "set19";

    public string[][] getScatterConstantReelsDefinitions() => StripData.Copy(StripData.Named(SetName));

    public string[][] getConstantReelsDefinitions(string? tag) => StripData.Copy(StripData.Named(SetName));
}
