using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Rewards;
using Frelvik.Game.Skins.Common;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Skins.Brackmere;

/// <summary>
/// The Brackmere timed-collect button: it slides to its ready place (2 s) when collecting becomes
/// possible and back to its timer place when the timer starts, fills a row of marks for the
/// progressive collect and sparkles while ready, but not before the collect that ends the series
/// (see <see cref="StripTimedCollectButton"/>). Loop thread only.
/// </summary>
public sealed class BrackmereSlotsCollectButton : StripTimedCollectButton
{
    public const float SLIDE_SECONDS = 2f;
    public const float FILL_SECONDS = 0.4f;

    public Vector3 m_CollectReadyPosition { get; set; }

    public Vector3 m_CollectTimerPosition { get; set; }

    public override Vector3 shootCoinsStartPos => Object.Position;

    protected override bool SparklesWhenReady => getCollectProgression() + 1 != (GameConfig.data?.NUM_OF_COLLECT_REQUIRED_FOR_BONUS ?? 0);

    /// <summary>Slides to the ready or the timer place; the button is on at the end only when ready.</summary>
    public override void onStateChange(bool canCollect)
    {
        m_CollectButton?.Enabled = false;
        setProgressionNewFill();
        m_IsAnimated = true;
        Engine.Tweens().StopAll(Object);
        new Tween(Object, SLIDE_SECONDS)
        {
            OnComplete = _ =>
            {
                m_CollectButton?.Enabled = canCollect;
                m_IsAnimated = false;
            },
        }.Add(new LocalPositionProperty(canCollect ? m_CollectReadyPosition : m_CollectTimerPosition)).Play();
    }

    /// <summary>Every mark clear, then the first ones (as many as the series has reached) fade in, unless the series is complete.</summary>
    public void setProgressionFills()
    {
        foreach (var fill in progressFills)
        {
            fill.Tint = Color.White.WithAlpha(0f);
        }

        if (CollectAppEnvironmentExtension.Slot.ValueOrNull?.isProgressiveCollectCompleted() == true)
        {
            return;
        }

        foreach (var fill in progressFills.Take(Math.Max(0, getCollectProgression())))
        {
            fill.Fade(FILL_SECONDS, 1f).Play();
        }
    }

    /// <summary>The newest mark fades in; a progression outside the row redraws it all.</summary>
    public void setProgressionNewFill()
    {
        var progression = getCollectProgression();
        if (progressFills.Count < progression || progression < 1)
        {
            setProgressionFills();
            return;
        }

        progressFills[progression - 1].Fade(FILL_SECONDS, 1f).Play();
    }

    public int getCollectProgression() => CollectAppEnvironmentExtension.Slot.ValueOrNull?.getCollectProgression() ?? 0;

    public void setNewCollectProgression() => CollectAppEnvironmentExtension.Slot.ValueOrNull?.setNewCollectProgression();

    protected override void OnStart() => setProgressionFills();

    protected override void OnFirstTimer()
    {
        m_CollectButton?.Enabled = false;
        Object.LocalPosition = m_CollectTimerPosition;
    }

    protected override void OnReadyShown() => m_CollectButton?.Object.SetActive(true);
}
