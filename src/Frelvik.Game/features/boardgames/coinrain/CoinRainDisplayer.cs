using Frelvik.Game.Content;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.BoardGames.CoinRain;

/// <summary>
/// Shows a coin rain: the reward is split into coins that fall over the machine on its
/// "CoinRainScreen", each adding its share to the shown win as it lands; the win then ends with 0,
/// every coin being already added. A machine without the screen logs it and ends the win at once
/// with the whole reward, so the shown win still reaches the credited one.
/// </summary>
public sealed class CoinRainDisplayer(string resourceRequestTag) : ISideExperienceDisplayer
{
    public const string TEMPLATE = "CoinRainScreen";

    private Action<long>? onWinGain;

    /// <summary>The displayer of a machine, its tag the request tag of the screen.</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return new CoinRainDisplayer(context.Settings.machineTag ?? string.Empty);
    }

    public string resourceRequestTag { get; } = resourceRequestTag ?? string.Empty;

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

    public bool shouldDisableQuickSpin => false;

    public bool shouldDisableStopSpin => false;

    /// <summary>The screen of the rain playing now, or null.</summary>
    public CoinRainScreen? CurrentScreen { get; private set; }

    public void SetOnDisplayWinGain(Action<long> onWinGain) => this.onWinGain = onWinGain;

    /// <summary>Adds a landed coin's amount to the shown win.</summary>
    public void OnWinGain(long amount) => onWinGain?.Invoke(amount);

    public bool hasSideExperienceToDisplay(IWin win) => TemplateSideExperience.Shows(win, SIDE_WIN_TYPE.COIN_RAIN_WIN);

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (!TemplateSideExperience.Shows(win, SIDE_WIN_TYPE.COIN_RAIN_WIN))
        {
            return;
        }

        var engine = Engine.Current;
        var reward = win.getWinAmount();
        var coins = CoinRainSplit.Split(reward, engine.Random);
        var prefab = ResourceManager.Slot.ValueOrNull?.LoadPrefab(TEMPLATE, resourceRequestTag);
        var root = prefab is null ? null : engine.Instantiate(prefab);
        var screen = root?.Get<CoinRainScreen>() ?? root?.GetInChildren<CoinRainScreen>(includeInactive: true);
        if (screen is null)
        {
            TemplateSideExperience.Error(engine, $"{resourceRequestTag}: no coin rain screen in the template \"{TEMPLATE}\"; the rain's {reward} coins are shown at once");
            root?.Destroy();
            onWinEnd(reward);
            return;
        }

        Tools.placeAtScreenCenter(root!);
        CurrentScreen = screen;
        screen.onDisplayWin = OnWinGain;
        screen.Display(coins, () =>
        {
            CurrentScreen = null;
            onWinEnd(0);
        });
    }
}
