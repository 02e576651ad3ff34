using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.Rewards;
using Frelvik.Game.SpinEngine.Stages;

namespace Frelvik.Game.App.Startup;

/// <summary>
/// The inbox's way to the machines, over the stage opener: a machine is on the device when none of its
/// stage's bundles needs a download; each listener and each opening is a stage opener of its own, let go
/// of once it is done (or disposed), so no message keeps listening to downloads after it left.
/// </summary>
internal sealed class InboxMachineOpener : IInboxMachineOpening
{
    public static void Install() => InboxMachineOpening.Slot.Install(new InboxMachineOpener());

    public bool IsOnDevice(string machine)
    {
        var requirements = GameConfig.data?.STAGES_REQUIREMENTS.Find(r => r.stageName == machine);
        return requirements != null && AssetBundleManager.Slot.ValueOrNull is { } bundles && !bundles.needToDownloadStage(requirements);
    }

    public IDisposable ListenToDownloads(string machine, Action started, Action<float> progress, Action<bool> completed)
    {
        var opener = new StageOpener(
            (stage, succeeded, _) =>
            {
                if (stage == machine)
                {
                    completed(succeeded);
                }
            },
            stage =>
            {
                if (stage == machine)
                {
                    started();
                }
            },
            (stage, value) =>
            {
                if (stage == machine)
                {
                    progress(value);
                }
            },
            null,
            null);
        return new Release(opener.Unsubscribe);
    }

    public void Open(string machine, IStageData? raceData, IStageData? missionsData, bool openAfterDownload)
    {
        var caller = new object();
        StageOpener? opener = null;
        opener = new StageOpener(
            (stage, _, _) =>
            {
                if (stage == machine && !openAfterDownload)
                {
                    opener?.Unsubscribe();
                }
            },
            null,
            null,
            (stage, asker) =>
            {
                if (stage != machine || !ReferenceEquals(asker, caller))
                {
                    return;
                }

                opener?.Unsubscribe();
                if (AppEnvironment.instance is { } root)
                {
                    if (raceData != null)
                    {
                        root.setPendingStageData(stage, raceData);
                    }

                    if (missionsData != null)
                    {
                        root.setPendingStageData(stage, missionsData);
                    }
                }

                StageOpener.openStage(stage);
            },
            _ => openAfterDownload);
        opener.startOpenStageRequest(machine, AppEnvironment.instance?.player, caller);
    }

    private sealed class Release(Action release) : IDisposable
    {
        public void Dispose() => release();
    }
}
