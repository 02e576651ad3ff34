using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Frenzy;

/// <summary>
/// The fortune-frenzy cabinet's displayer: four counters show the MINI, MINOR, MAJOR and GRAND
/// prizes at the bet on display (each floored to a multiple of the bet; bet × base amount for a
/// bet never played), counting on scaled game time. The cabinet plays its intro when the machine
/// opens, with the spin button held off until it is over, and its animator runs only while a spin is on.
/// </summary>
public sealed partial class FrenzyProgressiveValuesSideExpDisplayer : Component, ISideExperienceDisplayer
{
    /// <summary>The spotlight's intensity on every platform.</summary>
    public const float SPOT_LIGHT_INTENSITY = 3.5f;

    public Animator? m_SceneAnimator;
    public RedovadIradodAnimationController? m_RedovadIradodAnimationController;
    public FrenzySpotLight? m_MoneyCatchFanSpotLight;
    public TextLabel? m_MiniJackpotText;
    public TextLabel? m_MinorJackpotText;
    public TextLabel? m_MajorJackpotText;
    public TextLabel? m_GrandJackpotText;

    private long m_MiniJackpotProgressiveAmount;
    private long m_MinorJackpotProgressiveAmount;
    private long m_MajorJackpotProgressiveAmount;
    private long m_GrandJackpotProgressiveAmount;

    public IPlayer? m_Player { get; private set; }

    public MachineSettings? m_MachineSettings { get; private set; }

    public IMachineHudControls? m_MachineGui { get; private set; }

    public bool m_IsStopSpinEnabled { get; private set; }

    public int m_MinimumBetForMachine { get; private set; }

    public int m_CurrentBetIndex { get; private set; }

    public FrenzyProgressiveValuesResultData? m_LastResultData { get; private set; }

    public List<Motion> m_RunningTweens { get; private set; } = [];

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

    public long MiniJackpotBaseAmount { get; private set; }

    public long MinorJackpotBaseAmount { get; private set; }

    public long MajorJackpotBaseAmount { get; private set; }

    public long GrandJackpotBaseAmount { get; private set; }

    public long MiniJackpotProgressiveAmount
    {
        get => m_MiniJackpotProgressiveAmount;
        set => Show(ref m_MiniJackpotProgressiveAmount, value, m_MiniJackpotText);
    }

    public long MinorJackpotProgressiveAmount
    {
        get => m_MinorJackpotProgressiveAmount;
        set => Show(ref m_MinorJackpotProgressiveAmount, value, m_MinorJackpotText);
    }

    public long MajorJackpotProgressiveAmount
    {
        get => m_MajorJackpotProgressiveAmount;
        set => Show(ref m_MajorJackpotProgressiveAmount, value, m_MajorJackpotText);
    }

    public long GrandJackpotProgressiveAmount
    {
        get => m_GrandJackpotProgressiveAmount;
        set => Show(ref m_GrandJackpotProgressiveAmount, value, m_GrandJackpotText);
    }

    public bool shouldDisableQuickSpin => false;

    public bool shouldDisableStopSpin => false;

    /// <summary>The spotlight's intensity for the platform the game runs on.</summary>
    public static float GetSpotLightIntensityByPlatform() => SPOT_LIGHT_INTENSITY;

    /// <summary>Keeps what the counters and the intro need; the spotlight takes its intensity.</summary>
    public void Setup(MachineSettings machineSettings, IPlayer? player, int initialBet, IMachineHudControls? machineGui, bool isStopSpinEnabled)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        m_MachineGui = machineGui;
        m_CurrentBetIndex = initialBet;
        m_IsStopSpinEnabled = isStopSpinEnabled;
        m_Player = player;
        m_MachineSettings = machineSettings;
        m_RunningTweens = [];
        m_MinimumBetForMachine = machineSettings.MINIMUM_BET;
        if (m_MoneyCatchFanSpotLight is not null)
        {
            m_MoneyCatchFanSpotLight.Intensity = GetSpotLightIntensityByPlatform();
        }
    }

    public bool hasSideExperienceToDisplay(IWin win) =>
        win is ISideExperienceWin side && win.getWinType() == WIN_TYPE.SIDE_EXPERIENCE && side.getSideWinType() == SIDE_WIN_TYPE.FRENZY_PROGRESSIVE_WIN;

    /// <summary>Takes the values of the win and counts to them (0.1 s after the bonus, 1 s at spin start); the win ends at once with 0.</summary>
    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (win is not FrenzyProgressiveValuesSideExpWin frenzy)
        {
            onWinEnd(0);
            return;
        }

        m_LastResultData = frenzy.m_ResultData;
        displayJackpotAmount(m_LastResultData.WinPosition == SideExperienceWinPosition.AFTER_BONUS_DISPLAY ? 0.1f : 1f);
        onWinEnd(frenzy.getWinAmount());
    }

    /// <summary>A spin is on (from its start to its end).</summary>
    public bool IsSpinning { get; private set; }

    public void DisplaySideExperienceOnSpinStart(ISpinResult spinResult)
    {
        IsSpinning = true;
        SetSceneSpeed(1f);
    }

    public void DisplaySideExperienceOnSpinEnd()
    {
        IsSpinning = false;
        SetSceneSpeed(0f);
    }

    public void onBetUpPressed() => ShowCurrentBet(1f);

    public void onMaxBetPressed() => ShowCurrentBet(1f);

    public void onBetDownPressed() => ShowCurrentBet(0.5f);

    protected override void OnDestroyed()
    {
        foreach (var tween in m_RunningTweens)
        {
            tween.Destroy();
        }

        m_RunningTweens.Clear();
        SoundManager.instance?.stopSpinSound();
    }

    private static void Show(ref long field, long value, TextLabel? text)
    {
        field = value;
        text?.Text = Tools.getNumericFormatString(value);
    }

    private void ShowCurrentBet(float duration)
    {
        if (m_Player is not null)
        {
            m_CurrentBetIndex = m_Player.getLastBetIndex();
        }

        displayJackpotAmount(duration, m_CurrentBetIndex);
    }

    private void SetSceneSpeed(float speed)
    {
        if (m_SceneAnimator is not null)
        {
            m_SceneAnimator.Speed = speed;
        }
    }
}
