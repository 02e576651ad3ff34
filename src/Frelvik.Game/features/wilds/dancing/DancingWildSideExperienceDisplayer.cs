using System.Numerics;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Features.Wilds.Expanded;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Wilds.Dancing;

/// <summary>
/// Shows the dancing wild: a dancer appears over the fifth reel when a sequence starts, walks one
/// reel to the left at each follow-up spin and, once it has stood on the first reel, is handed to
/// that reel to spin away. The same component nudges the tall dancer symbol into view when the fifth
/// reel expands, and dims the background while free spins run.
/// </summary>
public sealed partial class DancingWildSideExperienceDisplayer : WildExpandedAnimationControllerBase, ISideExperienceDisplayer, IBackgroundChanger
{
    public const string DANCER_A = "DANCING_WILD_A";
    public const string DANCER_B = "DANCING_WILD_B";
    public const string ACTION = "action";
    public const string FREESPIN_ACTION = "freespin_action";
    public const string WALK = "walk";
    public const int NudgedReel = 4;
    public const float WalkSeconds = 1f;
    public const float DanceSeconds = 3f;
    public const float BackgroundSeconds = 1f;
    public const float FreeSpinGrey = 0.6f;

    public bool shouldScaleUpBeforeAnim;

    /// <summary>The machine's reels in reel order; the first and the fifth are used.</summary>
    public List<Reel> m_Reels = [];

    public SceneObject? m_DancingWildPrefab;

    public SceneObject? m_DancingWildFreeSpinsPrefab;

    public SceneObject? m_NudgeParticle;

    public SoundClip? m_DanceSound;

    public List<SoundClip> m_NudgeSound = [];

    public Renderable? m_BackgroundSprite;

    public Renderable? m_TableSprite;

    public SceneObject? m_FrameParticles;

    /// <summary>How far a dancer walks per step: one reel's width.</summary>
    public float distanceToMoveLady = 168f;

    public List<DancingWild> m_ActiveDancingWilds { get; } = new(5);

    /// <summary>The machine the component shows, for its log lines.</summary>
    public string? machineTag { get; set; }

    /// <summary>Which nudge clip plays next.</summary>
    public uint m_NudgeStreak { get; private set; }

    public bool shouldDisableQuickSpin => false;

    public bool shouldDisableStopSpin => false;

    public Action<SceneObject, Action<Frelvik.Game.UI.Screens.Screen>>? addScreenToScreenLaunchingQueue
    {
        get => null;
        set { }
    }

    /// <summary>The machine's dancing-wild component (on its object or below), else a bare one added to it that shows no dancer (logged).</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var machine = context.Pack.machine ?? new SceneObject("DancingWild");
        if (machine.GetInChildren<DancingWildSideExperienceDisplayer>(includeInactive: true) is { } found)
        {
            found.machineTag = context.Settings.machineTag;
            found.TakeBuiltInSounds();
            return found;
        }

        TemplateSideExperience.Error(machine.Engine, $"{context.Settings.machineTag}: no dancing-wild component on the machine; its dancers are not shown");
        return machine.Add(new DancingWildSideExperienceDisplayer { machineTag = context.Settings.machineTag });
    }

    /// <summary>
    /// The machine's reels in reel order: the ones set on the component, else those of the reel
    /// system on the machine's object (else every reel below it, left to right), taken when first
    /// asked for once the reels stand.
    /// </summary>
    public List<Reel> Reels()
    {
        if (m_Reels.Count > 0 || Object is null)
        {
            return m_Reels;
        }

        var system = Object.GetInChildren<ReelSystem>(includeInactive: true);
        IEnumerable<Reel> found = system is { reelsList.Count: > 0 }
            ? system.reelsList
            : Object.GetAllInChildren<Reel>(includeInactive: true).OrderBy(r => r.Object.Position.X);
        m_Reels.AddRange(found.Where(r => r is not null));
        return m_Reels;
    }

    // The built-in dance and nudge sounds where the scene set none.
    private void TakeBuiltInSounds()
    {
        var (dance, nudges) = DancingWildTemplates.Sounds(AudioService.Of(Engine).Clips);
        m_DanceSound ??= dance;
        if (m_NudgeSound.Count == 0)
        {
            m_NudgeSound.AddRange(nudges);
        }
    }

    public void ChangeBackground()
    {
        TintTo(new Color(FreeSpinGrey, FreeSpinGrey, FreeSpinGrey, 1f));
        m_FrameParticles?.SetActive(true);
    }

    public void RestoreBackground()
    {
        TintTo(Color.White);
        m_FrameParticles?.SetActive(false);
    }

    private void TintTo(Color color)
    {
        foreach (var sprite in new[] { m_BackgroundSprite, m_TableSprite })
        {
            if (sprite is { IsAlive: true })
            {
                Engine.Tweens().Play(new Tween(sprite, BackgroundSeconds) { Ease = Ease.Linear }.Add(new ColorProperty(color)));
            }
        }
    }

    /// <summary>Hands the dancers that stood on the first reel to it; with none left, the nudge streak starts again.</summary>
    private void RemoveFinishedDancers()
    {
        var finished = m_ActiveDancingWilds.Where(d => d.reelIndex == 0).ToList();
        m_ActiveDancingWilds.RemoveAll(d => d.reelIndex == 0);
        if (m_ActiveDancingWilds.Count == 0)
        {
            m_NudgeStreak = 0;
        }

        var reels = Reels();
        var first = reels.Count > 0 ? reels[0] : null;
        foreach (var dancer in finished)
        {
            if (!dancer.obj.IsAlive)
            {
                continue;
            }

            if (first is { IsAlive: true })
            {
                first.addReelObject(dancer.obj);
            }
            else
            {
                dancer.obj.Destroy();
                continue;
            }

            dancer.obj.Position += Vector3.Transform(Vector3.UnitZ, dancer.obj.Rotation) * 31f;
        }
    }

    private void Walk()
    {
        foreach (var dancer in m_ActiveDancingWilds)
        {
            dancer.reelIndex--;
            if (!dancer.obj.IsAlive)
            {
                continue;
            }

            var skeleton = dancer.obj.GetInChildren<SkeletonAnimation>(includeInactive: true);
            var walk = new Tween(dancer.obj, WalkSeconds) { Ease = Ease.Linear }.Add(new LocalPositionProperty(new Vector3(-distanceToMoveLady, 0f, 0f), isRelative: true));
            walk.OnBegin = _ => skeleton?.SetAnimation(WALK, false);
            walk.OnComplete = _ => skeleton?.SetAnimation(ACTION, false);
            Engine.Tweens().Play(walk);
        }
    }

    private static void PlayEffect(SoundClip? clip)
    {
        if (clip is not null)
        {
            SoundManager.instance?.playEffect(clip);
        }
    }
}
