using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Content.Localisation;

/// <summary>
/// Adapts an object's layout once, when created, to a loaded language other than English: hides
/// the object and/or moves it by <see cref="adjustmentVector"/>.
/// </summary>
public sealed class ForeignLanguageAdjuster : Component
{
    public bool shouldDisable { get; set; }

    public bool shouldAdjustTransform { get; set; }

    /// <summary>Added to the object's local position.</summary>
    public Vector3 adjustmentVector { get; set; }

    protected override void OnCreated()
    {
        if (LocalizationManager.sharedManager.LoadedLanguage == LocalizationManager.ENGLISH)
        {
            return;
        }

        if (shouldDisable)
        {
            Object.SetActive(false);
        }

        if (shouldAdjustTransform)
        {
            Object.LocalPosition += adjustmentVector;
        }
    }
}
