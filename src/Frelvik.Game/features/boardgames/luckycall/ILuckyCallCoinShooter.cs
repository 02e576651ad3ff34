using System.Collections;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.BoardGames.LuckyCall;

/// <summary>The machine HUD's coin shoot as the phone scene asks for it (the machine screen's HUD implements it).</summary>
public interface ILuckyCallCoinShooter
{
    /// <summary>Flies <paramref name="coinAmount"/> from <paramref name="source"/> to the balance; the routine ends when the coins have landed.</summary>
    IEnumerator runCoinShootAnimation(long coinAmount, SceneObject source, Action? onComplete, float startLifeTime, float forceFieldDrag);
}
