using System.Numerics;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// Two marquee lamps: one blinks to its lit picture and back on a steady beat, the other plays a
/// sequence of short and long flashes; each starts on its own picture and always comes back to it.
/// A lamp switched off stops blinking.
/// </summary>
public sealed class ImageSwapperTestScene : Frelvik.Platform.Hosting.TestScene
{
    private const string Off = "builtin/white";
    private const string Lit = "builtin/soft-circle";
    private readonly Dictionary<string, int> flashes = new(StringComparer.Ordinal) { ["Steady"] = 0, ["Sequence"] = 0 };
    private readonly Dictionary<string, string> shown = new(StringComparer.Ordinal) { ["Steady"] = Off, ["Sequence"] = Off };

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "Image swapper", "a steady blink and a sequence of short and long flashes");
        var steady = Lamp(root, "Steady", new Vector2(-300f, 0f), new ImageSwapper { spriteNameToChangeTo = Lit, timeToWaitFirst = 0.4f, timeToWaitSecond = 0.2f });
        Lamp(root, "Sequence", new Vector2(300f, 0f), new ImageSwapper { spriteNameToChangeTo = Lit, timeToWaitFirst = 0.3f, hasSequence = true, sequenceTimes = [0.1f, 0.1f, 0.2f, 0.3f] });
        var flashesWhenOff = 0;

        AddUntilStep("both lamps start on their own picture", () => Drawn("Steady") == Off && Drawn("Sequence") == Off);
        AddUntilStep("each lamp flashed twice and came back", () => Count() && flashes["Steady"] >= 2 && flashes["Sequence"] >= 2 && Drawn("Steady") == Off && Drawn("Sequence") == Off, 300);
        AddStep("switch the steady lamp off", () =>
        {
            steady.Object.SetActive(false);
            flashesWhenOff = flashes["Steady"];
        });
        AddUntilStep("the sequence lamp flashes on", () => Count() && flashes["Sequence"] >= 4, 300);
        AddAssert("the switched-off lamp is not drawn and did not flash", () => Drawn("Steady") is null && flashes["Steady"] == flashesWhenOff);
    }

    private static ImageSwapper Lamp(SceneObject root, string name, Vector2 at, ImageSwapper swapper)
    {
        var lamp = SceneSetup.At(root, name, at, new SpriteView { Sprite = Off, Size = new Vector2(220f, 220f), Tint = ScenePalette.Gold });
        return lamp.Object.Add(swapper);
    }

    /// <summary>Counts a flash each time a lamp is drawn lit after being drawn off; always true, to be polled by an until step.</summary>
    private bool Count()
    {
        foreach (var name in shown.Keys.ToList())
        {
            var now = Drawn(name);
            if (now is null)
            {
                continue;
            }

            if (now == Lit && shown[name] == Off)
            {
                flashes[name]++;
            }

            shown[name] = now;
        }

        return true;
    }

    private string? Drawn(string name) => Recorder.LastFrame.FirstOrDefault(r => r.ObjectName == name)?.Sprite;
}
