using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Machines.Screens.Scatter;

/// <summary>
/// A screen that announces or chooses the free spins of a scatter win. It is constructed and given
/// the auto-spin state before its first frame, and calls <c>onComplete</c> once when it is done;
/// a choosing screen writes its result into the win first.
/// </summary>
public interface IScatterWinScreen
{
    void Construct(MachineSettings? machineSettings, IWin win, IFreeSpinScreenSideExperienceDataPack? dataPack, Action? onComplete);

    bool IsAutoSpin { get; set; }
}
