using System.Globalization;
using Frelvik.Game.TestScenes;
using Frelvik.Platform.Core;
using Frelvik.Platform.Raylib;
using Frelvik.SceneViewer;
using Frelvik.TestScenes;

const string Usage = "Usage: Frelvik.SceneViewer --stage NAME [--frames N] [--screenshot PATH]\nScenes: ";
string? stage = null;
string? screenshot = null;
long? frames = null;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--stage" when i + 1 < args.Length:
            stage = args[++i];
            break;
        case "--screenshot" when i + 1 < args.Length:
            screenshot = args[++i];
            break;
        case "--frames" when i + 1 < args.Length && long.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0:
            frames = n;
            i++;
            break;
        default:
            Console.Error.WriteLine(Usage + string.Join(", ", TestSceneCatalog.Names.Concat(GameTestSceneCatalog.Names)));
            return 2;
    }
}

var scene = stage is null ? null : TestSceneCatalog.Create(stage) ?? GameTestSceneCatalog.Create(stage);
if (scene is null)
{
    Console.Error.WriteLine((stage is null ? "No --stage given. " : $"No test scene '{stage}'. ") + Usage + string.Join(", ", TestSceneCatalog.Names.Concat(GameTestSceneCatalog.Names)));
    return 2;
}

var log = new EngineLog { Console = Console.Error };
using var host = WindowHost.Open(new WindowOptions { Title = $"Frelvik scene: {scene.Name}", SteppedClock = frames is not null }, log, out var error);
if (host is null)
{
    Console.Error.WriteLine($"Scene viewer: {error}");
    return 1;
}

scene.Load(host.Engine);
host.Engine.AddSystem(FramePhase.Update, new StepDriver(scene));
host.Run(frames);
if (screenshot is not null && !host.Renderer.SaveLastFrame(screenshot, out var saveError))
{
    Console.Error.WriteLine($"Scene viewer: the screenshot failed: {saveError}");
    return 1;
}

return 0;
