using Frelvik.Game.Content;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Features.Respins.Tornado.Themes;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Respins.Tornado;

/// <summary>
/// Shows the tornado machine's wins: the whirlwind of a follow-up spin (the old symbols swept
/// into the vortex and set down on their new cells, about 5.05 s) and the lightning bolts that
/// link each tornado turning sticky to the middle wild (0.5 s apart). Every accepted win ends
/// exactly once with 0; a plain middle-wild win and the after-lines win end at once. A missing
/// template ends its win at once (logged with the machine and the name); without the vortex or
/// its orbits (logged) the copies go straight to their cells.
/// </summary>
public sealed partial class TornadoSlotsSideExperienceDisplayer : Component, ISideExperienceDisplayer
{
    public const string LIGHTNING_TEMPLATE = "LightningShootPrefab";
    public const string INDICATOR_TEMPLATE = "ShuffleRespinIndicator";
    public const string MIDDLE_SYMBOL = "MiddleSymbol";
    public const string WHIRLWIND_SOUND = "whirlwind_sound";
    public const string EXPLOSION_SOUND = "whirlwind_explosion";
    public const string LIGHTNING_SOUND = "lightning_strike";

    public SceneObject? m_LightninigShootPrefab { get; private set; }

    public SceneObject? m_shuffleRespinIndicator { get; private set; }

    public SceneObject? machine { get; private set; }

    public MachineSettings? machineSettings { get; private set; }

    /// <summary>The scene object the bolts aim at, over the middle cell.</summary>
    public SceneObject? middleSymbol { get; private set; }

    public SoundClip? whirlwindFormSound { get; private set; }

    public SoundClip? whirlwindExplosion { get; private set; }

    public SoundClip? lightningStrike { get; private set; }

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

    public bool shouldDisableQuickSpin { get; set; }

    public bool shouldDisableStopSpin { get; set; }

    private string MachineTag => machineSettings?.machineTag ?? string.Empty;

    /// <summary>The displayer for a machine of the displayer list.</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return Create(context.Pack.machine ?? new SceneObject("Tornado"), context.Settings);
    }

    /// <summary>Adds the displayer to the machine's object and readies it.</summary>
    public static TornadoSlotsSideExperienceDisplayer Create(SceneObject parent, MachineSettings machineSettings)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(machineSettings);
        var displayer = parent.Add(new TornadoSlotsSideExperienceDisplayer());
        displayer.Construct(machineSettings, parent);
        return displayer;
    }

    public void Construct(MachineSettings settings, SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(parent);
        machineSettings = settings;
        machine = parent;
        PlaceBuiltInScene(parent);
        middleSymbol = parent.FindDescendant(MIDDLE_SYMBOL) ?? (parent.Root != parent ? parent.Root.FindDescendant(MIDDLE_SYMBOL) : null);
        var resources = ResourceManager.Slot.ValueOrNull;
        m_LightninigShootPrefab = resources?.LoadPrefab(LIGHTNING_TEMPLATE, MachineTag);
        m_shuffleRespinIndicator = resources?.LoadPrefab(INDICATOR_TEMPLATE, MachineTag);
        whirlwindFormSound = resources?.LoadSound(WHIRLWIND_SOUND, MachineTag, false);
        whirlwindExplosion = resources?.LoadSound(EXPLOSION_SOUND, MachineTag, false);
        lightningStrike = resources?.LoadSound(LIGHTNING_SOUND, MachineTag, false);
    }

    public bool hasSideExperienceToDisplay(IWin win) => TemplateSideExperience.Shows(win, SIDE_WIN_TYPE.TORNADO_SLOTS_WIN);

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (!TemplateSideExperience.TryTake<TornadoSlotsSideExperienceWin>(Engine, win, SIDE_WIN_TYPE.TORNADO_SLOTS_WIN, out var tornado))
        {
            return;
        }

        var end = new WinEndOnce(onWinEnd).End;
        if (tornado.isAfterLinesWin)
        {
            end();
            return;
        }

        var symbols = tornado.getSymbolsSideExperienceData();
        if (symbols.Any(r => r.shouldRunSymbolShuffleExperience))
        {
            TemplateSideExperience.Run(Engine, MachineTag, "whirlwind", () => startWhirlWindAnimation(end, symbols), () =>
            {
                Settle(symbols);
                end();
            });
        }
        else if (tornado.getMiddleSideExperienceData().Any(r => r.shouldRunStickyTransition))
        {
            TemplateSideExperience.Run(Engine, MachineTag, "sticky transition", () => runStickyTransitionAnimation(tornado.getTornadoStickySymbolsData(), end), end);
        }
        else
        {
            end();
        }
    }

    // The machine's own vortex and middle symbol when its scene has them, else the built-in ones
    // placed over the middle cell of the reels.
    private void PlaceBuiltInScene(SceneObject parent)
    {
        var templates = parent.Engine.Templates;
        var centre = MiddleCell(parent);
        if (parent.GetInChildren<TornadoSlotsVortexAnimator>(includeInactive: true) is null
            && templates.Instantiate(TornadoTemplates.VORTEX_TEMPLATE, MachineTag, parent) is { } vortex)
        {
            vortex.Name = TornadoTemplates.VORTEX_TEMPLATE;
            Place(vortex, centre);
        }

        if (parent.FindDescendant(MIDDLE_SYMBOL) is null && templates.Instantiate(MIDDLE_SYMBOL, MachineTag, parent) is { } middle)
        {
            middle.Name = MIDDLE_SYMBOL;
            Place(middle, centre);
        }
    }

    private static void Place(SceneObject placed, (System.Numerics.Vector3 Position, System.Numerics.Vector3 Scale)? centre)
    {
        if (centre is not { } at)
        {
            return;
        }

        placed.Position = at.Position with { Z = placed.Position.Z };
        var parentScale = placed.Parent?.LossyScale ?? System.Numerics.Vector3.One;
        placed.LocalScale = new System.Numerics.Vector3(at.Scale.X / parentScale.X, at.Scale.Y / parentScale.Y, 1f);
    }

    // The middle cell's place, and the scale its symbol is drawn at, from the machine's reels.
    private static (System.Numerics.Vector3 Position, System.Numerics.Vector3 Scale)? MiddleCell(SceneObject parent)
    {
        var reels = parent.GetInChildren<ReelSystem>(includeInactive: true) ?? parent.Root.GetInChildren<ReelSystem>(includeInactive: true);
        if (reels is null || reels.reelsList.Count <= TornadoSlotsSideExperience.MIDDLE)
        {
            return null;
        }

        var reel = reels.reelsList[TornadoSlotsSideExperience.MIDDLE];
        if (reel.symbolList.Count <= TornadoSlotsSideExperience.MIDDLE)
        {
            return null;
        }

        var symbol = reel.symbolList[TornadoSlotsSideExperience.MIDDLE];
        var position = reel.originalSymbolPositions.Count > TornadoSlotsSideExperience.MIDDLE ? reel.originalSymbolPositions[TornadoSlotsSideExperience.MIDDLE] : symbol.Object.Position;
        return (position, (symbol.sprite?.Object ?? symbol.Object).LossyScale);
    }
}
