using Frelvik.Game.Lobbies.Effects;
using Frelvik.Game.Lobbies.FirstTime;
using Frelvik.Game.Social;
using Frelvik.Platform.Input;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.App;

internal sealed partial class PlayerDriver
{
    /// <summary>Taps the tile a first-time walk spotlights, once the darkening has closed in on it and its tap area answers.</summary>
    public void TapFirstTimeWalk()
    {
        Collider? Spot() => FindAll<DarkFocusAnimation>().Where(f => f.IsAlive)
            .Select(f => f.Object.GetInChildren<UiButton>()?.Object.Get<Collider>())
            .FirstOrDefault(c => c is { IsActiveAndEnabled: true });
        RunUntil(
            () => Spot() is { } spot && IsPressable(spot) && CoverOf(spot) is null,
            () => "the first-time walk's spotlit tile to be tappable" + (Spot() is { } s && CoverOf(s) is { } cover ? " (covered by '" + PathOf(cover.Object) + "')" : string.Empty));
        Tapped.Add("FirstTimeWalk");
        Tap(Spot()!);
    }

    /// <summary>Taps the click area of the casino machine tutorial's focus once it has closed in and its area answers.</summary>
    public void TapMachineTutorialFocus()
    {
        Collider? Area() => FindAll<Frelvik.Game.CasinoBuilder.Machines.CasinoFrelvikMachineTutorial>().Where(t => t.IsAlive)
            .Select(t => t.activeDarken is { IsAlive: true, onActionButtonClicked: not null } d ? d.actionButton?.Get<Collider>() : null)
            .FirstOrDefault(c => c is { IsActiveAndEnabled: true });
        RunUntil(() => Area() is { } area && IsPressable(area) && CoverOf(area) is null, "the machine tutorial's focus to answer");
        Tapped.Add("MachineTutorialFocus");
        Tap(Area()!);
    }

    /// <summary>Taps the first-time social tutorial away once its tooltip has grown and its tap area answers.</summary>
    public void TapSocialTutorial()
    {
        Collider? Area() => FindAll<LobbyFirstTimeSocialExperience>().Where(t => t.IsAlive)
            .Select(t => t.removeScreenCollider?.Object.Get<Collider>())
            .FirstOrDefault(c => c is { IsActiveAndEnabled: true });
        RunUntil(() => Area() is { } area && IsPressable(area), "the social tutorial's tap area to answer");
        Tapped.Add("SocialTutorial");
        Tap(Area()!);
    }

    /// <summary>Presses the open social hub's close button once its window has grown to its size, the button is on and nothing covers it.</summary>
    public void CloseSocialHub()
    {
        // A press before the window has grown misses the button: the growth starts from half the size.
        Collider? Close() => FindAll<FVSocialHub>().Where(h => h.IsAlive && !h.IsClosing && h.hubContentContainer is { LocalScale.X: >= 0.999f } && h.closeButton is { Enabled: true })
            .Select(h => h.closeButton?.Object.Get<Collider>())
            .FirstOrDefault(c => c is { IsActiveAndEnabled: true });
        RunUntil(
            () => Close() is { } close && IsPressable(close) && CoverOf(close) is null,
            () => "the social hub's close button to be pressable" + (Close() is { } c && CoverOf(c) is { } cover ? " (covered by '" + PathOf(cover.Object) + "')" : string.Empty));
        Tapped.Add("SocialHubClose");
        Tap(Close()!);
    }
}
