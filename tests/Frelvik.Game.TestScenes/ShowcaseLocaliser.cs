using Frelvik.Game.Content.Localisation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// Puts the translating and font-choosing components on every label of the showcase whose text has
/// a translation, as a template would, including labels of screens and dialogs opened later.
/// Labels whose text code keeps setting (balances, the countdown) have none and stay as they are.
/// </summary>
internal sealed class ShowcaseLocaliser : Component
{
    private readonly HashSet<TextLabel> seen = [];

    protected override void OnUpdate()
    {
        foreach (var label in Engine.FindAll<TextLabel>())
        {
            if (!seen.Add(label) || !ShowcaseLanguages.Arabic.ContainsKey(label.Text) || label.Object.Get<LocalisedText>() != null)
            {
                continue;
            }

            label.Object.Add<LocalisedText>();
            label.Object.Add(new LocalisedTextMeshProFont
            {
                LatinFont = label.Font,
                irregularLanguages = [new IrregularLanguageTMPFontData("ar", label.Font)],
            });
        }

        seen.RemoveWhere(l => !l.IsAlive);
    }
}
