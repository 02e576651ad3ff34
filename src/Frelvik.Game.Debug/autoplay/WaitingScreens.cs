using Frelvik.Game.Bonuses.ItemSelection;
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.Features.Duel;
using Frelvik.Game.Features.Tutorials;
using Frelvik.Game.Lobbies.FirstTime;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.Machines.Screens.Scatter;
using Frelvik.Game.Machines.Screens.Tiers;
using Frelvik.Game.Rewards;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Ui;
using static Frelvik.Game.Debug.Autoplay.PlayerReach;

namespace Frelvik.Game.Debug.Autoplay;

/// <summary>A tap a waiting screen asks for: the touch area to tap, and the object the tap means (the cover of a covered HUD button).</summary>
public readonly record struct WaitingTap(string Row, Collider Target, SceneObject Tapped, bool IsPick = false)
{
    /// <summary>
    /// Clicks what a tap at the target's centre meets, as a player's tap would: the target itself,
    /// or the cover it stands for, when its buttons are enabled and the point is on the screen; says
    /// whether it clicked.
    /// </summary>
    public bool Click()
    {
        if (!Target.IsAlive || !IsOnScreen(Target))
        {
            return false;
        }

        var hit = Target.Engine.HitTest(WorldPointOf(Target))?.Collider;
        var pressed = hit == Target || (hit is not null && hit.Object == Tapped) ? hit : null;
        if (pressed is null || !IsPressable(pressed) || pressed.Object.GetAll<UiButton>().Find(b => b.IsActiveAndEnabled) is not { } button)
        {
            return false;
        }

        button.SimulateClick();
        return true;
    }
}

/// <summary>One kind of screen that waits for the player: its name and how to find the tap it waits for.</summary>
/// <param name="Name">The row's name, as logs and reports show it.</param>
/// <param name="Find">Given one look at the scene and the name of the HUD's home button (the spin button), the tap the screen waits for, or null when none waits.</param>
/// <param name="Holds">When it says the screen runs, a look that finds no tap on it taps nothing else either (a walk between its stops).</param>
public sealed record WaitingScreen(string Name, Func<SceneLook, string, WaitingTap?> Find, Func<SceneLook, bool>? Holds = null);

/// <summary>
/// The product's screens that wait for a player's tap, in the order they are answered: the first
/// machine's coin walk (its spotlit spin, then skip; nothing else while it runs), the lobby's social
/// tutorial after it (a tap opens the social hub, whose close the top-screen row finds), the daily
/// bonus wheel (spin, then collect), a pick game taking a pick, a free-spins package pick, the
/// balance-tier tutorial and tier-up gift, a duel's forfeit question (stay) and result (rematch),
/// a flying sack not caught yet, the toolkit's top open
/// screen (level-up, celebrations, store, promotions: its close, else its dismissing background,
/// else its only button), and anything else outside the HUD with a live button over the HUD's touch
/// areas (win screens, boxes). The automatic player watches every row; the tests' player driver
/// taps the same rows beside its bonus games. Every tap found is one a player could make: the
/// area's buttons enabled, hit first at its centre.
/// </summary>
public static class WaitingScreens
{
    public static readonly WaitingScreen CoinWalk = new("coin walk", (look, _) => CoinWalkTap(look), look => Walk(look) is not null);

    public static readonly WaitingScreen SocialTutorial = new("social tutorial", (look, _) => SocialTutorialTap(look));

    public static readonly WaitingScreen DailyBonus = new("daily bonus", (look, _) => DailyBonusTap(look));

    public static readonly WaitingScreen PickGame = new("pick game", (look, _) => PickGameTap(look));

    public static readonly WaitingScreen FreeSpinsPick = new("free-spins pick", (look, _) => PickPackageTap(look));

    public static readonly WaitingScreen TierScreens = new("tier screens", (look, _) => TierScreenTap(look));

    public static readonly WaitingScreen Duel = new("duel", (look, _) => DuelTap(look));

    public static readonly WaitingScreen Sacks = new("sacks", (look, _) => SackTap(look));

    public static readonly WaitingScreen TopScreen = new("top screen", (look, _) => TopScreenTap());

    public static readonly WaitingScreen CoveredHud = new("covered HUD", CoveredHudTap);

    /// <summary>A casino story's character dialog: its Next button (completing the typing, then turning the page).</summary>
    public static readonly WaitingScreen CasinoDialog = new("casino dialog", (look, _) => CasinoDialogTap(look));

    /// <summary>Every row, in the order a tap is looked for.</summary>
    public static IReadOnlyList<WaitingScreen> Table { get; } = [CoinWalk, SocialTutorial, DailyBonus, PickGame, FreeSpinsPick, TierScreens, Duel, Sacks, CasinoDialog, TopScreen, CoveredHud];

    /// <summary>The rows after the bonus games (every row but the coin walk and the social tutorial, which the tests walk step by step, the duel's questions and the sacks, which the tests answer, catch or let fly themselves, and the daily bonus and the pick game, which play before and among the bonus games).</summary>
    public static IReadOnlyList<WaitingScreen> Screens { get; } = [FreeSpinsPick, TierScreens, CasinoDialog, TopScreen, CoveredHud];

    /// <summary>The first tap any of <paramref name="rows"/> finds, in their order.</summary>
    public static WaitingTap? FindTap(SceneLook look, string homeButton, IEnumerable<WaitingScreen> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        foreach (var row in rows)
        {
            if (row.Find(look, homeButton) is { } tap)
            {
                return tap;
            }

            if (row.Holds?.Invoke(look) == true)
            {
                return null;
            }
        }

        return null;
    }

    /// <summary>The name of the template copy <paramref name="obj"/> belongs to: its nearest object named "… (Clone)", else its topmost object.</summary>
    public static SceneObject ScreenOf(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var top = obj;
        for (var at = obj; at is not null; at = at.Parent)
        {
            if (at.Name.EndsWith("(Clone)", StringComparison.Ordinal))
            {
                return at;
            }

            top = at;
        }

        return top;
    }

    /// <summary>The coin-machine walk running on the open machine, if one runs.</summary>
    public static FVLobbyFirstTimeExperienceSideExperienceAnimationController? Walk(SceneLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        return look.All<FVLobbyFirstTimeExperienceSideExperienceAnimationController>().FirstOrDefault(w => w.IsAlive && w.isRunning && !w.isComplete);
    }

    // The coin-machine walk: its spotlit spin button once the darkening has closed in on it, then
    // its skip choice once the choices show.
    private static WaitingTap? CoinWalkTap(SceneLook look)
    {
        if (Walk(look) is not { } walk)
        {
            return null;
        }

        var button = walk.isFocusedOnSpinButton ? walk.m_darkFocusAnimation?.GetInChildren<UiButton>()
            : walk.areChoicesShown ? walk.playerCardSkip
            : null;
        return Tappable(button) is { } area ? new WaitingTap(CoinWalk.Name, area, area.Object) : null;
    }

    // The lobby's social tutorial after the first machine: its tap area, once it answers.
    private static WaitingTap? SocialTutorialTap(SceneLook look)
    {
        foreach (var tutorial in look.All<LobbyFirstTimeSocialExperience>())
        {
            if (tutorial.IsAlive && Tappable(tutorial.removeScreenCollider) is { } area)
            {
                return new WaitingTap(SocialTutorial.Name, area, area.Object);
            }
        }

        return null;
    }

    // An open daily bonus wheel: its spin button while it waits, then its collect once offered.
    private static WaitingTap? DailyBonusTap(SceneLook look)
    {
        foreach (var wheel in look.All<CollectorsDailyBonusScreen>())
        {
            if (!wheel.IsAlive || !wheel.Object.ActiveInHierarchy)
            {
                continue;
            }

            foreach (var button in new[] { wheel.m_SpinButton, wheel.m_CollectButton })
            {
                if (button is { Enabled: true, IsActiveAndEnabled: true } && Tappable(button) is { } area)
                {
                    return new WaitingTap(DailyBonus.Name, area, area.Object);
                }
            }
        }

        return null;
    }

    // A running item selection game: its start button while its instructions are up, else, once it
    // takes a pick, the first item that can still be picked (shown at full size, its button on).
    private static WaitingTap? PickGameTap(SceneLook look)
    {
        var bonus = look.All<ItemSelectionBonus>().FirstOrDefault(b => b.IsAlive && b.Object.ActiveInHierarchy && !b.HasEnded);
        if (bonus is null)
        {
            return null;
        }

        var start = bonus.Object.GetAllInChildren<UiButton>().FirstOrDefault(b => b.Object.Name == "StartButton" && b.IsActiveAndEnabled);
        if (start?.Object.Get<Collider>() is { } startArea && IsPressable(startArea))
        {
            return new WaitingTap(PickGame.Name, startArea, start.Object);
        }

        if (bonus.f_isProcessingItemPressed || bonus.o_gameResult.Count == 0)
        {
            return null;
        }

        var item = bonus.bonusItems.FirstOrDefault(i => i.IsAlive && i.Enabled && i.isEnabled && i.Object.ActiveInHierarchy && i.Object.LocalScale.X > 0.95f
            && i.button is { Enabled: true } && i.Object.Get<Collider>() is { } area && IsPressable(area));
        return item?.Object.Get<Collider>() is { } target ? new WaitingTap(PickGame.Name, target, item.Object, IsPick: true) : null;
    }

    // On a free-spins pick screen still waiting for its pick, the first package a tap can pick.
    private static WaitingTap? PickPackageTap(SceneLook look)
    {
        foreach (var screen in look.All<PickScatterWinScreen>())
        {
            if (!screen.IsAlive || !screen.Object.ActiveInHierarchy || screen.m_Picked)
            {
                continue;
            }

            foreach (var button in screen.PackageButtons)
            {
                if (button is { IsActiveAndEnabled: true, Enabled: true } && button.Object.Get<Collider>() is { } area && IsPressable(area) && CoverOf(area) is null)
                {
                    return new WaitingTap(FreeSpinsPick.Name, area, area.Object);
                }
            }
        }

        return null;
    }

    // The balance-tier tutorial's continue button of the page that is in; the tier-up gift's collect once its entrance has ended.
    private static WaitingTap? TierScreenTap(SceneLook look)
    {
        foreach (var tutorial in look.All<BalanceTierSystemTutorialScreen>())
        {
            var live = new[] { tutorial.continueButtonWelcome, tutorial.continueButtonStages, tutorial.continueButtonGifts, tutorial.continueButtonDiamonds, tutorial.continueButtonBets }
                .FirstOrDefault(b => b is { IsActiveAndEnabled: true });
            if (Tappable(live) is { } area)
            {
                return new WaitingTap(TierScreens.Name, area, area.Object);
            }
        }

        foreach (var gift in look.All<BalanceTierUpScreen>())
        {
            if (gift.isWaitingForCollect && Tappable(gift.collectButton) is { } area)
            {
                return new WaitingTap(TierScreens.Name, area, area.Object);
            }
        }

        return null;
    }

    // A duel's forfeit question is answered with STAY (the automatic player's exit answers LEAVE
    // itself), its result with REMATCH: the visit plays on.
    private static WaitingTap? DuelTap(SceneLook look)
    {
        foreach (var duel in look.All<PVPSideExperienceDisplayer>())
        {
            if (!duel.IsAlive)
            {
                continue;
            }

            var button = duel.forfietScreen is { ActiveInHierarchy: true } ? duel.cancelForfiet
                : duel.resultButtonsShown ? (duel.rematchButtonWin is { IsActiveAndEnabled: true } ? duel.rematchButtonWin : duel.rematchButtonLose)
                : null;
            if (Tappable(button) is { } area)
            {
                return new WaitingTap(Duel.Name, area, area.Object);
            }
        }

        return null;
    }

    // A flying sack not caught yet, wherever it flies (it holds its spin open until it is pressed or gone).
    private static WaitingTap? SackTap(SceneLook look)
    {
        foreach (var sack in look.All<FlyingSackScreen>())
        {
            if (sack.IsAlive && !sack.m_sackWasPressed && Tappable(sack.m_CloseButton) is { } area && IsOnScreen(area))
            {
                return new WaitingTap(Sacks.Name, area, area.Object);
            }
        }

        foreach (var sack in look.All<PathFlyingSack>())
        {
            if (sack.IsAlive && !sack.m_sackWasPressed && Tappable(sack.m_SackObject?.GetInChildren<UiButton>()) is { } area && IsOnScreen(area))
            {
                return new WaitingTap(Sacks.Name, area, area.Object);
            }
        }

        return null;
    }

    // The top toolkit screen's close button (by name), else the button its background closes it
    // with, else its only button (a win screen's collect, on a screen with no other button, live or
    // not); only one a tap reaches.
    private static WaitingTap? CasinoDialogTap(SceneLook look)
    {
        foreach (var dialog in look.All<CasinoDialogMessage>())
        {
            if (dialog.IsAlive && !dialog.IsFinished && !dialog.IsClosed && dialog.nextButton?.Object.Get<Collider>() is { } next && IsPressable(next) && Listens(next))
            {
                return new WaitingTap(CasinoDialog.Name, next, next.Object);
            }
        }

        return null;
    }

    private static WaitingTap? TopScreenTap()
    {
        if (ScreenManager.Slot.ValueOrNull is not { } screens)
        {
            return null;
        }

        var top = screens.OpenScreens.FirstOrDefault(s => s.IsAlive && s.Object.ActiveInHierarchy && !s.isClosing);
        if (top is null)
        {
            return null;
        }

        var buttons = top.Object.GetAllInChildren<Collider>().Where(c => IsPressable(c) && Listens(c) && CoverOf(c) is null).ToList();
        var dismiss = top.Object.GetAllInChildren<ScreenDismissBackgroundScript>().Select(d => d.dismissButton?.Object).ToHashSet();
        var close = buttons.FirstOrDefault(c => c.Object.Name.Contains("close", StringComparison.OrdinalIgnoreCase))
            ?? buttons.FirstOrDefault(c => dismiss.Contains(c.Object))
            ?? (buttons.Count == 1 && top.Object.GetAllInChildren<UiButton>(includeInactive: true).Count == 1 ? buttons[0] : null);
        return close is null ? null : new WaitingTap(TopScreen.Name, close, close.Object);
    }

    // A listening touch area outside the HUD that is hit first where the home button, or any other
    // touch area of the HUD, is: tapped at its centre, or where it covers the HUD when something
    // else lies over its centre.
    private static WaitingTap? CoveredHudTap(SceneLook look, string homeButton)
    {
        if (Covered(look, homeButton) is not { } covered)
        {
            return null;
        }

        return new WaitingTap(CoveredHud.Name, CoverOf(covered.Cover) is null ? covered.Cover : covered.Under, covered.Cover.Object);
    }

    private static (Collider Cover, Collider Under)? Covered(SceneLook look, string homeButton)
    {
        var home = look.All<Collider>().FirstOrDefault(c => c.IsActiveAndEnabled && c.Object.Name == homeButton);
        if (home is not null && CoverOf(home) is { } cover && Listens(cover))
        {
            return (cover, home);
        }

        if (look.All<MachineGUI>().FirstOrDefault()?.Object is not { } hud)
        {
            return null;
        }

        // A duel's cover over the back button stands for the back button, not for a screen that waits.
        var backCovers = look.All<PVPSideExperienceDisplayer>().Select(d => d.backButtonBlocker?.Object).ToHashSet();
        foreach (var part in hud.GetAllInChildren<Collider>())
        {
            if (part.IsActiveAndEnabled && CoverOf(part) is { } over && !IsUnder(over.Object, hud) && Listens(over) && !backCovers.Contains(over.Object))
            {
                return (over, part);
            }
        }

        return null;
    }

    private static bool IsUnder(SceneObject obj, SceneObject root)
    {
        for (var at = obj; at is not null; at = at.Parent)
        {
            if (at == root)
            {
                return true;
            }
        }

        return false;
    }
}
