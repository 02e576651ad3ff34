using Frelvik.Game.Bonuses.Cookies;
using Frelvik.Game.Bonuses.MultiSelection;
using Frelvik.Game.Bonuses.SixCard;
using Frelvik.Game.Bonuses.TreasureHunts;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.Cards;

/// <summary>Registers the built-in scenes of the selectable pick boards, each under its bundle's tag, which its bundle's template places.</summary>
public static class PickBoardTemplates
{
    /// <summary>The boards' bundle names with the template each holds.</summary>
    public static IReadOnlyList<(string Bundle, string Template)> Bundles { get; } =
    [
        (SixCardTemplates.TAG, SixCardTemplates.NAME),
        (TreasureHuntTemplates.TAG, TreasureHuntTemplates.NAME),
        (TreasureHuntTemplates.LEVERS_TAG, TreasureHuntTemplates.LEVERS_NAME),
        (FortuneCookiesTemplates.TAG, FortuneCookiesTemplates.NAME),
        (MultiSelectionTemplates.TAG, MultiSelectionTemplates.NAME),
    ];

    public static void Register(Engine engine)
    {
        SixCardTemplates.Register(engine);
        TreasureHuntTemplates.Register(engine);
        FortuneCookiesTemplates.Register(engine);
        MultiSelectionTemplates.Register(engine);
    }
}
