/*
 * Makes one cave pick per call: it passes over screens that are closed, not yet answering or
 * already decided, and taps the first uncovered cave button.
 */
using Frelvik.Game.Machines.Screens.Scatter;
using Frelvik.Platform.Input;

namespace Frelvik.Game.Tests.App;

internal sealed partial class PlayerDriver
{
    /// <summary>On an open cave choice whose caves answer, taps the first cave a tap reaches; says whether it tapped.</summary>
    public bool TapCave()
    {
        foreach (var screen in FindAll<VarizorUzisCaveSelectionScreen>())
        {
            // A chosen cave of 0 or more means the pick is made, so a repeated call can't tap a
            // second cave.
            if (!screen.IsAlive || !screen.Object.ActiveInHierarchy || !screen.CavesEnabled || screen.m_ChosenCave >= 0)
            {
                continue;
            }

            foreach (var cave in screen.CaveButtons)
            {
                if (cave is { IsActiveAndEnabled: true, Enabled: true } && cave.Object.Get<Collider>() is { } area && IsPressable(area) && CoverOf(area) is null)
                {
                    Tapped.Add(cave.Object.Name);
                    // Noted before the tap, because Tap runs two frames and the screen's texts may
                    // change in them.
                    TappedScreens.Add((ScreenNameOf(cave.Object), TextsUnder(ScreenOf(cave.Object))));
                    Tap(area);
                    return true;
                }
            }
        }

        // No frames were run on this path, so a caller that polls must advance the game itself.
        return false;
    }
}
