using System.Numerics;
using Frelvik.Game.Challenges.Trail;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Challenges.Screens;

/// <summary>
/// The trail challenge complete screen (template "ChallengeCompleteScreen"): shown when a milestone
/// (a star) is reached, with the title, the stars reached (the newest flying in), the step's size,
/// the fill, the reward counting up, and resume (keep playing) and exit (back to the trail). It
/// works with the one to three milestones a challenge has. The reward is in the balance before it
/// opens; the screen only counts it up. Its celebration (<c>_Sequence</c>) starts when the slide-in
/// has ended; the buttons work throughout, and every tween of the screen stops when it goes.
/// </summary>
public sealed partial class TrailChallengeCompleteScreen : Component, IChallengeWinScreen
{
    public const string PREFAB_NAME = "ChallengeCompleteScreen";
    public const float HEADER_DROP = 300f;

    private bool bound;
    private long displayedReward;
    private float[] starPlaces = [];

    public TextLabel? m_TitleText { get; set; }

    /// <summary>The "challenge complete" header, with a material animation among its children.</summary>
    public SceneObject? m_CahllengeCompleteObject { get; set; }

    public SceneObject? m_RewardObject { get; set; }

    public TextLabel? m_RewardText { get; set; }

    /// <summary>Slides from x −211 (empty) to 211 (full) over the fill.</summary>
    public SceneObject? m_FillMask { get; set; }

    public TextLabel? m_StarText { get; set; }

    public ParticleSystem? m_RewardGainParticles { get; set; }

    public SceneObject? m_TargetOneStarObject { get; set; }

    public SceneObject? m_TargetTwoStarObject { get; set; }

    public SceneObject? m_TargetThreeStarObject { get; set; }

    /// <summary>The empty star slots behind the stars; the stars and slots past the challenge's milestones are hidden and the rest centred.</summary>
    public SceneObject?[] m_StarSlots { get; set; } = [];

    /// <summary>The challenge's friends board: the jungle trail's template carries one, the product trail's none.</summary>
    public TrailLeaderBoard? leaderBoard { get; set; }

    public SoundClip? winScreenSound { get; set; }

    public UiButton? m_ResumeButton { get; set; }

    public UiButton? m_ExitButton { get; set; }

    public Screen? screen { get; private set; }

    public Action? m_OnClose { get; private set; }

    public Action? m_OnCloseExit { get; private set; }

    /// <summary>The star of the highest milestone reached, hidden until it flies in.</summary>
    public SceneObject? m_animatedStar { get; private set; }

    /// <summary>The header's place on the template, where its drop ends.</summary>
    public Vector3 originalChallengeTitlePosition { get; private set; }

    public Action? onBalanceRefresh { get; set; }

    public long m_Reward { get; private set; }

    public long m_Target { get; private set; }

    public int m_Accumulated { get; private set; }

    /// <summary>The number in the reward text ("N0").</summary>
    public long DisplayedReward
    {
        get => displayedReward;
        set
        {
            displayedReward = value;
            m_RewardText?.Text = Tools.getNumericFormatString(value);
        }
    }

    public SceneObject?[] Stars => [m_TargetOneStarObject, m_TargetTwoStarObject, m_TargetThreeStarObject];

    public void Create(ChallengeWin win, ChallengeConstructorData data, Action? onClose, Action? onCloseExit, SceneObject? machineObject)
    {
        ArgumentNullException.ThrowIfNull(win);
        ArgumentNullException.ThrowIfNull(data);
        Bind();
        m_Accumulated = win.accumulated;
        m_Target = win.target;
        m_Reward = win.m_Reward;
        m_OnClose = onClose;
        m_OnCloseExit = onCloseExit;

        var targets = data.targetMilestones.Select(m => m.target).ToArray();
        var step = ChallengeMilestoneSteps.CompletedStep(targets, m_Accumulated).ToString(System.Globalization.CultureInfo.InvariantCulture);
        m_StarText?.Text = step + "/" + step;

        LayOutStars(Math.Clamp(targets.Length, 1, Stars.Length));
        var reached = Math.Min(ChallengeMilestoneSteps.Reached(targets, m_Accumulated), Stars.Length);
        m_animatedStar = null;
        for (var k = 0; k < Stars.Length; k++)
        {
            Stars[k]?.SetActive(k < reached);
            if (k < reached && Stars[k] != null)
            {
                m_animatedStar = Stars[k];
            }
        }

        m_animatedStar?.SetActive(false);
        m_TitleText?.Text = data.title;
    }

    // The first n stars and slots stand centred on the template's row, as far apart as there, the others go.
    private void LayOutStars(int n)
    {
        if (starPlaces.Length < 2)
        {
            return;
        }

        var spacing = starPlaces[1] - starPlaces[0];
        var middle = starPlaces.Average();
        for (var k = 0; k < Stars.Length; k++)
        {
            var x = middle + ((k - ((n - 1) / 2f)) * spacing);
            foreach (var item in new[] { Stars[k], k < m_StarSlots.Length ? m_StarSlots[k] : null })
            {
                if (item != null)
                {
                    item.LocalPosition = item.LocalPosition with { X = x };
                    item.SetActive(k < n);
                }
            }
        }
    }

    /// <summary>Play may not go on: resume goes, and exit moves half way toward resume's place (centred between the two).</summary>
    public void lockMachinePlay()
    {
        Bind();
        if (m_ResumeButton == null || m_ExitButton == null)
        {
            m_ResumeButton?.Object.SetActive(false);
            return;
        }

        var resume = m_ResumeButton.Object;
        var exit = m_ExitButton.Object;
        resume.SetActive(false);
        var at = exit.LocalPosition;
        exit.LocalPosition = at with { X = at.X + ((resume.LocalPosition.X - at.X) / 2f) };
    }

    /// <summary>Hands the challenge to the leaderboard; a screen without one skips it.</summary>
    public void setupLeaderboardForWinScreen(ChallengeConstructorData data, IPlayer? player, Action? onFBConnect)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (leaderBoard == null)
        {
            return;
        }

        var challenge = new TrailChallengesData(data) { machine = data.challengeMachineTag, lobbyTag = data.lobbyTag };
        leaderBoard.setupLeaderBoard(challenge, player, onFBConnect);
    }

    /// <summary>Resume: the screen closes, then <see cref="m_OnClose"/>.</summary>
    public void onResumeButton() => CloseThen(m_OnClose);

    /// <summary>Exit: the screen closes, then <see cref="m_OnCloseExit"/>.</summary>
    public void onExitButton() => CloseThen(m_OnCloseExit);

    protected override void OnCreated() => Bind();

    protected override void OnStart()
    {
        if (m_FillMask != null)
        {
            var at = m_FillMask.LocalPosition;
            m_FillMask.LocalPosition = at with { X = ChallengeMilestoneSteps.FillX(m_Accumulated, m_Target) };
        }

        if (screen is { slidesIn: true })
        {
            screen.onFinishSlideIn += StartEntry;
        }
        else
        {
            StartEntry();
        }
    }

    protected override void OnDestroyed()
    {
        m_ResumeButton?.Clicked -= ResumeClicked;
        m_ExitButton?.Clicked -= ExitClicked;
        var tweens = Engine.Tweens();
        tweens.StopAll(this);
        foreach (var target in new[] { m_CahllengeCompleteObject, m_animatedStar })
        {
            if (target != null)
            {
                tweens.StopAll(target);
            }
        }

        if (m_animatedStar?.GetInChildren<SpriteView>(true) is { } sprite)
        {
            tweens.StopAll(sprite);
        }
    }

    private void Bind()
    {
        if (bound)
        {
            return;
        }

        bound = true;
        screen = Object.Get<Screen>();
        if (m_CahllengeCompleteObject != null)
        {
            originalChallengeTitlePosition = m_CahllengeCompleteObject.LocalPosition;
            m_CahllengeCompleteObject.LocalPosition = originalChallengeTitlePosition + new Vector3(0f, HEADER_DROP, 0f);
        }

        starPlaces = Stars.All(s => s != null) ? [.. Stars.Select(s => s!.LocalPosition.X)] : [];
        m_ResumeButton?.Clicked += ResumeClicked;
        m_ExitButton?.Clicked += ExitClicked;
    }

    private void ResumeClicked(UiButton button) => onResumeButton();

    private void ExitClicked(UiButton button) => onExitButton();

    // One close per screen: a second press while it closes does nothing.
    private void CloseThen(Action? then)
    {
        if (screen == null)
        {
            then?.Invoke();
            Object.Destroy();
            return;
        }

        if (screen.isClosing)
        {
            return;
        }

        screen.Close(() => then?.Invoke());
    }
}
