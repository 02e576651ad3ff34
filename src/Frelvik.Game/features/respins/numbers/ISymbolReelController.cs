using System.Collections;

namespace Frelvik.Game.Features.Respins.Numbers;

/// <summary>A little number reel placed over a symbol: it spins and lands on a number, then calls <see cref="onComplete"/> once.</summary>
public interface ISymbolReelController
{
    /// <summary>Called once when the number (and its flourish, when asked) is done.</summary>
    Action? onComplete { get; set; }

    /// <summary>The step-wise routine that spins the reel and lands it on <paramref name="result"/>; <paramref name="specialEffect"/> asks for an extra flourish.</summary>
    IEnumerator DisplayNumberAnimation(int result, bool specialEffect);
}
