using System.Drawing;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.ThemedBars.NightOfTheWolf;

/// <summary>
/// The moon bar on the machine: moons' values fly into the bar, which fills over the spin; a
/// filled bar plays the sliced-wolf cut-scene and opens the machine's picking game, whose close ends
/// the win with the bar's reward; wolf wilds stand on the first scatters through the free spins and
/// go with the reels after the last. It claims every win of the machine and ends the others' at once
/// with 0. Its pieces come from the machine's "NightOfTheWolfExperience" when the machine's scene
/// carries none; without them (logged) the bar shows nothing and every win still ends with its coins.
/// </summary>
public sealed partial class NightOfTheWolfSideExperienceDisplayer : Component, ISideExperienceDisplayer
{
    /// <summary>The machine's bar placed under the machine when its scene carries no displayer.</summary>
    public const string TEMPLATE = "NightOfTheWolfExperience";

    public const float BAR_TWEEN_SECONDS = 1.5f;
    public const float LABELS_DESTROY_SECONDS = 5f;
    public const float TOOLTIP_FADE_SECONDS = 0.3f;
    public const float TOOLTIP_HOLD_SECONDS = 7f;
    public const float WILD_Z = -0.001f;
    public const float WOLF_GROWL_INTERVAL = 2f;
    public const string WOLF_GROWL_TAG = "wolfGrowl";

    private float barValue;
    private float barCoinValue;
    private float? fillWidth;
    private float? fillLeft;

    public Dictionary<SceneObject, Reel?> wildToReelDict { get; } = [];

    public MachineSettings? machineSettings { get; private set; }

    public SceneObject? wildPrefab { get; set; }

    /// <summary>The bar's fill: a sprite clipped to its share, or a shape cut to it from its left end.</summary>
    public Renderable? barFillClippedSprite { get; set; }

    public TextLabel? barValueText { get; set; }

    public Tween? barValueTween { get; private set; }

    public Tween? barCoinValueTween { get; private set; }

    /// <summary>Where collected moon values fly to.</summary>
    public SceneObject? particlesEndPoint { get; set; }

    /// <summary>The bar, shown and hidden as a whole.</summary>
    public SceneObject? barObject { get; set; }

    public List<SceneObject> itemsToDestroyOnNextSpin { get; } = [];

    /// <summary>A mask that follows the fill's edge.</summary>
    public SceneObject? particleMask { get; set; }

    public float particleMaskXPosOffset { get; set; }

    public SceneObject? fadeLayerPrefab { get; set; }

    /// <summary>The sliced wolf of the cut-scene, holding a <c>NightOfTheWolfBonusPicture</c>.</summary>
    public SceneObject? bigWolfPrefab { get; set; }

    public List<Reel> reels { get; } = [];

    public List<ParticleSystem> sideEmitters { get; } = [];

    public SoundClip? wolfHowlClip { get; set; }

    public SoundClip? wolfGrowl { get; set; }

    public SoundClip? wolfSliceHitSound { get; set; }

    public SoundClip? moonAnimationSound { get; set; }

    public SoundClip? moonCollectSound { get; set; }

    public SoundClip? wolfSliceEndingSound { get; set; }

    public bool shouldForceRoundNumbers { get; private set; }

    public Renderable? tooltip { get; set; }

    /// <summary>The touch area over the bar that shows the tooltip.</summary>
    public UiButton? barButton { get; set; }

    public bool toolTipAnimationIsRunning { get; private set; }

    public TweenChain? chain { get; private set; }

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

    public bool shouldDisableQuickSpin { get; set; }

    public bool shouldDisableStopSpin { get; set; }

    /// <summary>The bar's fill, 0 to 1; setting it clips the fill and moves the mask along.</summary>
    public float BarValue
    {
        get => barValue;
        set
        {
            barValue = value;
            ClipFill(value);
            if (particleMask is { } mask)
            {
                var at = mask.LocalPosition;
                mask.LocalPosition = new Vector3((value * 500f * (particleMaskXPosOffset + 1f)) - 200f, at.Y, at.Z);
            }
        }
    }

    private void ClipFill(float value)
    {
        switch (barFillClippedSprite)
        {
            case SpriteView sprite:
                sprite.Clip = new RectangleF(0f, 0f, value, 1f);
                break;
            case ShapeView shape:
                fillWidth ??= shape.Size.X;
                fillLeft ??= shape.Object.LocalPosition.X - (fillWidth.Value / 2f);
                var shown = fillWidth.Value * Math.Clamp(value, 0f, 1f);
                shape.Size = shape.Size with { X = Math.Max(shown, 0.01f) };
                shape.Object.LocalPosition = shape.Object.LocalPosition with { X = fillLeft.Value + (shown / 2f) };
                break;
        }
    }

    /// <summary>The coins shown on the bar: whole coins from 1,000 on, two decimals below.</summary>
    public float BarCoinValue
    {
        get => barCoinValue;
        set
        {
            barCoinValue = value;
            barValueText?.Text = FormatCoins(value);
        }
    }

    /// <summary>The bar's text for <paramref name="value"/> coins.</summary>
    public static string FormatCoins(float value) =>
        value.ToString(value >= 1000f ? "N0" : "N2", CultureInfo.InvariantCulture);

    /// <summary>The displayer on the machine's scene (placed from its template when the scene has none), with the machine's settings.</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return Create(context.Settings, context.Pack.machine ?? new SceneObject("NightOfTheWolf"));
    }

    /// <summary>The displayer among <paramref name="parent"/>'s children, else from the machine's template, else a bare one (logged).</summary>
    public static NightOfTheWolfSideExperienceDisplayer Create(MachineSettings machineSettings, SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        ArgumentNullException.ThrowIfNull(parent);
        var tag = machineSettings.machineTag ?? string.Empty;
        var found = parent.GetInChildren<NightOfTheWolfSideExperienceDisplayer>(includeInactive: true)
            ?? (parent.Engine.Templates.Get(TEMPLATE, tag) is { } template
                ? parent.Engine.Instantiate(template, parent).GetInChildren<NightOfTheWolfSideExperienceDisplayer>(includeInactive: true)
                : null);
        if (found is null)
        {
            TemplateSideExperience.Error(parent.Engine, $"{tag}: no moon bar on the machine (template \"{TEMPLATE}\"); its wins end at once with their coins");
            found = parent.Add(new NightOfTheWolfSideExperienceDisplayer());
        }

        found.Construct(machineSettings, parent);
        return found;
    }

    public void Construct(MachineSettings machineSettings, SceneObject parent) => this.machineSettings = machineSettings;

    public bool hasSideExperienceToDisplay(IWin win) => true;

    public void DisplayInitialState(ResultSet spinResult)
    {
        onBarTouched(null);
        if (spinResult?.GetSideExperiencesResultData().OfType<NightOfTheWolfSideExperienceResultData>().FirstOrDefault() is { } record)
        {
            StopBarTweens();
            BarCoinValue = record.collectValue;
            BarValue = Math.Clamp(record.barProgression, 0, NightOfTheWolfSideExperience.BAR_SIZE) / (float)NightOfTheWolfSideExperience.BAR_SIZE;
        }
    }

    public void DisplaySideExperienceOnSpinStart(ISpinResult spinResult)
    {
        if (chain is null || tooltip is null)
        {
            return;
        }

        StopTooltip();
        tooltip.Fade(TOOLTIP_FADE_SECONDS, 0f).Play();
    }

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        DestroyCollectedLabels();
        if (win is not NightOfTheWolfSideExperienceWin wolfWin || !TemplateSideExperience.Shows(win, SIDE_WIN_TYPE.NIGHT_OF_WOLF_WIN))
        {
            onWinEnd(0);
            return;
        }

        switch (wolfWin.getWinPosition())
        {
            case SideExperienceWinPosition.BEFORE_LINE_DISPLAY:
                ShowBeforeLines(wolfWin, onWinEnd);
                break;
            case SideExperienceWinPosition.BEFORE_SPIN_END:
                ShowBeforeSpinEnd(wolfWin);
                onWinEnd(0);
                break;
            default:
                onWinEnd(0);
                break;
        }
    }

    /// <summary>
    /// Shows the bar as <paramref name="resultData"/> holds it: a count above 100 shows a full bar;
    /// the coins and the fill tween there over <see cref="BAR_TWEEN_SECONDS"/>.
    /// </summary>
    public void setBarProgression(NightOfTheWolfSideExperienceResultData resultData)
    {
        ArgumentNullException.ThrowIfNull(resultData);
        var progression = Math.Min(resultData.barProgression, NightOfTheWolfSideExperience.BAR_SIZE);
        StopBarTweens();
        shouldForceRoundNumbers = Math.Abs(resultData.collectValue - MathF.Round(resultData.collectValue)) <= 0.01f;
        barCoinValueTween = new Tween(this, BAR_TWEEN_SECONDS).Add(new FloatProperty(nameof(BarCoinValue), resultData.collectValue));
        barCoinValueTween.Play();
        barValueTween = new Tween(this, BAR_TWEEN_SECONDS).Add(new FloatProperty(nameof(BarValue), progression / (float)NightOfTheWolfSideExperience.BAR_SIZE));
        barValueTween.Play();
    }

    /// <summary>A touch on the bar: the tooltip fades in, holds and fades out.</summary>
    public void onBarTouched(UiButton? button)
    {
        if (tooltip is null)
        {
            return;
        }

        StopTooltip();
        toolTipAnimationIsRunning = true;
        chain = new TweenChain();
        chain.Append(tooltip.Fade(TOOLTIP_FADE_SECONDS, 1f))
            .AppendDelay(TOOLTIP_HOLD_SECONDS)
            .Append(tooltip.Fade(TOOLTIP_FADE_SECONDS, 0f));
        chain.OnComplete = _ => toolTipAnimationIsRunning = false;
        chain.Play();
    }

    protected override void OnCreated()
    {
        barButton?.Clicked += onBarTouched;
    }

    protected override void OnDestroyed()
    {
        StopTooltip();
        StopBarTweens();
    }

    private void ShowBeforeLines(NightOfTheWolfSideExperienceWin wolfWin, Action<long> onWinEnd)
    {
        var records = wolfWin.getSymbolsSideExperienceData();
        var record = wolfWin.getResultData();
        var hadMoons = records.Exists(r => r.isCollectable);
        if (hadMoons)
        {
            StartRoutine(collectSymbolsCoroutine(records));
            setBarProgression(record);
        }

        if (record.spinReward != 0)
        {
            var end = new WinEndOnce(onWinEnd, record.Reward);
            StartRoutine(pickingGameRoutine(wolfWin, end.End));
        }
        else if (hadMoons)
        {
            StartRoutine(winEndDelay(0f, () => onWinEnd(0)));
        }
        else
        {
            onWinEnd(0);
        }
    }

    private void ShowBeforeSpinEnd(NightOfTheWolfSideExperienceWin wolfWin)
    {
        var record = wolfWin.getResultData();
        if (!record.isLastFreeSpin)
        {
            foreach (var cell in wolfWin.getSymbolsSideExperienceData().Where(r => r.shouldTurnWild))
            {
                if (PlaceWild(cell) is { } wild)
                {
                    wildToReelDict[wild] = cell.reelObject;
                }
            }

            if (record.shouldDisableBar)
            {
                barObject?.SetActive(false);
            }

            return;
        }

        foreach (var (wild, reel) in wildToReelDict)
        {
            if (!wild.IsAlive)
            {
                continue;
            }

            if (reel is { IsAlive: true })
            {
                reel.addReelObject(wild);
            }
            else
            {
                wild.Destroy();
            }
        }

        wildToReelDict.Clear();
        barObject?.SetActive(true);
    }

    private SceneObject? PlaceWild(NightOfTheWolfSideExperienceSymbolData cell)
    {
        if (wildPrefab is null || cell.symbol is not { IsAlive: true } shown)
        {
            return null;
        }

        var wild = Engine.Instantiate(wildPrefab, Object);
        wild.SetActive(true);
        wild.Position = shown.getSymbolPosition() + new Vector3(0f, 0f, WILD_Z);
        var inner = (cell.reelObject is { IsAlive: true } reel ? reel.Object : shown.Object.Parent ?? shown.Object).LossyScale;
        var outer = Object.LossyScale;
        wild.LocalScale = new Vector3(Ratio(inner.X, outer.X), Ratio(inner.Y, outer.Y), 1f);
        foreach (var animation in wild.GetAllInChildren<Frelvik.Platform.Animation.SpriteAnimation>(includeInactive: true))
        {
            animation.Play();
        }

        foreach (var particles in wild.GetAllInChildren<ParticleSystem>(includeInactive: true))
        {
            particles.Play();
        }

        Sound()?.playEffectAndBlockForInterval(wolfGrowl, WOLF_GROWL_TAG, WOLF_GROWL_INTERVAL);
        return wild;
    }

    private static float Ratio(float inner, float outer) => inner == 0f || outer == 0f ? 1f : inner / outer;

    private void DestroyCollectedLabels()
    {
        foreach (var label in itemsToDestroyOnNextSpin)
        {
            if (label.IsAlive)
            {
                StartRoutine(Tools.waitRoutine(LABELS_DESTROY_SECONDS, () =>
                {
                    if (label.IsAlive)
                    {
                        label.Destroy();
                    }
                }));
            }
        }

        itemsToDestroyOnNextSpin.Clear();
    }

    private void StopBarTweens()
    {
        barValueTween?.Destroy();
        barCoinValueTween?.Destroy();
        barValueTween = null;
        barCoinValueTween = null;
    }

    private void StopTooltip()
    {
        chain?.Destroy();
        if (tooltip is not null)
        {
            Engine.Tweens().StopAll(tooltip);
        }

        toolTipAnimationIsRunning = false;
    }

    private static Frelvik.Game.UI.Sound.SoundManager? Sound() => Frelvik.Game.UI.Sound.SoundManager.Slot.ValueOrNull;
}
