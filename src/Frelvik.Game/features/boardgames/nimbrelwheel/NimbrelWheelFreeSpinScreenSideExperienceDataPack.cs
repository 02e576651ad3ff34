using Frelvik.Game.Features.Framework;

namespace Frelvik.Game.Features.BoardGames.NimbrelWheel;

/// <summary>What the wheel machine's free-spins screen shows: the wheel's free spins and frames.</summary>
public sealed class NimbrelWheelFreeSpinScreenSideExperienceDataPack(int freeSpins, int frames) : IFreeSpinScreenSideExperienceDataPack
{
    public int FreeSpins { get; } = freeSpins;

    public int Frames { get; } = frames;
}
