using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.Expanded;

/// <summary>
/// The base of the animators that show expanded or moved wilds; every operation does nothing here.
/// The expanded-wild displayer and its reel parts talk to an animator only through these.
/// </summary>
public class WildExpandedAnimationControllerBase : Component
{
    /// <summary>Removes the tall wild of the reel numbered <paramref name="reelIndex"/> (counted from 1).</summary>
    public virtual void destroyExpandedWildSymbols(int reelIndex)
    {
    }

    public virtual void resetAnimations()
    {
    }

    public virtual void SetMachineSettings(MachineSettings machineSettings)
    {
    }

    /// <summary>Shows the expanded cells; <paramref name="onCompletion"/> is called once the display may go on.</summary>
    public virtual void RunExpandedWildsAnimation(List<WildExpandedSideExperienceSymbolData> symbolsList, Action onCompletion)
    {
    }
}
