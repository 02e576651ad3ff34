using Frelvik.Game.Content;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.BoardGames.ChestAndTrain;

/// <summary>
/// The display shared by the chest and the train: a win of the displayer's kind with rewards loads
/// the feature's bundle when it is not loaded yet, places the scene template named as the bundle
/// under the machine and runs it. The rewards were credited in the spin, so the win always ends
/// with 0 (the shown win never takes them); without the bundle, the template or its controller the
/// failure is logged and the win ends at once. Every accepted win ends exactly once.
/// </summary>
public abstract class RareRewardDisplayer<TController> : ISideExperienceDisplayer
    where TController : Component
{
    protected RareRewardDisplayer(SceneObject parent, string? machineTag, IRareRewardHud? hud, IPlayer? player)
    {
        ArgumentNullException.ThrowIfNull(parent);
        m_parent = parent;
        MachineTag = machineTag ?? string.Empty;
        m_machineGUI = hud;
        m_player = player;
    }

    /// <summary>The machine's object: the scene is placed under it.</summary>
    public SceneObject m_parent { get; }

    public string MachineTag { get; }

    public IRareRewardHud? m_machineGUI { get; }

    public IPlayer? m_player { get; }

    public TController? m_AnimationController { get; private set; }

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

    public bool shouldDisableQuickSpin { get; set; }

    public bool shouldDisableStopSpin { get; set; }

    /// <summary>The feature's bundle, also the scene template's name and request tag.</summary>
    public abstract string BundleName { get; }

    protected abstract SIDE_WIN_TYPE WinKind { get; }

    /// <summary>The scene's name in the log ("chest", "train").</summary>
    protected abstract string What { get; }

    public bool hasSideExperienceToDisplay(IWin win) => TemplateSideExperience.Shows(win, WinKind);

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (!hasSideExperienceToDisplay(win) || RecordOf(win) is not { } record)
        {
            return;
        }

        var end = new WinEndOnce(onWinEnd);
        if (record.Rewards.Count == 0)
        {
            end.End();
            return;
        }

        construct(record, win.getWinAmount(), end);
    }

    /// <summary>Runs the scene at once when the bundle is loaded (or built in), else after loading it.</summary>
    public void construct(IRareRewardResultData record, long winAmount, WinEndOnce end)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(end);
        var bundles = AssetBundleManager.Slot.ValueOrNull;
        if (bundles is null || bundles.isAssetBundleLoaded(BundleName))
        {
            init(record, winAmount, end);
            return;
        }

        bundles.DownloadAssetBundle(BundleName, _ => { }, () => init(record, winAmount, end), () =>
        {
            Error($"the bundle \"{BundleName}\" could not be loaded; the {What} win ends at once");
            end.End();
        });
    }

    public void OnMachineExit()
    {
        if (AssetBundleManager.Slot.ValueOrNull is { } bundles && bundles.isAssetBundleLoaded(BundleName))
        {
            bundles.UnloadAssetBundle(BundleName, AssetBundleManager.DEFAULT_HOLDER_KEY);
        }
    }

    /// <summary>The win's record, when the win is of this displayer's kind.</summary>
    protected abstract IRareRewardResultData? RecordOf(IWin win);

    /// <summary>Starts the scene's controller; it calls <paramref name="onComplete"/> once at its end.</summary>
    protected abstract void Run(TController controller, IRareRewardResultData record, long winAmount, Action<long> onComplete);

    private void init(IRareRewardResultData record, long winAmount, WinEndOnce end)
    {
        if (!m_parent.IsAlive)
        {
            end.End();
            return;
        }

        var prefab = ResourceManager.Slot.ValueOrNull?.LoadPrefab(BundleName, BundleName);
        var instance = prefab is null ? null : m_parent.Engine.Instantiate(prefab);
        instance?.SetParent(m_parent, false);
        var controller = instance?.GetInChildren<TController>(includeInactive: true);
        if (controller is null)
        {
            instance?.Destroy();
            Error($"no {What} scene in the template \"{BundleName}\"; the {What} win ends at once");
            end.End();
            return;
        }

        m_AnimationController = controller;
        TemplateSideExperience.Run(m_parent.Engine, MachineTag, What + " scene", () => Run(controller, record, winAmount, _ =>
        {
            instance!.Destroy();
            end.End();
        }), () =>
        {
            instance!.Destroy();
            end.End();
        });
    }

    private void Error(string message) => TemplateSideExperience.Error(m_parent.Engine, $"{MachineTag}: {message}");
}
