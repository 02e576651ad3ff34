using System.Numerics;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.ThemedBars.Voltrane;

/// <summary>
/// The Voltrane charge bars on the machine screen: a row of bars, one per bet, the current one in
/// the middle; charges fly from their symbols into the bar, the bar rises (a full-charge burst at
/// 10), and one bolt per cell the charges turned wild strikes it and turns its picture wild. The
/// bet buttons slide the row. It keeps its own count of charges, moved only by its animations.
/// The feature pays nothing: every win it is handed (it claims all) ends with 0. A component of
/// the machine's content; main thread.
/// </summary>
public sealed partial class VoltraneSideExperienceDisplayer : Component, ISideExperienceDisplayer
{
    /// <summary>The machine's template holding the displayer, its bars and effects.</summary>
    public const string TEMPLATE = "VoltraneExperience";

    public const float BAR_SPACING = 75f;
    public const float NEIGHBOUR_SCALE = 0.8f;
    public const float FAR_SCALE = 0.6f;
    public const float EMPTY_FILL = 0.1f;
    public const float FILL_PER_CHARGE = 0.09f;
    public const int FULL_CHARGES = 10;

    /// <summary>A bolt at scale 1 is this long, along its local x axis.</summary>
    public const float BOLT_UNIT_LENGTH = 500f;

    public VoltraneClippedSprite? clippedSpriteBar;
    public SceneObject? particleToShoot;
    public SceneObject? particleEndPoint;
    public ParticleSystem? fullChargeParticleSystem;
    public SceneObject? m_LightninigShootPrefab;
    public SceneObject? lightningShootPoint;
    public SceneObject? electricFrame;
    public SceneObject? symbolShineEffect;
    public SceneObject? barPrefab;
    public SceneObject? barContainer;
    public SceneObject? firstBar;
    public Renderable? tooltip;
    public UiButton? tooltipButton;
    public SceneObject? onBarParticleSystem;
    public SoundClip?[] electrical_discharge_sounds = [];
    public SoundClip? specialElectricChargeSound;
    public SoundClip? raiseBarSound;

    private Tween? currentTooltipFadeTween;
    private Routine? tooltipAnimationRoutine;
    private TweenFlow? fadeOutAllFlow;
    private Routine? barSwappingVanishRoutine;
    private float currentClippingSpriteVal = EMPTY_FILL;
    private bool shouldSetCoeff;

    public MachineSettings? _machineSettings { get; private set; }

    /// <summary>The charge symbols of the win being shown.</summary>
    public int numberOfShootingSymbols { get; private set; }

    /// <summary>The bar shown as current.</summary>
    public int currentBar { get; private set; }

    /// <summary>The shown charges of each bar, 0 to 10.</summary>
    public int[] barToValueArray { get; private set; } = [0];

    /// <summary>The bars in ladder order.</summary>
    public SceneObject?[] barsArray { get; private set; } = [];

    /// <summary>The bet ladder the bars stand for.</summary>
    public List<long> betList { get; private set; } = [];

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

    public bool shouldDisableQuickSpin { get; set; }

    public bool shouldDisableStopSpin { get; set; }

    /// <summary>The fill the tweens drive: setting it clips the current bar's fill to that fraction of its height.</summary>
    public float ClippingProp
    {
        get => currentClippingSpriteVal;
        set
        {
            currentClippingSpriteVal = value;
            if (clippedSpriteBar is { IsAlive: true } fill)
            {
                fill.ClipHeight = value;
            }
        }
    }

    /// <summary>The fill that shows <paramref name="charges"/> charges.</summary>
    public static float FillFor(int charges) => EMPTY_FILL + (FILL_PER_CHARGE * charges);

    /// <summary>The displayer for a machine of the displayer list, with the machine screen's bet.</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return Create(context.Pack.machine ?? new SceneObject("VoltraneSideExperience"), context.Settings, context.Pack.bet);
    }

    /// <summary>
    /// The first displayer among <paramref name="parent"/>'s children, constructed. Without one
    /// (logged with the machine and the template) a bare displayer is added: it shows nothing and
    /// ends every win at once with 0.
    /// </summary>
    public static VoltraneSideExperienceDisplayer Create(SceneObject parent, MachineSettings machineSettings, long initialBet)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(machineSettings);
        var displayer = parent.GetInChildren<VoltraneSideExperienceDisplayer>(includeInactive: true);
        if (displayer is null)
        {
            TemplateSideExperience.Error(parent.Engine, $"{machineSettings.machineTag}: no charge-bar display in the template \"{TEMPLATE}\"; its wins end at once");
            displayer = parent.Add(new VoltraneSideExperienceDisplayer());
        }

        displayer.Construct(machineSettings, initialBet);
        return displayer;
    }

    /// <summary>Builds the row of bars for the ladder, the bar of <paramref name="initialBet"/> in the middle at full size.</summary>
    public void Construct(MachineSettings machineSettings, long initialBet)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        if (tooltipButton is not null)
        {
            tooltipButton.Clicked += _ => onTooltipClick();
        }

        _machineSettings = machineSettings;
        var ladder = VoltraneSideExperience.Ladder(machineSettings.CURRENCY_TYPE == CurrencyType.PREMIUM_COINS);
        betList = ladder;
        var count = Math.Max(1, ladder.Count);
        barToValueArray = new int[count];
        currentBar = Math.Max(0, ladder.LastIndexOf(initialBet));
        barsArray = new SceneObject?[count];
        if (firstBar is null)
        {
            return;
        }

        for (var i = 0; i < count; i++)
        {
            if (i == currentBar)
            {
                barsArray[i] = firstBar;
                continue;
            }

            if (barPrefab is null)
            {
                continue;
            }

            var bar = Engine.Instantiate(barPrefab);
            bar.SetActive(true);
            bar.SetParent(barContainer ?? firstBar.Parent ?? Object, false);
            bar.LocalPosition = firstBar.LocalPosition;
            bar.Position += new Vector3((i - currentBar) * BAR_SPACING, 0f, 0f);
            if (Math.Abs(i - currentBar) == 1)
            {
                bar.LocalScale = new Vector3(NEIGHBOUR_SCALE, NEIGHBOUR_SCALE, 1f);
            }

            barsArray[i] = bar;
        }

        clippedSpriteBar = FillOf(firstBar) ?? clippedSpriteBar;
        foreach (var bar in barsArray)
        {
            if (bar is not null && FillOf(bar) is { } fill)
            {
                fill.ClipHeight = EMPTY_FILL;
            }
        }

        currentClippingSpriteVal = EMPTY_FILL;
    }

    public bool hasSideExperienceToDisplay(IWin win) => true;

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        var end = new WinEndOnce(onWinEnd, 0);
        if (win is not VoltraneSideExperienceWin charges || !TemplateSideExperience.Shows(win, SIDE_WIN_TYPE.VOLTRANE_WIN) || firstBar is null)
        {
            end.End();
            return;
        }

        TemplateSideExperience.Run(Engine, _machineSettings?.machineTag, "charge-bar look",
            () => StartRoutine(mainAnimationSequence(charges, end.End)), end.End);
    }

    /// <summary>The number of the win's records that shoot a charge into the bar.</summary>
    public static int getNumOfShootingSymbols(VoltraneSideExperienceWin win)
    {
        ArgumentNullException.ThrowIfNull(win);
        return win.symbolsSideExperienceData.Count(r => r.shouldShootParticles);
    }

    /// <summary>The fill of <paramref name="bar"/>, or null when it has none.</summary>
    public static VoltraneClippedSprite? FillOf(SceneObject? bar) => bar?.GetInChildren<VoltraneClippedSprite>(includeInactive: true);
}
