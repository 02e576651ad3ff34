/*
 * Turns the respin records found among a reel's result symbols into the way that reel spins.
 * HandleResultSymbol keeps three flags: a first-run record sets them and a last-run record clears
 * them, while a result without a record leaves them as they are. The spin hooks read these flags
 * later: modifyReelBeforeAnimation chooses the number of symbol steps, and shouldAnimateReel holds
 * reel 0 still or starts the delayed routine that draws the trails. Reset does not touch the
 * flags, so the state of a run outlives it.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.Respin;

/// <summary>
/// A reel's part of a respin run: from the spin after a run starts until it ends, the first reel
/// is held still, the other reels spin three times as many symbol steps (when the machine asks
/// for longer spins) and each respinning reel k is circled by two anticipation trails k seconds
/// after it starts.
/// </summary>
public sealed class ReelRespinSideExperience : ISideExperienceOnReel
{
    public const string TRAIL_TEMPLATE = "ReelAnticipationTrail";

    /// <summary>Seconds each side of a reel's trail takes: one second around the four sides.</summary>
    public const float TRAIL_SECONDS_PER_SEGMENT = 1f / (5 - 1);

    /// <summary>
    /// The reel's step count is read here, before modifyReelBeforeAnimation first changes it, so
    /// the object must be built while the reel still has its normal value. A null tag becomes an
    /// empty string; a null reel throws.
    /// </summary>
    public ReelRespinSideExperience(string machineTag, MachineSettings settings, Reel reel)
    {
        ArgumentNullException.ThrowIfNull(reel);
        reelObject = reel;
        m_resourceRequestTag = machineTag ?? string.Empty;
        m_machineSettings = settings;
        originalReelPopulationStep = reel.populatedSymbolsStep;
        reelAnticipationObject = ResourceManager.sharedManager.LoadPrefab(TRAIL_TEMPLATE, m_resourceRequestTag);
    }

    public Reel reelObject { get; }

    public string m_resourceRequestTag { get; }

    public MachineSettings? m_machineSettings { get; }

    public SceneObject? reelAnticipationObject { get; }

    public int originalReelPopulationStep { get; }

    public bool shouldDisableReel { get; private set; }

    public bool shouldIncreasePopulation { get; private set; }

    public bool shouldCreateAnticipation { get; private set; }

    public void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
        if (symbolData?.sideExperiences.OfType<RespinSideExperienceSymbolData>().FirstOrDefault() is not { } record)
        {
            return;
        }

        // The last-run check comes before the first-run check, so a record marked as both leaves
        // the flags set.
        if (record.isLastRun)
        {
            shouldDisableReel = false;
            shouldIncreasePopulation = false;
            shouldCreateAnticipation = false;
        }

        if (record.isFirstRun)
        {
            shouldDisableReel = true;
            shouldCreateAnticipation = true;
            // Without machine settings the longer spin is on.
            shouldIncreasePopulation = m_machineSettings?.data.sideExperiencesConfiguration.respinSideExperienceConfiguration.increaseReelSpinLength ?? true;
        }

        // Done for a record from any point of the run, so that whoever holds the record can reach
        // the symbol that shows it.
        record.symbol = symbol;
    }

    public void Reset()
    {
    }

    public void OnReelMovementStop(int reelIndex)
    {
    }

    /// <summary>
    /// This query also has a side effect: while a run is on, a call for reel 1 or higher starts a
    /// new trail routine. Reel 2, for example, returns true at once and gets its trails two seconds
    /// later.
    /// </summary>
    public bool shouldAnimateReel(ISpinResult? previousSpinResult, ISpinResult currentSpinResult, int reelIndex)
    {
        if (reelIndex == 0)
        {
            return !shouldDisableReel;
        }

        if (shouldCreateAnticipation && reelObject.IsAlive)
        {
            reelObject.StartRoutine(TrailAfter(reelIndex));
        }

        return true;
    }

    /// <summary>
    /// Worked out from the stored original and not from the current value, so repeated respins do
    /// not multiply: an original step of 10 gives 30 on each respin, and 10 again once the flag is
    /// cleared.
    /// </summary>
    public void modifyReelBeforeAnimation(int reelIndex, ISpinResult? previousSpinResult, ISpinResult currentSpinResult) =>
        reelObject.populatedSymbolsStep = shouldIncreasePopulation ? originalReelPopulationStep * 3 : originalReelPopulationStep;

    public void HandleStripList(List<Symbol> stripList)
    {
    }

    public void setCascadeSymbol(Symbol animationSymbol, ResultSymbolData resultSymbolData, List<string>? symbolSpriteNames, MachineSettings machineSettings, eCascadingExperiencePoint cascadePosition)
    {
    }

    public bool shouldRecalculateReelDefinitions(int reelIndex) => false;

    /// <summary>The two trail paths around a window from <paramref name="min"/> to <paramref name="max"/>, at depth <paramref name="z"/>.</summary>
    public static (Vector3[] First, Vector3[] Second) TrailPaths(Vector2 min, Vector2 max, float z) =>
    (
        [new(max.X, max.Y, z), new(min.X, max.Y, z), new(min.X, min.Y, z), new(max.X, min.Y, z), new(max.X, max.Y, z)],
        [new(min.X, min.Y, z), new(max.X, min.Y, z), new(max.X, max.Y, z), new(min.X, max.Y, z), new(min.X, min.Y, z)]
    );

    private IEnumerator TrailAfter(int seconds)
    {
        yield return Wait.Seconds(seconds);
        DrawTrail();
    }

    private void DrawTrail()
    {
        // A missing template costs the reel its trails but not its spin, which does not wait for
        // this routine.
        if (reelAnticipationObject is null)
        {
            LogManager.sharedManager.LogError($"{m_resourceRequestTag}: no template '{TRAIL_TEMPLATE}'; reel {reelObject.reelNumber} respins without its trail");
            return;
        }

        var (center, size) = reelObject.getViewportBounds();
        // The bounds come as centre and size, so half the size goes to either side: centre (0, 0)
        // with size (4, 6) gives corners (-2, -3) and (2, 3).
        var min = new Vector2(center.X - (size.X / 2f), center.Y - (size.Y / 2f));
        var max = new Vector2(center.X + (size.X / 2f), center.Y + (size.Y / 2f));
        var (first, second) = TrailPaths(min, max, reelObject.Object.Position.Z - 5f);
        // The two paths run the same way round but start at opposite corners, so the trails stay
        // two sides apart.
        foreach (var path in new[] { first, second })
        {
            var trail = reelObject.Engine.Instantiate(reelAnticipationObject, path[0]);
            trail.SetActive(true);
            if ((trail.Get<IAnimatedLineDrawer>() ?? trail.GetInChildren<IAnimatedLineDrawer>()) is not { } drawer)
            {
                LogManager.sharedManager.LogError($"{m_resourceRequestTag}: the template '{TRAIL_TEMPLATE}' has no line drawer");
                trail.Destroy();
                // Both trails come from the same template, so the second is not tried once the
                // first proves to have no drawer.
                return;
            }

            drawer.SetMovementPoints(path);
            drawer.SetMovementSpeedPerSegment(TRAIL_SECONDS_PER_SEGMENT);
            drawer.SetColor(Color.White);
            drawer.startMoving();
        }
    }
}
