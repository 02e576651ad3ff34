using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Machines.Screens.BigWins;

/// <summary>
/// The product's big-win screen: the two title words slide in from above and below at 0.35 s, the
/// frames grow in at 0.55 s, the amount counts from 0.9 s for 4 s, the title pulses from 0.95 s.
/// </summary>
public sealed class FVWinBigScreen : FVWinScreen
{
    public const string TEMPLATE = "FVWinBigScreen";
    public const string WIN_SOUND = "bigwin_sound";
    public const float TITLE_AT = 0.35f;
    public const float TITLE_SECONDS = 0.5f;
    public const float FRAMES_AT = 0.55f;
    public const float COUNT_AT = 0.9f;
    public const float INTRO_SECONDS = 0.95f;

    public SceneObject? titleBig { get; set; }

    public SceneObject? titleWin { get; set; }

    public SceneObject? bigWinFrame { get; set; }

    public SceneObject? bigWinScoreFrame { get; set; }

    public TextLabel? m_textBigWinAmount { get; set; }

    public Vector3 titleBigWinPositionOffset { get; set; } = new(0f, 1000f, 0f);

    public Tween? m_bigWinAmountPropertyTween => CountUp;

    /// <summary>The amount text read and written as a plain number.</summary>
    public float TextBigWinAmount
    {
        get => ParseAmount(m_textBigWinAmount);
        set => WriteAmount(m_textBigWinAmount, value);
    }

    protected override string WinSound => WIN_SOUND;

    protected override TextLabel? AmountText => m_textBigWinAmount;

    protected override void PrepareHidden()
    {
        titleBig?.LocalPosition += titleBigWinPositionOffset;
        titleWin?.LocalPosition -= titleBigWinPositionOffset;
        HideFrames(bigWinFrame, bigWinScoreFrame);
    }

    protected override TweenFlow BuildIntro()
    {
        var flow = new TweenFlow();
        if (titleBig != null)
        {
            flow.Insert(TITLE_AT, MoveBy(titleBig, -titleBigWinPositionOffset, TITLE_SECONDS));
        }

        if (titleWin != null)
        {
            var slide = MoveBy(titleWin, titleBigWinPositionOffset, TITLE_SECONDS);
            slide.OnComplete = _ =>
            {
                StartSparksTurning();
                PlayAllParticles();
            };
            flow.Insert(TITLE_AT, slide);
        }

        InsertFrames(flow, FRAMES_AT, bigWinFrame, bigWinScoreFrame, 0.4f, 0.35f, titleBig?.Parent, 0.07f, 0.6f);
        return flow;
    }
}
