using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Machines.Screens.BigWins;

/// <summary>
/// The product's mega-win screen: coins from 0.36 s, the one-piece title slides down at 0.65 s, the
/// frames grow in at 0.85 s, the amount counts from 1.3 s for 4 s, the title pulses from 1.45 s.
/// </summary>
public sealed class FVWinMegaScreen : FVWinScreen
{
    public const string TEMPLATE = "FVWinMegaScreen";
    public const string WIN_SOUND = "megawin_sound";
    public const float PARTICLES_AT = 0.35f;
    public const float TITLE_AT = 0.65f;
    public const float TITLE_SECONDS = 0.8f;
    public const float FRAMES_AT = 0.85f;
    public const float COUNT_AT = 1.3f;
    public const float INTRO_SECONDS = 1.45f;

    public SceneObject? titleMegaWin { get; set; }

    public SceneObject? megaWinFrame { get; set; }

    public SceneObject? megaWinScoreFrame { get; set; }

    public TextLabel? m_textMegaWinAmount { get; set; }

    public Vector3 titleMegaWinPositionOffset { get; set; } = new(0f, 1000f, 0f);

    public Tween? m_megaWinAmountPropertyTween => CountUp;

    /// <summary>The amount text read and written as a plain number.</summary>
    public float TextMegaWinAmount
    {
        get => ParseAmount(m_textMegaWinAmount);
        set => WriteAmount(m_textMegaWinAmount, value);
    }

    protected override string WinSound => WIN_SOUND;

    protected override TextLabel? AmountText => m_textMegaWinAmount;

    protected override void PrepareHidden()
    {
        titleMegaWin?.LocalPosition += titleMegaWinPositionOffset;
        HideFrames(megaWinFrame, megaWinScoreFrame);
    }

    protected override TweenFlow BuildIntro()
    {
        var flow = new TweenFlow();
        flow.Insert(PARTICLES_AT, Empty(0.01f, PlayAllParticles));
        if (titleMegaWin != null)
        {
            var slide = MoveBy(titleMegaWin, -titleMegaWinPositionOffset, TITLE_SECONDS);
            slide.OnComplete = _ => StartSparksTurning();
            flow.Insert(TITLE_AT, slide);
        }

        InsertFrames(flow, FRAMES_AT, megaWinFrame, megaWinScoreFrame, 0.6f, 0.45f, titleMegaWin?.Parent, 0.1f, 0.8f);
        return flow;
    }
}
