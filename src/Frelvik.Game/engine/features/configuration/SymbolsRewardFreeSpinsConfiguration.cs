namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the symbols-reward-free-spins feature.</summary>
public sealed class SymbolsRewardFreeSpinsConfiguration
{
    public bool limitToFreeSpins;
    public string[] targetSymbols = [];
    public int targetAmount;
    public int freespinsReward;
}
