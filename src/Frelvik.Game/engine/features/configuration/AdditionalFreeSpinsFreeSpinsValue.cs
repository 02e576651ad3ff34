namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>One entry of the extra free-spins table: a number of free spins and its weight.</summary>
public sealed class AdditionalFreeSpinsFreeSpinsValue
{
    public int m_FreeSpins;
    public int m_Odds;

    public AdditionalFreeSpinsFreeSpinsValue()
    {
    }

    public AdditionalFreeSpinsFreeSpinsValue(int freeSpins, int odds)
    {
        m_FreeSpins = freeSpins;
        m_Odds = odds;
    }
}
