/*
 * Builds a headless machine with a winning streak switched on, plus the helpers to drive and read
 * it. The constructor fills the service slots, registers the templates, makes the settings and
 * then lays out reels and symbols as a scene tree. Path and Turned make records tied to those same
 * objects, RunUntil lets time pass, and Glows reads back what was laid on the reels. The layout
 * and Glows share one mapping: a cell sits at x = column × 160 and y = (1 − row) × 160, so row 0
 * is the top. Dispose the rig to give back the service slots it fills.
 */
using Frelvik.Game.Content;
using Frelvik.Game.Features.Wilds.Consecutive;
using Frelvik.Game.Features.Wilds.WildPath;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>
/// A headless machine object at 100 frames a second with the streak machine's built-in templates
/// (or none, for another tag), the sound manager over a recording backend, five reels of three
/// symbols, and the log kept.
/// </summary>
internal sealed class StreakDisplayRig : IDisposable
{
    public const double Frame = 0.01;

    public const float Cell = 160f;

    /// <summary>
    /// Holds the slots the constructor installs into until Dispose, so the services set here do not
    /// stay behind for the next test.
    /// </summary>
    private readonly GameServicesScope services = GameServices.Scope();

    public StreakDisplayRig(string tag = ConsecutiveWinsTemplates.STREAK_TAG, int columns = 5)
    {
        Logs = new LogCapture();
        Host = new HeadlessHost(seed: 3, frameSeconds: Frame);
        Audio = new RecordingAudioBackend();
        // Audio goes in first because the resource manager needs its clip store for the built-in
        // sounds.
        var clips = AudioService.Install(Host.Engine, Audio).Clips;
        services.Install(ResourceManager.Slot, new ResourceManager(System.IO.Path.Combine(AppContext.BaseDirectory, "resources")) { BuiltInSounds = clips });
        services.Install(SoundManager.Slot, SoundManager.Create(Host.Engine));
        // Templates are registered and dressed under the streak tag whatever tag was passed in, so
        // a rig with another tag has the streak switched on in its settings but no templates of
        // its own.
        ConsecutiveWinsTemplates.Register(Host.Engine);
        Frelvik.Game.Themes.SpecialPaths.SpecialPathTemplates.DressCompass(Host.Engine, ConsecutiveWinsTemplates.STREAK_TAG);
        Settings = TestMachines.Make(MachineTableType.TABLE_3X5, s =>
        {
            s.machineTag = tag;
            var streak = s.data.sideExperiencesConfiguration.consecutiveWinsSideExperienceConfiguration;
            streak.hasConsecutiveWinsSideExperience = true;
            streak.target = 5;
            streak.symbolsList = [new ConsecutiveWinsSymbols(NORMAL_3, 2), new ConsecutiveWinsSymbols(NORMAL_5, 3)];
            s.data.symbolSpritesDefinitions.symbolsList =
            [
                new() { itemIdentifier = "NORMAL_3", symbol = NORMAL_3, spriteNames = ["fever_bell"] },
                new() { itemIdentifier = "NORMAL_5", symbol = NORMAL_5, spriteNames = ["fever_seven"] },
                new() { itemIdentifier = "NORMAL_1", symbol = NORMAL_1, spriteNames = ["fever_ten"] },
            ];
        });
        Machine = new SceneObject("Machine");
        // Only the scene follows the columns argument; the settings stay those of a 3 × 5 table.
        Reels = [.. Enumerable.Range(0, columns).Select(c => new SceneObject($"Reel{c}", Machine) { LocalPosition = new System.Numerics.Vector3(c * Cell, 0f, 0f) }.Add(new Reel()))];
        // Rows run from the top: row 0 lies at y = 160, row 1 at 0 and row 2 at −160, relative to
        // the reel.
        Symbols = [.. Enumerable.Range(0, columns).Select(c => Enumerable.Range(0, 3).Select(r => new SceneObject($"S{c}{r}", Reels[c].Object) { LocalPosition = new System.Numerics.Vector3(0f, (1 - r) * Cell, 0f) }.Add(new Symbol())).ToArray())];
    }

    public HeadlessHost Host { get; }

    public LogCapture Logs { get; }

    public RecordingAudioBackend Audio { get; }

    public MachineSettings Settings { get; }

    public SceneObject Machine { get; }

    public Reel[] Reels { get; }

    public Symbol[][] Symbols { get; }

    /// <summary>Runs frames until <paramref name="done"/> or <paramref name="limit"/> seconds; the seconds it took.</summary>
    public double RunUntil(Func<bool> done, double limit = 10)
    {
        // Time is counted in whole frames, not read from a clock, so the result is a multiple of
        // 0.01. The condition is tested before each frame: one that already holds gives 0 and runs
        // nothing, and one that never holds gives about the limit, so callers must check the
        // result or the condition.
        var frames = 0;
        while (!done() && frames * Frame < limit)
        {
            Host.RunFrames();
            frames++;
        }

        return frames * Frame;
    }

    /// <summary>A special symbol's record at (<paramref name="column"/>, <paramref name="row"/>) with its steps, linked to the rig's symbol and reel.</summary>
    public WildPathSideExperienceSymbolData Path(int column, int row, int degrees, params (int Column, int Row, bool Turns)[] steps)
    {
        var record = new WildPathSideExperienceSymbolData { isWildPathSymbol = true, columnOnReels = column, rowOnReels = row, degrees = degrees, symbol = Symbols[column][row], reelObject = Reels[column] };
        // The dimensions are set before any step is added, and the column count comes from the
        // reels really built. Steps are then keyed by their position in the argument list, from 0.
        record.setReelDimensions(Reels.Length, 3);
        for (var k = 0; k < steps.Length; k++)
        {
            record.addVectorToSwappingDict(k, new WildPathDataPack(steps[k].Column, steps[k].Row, steps[k].Turns));
        }

        return record;
    }

    /// <summary>
    /// A record for an ordinary cell that a path turns: it keeps NORMAL_1 as the original symbol,
    /// and it is not flagged as a path symbol and has no steps.
    /// </summary>
    public WildPathSideExperienceSymbolData Turned(int column, int row) =>
        new() { columnOnReels = column, rowOnReels = row, origSymbolIdentifier = (int)NORMAL_1, symbol = Symbols[column][row], reelObject = Reels[column] };

    /// <summary>The cells under the glowing wilds laid on any reel, by their places.</summary>
    public List<(int Column, int Row)> Glows() =>
        [.. Reels.SelectMany(r => r.reelObjects).Where(o => o.Name.StartsWith("GlowingWild", StringComparison.Ordinal))
            .Select(o => ((int)MathF.Round(o.Position.X / Cell), 1 - (int)MathF.Round(o.Position.Y / Cell))).Order()];

    /// <summary>
    /// The service slots are released last, so they are still filled while the host and the log are
    /// torn down.
    /// </summary>
    public void Dispose()
    {
        Host.Dispose();
        Logs.Dispose();
        services.Dispose();
    }
}
