using Frelvik.Game.Lobbies.Effects;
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
}
