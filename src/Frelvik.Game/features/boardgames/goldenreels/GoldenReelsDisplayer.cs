using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.BoardGames.GoldenReels;

/// <summary>
/// Replays a golden game after the line wins: marks the trigger symbols, swaps the machine's reels
/// for the golden vault's five drums, waits for the player to tap the door, plays every golden
/// spin (drums turning to their stops, winning lines lit, the win counting up, multiplier tokens
/// stacking on idle wilds and bursting when they win), then returns to the machine and hands the
/// game's total back (it is already in the spin's win). A component of the machine's scene;
/// main thread.
/// </summary>
public sealed partial class GoldenReelsDisplayer : Component, ISideExperienceDisplayer
{
    /// <summary>The machine's template holding the displayer and its golden vault.</summary>
    public const string TEMPLATE = "GoldenReelsExperience";

    /// <summary>The resource tag the golden display draws with.</summary>
    public const string RESOURCE_TAG = "zuvodedizereriv";

    public static float Z_VALUE_OFFSET { get; } = 1f;

    private bool wasEnabled;

    public SceneObject? m_Machine;
    public SceneObject? m_GuiObject;
    public SceneObject? m_Camera;
    public IMachineHudControls? m_MachineGui;
    public SceneObject? m_BgObject;
    public SceneObject? m_SymbolCollectionObject;
    public Color m_LineWinHighLightColor = new(1f, 0.8f, 0.3f);
    public Color m_StackedSymbolHightLightColor = new(1f, 0.9f, 0.5f);
    public SceneObject? m_LineWinTextObject;
    public SceneObject? m_GamesCountTextObject;
    public SceneObject? m_InfoTextObject;
    public GoldenReelsClipPlayer? m_EnviromentAnimations;
    public SceneObject? m_StackedWildPrefab;
    public SceneObject? m_StackedWildParticlePrefab;
    public SceneObject? m_SandParticlePrefab;
    public CircularReel?[] m_ReelObjects = [];
    public UiButton? m_ScreenButton;
    public SoundClip? m_FeatureSound;

    private long m_WinValue;

    public TextLabel? m_LineWinText { get; private set; }

    public TextLabel? m_InfoText { get; private set; }

    public TextLabel? m_GamesCountText { get; private set; }

    /// <summary>One holder per drum, in reel order.</summary>
    public ReelHolder[] m_Reels { get; private set; } = [];

    public LineDrawer m_LineDrawer { get; } = new(RESOURCE_TAG, shouldDrawIn3dLayer: false);

    public MachineSettings? machineSettings { get; private set; }

    /// <summary>The win shown; writing it shows the value as a plain integer. The count-up drives it by name.</summary>
    public long Win
    {
        get => m_WinValue;
        set
        {
            m_WinValue = value;
            if (m_LineWinText is { IsAlive: true } text)
            {
                text.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }
    }

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue
    {
        get => null;
        set { }
    }

    public bool shouldDisableQuickSpin => false;

    public bool shouldDisableStopSpin => false;

    /// <summary>The displayer of a machine of the displayer list, with the machine screen's HUD and background.</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return Create(context.Pack.machine ?? new SceneObject("GoldenReels"), context.Settings, context.Pack.hud, context.Pack.background);
    }

    /// <summary>
    /// The first displayer among <paramref name="parent"/>'s children, constructed. Without one
    /// (logged with the machine and the template) a bare displayer is added: every golden win it
    /// is handed ends at once with the game's total.
    /// </summary>
    public static GoldenReelsDisplayer Create(SceneObject parent, MachineSettings machineSettings, IMachineHudControls? hud, SceneObject? background)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(machineSettings);
        var displayer = parent.GetInChildren<GoldenReelsDisplayer>(includeInactive: true);
        if (displayer is null)
        {
            TemplateSideExperience.Error(parent.Engine, $"{machineSettings.machineTag}: no golden-reels display in the template \"{TEMPLATE}\"; its wins end at once");
            displayer = parent.Add(new GoldenReelsDisplayer());
        }

        displayer.Construct(machineSettings, parent, hud, background);
        return displayer;
    }

    /// <summary>Takes the machine, its HUD and background (the scene's own references stay when set).</summary>
    public void Construct(MachineSettings settings, SceneObject machine, IMachineHudControls? hud, SceneObject? background)
    {
        machineSettings = settings;
        m_Machine ??= machine;
        m_MachineGui ??= hud;
        m_BgObject ??= background;
        Prepare();
    }

    public bool hasSideExperienceToDisplay(IWin win) => TemplateSideExperience.Shows(win, SIDE_WIN_TYPE.GOLDEN_REELS_WIN);

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (!TemplateSideExperience.TryTake<GoldenReelsWin>(Engine, win, SIDE_WIN_TYPE.GOLDEN_REELS_WIN, out var golden))
        {
            onWinEnd(0);
            return;
        }

        var end = new WinEndOnce(onWinEnd, golden.data.win);
        Prepare();
        if (m_Reels.Length == 0 || m_Reels.Any(h => h.reel is null))
        {
            TemplateSideExperience.Error(Engine, $"{machineSettings?.machineTag}: the golden-reels display has no drums; its win ends at once");
            end.End();
            return;
        }

        TemplateSideExperience.Run(Engine, machineSettings?.machineTag, "golden reels", () => StartRoutine(mainRoutine(golden, end.End)), end.End);
    }

    /// <summary>Marks each trigger symbol with an animated frame, clipped to its reel's window and drawn a hair in front of it.</summary>
    public void drawWinAnimation(IEnumerable<GoldenReelsSymbolData> symbols)
    {
        ArgumentNullException.ThrowIfNull(symbols);
        foreach (var record in symbols)
        {
            if (record.symbol is not { IsAlive: true } symbol || record.reel is not { IsAlive: true } reel)
            {
                continue;
            }

            var p = symbol.Object.Position;
            var w = reel.getSymbolWidth();
            var h = reel.getSymbolHeight();
            var (centre, size) = reel.getViewportBounds();
            var top = Math.Min(p.Y + (h / 2f), centre.Y + (size.Y / 2f));
            var bottom = Math.Max(p.Y - (h / 2f), centre.Y - (size.Y / 2f));
            var z = p.Z - Z_VALUE_OFFSET;
            m_LineDrawer.DrawSquare(new System.Numerics.Vector3(p.X - (w / 2f), top, z), new System.Numerics.Vector3(p.X + (w / 2f), bottom, z), default, 0f, animateSquare: true);
        }
    }

    protected override void OnCreated() => Prepare();

    // The holders point at the original's drums; the copy makes its own.
    protected override void OnCloned(Component original) => m_Reels = [];

    protected override void OnEnabled()
    {
        if (wasEnabled)
        {
            return;
        }

        wasEnabled = true;
        m_GuiObject?.SetActive(false);
        m_GamesCountTextObject?.SetActive(false);
        m_InfoTextObject?.SetActive(false);
        m_Camera?.SetActive(false);
    }

    // The texts and drum holders, taken once the scene's references are in.
    private void Prepare()
    {
        m_LineWinText ??= m_LineWinTextObject?.GetInChildren<TextLabel>(includeInactive: true);
        m_InfoText ??= m_InfoTextObject?.GetInChildren<TextLabel>(includeInactive: true);
        m_GamesCountText ??= m_GamesCountTextObject?.GetInChildren<TextLabel>(includeInactive: true);
        if (m_Reels.Length != m_ReelObjects.Length)
        {
            m_Reels = [.. m_ReelObjects.Select(reel => new ReelHolder(reel))];
        }
    }

    /// <summary>A drum and the stop it shows.</summary>
    public sealed class ReelHolder(CircularReel? reel)
    {
        public CircularReel? reel { get; } = reel;

        public int offset { get; set; }
    }
}
