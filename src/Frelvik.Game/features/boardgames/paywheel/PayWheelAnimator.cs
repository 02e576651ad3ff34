using Frelvik.Game.Features.Respins.RewardFromSymbol;
using System.Collections;
using System.Numerics;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.BoardGames.PayWheel;

/// <summary>
/// The pay wheel look of a reward from symbol: fire squares run round the counted symbols (3 s),
/// the wheel opens with every reward on a slice (2 s), turns seven times to the drawn slice (10 s of
/// turn within 11.5 s), glows on the winning slice (4 s) and closes; then the win ends, about
/// 20.5 s in all. The wheel decides nothing: the reward is drawn and paid already.
/// </summary>
public sealed class PayWheelAnimator : Component, IRewardFromSymbolAnimator
{
    public const float Z_VALUE_OFFSET = 0.01f;
    public const float MARK_SECONDS = 3f;
    public const float OPEN_SECONDS = 2f;
    public const float SPIN_SECONDS = 10f;
    public const float SPIN_WAIT_SECONDS = 11.5f;
    public const float HIGHLIGHT_SWING_SECONDS = 0.25f;
    public const float HIGHLIGHT_SECONDS = 4f;

    /// <summary>The wheel template: a screen with a <see cref="PayWheelAnimationController"/>.</summary>
    public SceneObject? payWheel { get; set; }

    public string m_MachineTag { get; private set; } = string.Empty;

    public LineDrawer? m_LineDrawer { get; private set; }

    /// <summary>The open wheel, while it stands.</summary>
    public PayWheelAnimationController? payWheelAnimationController { get; private set; }

    /// <summary>Whether a look is on.</summary>
    public bool IsRunning { get; private set; }

    public void init(string machineTag)
    {
        m_MachineTag = machineTag ?? string.Empty;
        m_LineDrawer = new LineDrawer(m_MachineTag, false);
    }

    public void StartAnimation(List<RewardFromSymbolSideExperienceSymbolData> symbolList, RewardFromSymbolSideExperienceResultData resultData, Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(symbolList);
        ArgumentNullException.ThrowIfNull(resultData);
        ArgumentNullException.ThrowIfNull(onComplete);
        IsRunning = true;
        StartRoutine(Play(symbolList, resultData, onComplete));
    }

    private IEnumerator Play(List<RewardFromSymbolSideExperienceSymbolData> symbolList, RewardFromSymbolSideExperienceResultData resultData, Action onComplete)
    {
        MarkSymbols(symbolList);
        yield return Wait.Seconds(MARK_SECONDS);
        if (payWheel is not null && resultData.m_Reward.index < PayWheelDisplay.MOST_SLICES)
        {
            var wheel = Engine.Instantiate(payWheel, Object);
            wheel.SetActive(true);
            wheel.LocalPosition = Vector3.Zero;
            payWheelAnimationController = wheel.GetInChildren<PayWheelAnimationController>(includeInactive: true);
            payWheelAnimationController?.init(resultData);
            yield return Wait.Seconds(OPEN_SECONDS);
            payWheelAnimationController?.SpinWheel(SPIN_SECONDS, resultData.m_Reward.index);
            yield return Wait.Seconds(SPIN_WAIT_SECONDS);
            payWheelAnimationController?.playWinAnimation(HIGHLIGHT_SWING_SECONDS);
            yield return Wait.Seconds(HIGHLIGHT_SECONDS);
            payWheelAnimationController?.DestroyWheel();
            payWheelAnimationController = null;
        }

        IsRunning = false;
        onComplete();
    }

    // A fire square round each counted symbol, clipped to its reel's window and a hair in front of it.
    private void MarkSymbols(List<RewardFromSymbolSideExperienceSymbolData> symbolList)
    {
        if (m_LineDrawer is not { } drawer)
        {
            return;
        }

        foreach (var record in symbolList)
        {
            if (record.symbol is not { IsAlive: true } symbol || record.reel is not { } reel)
            {
                continue;
            }

            var p = symbol.Object.Position;
            var w = reel.getSymbolWidth();
            var h = reel.getSymbolHeight();
            var (centre, size) = reel.getViewportBounds();
            var left = p.X - (w / 2f);
            var right = p.X + (w / 2f);
            var top = Math.Min(centre.Y + (size.Y / 2f), p.Y + (h / 2f));
            var bottom = Math.Max(centre.Y - (size.Y / 2f), p.Y - (h / 2f));
            var z = p.Z - Z_VALUE_OFFSET;
            drawer.DrawSquare(new Vector3(left, top, z), new Vector3(right, bottom, z), default, 0f, animateSquare: true);
        }
    }
}
