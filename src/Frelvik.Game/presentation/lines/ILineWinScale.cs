using System.Numerics;

namespace Frelvik.Game.Presentation.Lines;

/// <summary>
/// The flight of one line-win amount, carried by the root of the template "LineWinAmountText": it
/// shows <c>win</c> on its object's text, flies the object to <c>winTextPosition</c>, and on landing
/// takes the oldest entry of <c>winAmountTweens</c>, destroys its object and hands that entry to
/// <c>onWinGainEnd</c>.
/// </summary>
public interface ILineWinScale
{
    void StartAnimation(float delayBeforeDisplayingLineWin, long win, Action? OnPlayLineWinSound, Vector3 winTextPosition, List<long> winAmountTweens, Action<long> onWinGainEnd);
}
