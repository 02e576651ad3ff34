/*
 * Holds the stake and the number of green slices for a gamble and keeps the controls, wheel
 * colours and payout text in step with them. Show sets the win, the payout and the opening stake;
 * increaseBet and decreaseBet then change the stake by the rules of YaltorGambleRules, while
 * setSlider changes the odds. Both paths end in a refresh that reads the shared fields, so a field
 * is always written before its refresh runs. The two spin buttons lead to the same gamble call,
 * and the spun flag shuts the stake buttons and the back button.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Yaltor.Machines;

/// <summary>
/// The Yaltor double-or-nothing screen, root of the machine's "GambleScreen" template. The player
/// picks a stake (half the win to all of it, in fifths) and how many slices of the wheel are green;
/// SPIN asks the machine for the outcome at once, then the wheel turns for show and rests on a green
/// slice for a win or a red one for a loss. A win waits on its panel for COLLECT; a loss closes 3 s
/// later. When the screen has closed the machine gets the outcome once, its win amount being the
/// win with what the gamble paid in place of the stake; closing before a spin hands back bet 0.
/// One gamble per screen. Loop thread only.
/// </summary>
public sealed partial class YaltorGambleScreen : Component, IGambleScreen, IBackButtonListener
{
    public const string DO_NOT_SHOW_YALTOR_GAMBLE_INFO_AGAIN = "do_not_show_yaltor_gamble_info_again";
    public const string DISABLED_BACK_BTN_SPRITE = "KV_yaltor_double_or_nothing_Back_dis_btn";
    public const string DISABLED_INFO_BTN_SPRITE = "KV_yaltor_double_or_nothing_info_dis_btn";
    public const string GREEN_SLICE_SPRITE = "KV_yaltor_double_or_nothing_Green_slice";
    public const string RED_SLICE_SPRITE = "KV_yaltor_double_or_nothing_red_slice";
    public const string TEMPLATE_NAME = "GambleScreen";
    public const string SPIN_TEXT = "SPIN";
    public const string STOP_TEXT = "STOP";
    public const float DIM_ALPHA = 0.6f;
    public const float PANEL_SECONDS = 0.5f;

    /// <summary>
    /// Starts as an empty result, so Outcome can be read before any spin has taken place.
    /// </summary>
    private IGambleResult outcome = new GambleResult();
    /// <summary>
    /// Both lists are cleared and refilled by Recolour, in wheel order. GreenSlices and RedSlices
    /// expose these same lists, so a reader sees them change with the slider.
    /// </summary>
    private readonly List<SceneObject> greenSlices = [];
    private readonly List<SceneObject> redSlices = [];
    private bool controlsBound;
    /// <summary>
    /// Once true, RefreshStake keeps both stake buttons off and onBackButtonPress does nothing.
    /// </summary>
    private bool spun;
    private bool closing;

    public event Func<float, long, IGambleResult>? onGamble;

    public event Action<IGambleResult>? onScreenClose;

    // Template parts.
    public SceneObject? topLeftAnchor { get; set; }

    public SceneObject? topRightAnchor { get; set; }

    public SceneObject? bottomBarAnchor { get; set; }

    public Vector2 bottomBarOffset { get; set; }

    public UiButton? spinButton { get; set; }

    public TextLabel? spinButtonText { get; set; }

    public UiButton? wheelSpinButton { get; set; }

    public SpriteView? wheelSpinButtonSprite { get; set; }

    public UiButton? stakeUpButton { get; set; }

    public SpriteView? stakeUpSprite { get; set; }

    public UiButton? stakeDownButton { get; set; }

    public SpriteView? stakeDownSprite { get; set; }

    public UiButton? backButton { get; set; }

    public UiButton? infoButton { get; set; }

    public UiButton? collectButton { get; set; }

    public UiButton? infoCheckBoxButton { get; set; }

    public UiButton? infoContinueButton { get; set; }

    public TextLabel? stakeText { get; set; }

    public TextLabel? potentialWinText { get; set; }

    public TextLabel? finalAmountText { get; set; }

    public SliderController? slider { get; set; }

    public SceneObject? coinPile { get; set; }

    public SceneObject? coinPileLowest { get; set; }

    public SceneObject? coinPileHighest { get; set; }

    public YaltorAnimationController? yaltorAnimation { get; set; }

    public float yaltorBackZ { get; set; } = -2f;

    public float yaltorFrontZ { get; set; } = -7.01f;

    public YaltorGambleDragonController? dragon { get; set; }

    /// <summary>The slices in wheel order; each sits on a pivot whose local z angle is its place on the wheel.</summary>
    public List<SpriteView> slices { get; set; } = [];

    public SceneObject? wheel { get; set; }

    public ParticleSystem? spinSparkles { get; set; }

    public List<ParticleSystem> wheelParticles { get; set; } = [];

    public ParticleSystem? coinWinParticles { get; set; }

    public SceneObject? winPanel { get; set; }

    public SceneObject? infoPanel { get; set; }

    public Renderable? infoCheckMark { get; set; }

    public Renderable? dimLayer { get; set; }

    public SoundClip? gambleMusic { get; set; }

    public SoundClip? spinClickSound { get; set; }

    public SoundClip? wheelClickSound { get; set; }

    public SoundClip? wheelSpinSound { get; set; }

    public SoundClip? loseSound { get; set; }

    public SoundClip? winSound { get; set; }

    public SoundClip? stakeUpSound { get; set; }

    public SoundClip? stakeDownSound { get; set; }

    public List<SoundClip> sliderClickSounds { get; set; } = [];

    // State.
    public long winAmount { get; private set; }

    public float constantGamblePayout { get; private set; }

    public long stake { get; private set; }

    /// <summary>
    /// Zero-based index of the last green slice: 0 means one green slice, 3 means four.
    /// </summary>
    public int chosenMultiplierOddsIndex { get; private set; }

    public IGambleResult Outcome => outcome;

    public IReadOnlyList<SceneObject> GreenSlices => greenSlices;

    public IReadOnlyList<SceneObject> RedSlices => redSlices;

    /// <summary>
    /// A panel that is being hidden no longer counts as showing, even while its object is still
    /// active.
    /// </summary>
    public bool IsInfoShowing => infoPanel is { ActiveSelf: true } && !infoHiding;

    public bool HasSpun => spun;

    public Screen? screen { get; private set; }

    private int GreenCount => chosenMultiplierOddsIndex + 1;

    public void Show(long currentWinAmount, float constantGamblePayout)
    {
        // A negative win is treated as 0, which also makes the stake 0 and leaves both stake
        // buttons off.
        winAmount = Math.Max(0, currentWinAmount);
        this.constantGamblePayout = constantGamblePayout;
        // The stake opens at the whole win, so at first it can only go down. The payout has to be
        // stored before the refresh, which computes the potential win from it.
        stake = winAmount;
        RefreshStake();
    }

    public void increaseBet()
    {
        // At the ceiling nothing changes and no sound plays.
        if (stake >= winAmount)
        {
            return;
        }

        // Steps are cut at the limits, so going up need not retrace the way down. With a win of
        // 1003 the step is 200 and the floor 501: down gives 803, 603, 501, and up from there
        // gives 701, 901, 1003.
        stake = YaltorGambleRules.Up(stake, winAmount);
        RefreshStake();
        SoundManager.instance?.playEffect(stakeUpSound);
    }

    public void decreaseBet()
    {
        if (stake <= YaltorGambleRules.Least(winAmount))
        {
            return;
        }

        stake = YaltorGambleRules.Down(stake, winAmount);
        RefreshStake();
        SoundManager.instance?.playEffect(stakeDownSound);
    }

    /// <summary>The slider's tick: slices 0 … index turn green, the rest red, and the coin pile sinks as the odds drop.</summary>
    public void setSlider(int index)
    {
        // The sound is chosen by the raw index, before the clamp below; an index without a clip is
        // silent but still moves the odds.
        if (index >= 0 && index < sliderClickSounds.Count)
        {
            SoundManager.instance?.playEffect(sliderClickSounds[index]);
        }

        // The cap of Count - 2 keeps at least one slice red, so a loss stays on the wheel: with 8
        // slices the index ends at 6, which is 7 green. With fewer than two slices it stays 0. The
        // three calls that follow all read this field, so it must be set first.
        chosenMultiplierOddsIndex = Math.Clamp(index, 0, Math.Max(0, slices.Count - 2));
        Recolour();
        RefreshPotentialWin();
        MoveCoinPile();
    }

    public void clickSpin()
    {
        // The spin button and the wheel's own button differ only in their click sound.
        SoundManager.instance?.playEffect(spinClickSound);
        gamble();
    }

    public void clickSpinWheel()
    {
        SoundManager.instance?.playEffect(wheelClickSound);
        gamble();
    }

    public void onBackButtonPress()
    {
        // Back is ignored while the info panel is up, and after a spin, when the gamble can no
        // longer be abandoned.
        if (IsInfoShowing || spun)
        {
            return;
        }

        onClose();
    }

    protected override void OnCreated()
    {
        screen = Object.Get<Screen>();
        // Gives the slices their sprites and fills both lists for the starting index, so they are
        // valid before the slider first ticks.
        Recolour();
        BindControls();
        if (collectButton != null)
        {
            collectButton.Clicked += OnCollectClicked;
        }

        if (infoContinueButton != null)
        {
            infoContinueButton.Clicked += OnContinueClicked;
        }

        if (infoCheckBoxButton != null)
        {
            infoCheckBoxButton.Clicked += OnCheckBoxClicked;
        }
    }

    protected override void OnStart()
    {
        BindAnchors();
        outcome.winAmount = 0;
        spinButtonText?.Text = SPIN_TEXT;
        // A stored choice shows its check mark and skips the info panel; otherwise the mark is
        // hidden and the panel opens.
        if (StoredDoNotShow())
        {
            infoCheckMark?.Object.SetActive(true);
        }
        else
        {
            infoCheckMark?.Object.SetActive(false);
            showInfoScreen();
        }

        SoundManager.instance?.stopSpinSound(0.05f);
        SoundManager.instance?.crossInBackgroundMusic(gambleMusic, 0.05f);
    }

    protected override void OnDestroyed()
    {
        // Takes off the handlers that OnCreated attached, then ends the wheel sound and the
        // motions, so none of them outlives the screen.
        UnbindControls();
        collectButton?.Clicked -= OnCollectClicked;
        infoContinueButton?.Clicked -= OnContinueClicked;
        infoCheckBoxButton?.Clicked -= OnCheckBoxClicked;
        StopWheelSound();
        KillMotions();
    }

    /// <summary>
    /// The key is checked before it is read. Without stored preferences the answer is false, so the
    /// info panel opens each time.
    /// </summary>
    private static bool StoredDoNotShow() =>
        PlayerPreferencesWriter.IsAvailable && PlayerPreferencesWriter.HasKey(DO_NOT_SHOW_YALTOR_GAMBLE_INFO_AGAIN) && PlayerPreferencesWriter.GetBool(DO_NOT_SHOW_YALTOR_GAMBLE_INFO_AGAIN);

    private void RefreshStake()
    {
        stakeText?.Text = Tools.getNumericFormatString(stake);
        // A button is on only while the stake is strictly inside its limit and no spin has been
        // made. Code that changes stake, winAmount or spun has to call this method, or the buttons
        // and texts keep showing the old state.
        var canUp = stake < winAmount && !spun;
        var canDown = YaltorGambleRules.Least(winAmount) < stake && !spun;
        SetButton(stakeUpButton, stakeUpSprite, canUp);
        SetButton(stakeDownButton, stakeDownSprite, canDown);
        RefreshPotentialWin();
    }

    /// <summary>
    /// More green slices mean better odds and a smaller payout: a stake of 1000 at payout 1 with 2
    /// green of 8 shows 4000, with 4 green it shows 2000. With no slices it shows 0.
    /// </summary>
    private void RefreshPotentialWin() =>
        potentialWinText?.Text = Tools.getNumericFormatString(YaltorGambleRules.PotentialWin(stake, constantGamblePayout, GreenCount, slices.Count));

    private static void SetButton(UiButton? button, SpriteView? sprite, bool on)
    {
        button?.Enabled = on;
        sprite?.Tint = on ? Color.White : Grey;
    }

    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    private void Recolour()
    {
        greenSlices.Clear();
        redSlices.Clear();
        for (var i = 0; i < slices.Count; i++)
        {
            // The comparison includes the index itself: index 2 of 8 slices turns 0 to 2 green and
            // 3 to 7 red.
            var green = i <= chosenMultiplierOddsIndex;
            slices[i].Sprite = green ? GREEN_SLICE_SPRITE : RED_SLICE_SPRITE;
            (green ? greenSlices : redSlices).Add(slices[i].Object);
        }
    }

    private void MoveCoinPile()
    {
        if (coinPile == null || coinPileLowest == null || coinPileHighest == null)
        {
            return;
        }

        // Earlier motions are stopped first, so a quick drag of the slider does not leave slides
        // to different heights running together.
        Engine.Tweens().StopAll(coinPile);
        // The highest index the slider can reach, held at 1 or more so the division below never
        // has a zero divisor.
        var ticks = Math.Max(1, slices.Count - 2);
        var low = coinPileLowest.LocalPosition;
        var high = coinPileHighest.LocalPosition;
        // Index 0 puts the pile at the high mark and the last index at the low one. With 8 slices
        // there are 6 ticks, so for marks at 0 and 60 index 2 gives (1 - 2/6) × 60 = 40. The slide
        // takes x and z from the low mark.
        var y = low.Y + ((1f - ((float)chosenMultiplierOddsIndex / ticks)) * (high.Y - low.Y));
        new Tween(coinPile, 0.3f).Add(new LocalPositionProperty(new Vector3(low.X, y, low.Z))).Play();
        new Tween(coinPile, 0.3f).Add(new CosmeticShakeProperty(new Vector3(7f, 0f, 0f))).Play();
    }

    // The anchors follow the camera the engine draws with; the bottom bar keeps its pixel offset.
    private void BindAnchors()
    {
        foreach (var anchor in new[] { topLeftAnchor, topRightAnchor, bottomBarAnchor })
        {
            // Anchors that are unset or have no CameraAnchor are passed over.
            if (anchor?.Get<CameraAnchor>() is { } bound)
            {
                if (anchor == bottomBarAnchor)
                {
                    // The offset is set before Refresh, so that the refresh places the bar with
                    // it; the two top anchors keep the offset they already have.
                    bound.Offset = bottomBarOffset;
                }

                bound.Refresh();
            }
        }
    }
}
