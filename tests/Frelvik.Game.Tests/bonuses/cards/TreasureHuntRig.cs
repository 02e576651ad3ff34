using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Bonuses.TreasureHunts;

namespace Frelvik.Game.Tests.Bonuses.Cards;

/// <summary>The treasure hunt's coffin or lever board and a player who taps the first card that answers.</summary>
internal static class TreasureHuntRig
{
    public static PickRig<TreasureHunt> Coffins(ulong seed = 1) =>
        new(TreasureHuntTemplates.Register, TreasureHuntTemplates.NAME, TreasureHuntTemplates.COFFINS_SCENE, TreasureHuntTemplates.TAG, seed);

    public static PickRig<TreasureHunt> Levers(ulong seed = 1) =>
        new(TreasureHuntTemplates.Register, TreasureHuntTemplates.LEVERS_NAME, TreasureHuntTemplates.LEVERS_SCENE, TreasureHuntTemplates.LEVERS_TAG, seed);

    public static PickRig<TreasureHunt> Board(bool levers, ulong seed = 1) => levers ? Levers(seed) : Coffins(seed);

    public static List<AbstractCard> Cards(this PickRig<TreasureHunt> rig) => [.. rig.Bonus.cardsList.OfType<AbstractCard>()];

    public static bool IsTappable(AbstractCard card) => card switch
    {
        Card lever => lever.IsTappable,
        EgyptCard coffin => coffin.IsTappable,
        _ => false,
    };

    /// <summary>Waits for a card that answers and taps it; false once the game ends.</summary>
    public static bool TapNext(this PickRig<TreasureHunt> rig)
    {
        rig.RunUntil(() => rig.Bonus.IsEnding || rig.Cards().Any(IsTappable), 30);
        if (rig.Bonus.IsEnding)
        {
            return false;
        }

        rig.Tap(rig.Cards().First(IsTappable));
        return true;
    }

    /// <summary>Taps until the game ends; the reveals in the order they were shown.</summary>
    public static List<TreasureData> PlayOut(this PickRig<TreasureHunt> rig, int maxTaps = 200)
    {
        var shown = new List<TreasureData>();
        for (var taps = 0; taps < maxTaps; taps++)
        {
            var before = rig.Bonus.bonusGameResult.ToList();
            if (!rig.TapNext())
            {
                break;
            }

            if (before.Count > 0 && rig.Bonus.bonusGameResult.Count == before.Count - 1)
            {
                shown.Add(before[0]);
            }
        }

        return shown;
    }
}
