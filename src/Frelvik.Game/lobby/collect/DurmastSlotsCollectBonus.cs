using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Loyalty;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.Collect;

/// <summary>
/// The hourly collect's bonus wheel: fifteen slices showing the wheel's values, slid in from above;
/// a press of the pulsing spin button turns the wheel for 11 s onto the slice of the amount the
/// collect already credited (slice 0 when none shows it), lights that slice, waits 2 s and opens
/// the win screen; when the win screen closes the wheel screen slides out and raises
/// <see cref="onScreenClose"/>. The wheel credits nothing itself.
/// </summary>
public sealed partial class DurmastSlotsCollectBonus : Component
{
    public const string TEMPLATE = "ProgressiveCollectBonus";
    public const string BLEND = "Blend";
    public const string SCROLL_TINT = "_ScrollTint";
    public const string HL_COLOR = "_HLColor";
    public const float SLIDE_SECONDS = 1.5f;
    public const float SLIDE_DROP = -600f;
    public const float ARROW_FADE_IN_SECONDS = 0.25f;
    public const float ARROW_FADE_OUT_SECONDS = 0.3f;
    public const float ARROW_SWING_SECONDS = 1f;
    public const float PULSE_SECONDS = 0.75f;
    public const float PULSE_SCALE = 0.9f;
    public const float PULSE_SETTLE_SECONDS = 0.5f;
    public const float LIGHT_SECONDS = 0.2f;
    public const float MUSIC_FADE_SECONDS = 1f;
    public const float WIN_PAUSE_SECONDS = 2f;

    private bool spinPressed;
    private bool closing;
    private bool closeRaised;
    private Tween? hlTween;

    /// <summary>Shapes the spin in time; an eased quart-out turn without one.</summary>
    public AnimationCurve? easeCurve { get; set; }

    /// <summary>The frame over the winning slice; its material colour "_ScrollTint" lights it.</summary>
    public Renderable? highlightedSliceFrame { get; set; }

    /// <summary>The spin button's picture; its material colour "_HLColor" pulses.</summary>
    public SceneObject? spinButtonGraphics { get; set; }

    public UiButton? spinButton { get; set; }

    public Renderable? lightRendererOne { get; set; }

    public Renderable? lightRendererTwo { get; set; }

    /// <summary>The wheel that turns; its parent is what slides in.</summary>
    public SceneObject? wheelObject { get; set; }

    /// <summary>The win screen's template (a <see cref="Screen"/> with an <see cref="Machines.Screens.Jackpots.IProgressiveBonusWinScreen"/>).</summary>
    public SceneObject? winScreenObject { get; set; }

    /// <summary>One text per slice, in slice order.</summary>
    public TextLabel[] slicesTexts { get; set; } = [];

    /// <summary>The needle's animator; its float "Blend" bends the needle between slices.</summary>
    public Animator? m_ToothAnimator { get; set; }

    public List<ExtraViewElementData> m_extraViewPrefabs { get; set; } = [];

    /// <summary>The optional hint arrow pointing at the spin button.</summary>
    public SceneObject? m_arrowIndication { get; set; }

    public float m_arrowRotationOffset { get; set; } = 10f;

    public SoundClip? wheelSpinSound { get; set; }

    public SoundClip? wheelStopSound { get; set; }

    public SoundClip? backgroundMusic { get; set; }

    /// <summary>Raised once, after the wheel screen has closed.</summary>
    public event Action? onScreenClose;

    /// <summary>The music to return to when the wheel is gone.</summary>
    public SoundClip? LobbyBackgroundMusic { get; set; }

    public Screen? screen { get; private set; }

    public Material? frameMat { get; private set; }

    /// <summary>The spin button's pulse.</summary>
    public Tween? scaleTween { get; private set; }

    public bool shouldLightsRun { get; private set; }

    /// <summary>The amount the win screen counts to (already credited).</summary>
    public long bonusWin { get; private set; }

    public int winValueIndex { get; private set; }

    public long m_winAmountBeforeMultiplierCalculation { get; private set; }

    public float m_multiplier { get; private set; } = 1f;

    /// <summary>The win screen once it was created.</summary>
    public SceneObject? WinScreen { get; private set; }

    /// <summary>The wheel's turn, once the spin started.</summary>
    public Tween? SpinTween { get; private set; }

    protected override void OnCreated()
    {
        spinButton?.Enabled = false;
        screen = Object.Get<Screen>();
        frameMat = highlightedSliceFrame?.Material;
        spinButton?.Clicked += onSpinClicked;
        foreach (var extra in m_extraViewPrefabs)
        {
            extra.Initialize();
        }
    }

    protected override void OnDestroyed()
    {
        spinButton?.Clicked -= onSpinClicked;
        scaleTween?.Destroy();
        hlTween?.Destroy();
        if (LobbyBackgroundMusic != null)
        {
            SoundManager.Slot.ValueOrNull?.crossInBackgroundMusic(LobbyBackgroundMusic);
        }
    }

    /// <summary>
    /// Shows the wheel's values for <paramref name="playerLevel"/>, lands on the slice paying
    /// <paramref name="winAmount"/> (the amount already credited) and slides the wheel in.
    /// </summary>
    public void runCollectBonusScreen(long winAmount, int playerLevel)
    {
        SoundManager.Slot.ValueOrNull?.crossInBackgroundMusic(backgroundMusic);
        var economy2020 = GameConfig.data?.IS_2020_ECONOMY == true;
        var (paid, shown) = SliceValues(playerLevel, economy2020);
        var loyalty = LoyaltyManager.Instance?.GetRewardMultiplier(eLoyaltyBenefitType.HOURLY_WHEEL) ?? 1f;
        var landing = CollectWheelSlices.Land(winAmount, paid, shown, slicesTexts.Length, economy2020, loyalty);
        winValueIndex = landing.WinValueIndex;
        m_winAmountBeforeMultiplierCalculation = landing.WinAmountBeforeMultiplier;
        m_multiplier = landing.Multiplier;
        for (var i = 0; i < landing.SliceTexts.Count; i++)
        {
            slicesTexts[i].Text = landing.SliceTexts[i];
        }

        bonusWin = winAmount;
        if (wheelObject?.Parent is not { } slider)
        {
            LogManager.sharedManager.LogError("collect wheel: no wheel to slide in; the spin button opens at once");
            afterSlideIn();
            return;
        }

        new Tween(slider, SLIDE_SECONDS) { Ease = Ease.BackOut, OnComplete = _ => afterSlideIn() }
            .Add(new LocalPositionProperty(new Vector3(0f, SLIDE_DROP, 0f), isRelative: true)).Play();
    }

    // The paid and shown slice values: the 2020 economy's hourly wheel (paid with the loyalty multiplier), else the level's multiplier times each reward, down to fifty.
    private static (IReadOnlyList<long> Paid, IReadOnlyList<long> Shown) SliceValues(int playerLevel, bool economy2020)
    {
        if (AppSettingsManager.Slot.ValueOrNull is not { } settings)
        {
            LogManager.sharedManager.LogError("collect wheel: no economy settings; the slices stay empty");
            return ([], []);
        }

        if (economy2020)
        {
            return ([.. settings.GetHourlyWheelRewards(playerLevel, true).Select(v => (long)v)], [.. settings.GetHourlyWheelRewards(playerLevel, false).Select(v => (long)v)]);
        }

        var values = CollectWheelSlices.OlderEconomyValues(settings.getProgressiveCollectMultiplier(playerLevel), settings.ProgressiveCollectBonusRewardsValues);
        return (values, values);
    }
}
