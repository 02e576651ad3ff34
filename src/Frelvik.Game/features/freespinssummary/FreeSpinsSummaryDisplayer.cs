using Frelvik.Game.Content;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.FreeSpinsSummary;

/// <summary>
/// Shows the summary win of a finished run of free spins on the machine's "FreeSpinsSummaryScreen".
/// The summary pays nothing: its close ends the win with 0 coins, the spins' wins being counted
/// already. A machine without the template (or a template without a summary screen) logs it and
/// ends the win at once with 0, so the spin display goes on.
/// </summary>
public sealed class FreeSpinsSummaryDisplayer(string resourceRequestTag) : ISideExperienceDisplayer
{
    public const string TEMPLATE = "FreeSpinsSummaryScreen";
    public const string BONUS_WIN_SOUND = "bonuswin_sound";

    public string resourceRequestTag { get; } = resourceRequestTag ?? string.Empty;

    public bool m_IsAutoSpinOn { get; private set; }

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

    public bool shouldDisableQuickSpin => false;

    public bool shouldDisableStopSpin => false;

    public void SetOnFreeSpinsUpdate(Action onFreeSpinsUpdate) => onFreeSpinsUpdate?.Invoke();

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(win);
        ArgumentNullException.ThrowIfNull(onWinEnd);
        var original = ResourceManager.sharedManager.LoadPrefab(TEMPLATE, resourceRequestTag);
        var root = original != null ? Engine.Current.Instantiate(original) : null;
        var screen = root?.Get<IFreeSpinsSummaryScreen>() ?? root?.GetInChildren<IFreeSpinsSummaryScreen>();
        if (screen == null)
        {
            LogManager.sharedManager.LogError($"{resourceRequestTag}: could not show the free-spins summary, " +
                (root == null ? $"the template '{TEMPLATE}' is missing" : $"the template '{TEMPLATE}' has no summary screen"));
            root?.Destroy();
            onWinEnd(0);
            return;
        }

        Tools.placeAtScreenCenter(root!);
        SoundManager.instance?.stopSpinSound(2f);
        if (!screen.hasSoundEffect)
        {
            SoundManager.instance?.playEffect(BONUS_WIN_SOUND, resourceRequestTag);
        }

        var summary = win as FreeSpinsSummaryWin ?? new FreeSpinsSummaryWin(win.getWinAmount(), 0) { SideExperienceResultData = win.SideExperienceResultData };
        screen.Construct(summary, () => onWinEnd(0), m_IsAutoSpinOn);
    }

    public bool hasSideExperienceToDisplay(IWin win) =>
        win?.getWinType() == WIN_TYPE.SIDE_EXPERIENCE && win is ISideExperienceWin side && side.getSideWinType() == SIDE_WIN_TYPE.FREE_SPINS_SUMMARY_WIN;

    public void OnAutoSpinStatusChanged(bool isAutoSpinOn) => m_IsAutoSpinOn = isAutoSpinOn;
}
