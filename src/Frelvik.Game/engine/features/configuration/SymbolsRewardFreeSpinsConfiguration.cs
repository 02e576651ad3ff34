namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the symbols-reward-free-spins feature, a block of the machine's feature configuration.</summary>
public sealed class SymbolsRewardFreeSpinsConfiguration
{
    public bool limitToFreeSpins = false;
    public string[] targetSymbols = [];
    public int targetAmount = 0;
    public int freespinsReward = 0;
}
