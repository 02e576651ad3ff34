using System.Collections;
using System.Numerics;
using Frelvik.Game.Social;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Rewards.DailyBonus;

/// <summary>
/// The Yaltor wheel screen: the wheel, the day markers, the spin, skip, connect and invite buttons.
/// The spin turns the wheel to the prize the wheel component drew; the skip (or the turn's end) puts
/// the wheel away and opens the reward screen with the amounts held at that moment. The reward
/// screen's collect pays, through the wheel component, the total it showed, and the wheel screen goes.
/// The lobby music fades out while it shows and comes back at the end.
/// </summary>
public sealed class YaltorDailyBonusGUI : Component
{
    public const float MARKER_SWITCH_SECONDS = 1.5f;
    public const float PUT_AWAY_SECONDS = 0.3f;

    private Action<Action?>? m_onFBConnect;
    private Action<Action?>? m_OnFBInvite;
    private Action<Vector3?, long>? m_OnDailyBonusWin;
    private bool spinCompleted;

    public YaltorDailyBonusWheelDisplayer? m_YaltorDailyBonusWheelDisplayer { get; set; }

    /// <summary>The day markers, first day first.</summary>
    public List<YaltorDailyBonusDayDisplay> m_DaysDisplay { get; set; } = [];

    public SceneObject? m_NoInternetConnection { get; set; }

    public SceneObject? m_InviteFriends { get; set; }

    public UiButton? m_SkipButton { get; set; }

    public UiButton? m_SpinButton { get; set; }

    public UiButton? m_InviteButton { get; set; }

    public UiButton? m_ConnectButton { get; set; }

    /// <summary>What is put away when the spin is over (the wheel and its buttons).</summary>
    public SceneObject? m_WheelContent { get; set; }

    /// <summary>The reward screen's template name and request tag.</summary>
    public string m_RewardScreen { get; set; } = YaltorDailyBonusWheel.REWARD_SCREEN;

    public string? m_RewardScreenTag { get; set; }

    public Screen? m_SpinWheelScreen { get; set; }

    /// <summary>The lobby music playing when the screen started, brought back at the end.</summary>
    public SoundClip? m_BackgroundMusic { get; private set; }

    public int m_ConcurrentDaysPlayed { get; private set; } = 1;

    public long m_FBFriendsBonus { get; set; }

    public long m_ConsecutivwDaysBonus { get; set; }

    public long m_SpinReward { get; private set; }

    public long TotalReward { get; set; }

    /// <summary>The reward screen once opened.</summary>
    public YaltorDailyBonusRewardScreen? RewardScreen { get; private set; }

    protected override void OnCreated()
    {
        m_SpinButton?.Clicked += _ => OnSpin();
        m_SkipButton?.Clicked += _ => OnSpinComplete();
        m_InviteButton?.Clicked += _ => OnInvite();
        m_ConnectButton?.Clicked += _ => OnConnect();
        m_NoInternetConnection?.SetActive(false);
        m_InviteFriends?.SetActive(false);
        foreach (var day in m_DaysDisplay)
        {
            day.ChangeDayStatus(false);
        }

        if (m_SpinWheelScreen is { } screen)
        {
            screen.onFinishSlideIn += SwitchDayMarkers;
        }
    }

    protected override void OnStart()
    {
        SetNoFBConnection(FacebookManager.Slot.ValueOrNull?.isLoggedIn() != true);
        if (SoundManager.instance is { } sound)
        {
            m_BackgroundMusic = sound.secondarySource?.Clip;
            sound.fadeOutSecondryBackgroundMusic(1f);
        }

        if (m_SpinWheelScreen is not { slidesIn: true })
        {
            SwitchDayMarkers();
        }
    }

    /// <summary>Keeps the callbacks, writes the prizes on the wheel and keeps the drawn prize's amount.</summary>
    public void SetupScreen(int concurrentDaysPlayed, IReadOnlyList<long> prizes, int prizeIndex, Action<Action?>? onFBConnect, Action<Action?>? onFBInvite, Action<Vector3?, long>? onDailyBonusWin)
    {
        ArgumentNullException.ThrowIfNull(prizes);
        m_onFBConnect = onFBConnect;
        m_OnFBInvite = onFBInvite;
        m_OnDailyBonusWin = onDailyBonusWin;
        m_YaltorDailyBonusWheelDisplayer?.SetupWheel(prizes, prizeIndex);
        m_SpinReward = prizeIndex >= 0 && prizeIndex < prizes.Count ? prizes[prizeIndex] : 0;
        m_ConcurrentDaysPlayed = concurrentDaysPlayed;
    }

    /// <summary>The invite button shows exactly when <paramref name="state"/> is false, the connect button exactly when it is true.</summary>
    public void SetNoFBConnection(bool state)
    {
        m_InviteButton?.Object.SetActive(!state);
        m_ConnectButton?.Object.SetActive(state);
    }

    public void SetNoInternetConnection(bool state) => m_NoInternetConnection?.SetActive(state);

    /// <summary>Switches the markers for the days played: the first at once, a later one animated from the day before, the last at once from there on.</summary>
    public void SwitchDayMarkers()
    {
        var n = m_DaysDisplay.Count;
        var d = m_ConcurrentDaysPlayed;
        if (n == 0 || d <= 0)
        {
            return;
        }

        if (d == 1)
        {
            m_DaysDisplay[0].ChangeDayStatus(true);
        }
        else if (d < n)
        {
            m_DaysDisplay[d - 2].ChangeDayStatusAnimation(false, MARKER_SWITCH_SECONDS);
            m_DaysDisplay[d - 1].ChangeDayStatusAnimation(true, MARKER_SWITCH_SECONDS);
        }
        else
        {
            m_DaysDisplay[n - 1].ChangeDayStatus(true);
        }
    }

    /// <summary>The spin button: the wheel turns to the drawn prize and then the reward screen opens.</summary>
    public void OnSpin()
    {
        if (spinCompleted || m_YaltorDailyBonusWheelDisplayer is not { } wheel)
        {
            return;
        }

        m_SpinButton?.Enabled = false;
        wheel.SpinWheel(OnSpinComplete);
    }

    /// <summary>The end of the turn, or the skip: the wheel is put away and the reward screen opens, once.</summary>
    public void OnSpinComplete()
    {
        if (spinCompleted)
        {
            return;
        }

        spinCompleted = true;
        m_YaltorDailyBonusWheelDisplayer?.stopSpinSoundEffectIfPlayed();
        m_SpinButton?.Enabled = false;
        m_SkipButton?.Enabled = false;
        StartRoutine(PutAwayAndReward());
    }

    private IEnumerator PutAwayAndReward()
    {
        if (m_WheelContent is { } content)
        {
            var from = content.LocalScale;
            for (var t = 0f; t < PUT_AWAY_SECONDS; t += Engine.Time.DeltaTime)
            {
                content.LocalScale = from * (1f - (0.9f * (t / PUT_AWAY_SECONDS)));
                DailyBonusFade.SetAlpha(content, 1f - (t / PUT_AWAY_SECONDS));
                yield return null;
            }

            content.SetActive(false);
        }

        openRewardScreen();
    }

    private void openRewardScreen()
    {
        var created = Engine.Templates.Instantiate(m_RewardScreen, m_RewardScreenTag, Object.Parent);
        if (created?.Get<YaltorDailyBonusRewardScreen>() is not { } reward)
        {
            Kernel.Logging.LogManager.sharedManager.LogError("Yaltor daily bonus: no reward screen \"" + m_RewardScreen + "\"; the shown total is paid at once");
            OnRewardCollected(null);
            return;
        }

        created.LocalPosition = Object.LocalPosition with { Z = Object.LocalPosition.Z - 1f };
        RewardScreen = reward;
        reward.SetupScreen(m_FBFriendsBonus, m_ConsecutivwDaysBonus, m_SpinReward, TotalReward, OnRewardCollected);
        reward.playRewardAnimation();
    }

    // The reward screen's collect: the total it showed is paid, then the wheel screen goes.
    private void OnRewardCollected(Vector3? position)
    {
        var shown = RewardScreen?.m_TotalRewardFinalAmount ?? TotalReward;
        m_OnDailyBonusWin?.Invoke(position, shown);
        if (m_BackgroundMusic is { } music)
        {
            SoundManager.instance?.crossInBackgroundMusic(music);
        }

        Object.Destroy();
    }

    private void OnConnect() => m_onFBConnect?.Invoke(() =>
    {
        if (FacebookManager.Slot.ValueOrNull?.isLoggedIn() == true)
        {
            SetNoFBConnection(false);
        }
    });

    private void OnInvite() => m_OnFBInvite?.Invoke(null);
}
