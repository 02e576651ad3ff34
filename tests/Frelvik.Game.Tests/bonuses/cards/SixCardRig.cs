using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Bonuses.SixCard;

namespace Frelvik.Game.Tests.Bonuses.Cards;

/// <summary>The six-card table and a player who taps the first card that answers.</summary>
internal static class SixCardRig
{
    public static PickRig<SixCardBonus> Create(ulong seed = 1) =>
        new(SixCardTemplates.Register, SixCardTemplates.NAME, SixCardTemplates.SCENE, SixCardTemplates.TAG, seed);

    public static List<GameCard> Cards(this PickRig<SixCardBonus> rig) => [.. rig.Bonus.cardsList.OfType<GameCard>()];

    /// <summary>Waits for a card that answers and taps it; false once the game ends.</summary>
    public static bool TapNext(this PickRig<SixCardBonus> rig)
    {
        rig.RunUntil(() => rig.Bonus.IsEnding || rig.Cards().Any(c => c.IsTappable));
        if (rig.Bonus.IsEnding)
        {
            return false;
        }

        rig.Tap(rig.Cards().First(c => c.IsTappable));
        return true;
    }

    /// <summary>Taps until the game ends; the picks in the order they were flipped.</summary>
    public static List<CardData> PlayOut(this PickRig<SixCardBonus> rig, int maxTaps = 200)
    {
        var shown = new List<CardData>();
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
