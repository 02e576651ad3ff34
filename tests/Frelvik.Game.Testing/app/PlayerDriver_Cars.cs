using System.Globalization;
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

            if (race.Summary is { IsActiveAndEnabled: true } summary && summary.m_CollectButton is { IsActiveAndEnabled: true } collect)
            {
                // A player waits for the total to count up, then collects (rather than the screen's other button).
                if (collect.Enabled && CountArrived(summary) && TapButton(collect))
                {
                    return true;
                }

                RunFrames(1);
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

    // The summary's total reads base plus extra once its count has run.
    private static bool CountArrived(HotRoadScatterSummaryScreen summary) =>
        int.TryParse(summary.m_BaseValueText?.Text, CultureInfo.InvariantCulture, out var baseSpins) &&
        int.TryParse(summary.m_AdditionalFreeSpinText?.Text?.TrimStart('+'), CultureInfo.InvariantCulture, out var extra) &&
        summary.m_TotalFreeSpins?.Text == (baseSpins + extra).ToString(CultureInfo.InvariantCulture);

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
