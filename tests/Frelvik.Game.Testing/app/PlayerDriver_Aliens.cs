using Frelvik.Game.Features.Respins.RewardOnTrigger.Themes;
using Frelvik.Platform.Input;

namespace Frelvik.Game.Tests.App;

internal sealed partial class PlayerDriver
{
    /// <summary>The alien picked last on a pick-an-alien screen, counted from 0; -1 before any.</summary>
    public int PickedAlien { get; private set; } = -1;

    /// <summary>On a pick-an-alien screen still waiting for its pick, taps the first alien a tap reaches; says whether it tapped.</summary>
    public bool PickAlien()
    {
        foreach (var screen in FindAll<YaltorAlienPickingScreen>())
        {
            if (!screen.IsAlive || !screen.Object.ActiveInHierarchy || screen.m_Picked)
            {
                continue;
            }

            for (var i = 0; i < screen.aliens.Count; i++)
            {
                var alien = screen.aliens[i];
                if (alien is { IsActiveAndEnabled: true, Enabled: true } && alien.Object.Get<Collider>() is { } area && IsPressable(area) && CoverOf(area) is null)
                {
                    Tapped.Add(alien.Object.Name);
                    TappedScreens.Add((ScreenNameOf(alien.Object), TextsUnder(ScreenOf(alien.Object))));
                    Tap(area);
                    PickedAlien = i;
                    return true;
                }
            }
        }

        return false;
    }
}
