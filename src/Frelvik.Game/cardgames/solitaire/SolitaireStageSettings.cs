/*
 * Gives the solitaire stage its tag and its lists of prefab, sound, text asset and scene names;
 * the two settable lists back read-only overrides, so what is put in them shows up at the next
 * read.
 */
using Frelvik.Game.Kernel.Stages;

namespace Frelvik.Game.CardGames.Solitaires;

/// <summary>The solitaire stage's settings: its tag (the stage's name) and the templates it needs.</summary>
public sealed class SolitaireStageSettings : AbstractStageSetting
{
    public string Tag { get; set; } = SolitaireTemplates.TAG;

    public List<string> _extraPrefabs { get; set; } = [];

    public List<string> _requiredScenes { get; set; } = [];

    /// <summary>
    /// The popup's name comes from the constant it is registered under, so the two cannot drift
    /// apart.
    /// </summary>
    public override IReadOnlyList<string> requiredPrefabs => ["LoadingScreen", "MoreGamesScreen", "SalePromoScreen", SolitaireWinPopUp.TEMPLATE, "InterstitialScreen", "Dialog", "FPSCounter"];

    public override IReadOnlyList<string> requiredSounds => [];

    public override IReadOnlyList<string> requiredTextAssets => [];

    public override IReadOnlyList<string> extraPrefabs => _extraPrefabs;

    public override IReadOnlyList<string> requiredScenes => _requiredScenes;
}
