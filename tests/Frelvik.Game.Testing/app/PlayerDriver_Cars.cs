using Frelvik.Game.Machines.Screens.Scatter.HotRoad;
using Frelvik.Platform.Input;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.App;

internal sealed partial class PlayerDriver
{
    /// <summary>
    /// On an open hot-road car race, taps the first hot rod a tap reaches once the cars can be
    /// picked, and the summary's collect once its count has arrived; says whether it tapped.
    /// </summary>
    public bool TapCar()
    {
        foreach (var race in FindAll<HotRoadScatterSelectionScreen>())
        {
            if (!race.IsAlive || !race.Object.ActiveInHierarchy)
            {
                continue;
            }

            if (race.Summary?.m_CollectButton is { IsActiveAndEnabled: true, Enabled: true } collect && TapButton(collect))
            {
                return true;
            }

            if (race.PickedCar >= 0)
            {
                continue;
            }

            foreach (var car in race.m_RacingCars)
            {
                if (car.IsListened && car.m_CarButton is { IsActiveAndEnabled: true } button && TapButton(button))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private bool TapButton(UiButton button)
    {
        if (button.Object.Get<Collider>() is not { } area || !IsPressable(area) || CoverOf(area) is not null)
        {
            return false;
        }

        Tapped.Add(button.Object.Name);
        TappedScreens.Add((ScreenNameOf(button.Object), TextsUnder(ScreenOf(button.Object))));
        Tap(area);
        return true;
    }
}
