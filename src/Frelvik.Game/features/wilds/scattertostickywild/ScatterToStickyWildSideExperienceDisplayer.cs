using System.Numerics;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Helpers;

namespace Frelvik.Game.Features.Wilds.ScatterToStickyWild;

/// <summary>
/// Puts a wild over every newly held scatter cell and keeps it on screen through the free spins;
/// on the last held spin it hands each wild to its reel, which clears it with the next strip. It
/// claims every win of the machine and ends the others' at once with 0. Without a wild template
/// (logged once with the machine) the held cells only play as wilds.
/// </summary>
public sealed class ScatterToStickyWildSideExperienceDisplayer : Component, ISideExperienceDisplayer
{
    /// <summary>The machine's wild template placed over a held cell.</summary>
    public const string WILD_TEMPLATE = "ScatterToStickyWildPrefab";

    /// <summary>How long the display waits after placing new wilds.</summary>
    public const float PLACE_SECONDS = 1f;

    /// <summary>How far in front of its symbol a wild is drawn.</summary>
    public const float WILD_Z = -0.001f;

    private bool loggedNoTemplate;

    public Dictionary<SceneObject, Reel?> wildToReelDict { get; } = [];

    public MachineSettings? machineSettings { get; private set; }

    /// <summary>The wild template; taken from the machine's content by <see cref="WILD_TEMPLATE"/> when not set.</summary>
    public SceneObject? wildPrefab { get; set; }

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

    public bool shouldDisableQuickSpin { get; set; }

    public bool shouldDisableStopSpin { get; set; }

    /// <summary>The displayer for a machine of the displayer list.</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return Create(context.Settings, context.Pack.machine ?? new SceneObject("ScatterToStickyWild"));
    }

    /// <summary>The displayer among <paramref name="parent"/>'s children (added there when it has none), with the machine's settings.</summary>
    public static ScatterToStickyWildSideExperienceDisplayer Create(MachineSettings machineSettings, SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var displayer = parent.GetInChildren<ScatterToStickyWildSideExperienceDisplayer>(includeInactive: true)
            ?? parent.Add(new ScatterToStickyWildSideExperienceDisplayer());
        displayer.Construct(machineSettings, parent);
        return displayer;
    }

    public void Construct(MachineSettings machineSettings, SceneObject parent)
    {
        this.machineSettings = machineSettings;
        wildPrefab ??= ResourceManager.Slot.ValueOrNull?.LoadPrefab(WILD_TEMPLATE, machineSettings?.machineTag ?? string.Empty);
    }

    public bool hasSideExperienceToDisplay(IWin win) => true;

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        var end = new WinEndOnce(onWinEnd, 0);
        if (win is not ScatterToStickyWildSideExperienceWin held || !TemplateSideExperience.Shows(win, SIDE_WIN_TYPE.SCATTER_TO_STICKY_WILD))
        {
            end.End();
            return;
        }

        var placed = 0;
        foreach (var record in held.getSymbolsSideExperienceData().Where(r => r.shouldTurnWild))
        {
            if (PlaceWild(record) is { } wild)
            {
                wildToReelDict[wild] = record.reelObject;
                placed++;
            }
        }

        if (held.getResultData().isLastFreeSpin)
        {
            HandWildsToReels();
        }

        if (placed > 0)
        {
            StartRoutine(Tools.waitRoutine(PLACE_SECONDS, end.End));
        }
        else
        {
            end.End();
        }
    }

    private SceneObject? PlaceWild(ScatterToStickyWildSideExperienceSymbolData record)
    {
        if (wildPrefab is null)
        {
            if (!loggedNoTemplate)
            {
                loggedNoTemplate = true;
                TemplateSideExperience.Error(Engine, $"{machineSettings?.machineTag}: no template \"{WILD_TEMPLATE}\"; held scatters show no wild");
            }

            return null;
        }

        if (record.symbol is not { IsAlive: true } shown)
        {
            return null;
        }

        var wild = Engine.Instantiate(wildPrefab, Object);
        wild.SetActive(true);
        wild.Position = shown.getSymbolPosition() + new Vector3(0f, 0f, WILD_Z);
        // Drawn in reel units: sized to the reel the symbol stands on.
        var inner = (record.reelObject is { IsAlive: true } reel ? reel.Object : shown.Object.Parent ?? shown.Object).LossyScale;
        var outer = Object.LossyScale;
        wild.LocalScale = new Vector3(Ratio(inner.X, outer.X), Ratio(inner.Y, outer.Y), 1f);
        foreach (var animation in wild.GetAllInChildren<SpriteAnimation>(includeInactive: true))
        {
            animation.Play();
        }

        foreach (var particles in wild.GetAllInChildren<ParticleSystem>(includeInactive: true))
        {
            particles.Play();
        }

        return wild;
    }

    private static float Ratio(float inner, float outer) => inner == 0f || outer == 0f ? 1f : inner / outer;

    // The run is over: each wild becomes its reel's object, cleared with the reel's next strip.
    private void HandWildsToReels()
    {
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
    }
}
