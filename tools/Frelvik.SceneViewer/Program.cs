/*
 * Shows one test scene in a window, plays its steps and can then report statistics, a frame check
 * and a screenshot. Arguments are parsed and the scene is found and configured before the window
 * opens, so a bad command line ends with exit code 2 and no window. The host's engine then gets
 * audio, video and the loaded scene, and a StepDriver advances the steps during the update phase.
 * The reports are written after Run returns, from what the host and its renderer gathered.
 */
using System.Globalization;
using Frelvik.Game.TestScenes;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Diagnostics;
using Frelvik.Platform.Raylib;
using Frelvik.Platform.Raylib.Audio;
using Frelvik.Platform.Video;
using Frelvik.SceneViewer;
using Frelvik.TestScenes;

const string Usage = """
    Usage: Frelvik.SceneViewer --stage NAME [options]

      --stage NAME        the test scene to show
      --frames N          run N frames on the stepped clock, then exit
      --real-clock        with --frames: run on the real clock instead
      --stats             print frame-time statistics at the end (step and draw+present apart from
                          the frame-rate wait: count, mean, p50, p95, p99, max in ms; collections)
      --screenshot PATH   write the last frame as a PNG to PATH
      --crop X,Y,W,H      with --screenshot: write only that part of the frame (pixels from the top left)
      --check-part        draw every frame drawn in part or from the underlay again in full, from
                          nothing, and compare the two, and read
                          each frame shown back from the window; print how many were checked and
                          how many differed (exit 3 when any did)
      --machine TAG       the machine the scene shows (scenes that show one)
      --arg NAME=VALUE    an argument the scene declares (repeatable)
      --no-audio          run without sound
      --help              show this text
    Scenes:
    """;
var sceneNames = string.Join(", ", TestSceneCatalog.Names.Concat(GameTestSceneCatalog.Names));
string? stage = null;
string? screenshot = null;
int[]? crop = null;
string? machine = null;
long? frames = null;
var realClock = false;
var stats = false;
var noAudio = false;
var checkPart = false;
var sceneArgs = new Dictionary<string, string>(StringComparer.Ordinal);
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // When the value is missing the guard fails and the default case ends the program with
        // exit code 2; ++i consumes the value so the loop does not read it as an option.
        case "--stage" when i + 1 < args.Length:
            stage = args[++i];
            break;
        case "--screenshot" when i + 1 < args.Length:
            screenshot = args[++i];
            break;
        // Takes exactly four plain-digit numbers that fit an int: 0,0,64,32 passes, while
        // -1,0,64,32 is refused because NumberStyles.None allows no sign. The Parse below
        // therefore cannot fail.
        case "--crop" when i + 1 < args.Length && args[i + 1].Split(',') is { Length: 4 } parts && parts.All(p => int.TryParse(p, NumberStyles.None, CultureInfo.InvariantCulture, out _)):
            crop = [.. args[++i].Split(',').Select(p => int.Parse(p, CultureInfo.InvariantCulture))];
            break;
        case "--frames" when i + 1 < args.Length && long.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0:
            frames = n;
            i++;
            break;
        case "--machine" when i + 1 < args.Length && !string.IsNullOrWhiteSpace(args[i + 1]):
            machine = args[++i];
            break;
        // At least one character must precede the equals sign, and the first sign splits: a=b=c
        // stores b=c under a, and a= stores an empty value. Repeating a name replaces its earlier
        // value.
        case "--arg" when i + 1 < args.Length && args[i + 1].IndexOf('=', StringComparison.Ordinal) > 0:
            var pair = args[++i];
            var equals = pair.IndexOf('=', StringComparison.Ordinal);
            sceneArgs[pair[..equals]] = pair[(equals + 1)..];
            break;
        case "--real-clock":
            realClock = true;
            break;
        case "--stats":
            stats = true;
            break;
        case "--no-audio":
            noAudio = true;
            break;
        case "--check-part":
            checkPart = true;
            break;
        case "--help" or "-h":
            Console.WriteLine(Usage + sceneNames);
            return 0;
        default:
            Console.Error.WriteLine($"Unknown or incomplete option '{args[i]}'.\n" + Usage + sceneNames);
            return 2;
    }
}

// TestSceneCatalog is asked first, so it wins when both catalogs know a name; null covers both a
// missing --stage and an unknown one.
var scene = stage is null ? null : TestSceneCatalog.Create(stage) ?? GameTestSceneCatalog.Create(stage);
if (scene is null)
{
    Console.Error.WriteLine((stage is null ? "No --stage given. " : $"No test scene '{stage}'. ") + Usage + sceneNames);
    return 2;
}

if (!scene.TryConfigure(machine, sceneArgs, out var argumentError))
{
    Console.Error.WriteLine($"Scene viewer: {argumentError}.\n{scene.DescribeArguments()}\n" + Usage + sceneNames);
    return 2;
}

var log = new EngineLog { Console = Console.Error };
// The clock is stepped only with --frames and without --real-clock; --real-clock alone changes
// nothing.
using var host = WindowHost.Open(new WindowOptions { Title = $"Frelvik scene: {scene.Name}", SteppedClock = frames is not null && !realClock }, log, out var error);
if (host is null)
{
    Console.Error.WriteLine($"Scene viewer: {error}");
    return 1;
}

// As in the desktop program: the scene's sounds play on the sound device unless asked not to.
using var audio = AudioService.Install(host.Engine, AudioBackends.Create(!noAudio, log));
// Using declarations dispose in reverse, so video and then audio go before the host whose engine
// they were installed on.
using var video = VideoService.Install(host.Engine, new FfmpegVideoBackend());
scene.Load(host.Engine);
var driver = new StepDriver(scene);
host.Engine.AddSystem(FramePhase.Update, driver);
// The driver stays registered across a restart: it reloads the scene and swaps in a new runner,
// and the final outcome is logged again.
host.Engine.SceneReloadRequested += () => driver.Restart(host.Engine);
host.Stats = stats ? new FrameStats() : null;
host.Renderer.CheckPartFrames = checkPart;
host.Run(frames);
var renderer = host.Renderer;
if (checkPart)
{
    var check = renderer.PartCheck;
    Console.WriteLine($"Frames: {renderer.FramesDrawn} drawn whole, {renderer.FramesDrawnInPart} in part, {renderer.FramesKept} kept, {renderer.FramesFromUnderlay} from the underlay; "
        + $"{check.Frames} drawn in part or from the underlay checked against the whole, {check.FramesDiffering} differed (largest difference {check.LargestDifference}"
        + (check.Differing.IsEmpty ? ")" : $", within {check.Differing})")
        + $"; {check.WindowFrames} frames shown, {check.WindowFramesDiffering} shown in the window otherwise than drawn.");
}

if (host.Stats is { } frameStats)
{
    Console.WriteLine(frameStats.Report());
}

// The crop values go in as X, Y, W, H and are unused without --screenshot. A failed save returns 1
// here, ahead of the exit code 3 for differing frames.
if (screenshot is not null && !(crop is { } part ? host.Renderer.SaveLastFrame(screenshot, part[0], part[1], part[2], part[3], out var saveError) : host.Renderer.SaveLastFrame(screenshot, out saveError)))
{
    Console.Error.WriteLine($"Scene viewer: the screenshot failed: {saveError}");
    return 1;
}

// Either kind of mismatch gives 3. A failed scene step is only logged by the driver and leaves the
// exit code alone.
return checkPart && (renderer.PartCheck.FramesDiffering > 0 || renderer.PartCheck.WindowFramesDiffering > 0) ? 3 : 0;
