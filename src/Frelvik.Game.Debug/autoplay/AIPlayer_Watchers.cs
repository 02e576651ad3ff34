using System.Collections;
using Frelvik.Game.App.Startup;
using Frelvik.Game.Bonuses;
using Frelvik.Game.Challenges.Races;
using Frelvik.Game.Features.Collect.SideBar;
using Frelvik.Game.Features.FreeSpinsSummary;
using Frelvik.Game.Features.Progressive;
using Frelvik.Game.Features.Respin;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Unlock;
using Frelvik.Game.Machines;
using Frelvik.Game.Machines.Screens.BigWins;
using Frelvik.Game.Machines.Screens.BonusWins;
using Frelvik.Game.Machines.Screens.Jackpots;
using Frelvik.Game.Machines.Screens.Scatter;
using Frelvik.Game.PlayerScreens;
using Frelvik.Game.Services.Promotions;
using Frelvik.Game.Store.Screens;
using Frelvik.Game.UI.Rating;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;
using static Frelvik.Game.Debug.Autoplay.PlayerReach;

namespace Frelvik.Game.Debug.Autoplay;

/// <summary>
/// One watcher of the automatic player: each frame it looks for its screen; when it finds one it
/// runs its steps (waits and clicks), then looks again.
/// </summary>
/// <param name="Name">The screen kind it answers.</param>
/// <param name="Find">The screen waiting in this frame's look, or null.</param>
/// <param name="Act">The steps for the screen found.</param>
internal sealed record Watcher(string Name, Func<AIPlayer, object?> Find, Func<AIPlayer, object, IEnumerator> Act);

public sealed partial class AIPlayer
{
    /// <summary>
    /// The watchers, each run on its own: the game's popups, celebrations, store and bonus games,
    /// then the product's waiting screens (<see cref="WaitingScreens.Table"/>, the table the tests'
    /// player driver taps too), one tap at a time, the first row that finds one first.
    /// </summary>
    internal static IReadOnlyList<Watcher> Watchers { get; } =
    [
        Screen<SalePromoScreen>("promotion", 2, s => s.closeButton),
        Twice<LevelUpScreen>("level up", s => s.closeButton),
        Screen<WinScatterScreen>("scatter win", 1, s => s.m_CloseButton),
        Twice<WinBigScreen>("big win", s => s.m_CloseButton),
        Screen<RateWindow>("rate prompt", 1, s => s.closeBtn),
        Screen<JackpotWinScreen>("jackpot win", 2, s => s.m_CloseButton),
        Screen<WinBonusScreen>("bonus win", 2, s => s.m_CloseButton),
        Screen<CoinStoreScreen>("coin store", 2, s => s.closeButton),
        new("bonus game", p => p.ShowingBonus(), (p, _) => p.CloseBonus()),
        Screen<InterstitialScreen>("interstitial", 2, s => CloseButtonUnder(s.Object)),
        new("machine unlock", p => p.Find<FVMachineUnlockScreen>(), (p, s) => p.Click(2, ((FVMachineUnlockScreen)s).closeButton, 2)),
        new("feature screens", p => p.FeatureScreen(), (p, s) => p.AnswerFeatureScreen((Component)s)),
        new("waiting screens", p => WaitingScreens.FindTap(p.Look, HomeButton, WaitingScreens.Table), (p, tap) => p.Tap((WaitingTap)tap)),
    ];

    /// <summary>The HUD's button a waiting screen covers when it waits for the player.</summary>
    internal const string HomeButton = "SpinButton";

    // The feature screens, answered one at a time in this order.
    private static readonly Type[] FeatureScreens =
    [
        typeof(RespinEndScreen), typeof(RaceEndedPopupScript), typeof(RaceStartedPopupScript), typeof(SymbolSideBarInstructionScreen),
        typeof(SymbolSideBarWinScreen), typeof(ProgressiveJackpotScreen), typeof(SinglePackScreen), typeof(FreeSpinsSummaryScreen),
    ];

    private static Watcher Screen<T>(string name, double wait, Func<T, UiButton?> close)
        where T : Component =>
        new(name, p => p.Find<T>(), (p, s) => p.Click(wait, close((T)s), 0));

    // Closed twice, a second apart: a celebration's first tap ends its count-up, the second closes it.
    private static Watcher Twice<T>(string name, Func<T, UiButton?> close)
        where T : Component =>
        new(name, p => p.Find<T>(), (p, s) => p.ClickTwice(close((T)s)));

    private static UiButton? CloseButtonUnder(SceneObject root) =>
        root.GetAllInChildren<UiButton>().FirstOrDefault(b => b.Object.Name.Contains("close", StringComparison.OrdinalIgnoreCase));

    // Looks each frame; runs the steps for what it finds, then looks again the next frame.
    private IEnumerator Watch(Watcher watcher)
    {
        while (true)
        {
            if (watcher.Find(this) is { } found)
            {
                yield return watcher.Act(this, found);
            }

            yield return null;
        }
    }

    private T? Find<T>()
        where T : Component =>
        Look.All<T>().FirstOrDefault(s => s.IsAlive && s.Object.ActiveInHierarchy);

    private IEnumerator Click(double before, UiButton? button, double after)
    {
        yield return Wait.Seconds(before);
        Press(button);
        LookAgain();
        yield return Wait.Seconds(after);
    }

    private IEnumerator ClickTwice(UiButton? button)
    {
        yield return Wait.Seconds(1);
        Press(button);
        yield return Wait.Seconds(1);
        Press(button);
        LookAgain();
    }

    // A waiting screen: a second to show, then its tap, if it still waits for the same one.
    private IEnumerator Tap(WaitingTap tap)
    {
        yield return Wait.Seconds(1);
        if (WaitingScreens.FindTap(Look, HomeButton, WaitingScreens.Table) is { } now && now.Tapped == tap.Tapped && !PressedJustNow(now.Tapped) && now.Click())
        {
            Pressed(now.Tapped);
            LogManager.sharedManager.Log($"Automatic player: tapped {PathOf(now.Tapped)} ({now.Row})");
        }
    }

    private Machine? ShowingBonus() =>
        AppEnvironment.instance?.currentStage is Machine { IsAlive: true, isShowingBonus: true } machine
        && Look.All<AbstractBonus>().Exists(b => b.IsAlive && b.Object.ActiveInHierarchy && !b.HasEnded)
            ? machine
            : null;

    // A bonus game gets six seconds to be played (its picks are the waiting screens' to tap), then
    // the machine's own close ends it with its score.
    private IEnumerator CloseBonus()
    {
        yield return Wait.Seconds(6);
        if (ShowingBonus() is { } machine)
        {
            machine.closeBonusScreen();
            LookAgain();
        }
    }

    private Component? FeatureScreen()
    {
        foreach (var type in FeatureScreens)
        {
            if (Look.All<Component>().Find(c => c.GetType().IsAssignableTo(type) && c.IsAlive && c.Object.ActiveInHierarchy) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private IEnumerator AnswerFeatureScreen(Component screen)
    {
        yield return Wait.Seconds(3);
        switch (screen)
        {
            case SymbolSideBarWinScreen win:
                Press(win.button);
                break;
            case ProgressiveJackpotScreen jackpot:
                Press(jackpot.m_BronzeButton);
                break;
            case SinglePackScreen pack:
                pack.Close();
                break;
            case FreeSpinsSummaryScreen summary:
                Press(ButtonOf(summary.closeButtonObject));
                break;
            case RespinEndScreen respin:
                Press(respin.m_CloseButton);
                break;
            case RaceEndedPopupScript ended:
                Press(ended.m_CloseButton);
                break;
            case RaceStartedPopupScript started:
                Press(started.m_CloseButton);
                break;
            case SymbolSideBarInstructionScreen instructions:
                Press(instructions.closeButton);
                break;
        }

        LookAgain();
        yield return Wait.Seconds(3);
    }
}
