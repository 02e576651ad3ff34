using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.SpinEngine.Stages;

namespace Frelvik.Game.Rewards;

/// <summary>
/// How the inbox's machine messages reach a machine: whether its content is on the device, its downloads'
/// progress, and opening it with the stage data handed on. The app installs it (over its stage opener);
/// without it a machine message logs its press and does nothing.
/// </summary>
public interface IInboxMachineOpening
{
    bool IsOnDevice(string machine);

    /// <summary>Listens to the downloads of <paramref name="machine"/> until the result is disposed.</summary>
    IDisposable ListenToDownloads(string machine, Action started, Action<float> progress, Action<bool> completed);

    /// <summary>
    /// Opens <paramref name="machine"/> (downloading it first when it is not on the device), handing it the
    /// race and missions data; <paramref name="openAfterDownload"/>: a download started now opens it when done.
    /// </summary>
    void Open(string machine, IStageData? raceData, IStageData? missionsData, bool openAfterDownload);
}

/// <summary>Where the app keeps the inbox's way to the machines.</summary>
public static class InboxMachineOpening
{
    public static readonly ServiceSlot<IInboxMachineOpening> Slot = new("InboxMachineOpening");
}
