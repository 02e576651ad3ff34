namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the expanded-wild feature, a block of the machine's feature configuration.</summary>
public sealed class ExpandedWildsConfiguration
{
    public bool hasExpandedWilds = false;
    public bool disableOtherWilds = false;
    public bool overrideItemIdentifer = false;
    public string overrideItemIdentiferString = string.Empty;
    public bool isExpandedWildsOnlyDuringFreeSpins = false;
    public bool continueInFreeSpinsWithRetrigger = false;
    public int[] inReels = [];
}
