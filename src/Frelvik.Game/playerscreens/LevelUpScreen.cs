using System.Globalization;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.PlayerScreens;

/// <summary>
/// The default level-up screen: the level reached in plain digits, the bonus counted up over 3 s
/// (a tap while it counts only completes it), the new maximum bet when the level unlocks one. A tap
/// once counted closes the screen, as does the back key; the close callback runs after the close animation.
/// </summary>
public sealed class LevelUpScreen : AbstarctLevelUpScreen, IBackButtonListener
{
    public const float COUNT_SECONDS = 3f;
    public const string NEW_MAX_BET_FORMAT = "NEW MAX BET - {0} PER LINE";

    private long displayedBonusAmount;
    private float countProgress;
    private bool closing;

    public UiButton? screenButton { get; set; }

    public UiButton? closeButton { get; set; }

    public TextLabel? levelText { get; set; }

    public TextLabel? bonusText { get; set; }

    public TextLabel? betUnlockedText { get; set; }

    /// <summary>Optional particles of the template; they are left to finish when the screen goes.</summary>
    public ParticleSystem? particleEffect { get; set; }

    public bool animationCompleted { get; private set; }

    public Tween? bonusAmountTween { get; private set; }

    /// <summary>The bonus shown: writing it shows the amount grouped.</summary>
    public long displayedBonusAmountProp
    {
        get => displayedBonusAmount;
        set
        {
            displayedBonusAmount = value;
            bonusText?.Text = Tools.getNumericFormatString(value);
        }
    }

    /// <summary>The count's eased progress (0 to 1); the count tween drives it.</summary>
    public float bonusCountProgress
    {
        get => countProgress;
        set
        {
            countProgress = value;
            displayedBonusAmountProp = (long)Math.Round(bonusAmount * (double)value, MidpointRounding.AwayFromZero);
        }
    }

    public override void Construct(int level, long bonus, OnClose? onClose)
    {
        onCloseCallback = onClose;
        newLevel = level;
        bonusAmount = bonus;
        displayedBonusAmountProp = 0;
        levelText?.Text = level.ToString(CultureInfo.InvariantCulture);
        Tools.placeAtScreenCenter(Object);
        bonusAmountTween = new Tween(this, COUNT_SECONDS) { Ease = Ease.ExpoInOut }.Add(new FloatProperty(nameof(bonusCountProgress), 1f));
        bonusAmountTween.OnComplete = _ => CountCompleted();
        bonusAmountTween.Play();
        var unlocks = LevelComponent.hasBetUnlock(level);
        if (betUnlockedText != null)
        {
            betUnlockedText.Object.SetActive(unlocks);
            if (unlocks)
            {
                betUnlockedText.Text = string.Format(CultureInfo.InvariantCulture, NEW_MAX_BET_FORMAT, Tools.getNumericFormatString(LevelComponent.getMaxBetForLevel(level)));
            }
        }
    }

    /// <summary>A tap: while the count runs it jumps to the full bonus; once counted the screen closes (once).</summary>
    public void onBackButtonPress() => onClose();

    public void onClose()
    {
        if (!animationCompleted)
        {
            bonusAmountTween?.CompleteNow();
            CountCompleted();
            return;
        }

        if (closing)
        {
            return;
        }

        closing = true;
        if (particleEffect is { IsAlive: true } particles)
        {
            particles.Stop(clear: false);
            particles.Object.SetParent(null, keepWorldPosition: true);
            particles.Object.Destroy(particles.Lifetime.Max);
        }

        CloseThroughScreen();
    }

    protected override void OnStart() => StartListening(screenButton, closeButton);

    protected override void OnDestroyed()
    {
        StopListening(screenButton, closeButton);
        bonusAmountTween?.Destroy();
    }

    protected override void Tapped() => onClose();

    private void CountCompleted()
    {
        displayedBonusAmountProp = bonusAmount;
        animationCompleted = true;
    }
}
