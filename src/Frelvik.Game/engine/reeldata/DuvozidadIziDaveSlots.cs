namespace Frelvik.Game.SpinEngine.ReelData;

/// <summary>
/// The strips held in code for the duvozidad izi dave machines: one 5-reel set of NORMAL_1 to
/// NORMAL_12, answered for every tag and for free spins, as a new copy on every call.
/// </summary>
public sealed class DuvozidadIziDaveSlots : IConstantReel
{
    internal const string SetName = "duvozidadizidave";

    public string[][] getScatterConstantReelsDefinitions() => StripData.Copy(StripData.Named(SetName));

    public string[][] getConstantReelsDefinitions(string? tag) => StripData.Copy(StripData.Named(SetName));
}
