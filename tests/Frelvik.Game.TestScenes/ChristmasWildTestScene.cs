/*
 * Plays the melt of two snowy wilds in two rounds, with a fresh pair in each. Create builds one
 * template per multiplier under an inactive parent, and Place copies them onto the stage, where
 * they start to play. The list wilds holds the current pair, and the checks of each round read
 * their state from it.
 */
using System.Numerics;
using Frelvik.Game.Themes.Christmas;
using Frelvik.Game.Themes.RedRidingHood;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The Christmas wild's melt on the red-riding-hood machine's snowy ×2 and ×3 wilds: each starts
/// frozen under falling snow, melts into its coloured plate, its multiplier fades in, and the snow
/// stops two seconds in. Then a fresh pair plays again.
/// </summary>
public sealed class ChristmasWildTestScene : Frelvik.Platform.Hosting.TestScene
{
    private readonly List<YaltorChristmasWildScript> wilds = [];
    private SceneObject templates = null!;
    private SceneObject stage = null!;

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        WinSceneServices.InstallResources(engine, builtInSounds: true, screens: true);
        SceneSetup.CameraAndBackdrop(root);
        stage = new SceneObject("Stage", root);
        var sky = new SceneObject("Sky", stage) { SortingOrder = -90 };
        sky.Add(new ShapeView { Size = new Vector2(2000f, 1160f), Color = Hex("#0d1b3e"), GradientBottom = Hex("#1e3a5f") });
        templates = new SceneObject("Templates", root);
        // Keeps the templates themselves from showing or playing; only the copies under the stage
        // are switched on.
        templates.SetActive(false);
        var doubled = RedRidingHoodTemplates.SnowyWild(templates, "DoubleWildMultiplier", "×2", Hex("#ab47bc"), Hex("#4a148c"));
        var tripled = RedRidingHoodTemplates.SnowyWild(templates, "TripleWildMultiplier", "×3", Hex("#d32f2f"), Hex("#7f0000"));

        for (var round = 1; round <= 2; round++)
        {
            // The steps run after the loop has ended, when the shared loop variable is already 3,
            // so each round keeps its own copy.
            var first = round == 1;
            AddStep($"round {round}: a ×2 and a ×3 wild start", () =>
            {
                // The old pair is destroyed before the list is cleared, since clearing it during
                // the loop would break the enumeration. In round 1 the list is empty and nothing
                // happens.
                foreach (var old in wilds.Where(w => w.IsAlive))
                {
                    old.Object.Destroy();
                }

                wilds.Clear();
                wilds.Add(Place(doubled, new Vector3(-160f, 0f, 0f)));
                wilds.Add(Place(tripled, new Vector3(160f, 0f, 0f)));
            });
            AddAssert("their snow falls", () => wilds.All(w => !w.snowStopped));
            AddUntilStep("they melt, show their multipliers and the snow stops", () => wilds.All(w => w.snowStopped), 200);
            AddAssert("the multipliers show in full", () => wilds.All(w => w.multiplierSpriteRenderer is { Tint.A: >= 0.99f }));
            AddUntilStep("a moment passes", () => first || wilds.Count == 2, 1);
            var left = 0;
            // The countdown is set when the step runs, not when it is queued; the wait then ends
            // on its 60th poll, one below its limit.
            AddStep("the wilds rest", () => left = 60);
            AddUntilStep("…", () => --left <= 0, 61);
        }
    }

    private YaltorChristmasWildScript Place(SceneObject template, Vector3 at)
    {
        var wild = Engine.Instantiate(template, stage);
        wild.LocalPosition = at;
        // The copy is positioned first and activated last, so it never appears at the template's
        // place.
        wild.SetActive(true);
        return wild.Get<YaltorChristmasWildScript>()!;
    }

    private static Color Hex(string hex) => Color.TryParseHex(hex, out var color) ? color : Color.White;
}
