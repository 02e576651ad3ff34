using System.Collections;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.SymbolsToWild;

/// <summary>
/// The Easter machine's symbols-to-wild look: a side reel of four cards (A, K, Q, J) whose
/// highlight jumps at random while the reels spin and comes to rest on the card of the drawn
/// symbol; the turned symbols then shrink away under a glare and come back as wilds.
/// </summary>
public sealed partial class YaltorEasterSideExperienceAnimationController : Component, ISymbolsToWildSideExperienceAnimationController
{
    public const int REEL_SIZE = 4;

    /// <summary>The sound tag that keeps the wild transition to one sound a second.</summary>
    public const string WILD_TRANSITION_TAG = "wildTransition";

    private static readonly Color GlareOff = new(1f, 1f, 1f, 0f);

    public MachineSettings? m_MachineSettings { get; private set; }

    public SceneObject? m_GlareSpritePrefab { get; set; }

    public SoundClip? m_WildTransitionSound { get; set; }

    public YaltorEasterSideReelSymbol? m_SideBarSymbolA { get; set; }

    public YaltorEasterSideReelSymbol? m_SideBarSymbolK { get; set; }

    public YaltorEasterSideReelSymbol? m_SideBarSymbolQ { get; set; }

    public YaltorEasterSideReelSymbol? m_SideBarSymbolJ { get; set; }

    public YaltorEasterSideReelSymbol?[] m_SideBarSymbols { get; private set; } = new YaltorEasterSideReelSymbol?[REEL_SIZE];

    public int m_SideReelIndex { get; private set; }

    public float m_WildReelIterationTime { get; set; } = 0.1f;

    public float m_WildTransformationDurationCoefficient { get; set; } = 1f;

    public bool m_ShouldAnimateSideReel { get; private set; }

    public bool m_SideReelAnimationRunning { get; private set; }

    public bool m_ShouldEndSideReelAnimationNow { get; private set; }

    protected override void OnCreated() =>
        m_SideBarSymbols = [m_SideBarSymbolA, m_SideBarSymbolK, m_SideBarSymbolQ, m_SideBarSymbolJ];

    public void Setup(MachineSettings settings) => m_MachineSettings = settings;

    public IEnumerator OnSpinStart()
    {
        yield return null;
        yield return wildReelAnimation();
    }

    public IEnumerator OnSpinEnd(SymbolsToWildSideExperienceWin win, bool wasStopSpinPressed)
    {
        ArgumentNullException.ThrowIfNull(win);
        var iterationTime = m_WildReelIterationTime;
        var coefficient = m_WildTransformationDurationCoefficient;
        try
        {
            if (wasStopSpinPressed)
            {
                m_WildTransformationDurationCoefficient = 0.5f;
            }

            m_ShouldAnimateSideReel = false;
            yield return null;
            // A cycle that started after the mark was cleared (a spin start one frame before this
            // end) is stopped too, so the win never waits on a cycle that runs on.
            while (m_SideReelAnimationRunning)
            {
                m_ShouldAnimateSideReel = false;
                yield return Wait.EndOfFrame;
            }

            yield return wildReelAnimationStop(symbolToSideBarIndex(win.sharedSymbolTag));
            if (win.symbolsData.Count > 0)
            {
                yield return symbolsTransformAnimation(win);
            }
        }
        finally
        {
            m_WildReelIterationTime = iterationTime;
            m_WildTransformationDurationCoefficient = coefficient;
        }
    }

    public IEnumerator OnBeforeSpinEnd(SymbolsToWildSideExperienceWin win, bool wasStopSpinPressed)
    {
        yield break;
    }

    /// <summary>The card of a drawn symbol: A, K and Q for NORMAL_5 to NORMAL_7, J for any other.</summary>
    public static int symbolToSideBarIndex(string? symbol) => symbol switch
    {
        "NORMAL_5" => 0,
        "NORMAL_6" => 1,
        "NORMAL_7" => 2,
        _ => 3,
    };

    /// <summary>One of the three cards other than the lit one, each equally likely.</summary>
    public int generateNextSideReelIndex()
    {
        var i = m_SideReelIndex;
        int[] others = [(i + 1) % REEL_SIZE, (i + 2) % REEL_SIZE, (i + 3) % REEL_SIZE];
        return others[Engine.Random.Next(0, others.Length)];
    }

    /// <summary>Keeps the highlight jumping until a win stops it; a second call while it runs does nothing.</summary>
    public IEnumerator wildReelAnimation()
    {
        if (m_ShouldAnimateSideReel)
        {
            yield return null;
            yield break;
        }

        m_ShouldAnimateSideReel = true;
        while (m_ShouldAnimateSideReel)
        {
            m_SideReelAnimationRunning = true;
            yield return sideReelIterationAnimation(0);
        }

        m_SideReelAnimationRunning = false;
        yield return null;
    }

    /// <summary>Brings the highlight to <paramref name="target_reel_index"/>; when it stands there already nothing moves.</summary>
    public IEnumerator wildReelAnimationStop(int target_reel_index)
    {
        m_ShouldEndSideReelAnimationNow = true;
        if (m_SideReelIndex != target_reel_index)
        {
            yield return sideReelIterationAnimation(target_reel_index);
        }

        yield return null;
    }

    /// <summary>Two stages: the highlight moves to the next card, then holds there while another card dims.</summary>
    public IEnumerator sideReelIterationAnimation(int target_reel_index)
    {
        int next;
        if (m_ShouldEndSideReelAnimationNow)
        {
            next = target_reel_index;
            m_ShouldEndSideReelAnimationNow = false;
        }
        else
        {
            next = generateNextSideReelIndex();
        }

        var first = new TweenFlow();
        Light(first, m_SideBarSymbols[next], true);
        Light(first, m_SideBarSymbols[m_SideReelIndex], false);
        yield return PlayAndWait(first);
        first.Destroy();

        m_SideReelIndex = next;
        var other = generateNextSideReelIndex();
        var second = new TweenFlow();
        Light(second, m_SideBarSymbols[other], false);
        Light(second, m_SideBarSymbols[m_SideReelIndex], true);
        yield return PlayAndWait(second);
    }

    private void Light(TweenFlow flow, YaltorEasterSideReelSymbol? card, bool lit)
    {
        if (card is not { IsAlive: true })
        {
            return;
        }

        flow.Insert(0f, new Tween(card, m_WildReelIterationTime) { Ease = Ease.SineInOut }.Add(new TintProperty(lit ? Color.White : YaltorEasterSideReelSymbol.Grey)));
        if (card.glareSprite is { IsAlive: true } glare)
        {
            flow.Insert(0f, new Tween(glare, m_WildReelIterationTime) { Ease = Ease.SineInOut }.Add(new ColorProperty(lit ? Color.White : GlareOff)));
        }
    }

    private IEnumerator PlayAndWait(Motion motion)
    {
        Engine.Tweens().Play(motion);
        return WaitFor(motion);
    }

    // A flow that was destroyed counts as over, so a lost tween never holds the spin.
    private static IEnumerator WaitFor(Motion motion)
    {
        yield return Wait.Until(() => motion.State is not (MotionState.Idle or MotionState.Running));
    }
}
