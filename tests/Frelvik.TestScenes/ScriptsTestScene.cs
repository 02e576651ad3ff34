using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.TestScenes;

/// <summary>
/// Text in the scripts beyond plain Latin, in the regular and the bold face and at sizes down to
/// the smallest the game shows: Latin Extended-A, Hebrew with its points, Arabic joined into its
/// forms, a mark the faces lack and a letter outside the game's set. The other scripts appear a
/// few frames after the Latin lines, as a translation switched on in a running game would.
/// </summary>
public sealed class ScriptsTestScene : Frelvik.Platform.Hosting.TestScene
{
    public const string LatinExtended = "Łódź, Kraków, Čeština, Ağrı, Ŵŷ ŉ ſ";

    public const string Hebrew = "שָׁלוֹם עוֹלָם 123";

    public const string Arabic = "مرحبا بالعالم ١٢٣";

    // An accent the faces lack (drawn as nothing) and a Cyrillic letter the game does not rasterise.
    public const string Unusual = "א֑ב Ж ok";

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "Scripts", "Latin, Latin Extended-A, Hebrew and Arabic");
        var rows = new[] { (LatinExtended, false), (Hebrew, true), (Arabic, true), (Unusual, false) };
        var labels = new List<(TextLabel Label, string Text)>();
        for (var i = 0; i < rows.Length; i++)
        {
            var (text, rightToLeft) = rows[i];
            var y = 250f - (i * 150f);
            labels.Add((SceneSetup.At(root, $"Regular{i}", new Vector2(-480f, y), new TextLabel { Text = "-", FontSize = 44f, RightToLeft = rightToLeft }), text));
            labels.Add((SceneSetup.At(root, $"Bold{i}", new Vector2(480f, y), new TextLabel { Text = "-", Font = "bold", FontSize = 44f, RightToLeft = rightToLeft, Color = ScenePalette.Gold }), text));
            labels.Add((SceneSetup.At(root, $"Small{i}", new Vector2(-480f, y - 55f), new TextLabel { Text = "-", FontSize = 14f, RightToLeft = rightToLeft }), text));
            labels.Add((SceneSetup.At(root, $"Tiny{i}", new Vector2(480f, y - 55f), new TextLabel { Text = "-", Font = "bold", FontSize = 9f, RightToLeft = rightToLeft }), text));
        }

        SceneSetup.At(root, "Latin", new Vector2(0f, -420f), new TextLabel { Text = "The quick brown fox, 0123456789 ★ € ©", FontSize = 36f });

        AddUntilStep("the Latin lines were drawn", () => Engine.Time.FrameCount > 3);
        AddStep("show the other scripts", () => labels.ForEach(l => l.Label.Text = l.Text));
        AddAssert("every row is laid out on one line", () => labels.All(l => l.Label.Layout.Lines.Count == 1));
        AddAssert("Arabic is drawn in its joined forms", () => labels.Where(l => l.Text == Arabic).All(l => l.Label.Layout.Glyphs.Any(g => g.Codepoint >= 0xFE70)));
        AddAssert("a right-to-left line starts on the right", () => labels.Where(l => l.Text == Hebrew).All(l => l.Label.Layout.Glyphs[0].X > l.Label.Layout.Glyphs[^1].X));
        AddUntilStep("the scripts were drawn", () => Engine.Time.FrameCount > 8);
    }
}
