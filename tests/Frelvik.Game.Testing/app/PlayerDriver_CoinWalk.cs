using Frelvik.Game.Features.Tutorials;
using Frelvik.Game.Social;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Input;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.App;

internal sealed partial class PlayerDriver
{
    /// <summary>The coin-machine walk on the open machine, if one runs.</summary>
    public FVLobbyFirstTimeExperienceSideExperienceAnimationController? CoinWalk() =>
        FindAll<FVLobbyFirstTimeExperienceSideExperienceAnimationController>().FirstOrDefault(c => c.IsAlive);

    /// <summary>Touches the spin button the coin-machine walk spotlights, once the darkening has closed in on it and its touch area answers.</summary>
    public void TouchCoinWalkSpin()
    {
        Collider? Spot() => CoinWalk() is { isFocusedOnSpinButton: true } walk
            ? walk.m_darkFocusAnimation?.GetInChildren<UiButton>()?.Object.Get<Collider>()
            : null;
        RunUntil(
            () => Spot() is { } spot && IsPressable(spot) && CoverOf(spot) is null,
            () => "the coin-machine walk's spotlit spin button to be touchable" + (Spot() is { } s && CoverOf(s) is { } cover ? " (covered by '" + PathOf(cover.Object) + "')" : string.Empty));
        Tapped.Add("CoinWalkSpin");
        Tap(Spot()!);
    }

    /// <summary>Waits for the coin-machine walk's open and skip choices (tapping the spin's waiting screens on the way) and taps skip.</summary>
    public void SkipCoinWalk() => ChooseCoinWalk(open: false);

    /// <summary>Waits for the coin-machine walk's open and skip choices (tapping the spin's waiting screens on the way) and taps open.</summary>
    public void OpenCoinWalkPlayerCard() => ChooseCoinWalk(open: true);

    /// <summary>The player's own card opened over the machine, if one is open.</summary>
    public PlayerCardScreen? OpenPlayerCard() =>
        FindAll<PlayerCardScreen>().FirstOrDefault(c => c.IsAlive && c.Object.Get<Screen>() is { IsAlive: true, isClosing: false });

    /// <summary>Presses the open player card's close button once the card has grown to its size and nothing covers the button.</summary>
    public void ClosePlayerCard()
    {
        // A press before the card has grown misses the button: the growth starts from nothing.
        Collider? Close() => OpenPlayerCard() is { } card && card.Object.Get<Screen>()?.ScaleInTween is null or { CompletedIterations: > 0 }
            ? card.close_button?.Object.Get<Collider>()
            : null;
        RunUntil(
            () => Close() is { } close && IsPressable(close) && CoverOf(close) is null,
            () => "the player card's close button to be pressable" + (Close() is { } c && CoverOf(c) is { } cover ? " (covered by '" + PathOf(cover.Object) + "')" : string.Empty));
        Tapped.Add("PlayerCardClose");
        Tap(Close()!);
    }

    private void ChooseCoinWalk(bool open)
    {
        Collider? Choice() => CoinWalk() is { areChoicesShown: true } walk
            ? (open ? walk.playerCardOpen : walk.playerCardSkip)?.Object.Get<Collider>()
            : null;
        RunUntil(
            () => Choice() is { } choice && IsPressable(choice) && CoverOf(choice) is null,
            () => "the coin-machine walk's " + (open ? "open" : "skip") + " choice to be tappable, at the stop '" + CoinWalk()?.currentStop + "'",
            tapScreens: true);
        Tapped.Add(open ? "CoinWalkOpen" : "CoinWalkSkip");
        Tap(Choice()!);
    }
}
