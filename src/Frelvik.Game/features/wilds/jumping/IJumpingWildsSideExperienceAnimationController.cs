using System.Collections;

namespace Frelvik.Game.Features.Wilds.Jumping;

/// <summary>A machine theme's look of the jumping wilds; each routine must accept a win without wilds.</summary>
public interface IJumpingWildsSideExperienceAnimationController
{
    /// <summary>The look at spin start; the spin goes on while it plays.</summary>
    IEnumerator SpinStartEvent(JumpingWildsSideExperienceWin win);

    /// <summary>The look before the line wins, while the cells still show their former faces.</summary>
    IEnumerator SpinEndEvent(JumpingWildsSideExperienceWin win);

    /// <summary>The look once the cells show their wilds.</summary>
    IEnumerator PostSymbolsTransformedEvent(JumpingWildsSideExperienceWin win);
}
