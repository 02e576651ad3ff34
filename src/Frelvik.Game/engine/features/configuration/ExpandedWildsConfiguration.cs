namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>
/// The feature configuration's block for the expanded-wild feature: the zero-based columns in which
/// a WILD expands (the second, third and fourth reel unless set), whether stray wilds elsewhere turn
/// regular, the item written into expanded cells, and the free-spin gate.
/// </summary>
public sealed class ExpandedWildsConfiguration
{
    public bool hasExpandedWilds;
    public bool disableOtherWilds = true;
    public bool overrideItemIdentifer = true;
    public string overrideItemIdentiferString = "WILD";
    public bool isExpandedWildsOnlyDuringFreeSpins;
    public bool continueInFreeSpinsWithRetrigger;
    public int[] inReels = [1, 2, 3];
}
