/*
 * Supplies the treasure hunt's names, registration and tap choice to the shared pick-board scene.
 * The board argument selects template, scene and tag together through Levers, so the three stay
 * matched.
 */
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Bonuses.TreasureHunts;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.TestScenes;

/// <summary>The treasure hunt on its coffins, or on its lever cabinets with <c>--arg board=levers</c>.</summary>
public sealed class TreasureHuntTestScene : PickBoardTestScene<TreasureHunt>
{
    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("score", "275", "the bonus score the board starts with"),
        new("board", "coffins", "coffins or levers"),
    ];

    /// <summary>
    /// Case is ignored, and a value other than "levers" gives the coffins.
    /// </summary>
    private bool Levers => string.Equals(Argument("board"), "levers", StringComparison.OrdinalIgnoreCase);

    protected override string Template => Levers ? TreasureHuntTemplates.LEVERS_NAME : TreasureHuntTemplates.NAME;

    protected override string BoardScene => Levers ? TreasureHuntTemplates.LEVERS_SCENE : TreasureHuntTemplates.COFFINS_SCENE;

    protected override string Tag => Levers ? TreasureHuntTemplates.LEVERS_TAG : TreasureHuntTemplates.TAG;

    protected override bool IsEnding => Bonus.IsEnding;

    protected override void Register(Engine engine) => TreasureHuntTemplates.Register(engine);

    /// <summary>
    /// Takes the first card in list order that can be tapped, or null when none can. The two boards
    /// use different card classes, each with its own IsTappable, hence the switch; another card
    /// type would be passed over.
    /// </summary>
    protected override Component? NextTap() => Bonus.cardsList.OfType<AbstractCard>().FirstOrDefault(c => c switch
    {
        Card lever => lever.IsTappable,
        EgyptCard coffin => coffin.IsTappable,
        _ => false,
    });
}
