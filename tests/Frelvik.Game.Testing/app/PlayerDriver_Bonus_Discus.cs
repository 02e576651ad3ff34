using System.Numerics;
using Frelvik.Game.Bonuses.DiscusThrow;

namespace Frelvik.Game.Tests.App;

internal sealed partial class PlayerDriver
{
    /// <summary>Taps the discus game's discs counted so far.</summary>
    public int DiscusDiscsTapped { get; private set; }

    /// <summary>
    /// Plays a running discus bonus as a player does: presses the go button where it shows on the
    /// picture, then taps the nearest disc in view once it is within reach (1,500 units of the
    /// camera). Says whether it tapped.
    /// </summary>
    private bool PlayDiscus()
    {
        foreach (var game in FindAll<DiscusBonus>())
        {
            if (!game.IsActiveAndEnabled || game.HasEnded)
            {
                continue;
            }

            if (game.CurrentPhase == DiscusBonus.Phase.Instructions && game.goButton is { IsActiveAndEnabled: true } go
                && game.ShownPointOf(go.Object.Position) is { } goAt)
            {
                return TapDiscusAt("DiscusGo", goAt);
            }

            if (game.CurrentPhase is not (DiscusBonus.Phase.Playing or DiscusBonus.Phase.Revealed) || game.bonusCamera is not { } camera)
            {
                continue;
            }

            var eye = camera.Object.Position.Z;
            var disc = game.Object.GetAllInChildren<Discus>()
                .Where(d => d.discIsFired && !d.IsGone && d.Object.Position.Z - eye <= 1500f && game.ShownPointOf(d.Object.Position) is not null)
                .OrderBy(d => d.Object.Position.Z)
                .FirstOrDefault();
            if (disc is not null && game.ShownPointOf(disc.Object.Position) is { } discAt)
            {
                DiscusDiscsTapped++;
                return TapDiscusAt("DiscusDisc", discAt);
            }
        }

        return false;
    }

    private bool TapDiscusAt(string name, Vector2 world)
    {
        Tapped.Add(name);
        Host.Input.Tap(Engine.WorldToScreen(world));
        RunFrames(1);
        return true;
    }
}
