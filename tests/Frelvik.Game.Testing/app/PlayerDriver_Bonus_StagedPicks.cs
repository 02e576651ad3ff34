using Frelvik.Game.Bonuses;
using Frelvik.Game.Bonuses.Flower;
using Frelvik.Game.Bonuses.Goblet;
using Frelvik.Game.Bonuses.Mythology;
using Frelvik.Game.Bonuses.WishingWell;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.App;

internal sealed partial class PlayerDriver
{
    /// <summary>
    /// Seeds the chips' stops: the next reveal's draw for each chip (in chip order, matched by the
    /// chip's list length) gives the index of <paramref name="bonusName"/> on the chip that holds it
    /// and 0 on the others; every other draw goes to the engine's source as before.
    /// </summary>
    public void StopChipsOn(BonusSelectionScreen selection, string bonusName)
    {
        ArgumentNullException.ThrowIfNull(selection);
        var chips = FindAll<Chip>().Where(c => c.IsActiveAndEnabled && c.Bonuses.Count > 0)
            .OrderBy(c => c == selection.m_ClassicChip ? 0 : c == selection.m_QuickChip ? 1 : 2).ToList();
        var stops = chips.Select(c => (c.Bonuses.Count, Math.Max(0, c.Bonuses.FindIndex(b => b.BonusName == bonusName)))).ToList();
        Engine.Random = new ChipStops(Engine.Random, stops);
    }

    /// <summary>Taps the play button of the chip holding <paramref name="bonusName"/> once it shows; the chip.</summary>
    public Chip PressChipPlay(string bonusName)
    {
        var chip = FindAll<Chip>().Single(c => c.IsActiveAndEnabled && c.Bonuses.Exists(b => b.BonusName == bonusName));
        Frelvik.Platform.Input.Collider? Play() => chip.Object.GetAllInChildren<Frelvik.Platform.Input.Collider>()
            .FirstOrDefault(c => c.Object.Name == "PlayButton" && c.IsActiveAndEnabled && c.Object.Get<Frelvik.Platform.Ui.UiButton>() is { IsActiveAndEnabled: true });
        RunUntil(() => Play() is not null, "the chip of " + bonusName + " to stop and show its play button");
        Tap(Play()!);
        return chip;
    }

    /// <summary>
    /// Plays a staged bonus game (wishing well, goblet, flower field or mythology clouds) that waits
    /// for the player, one tap at a time, as a player would. Says whether it tapped anything.
    /// </summary>
    public bool PlayStagedBonus()
    {
        if (FindAll<WishingWellBonus>().FirstOrDefault(b => b.IsActiveAndEnabled) is { } well)
        {
            if (well.AwaitsGo && well.m_goButton is { } go)
            {
                return TapObject(go.Object);
            }

            return well.AwaitsWell && well.m_wellButtons.Count > 1 && TapObject(well.m_wellButtons[1].Object);
        }

        if (FindAll<GoldenGobletBonus>().FirstOrDefault(b => b.IsActiveAndEnabled) is { } goblet)
        {
            if (!goblet.hasStarted && goblet.goButton is { Enabled: true } start)
            {
                return TapObject(start.Object);
            }

            var left = goblet.animationController?.gobletsArray.FirstOrDefault(GoldenGobletAnimationScript.IsTouchable);
            return goblet.AwaitsPick && left?.GetInChildren<Frelvik.Platform.Ui.UiButton>() is { } cup && TapObject(cup.Object);
        }

        if (FindAll<FlowerBonusFirstStage>().FirstOrDefault(b => b.IsActiveAndEnabled) is { } flower)
        {
            if (flower.m_popup is { ActiveSelf: true } && flower.m_okButton is { } ok)
            {
                return TapObject(ok.Object);
            }

            if (flower.m_finalStage is { AwaitsButterfly: true } final)
            {
                return TapObject(final.m_butterfliesButtons[final.m_butterfliesButtons.Count / 2].Object);
            }

            if (flower.m_secondStage is { AwaitsItem: true } row)
            {
                return TapObject(row.m_symbolsButtons.First(i => i.IsTouchEnabled).Object);
            }

            return flower.AwaitsFlower && TapObject(flower.m_symbols.First(f => f.IsTouchEnabled).Object);
        }

        if (FindAll<MythologyBonus>().FirstOrDefault(b => b.IsActiveAndEnabled) is { RowInPlay: { IsPickable: true } clouds })
        {
            return TapObject(clouds.clouds[1].Object);
        }

        return PlayChanceBonus() || PlayWheelGame() || PlayBombsAway();
    }

    /// <summary>The engine's source, but the next draws of the chips' list lengths stop where the test asked.</summary>
    private sealed class ChipStops(IRandomSource inner, List<(int Size, int Index)> stops) : IRandomSource
    {
        public int Next(int minInclusive, int maxExclusive)
        {
            if (stops.Count > 0 && minInclusive == 0 && maxExclusive == stops[0].Size)
            {
                var index = stops[0].Index;
                stops.RemoveAt(0);
                return index;
            }

            return inner.Next(minInclusive, maxExclusive);
        }

        public float NextFloat() => inner.NextFloat();

        public double NextDouble() => inner.NextDouble();

        public float Range(float minInclusive, float maxInclusive) => inner.Range(minInclusive, maxInclusive);

        public Guid NextGuid() => inner.NextGuid();
    }
}
