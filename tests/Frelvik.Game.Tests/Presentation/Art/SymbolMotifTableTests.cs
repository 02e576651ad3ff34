/*
 * Checks how SymbolMotifTable.For turns a symbol's label into a motif, a glyph and a flag that
 * tells whether a row of the table matched. The first theory covers labels that match, where the
 * order of the rows and the start of each word decide the outcome. The second covers the fallback
 * for labels that match nothing.
 */
using Frelvik.Game.Presentation.Art;

namespace Frelvik.Game.Tests.Presentation.Art;

public sealed class SymbolMotifTableTests
{
    /// <summary>
    /// Several labels could suit more than one row, so these cases pin the order of the table:
    /// "Gold Bar" must give Ingot although "BAR" alone gives Bar. "Palace" ends in "ace" yet gives
    /// Shield and not the Ace card, because a word matches only from its start.
    /// </summary>
    [Theory]
    [InlineData("Ace", SymbolMotif.Card, "A")]
    [InlineData("Palace", SymbolMotif.Shield, "♜")]
    [InlineData("Gold Bar", SymbolMotif.Ingot, "")]
    [InlineData("BAR", SymbolMotif.Bar, "BAR")]
    [InlineData("Pot of Gold", SymbolMotif.Pot, "")]
    [InlineData("Double Diamond", SymbolMotif.Gem, "❖")]
    [InlineData("Golden Idol", SymbolMotif.Coin, "☥")]
    [InlineData("Pagoda Jackpot", SymbolMotif.Shield, "⌂")]
    [InlineData("Jackpot Gem", SymbolMotif.Gem, "✦")]
    [InlineData("Chess Queen", SymbolMotif.Chess, "♛")]
    [InlineData("Chess King", SymbolMotif.Chess, "♚")]
    [InlineData("Knight", SymbolMotif.Chess, "♞")]
    [InlineData("Royal Wild x2", SymbolMotif.Shield, "♚")]
    [InlineData("Flaming Queen", SymbolMotif.FlameCard, "Q")]
    [InlineData("Red-Hot Chili", SymbolMotif.Chili, "")]
    [InlineData("Saucer Wild", SymbolMotif.Saucer, "")]
    [InlineData("Green Alien", SymbolMotif.Alien, "")]
    [InlineData("Canteen", SymbolMotif.Canteen, "")]
    [InlineData("Tesla Coil", SymbolMotif.TeslaCoil, "")]
    [InlineData("Mine Cart", SymbolMotif.MineCart, "")]
    [InlineData("Lightning Wild", SymbolMotif.LightningWild, "")]
    [InlineData("Drumsticks", SymbolMotif.Drumsticks, "")]
    [InlineData("Snare Drum", SymbolMotif.SnareDrum, "")]
    [InlineData("Bass Drum", SymbolMotif.BassDrum, "")]
    [InlineData("Drum Wild", SymbolMotif.DrumWild, "")]
    [InlineData("Drummer", SymbolMotif.Drummer, "")]
    [InlineData("Tribal Drum", SymbolMotif.Medallion, "◎")]
    [InlineData("Cowbell", SymbolMotif.Cowbell, "")]
    [InlineData("Starfish", SymbolMotif.Starfish, "")]
    [InlineData("Lucky Star", SymbolMotif.Star, "★")]
    [InlineData("Pearl Wild", SymbolMotif.PearlWild, "")]
    [InlineData("Fire Pearl", SymbolMotif.FirePearl, "")]
    [InlineData("Treasure", SymbolMotif.SunkenTreasure, "")]
    [InlineData("Treasure Chest", SymbolMotif.Chest, "")]
    public void A_label_takes_the_first_row_whose_word_starts_one_of_its_words(string label, SymbolMotif motif, string glyph)
    {
        Assert.Equal((motif, glyph, true), SymbolMotifTable.For(label));
    }

    [Theory]
    [InlineData("Kitten", "K")]
    [InlineData("", "?")]
    public void An_unknown_label_is_a_plaque_with_its_initial(string label, string initial)
    {
        // An empty label has no first letter, so its glyph is "?" instead.
        var (motif, glyph, known) = SymbolMotifTable.For(label);

        Assert.False(known);
        Assert.Equal(initial, glyph);
        // The test accepts any of the three plaque shapes, so the choice among them can change
        // without breaking it.
        Assert.Contains(motif, new[] { SymbolMotif.Medallion, SymbolMotif.Shield, SymbolMotif.Lozenge });
    }
}
