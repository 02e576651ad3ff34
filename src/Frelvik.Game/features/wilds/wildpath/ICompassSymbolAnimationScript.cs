using System.Collections;

namespace Frelvik.Game.Features.Wilds.WildPath;

/// <summary>The motion of the wild path's special symbol: a needle turned to the path's angle, then its own routine.</summary>
public interface ICompassSymbolAnimationScript
{
    /// <summary>The path's direction, degrees clockwise from straight up.</summary>
    int needleAngle { get; set; }

    IEnumerator startSymbolAnimation();
}
