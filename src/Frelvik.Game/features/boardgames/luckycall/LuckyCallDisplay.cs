using Frelvik.Game.Content;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.BoardGames.LuckyCall;

/// <summary>
/// Shows a lucky call: makes sure the call's bundle is loaded (fetching it under the holder key
/// "DEFAULT" when it is not), opens the bundle's call screen and, when it closes, releases the
/// bundle and ends the win with its amount (the spin credited the coins; the screen only shows
/// them). When no screen can open (no bundle, a failed fetch, a template without a call screen)
/// that is logged and the win ends at once with its amount, so the shown win still reaches the
/// credited one.
/// </summary>
public sealed class LuckyCallDisplay(string bundleName, IPlayer? player, IMachineHudControls? machineGUI) : ISideExperienceDisplayer
{
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var configuration = context.Settings.data.sideExperiencesConfiguration.luckyCallConfiguration;
        return new LuckyCallDisplay(LuckyCallExperience.BundleOf(configuration), context.Pack.player, context.Pack.hud);
    }

    public IPlayer? m_Player { get; } = player;

    public string m_BundleName { get; } = string.IsNullOrEmpty(bundleName) ? LuckyCallExperience.DEFAULT_BUNDLE : bundleName;

    /// <summary>The machine's HUD, handed to the call screen.</summary>
    public IMachineHudControls? m_machineGUI { get; } = machineGUI;

    /// <summary>The call screen open now, or null.</summary>
    public Screen? CurrentScreen { get; private set; }

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue
    {
        get => null;
        set { }
    }

    public bool shouldDisableQuickSpin => false;

    public bool shouldDisableStopSpin => false;

    public bool hasSideExperienceToDisplay(IWin win) => TemplateSideExperience.Shows(win, SIDE_WIN_TYPE.LUCKY_CALL);

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(win);
        ArgumentNullException.ThrowIfNull(onWinEnd);
        var amount = win.getWinAmount();
        var end = new WinEndOnce(onWinEnd, amount);
        var engine = Engine.Current;
        if (AssetBundleManager.Slot.ValueOrNull is not { } bundles)
        {
            TemplateSideExperience.Error(engine, $"{m_BundleName}: no bundle manager to load the lucky call's screen; its {amount} coins are shown at once");
            end.End();
            return;
        }

        if (bundles.isAssetBundleLoaded(m_BundleName))
        {
            Open(bundles, amount, end);
            return;
        }

        bundles.DownloadAssetBundle(
            m_BundleName,
            null,
            () => Open(bundles, amount, end),
            () =>
            {
                TemplateSideExperience.Error(engine, $"{m_BundleName}: the lucky call's bundle could not be loaded; its {amount} coins are shown at once");
                end.End();
            });
    }

    private void Open(AssetBundleManager bundles, long amount, WinEndOnce end)
    {
        var screen = LuckyCallScreenCreator.Create(amount, m_BundleName, m_Player, m_machineGUI);
        if (screen is null)
        {
            bundles.UnloadAssetBundle(m_BundleName, AssetBundleManager.DEFAULT_HOLDER_KEY);
            end.End();
            return;
        }

        CurrentScreen = screen;
        screen.onClose += _ =>
        {
            CurrentScreen = null;
            bundles.UnloadAssetBundle(m_BundleName, AssetBundleManager.DEFAULT_HOLDER_KEY);

            // least form: the HUD has no social avatar to refresh after a log-in made on the call
            end.End();
        };
    }
}
