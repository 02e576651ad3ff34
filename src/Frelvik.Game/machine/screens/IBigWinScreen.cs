using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Machines.Screens;

/// <summary>A big, mega or ultra win screen, made by <see cref="BigWinScreenFactory"/>: constructed once, then shown.</summary>
public interface IBigWinScreen
{
    /// <summary>Called once right after the screen exists and before <see cref="Show"/>; the tag is the machine tag its sounds load under.</summary>
    void Construct(BIG_WIN_TYPE bigWinType, float winAmount, string resourceRequestTag, long totalBet, bool isAutoSpin);

    /// <summary>Starts the celebration; <paramref name="onScreenClose"/> is raised once, after the screen has closed.</summary>
    void Show(Action? onScreenClose);
}
