namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the expanded-wild feature.</summary>
public sealed class ExpandedWildsConfiguration
{
    public bool hasExpandedWilds;
    public bool disableOtherWilds;
    public bool overrideItemIdentifer;
    public string overrideItemIdentiferString = string.Empty;
    public bool isExpandedWildsOnlyDuringFreeSpins;
    public bool continueInFreeSpinsWithRetrigger;
    public int[] inReels = [];
}
