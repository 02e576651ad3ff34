using System.Collections;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Machines.Screens.BigWins.Alternative;

/// <summary>
/// The alternative mega-win screen: the title grows in over <see cref="FrelvikWinScreen.animationSpeed"/>
/// (2 s by default), then the amount grows in and counts up in three times that, fire behind.
/// </summary>
public sealed class FrelvikMegaWinScreen : FrelvikWinScreen
{
    public const string TEMPLATE = "FrelvikMegaWinScreen";

    public FrelvikMegaWinScreen() => animationSpeed = 2f;

    public SceneObject? fireEffect { get; set; }

    public Tween? titleExpandPathTween { get; private set; }

    public Tween? amountExpandPathTween { get; private set; }

    protected override void StartIntro() => StartRoutine(Intro());

    // The title's grow starts the amount's and the count when it ends, so it is completed first.
    protected override void CompleteRunning()
    {
        CompleteIfRunning(titleExpandPathTween);
        CompleteIfRunning(amountExpandPathTween);
        CompleteIfRunning(amountCounterTween);
    }

    protected override void DestroyEffects() => DestroyIfAlive(fireEffect);

    private IEnumerator Intro()
    {
        yield return null;
        var s = animationSpeed;
        var count = MakeCountUp(3f * s);
        void AmountAndCount()
        {
            amountExpandPathTween = FrelvikBigWinScreen.Grow(m_Amount, s);
            count.Play();
        }

        titleExpandPathTween = FrelvikBigWinScreen.Grow(m_Title, s);
        if (titleExpandPathTween is null)
        {
            AmountAndCount();
        }
        else
        {
            titleExpandPathTween.OnComplete = _ => AmountAndCount();
        }
    }
}
