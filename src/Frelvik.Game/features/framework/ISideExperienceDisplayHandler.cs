using Frelvik.Game.Presentation.View;
using Frelvik.Game.SpinEngine.Composite;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Stages;

namespace Frelvik.Game.Features.Framework;

/// <summary>
/// Owns the displayer lists of one machine and turns each moment of play into calls of the
/// displayers, in list order. Where one answer counts the first one in list order wins.
/// </summary>
public interface ISideExperienceDisplayHandler
{
    void displayInitialState(ResultSet resultSet);

    IFreeSpinScreenSideExperienceDataPack? onFreeSpinsScreenOpen();

    void displayInitialState(CompositeSpinResult resultSet);

    void addStageData(ISideExperienceDisplayer sideExperienceDisplayer);

    void handleSpinEnd();

    void handleAutoSpin(bool isAutoSpinOn);

    void handleBetDownPressed();

    void handleBetUpPressed();

    void handleMaxBetPressed();

    bool shouldPromptProgressLoss();

    /// <summary>Offers the device back key to the displayers; true when one took it.</summary>
    bool handleBackKey();

    void handleMachineExit();

    IStageData? handleExitStageData();

    void handleSpinStart(ISpinResult spinResult);

    void handleNextSpinRequest(ISpinResult spinResult, Action shouldDisableQuickspin, Action shouldDisableStopSpin);

    void handleWin(IMachineView view, Action<ISideExperienceDisplayer, IMachineView> winAction);

    void handleStopSpin();

    float WaitOnPauseSpot();
}
