using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Challenges.Screens;

/// <summary>
/// The simple challenge complete screen (template "ChallengeCompleteScreen" of a machine that
/// carries its own): the medal of the challenge's reward type growing in, the machine's name and
/// the coins won. It has one way out, the exit path: closing it leaves the machine. Opening stops
/// the machine's spin sound and plays its effect; the medal's arrival plays the star sound.
/// </summary>
public sealed class ChallengeCompleteScreen : Component, IChallengeWinScreen
{
    public const string PREFAB_NAME = "ChallengeCompleteScreen";
    public const float MEDAL_GROW_SECONDS = 1f;

    private bool bound;

    public TextLabel? stageNameText { get; set; }

    /// <summary>Part of the template; never filled.</summary>
    public TextLabel? stageNumberText { get; set; }

    public TextLabel? winAmountText { get; set; }

    public UiButton? m_CloseButton { get; set; }

    /// <summary>The medal, its sprite named after the reward type (for example "BRONZE_CHALLENGE").</summary>
    public SpriteView? m_Medal { get; set; }

    public SoundClip? m_ChallengeCompleteScreenEffect { get; set; }

    public SoundClip? m_StarAnimationEffect { get; set; }

    /// <summary>Stored only: this screen does not count the balance.</summary>
    public Action? onBalanceRefresh { get; set; }

    public Action? m_onComplete { get; private set; }

    public Screen? screen { get; private set; }

    public void Create(ChallengeWin win, ChallengeConstructorData data, Action? onClose, Action? onCloseExit, SceneObject? machineObject)
    {
        ArgumentNullException.ThrowIfNull(win);
        ArgumentNullException.ThrowIfNull(data);
        Construct(data.ChallengeRewardType, data.challengeMachineTag, win.m_Reward, onCloseExit);
    }

    /// <summary>Medal, stage name and amount; <paramref name="onComplete"/> runs when the screen is closed.</summary>
    public void Construct(eChallengeRewardType challengeType, string stageName, long winAmount, Action? onComplete)
    {
        Bind();
        m_Medal?.Sprite = challengeType.ToString();
        stageNameText?.Text = stageName;
        winAmountText?.Text = Tools.getNumericFormatString(winAmount);
        m_onComplete = onComplete;
    }

    public void lockMachinePlay()
    {
    }

    public void setupLeaderboardForWinScreen(ChallengeConstructorData data, IPlayer? player, Action? onFBConnect)
    {
    }

    /// <summary>Close: the completion first, then the screen closes.</summary>
    public void onCloseButton()
    {
        m_onComplete?.Invoke();
        m_onComplete = null;
        if (screen != null)
        {
            screen.Close();
        }
        else
        {
            Object.Destroy();
        }
    }

    protected override void OnCreated()
    {
        Bind();
        SoundManager.instance?.stopSpinSound();
        SoundManager.instance?.playEffect(m_ChallengeCompleteScreenEffect);
    }

    protected override void OnStart()
    {
        if (m_Medal == null)
        {
            return;
        }

        var medal = m_Medal.Object;
        medal.LocalScale = Vector3.Zero;
        new Tween(medal, MEDAL_GROW_SECONDS) { Ease = Ease.ExpoIn, OnComplete = _ => SoundManager.instance?.playEffect(m_StarAnimationEffect) }
            .Add(new ScaleProperty(Vector3.One)).Play();
    }

    protected override void OnDestroyed()
    {
        m_CloseButton?.Clicked -= CloseClicked;
        if (m_Medal is { IsAlive: true } medal)
        {
            Engine.Tweens().StopAll(medal.Object);
        }
    }

    private void Bind()
    {
        if (bound)
        {
            return;
        }

        bound = true;
        m_CloseButton?.Clicked += CloseClicked;
        screen = Object.Get<Screen>();
    }

    private void CloseClicked(UiButton button)
    {
        button.Enabled = false;
        onCloseButton();
    }
}
