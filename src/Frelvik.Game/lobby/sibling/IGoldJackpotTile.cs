using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Lobbies.Sibling;

/// <summary>A sibling lobby's machine tile that shows its machine's gold jackpot (the Yaltor and Durmast tiles).</summary>
public interface IGoldJackpotTile
{
    /// <summary>The machine (stage) the tile opens.</summary>
    string machineName { get; }

    /// <summary>The machine's settings, once the tile has them.</summary>
    MachineSettings? getMachineSettings();

    /// <summary>Shows <paramref name="amount"/> as the tile's gold jackpot.</summary>
    void onGoldenJackpotChanged(long amount);
}
