using Frelvik.Game.Features.ThemedBars.NightOfTheWolf.Picking;
using Frelvik.Platform.Input;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.App;

internal sealed partial class PlayerDriver
{
    /// <summary>The wolves picked on wolf picking games, in order.</summary>
    public List<string> PickedWolves { get; } = [];

    /// <summary>
    /// On an open wolf picking game, taps what a player would: its summary's collect once it takes a
    /// tap, else its go button, else the first wolf waiting for a pick; says whether it tapped.
    /// </summary>
    public bool PlayWolfPick()
    {
        foreach (var game in FindAll<NightOfTheWolfPickingGame>())
        {
            if (!game.IsAlive || !game.Object.ActiveInHierarchy)
            {
                continue;
            }

            if (game.summary is { IsAlive: true } summary && TapIfReached(summary.collect))
            {
                return true;
            }

            if (!game.isGameRunning && TapIfReached(game.goButton))
            {
                return true;
            }

            foreach (var wolf in game.clickableItems)
            {
                if (TapIfReached(wolf))
                {
                    PickedWolves.Add(wolf.Object.Parent?.Name ?? wolf.Object.Name);
                    return true;
                }
            }
        }

        return false;
    }

    private bool TapIfReached(UiButton? button)
    {
        if (button is not { IsActiveAndEnabled: true, Enabled: true } || button.Object.Get<Collider>() is not { } area || !IsPressable(area) || CoverOf(area) is not null)
        {
            return false;
        }

        Tapped.Add(button.Object.Name);
        TappedScreens.Add((ScreenNameOf(button.Object), TextsUnder(ScreenOf(button.Object))));
        Tap(area);
        return true;
    }
}
