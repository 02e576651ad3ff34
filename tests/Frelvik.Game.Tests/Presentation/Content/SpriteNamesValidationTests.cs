/*
 * Loads small hand-written machine definitions through MachineContentLoader and checks which of
 * them log an error about missing sprite names. Definition and Entry build the settings XML for a
 * classic machine whose regular kinds are all listed, so only the wild's entry decides the
 * outcome. The log capture collects the errors, from which the tests pick those about sprite
 * names.
 */
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Presentation.Content;

[Collection(GameStatics.Name)]
public sealed class SpriteNamesValidationTests
{
    private const string Presentation = "<MachineTemplate><machineTag>fv_fixture</machineTag><presentation><title>Fixture</title></presentation></MachineTemplate>";

    /// <summary>
    /// The first row lists the wild with no names and the second leaves it out, and both are
    /// errors. In the third the identifier is OTHER but the symbol value is WILD, which is enough.
    /// </summary>
    [Theory]
    [InlineData("WILD:", "", "'WILD'")]
    [InlineData("", "", "'WILD'")]
    [InlineData("", "<SymbolSpriteNames><itemIdentifier>OTHER</itemIdentifier><symbol>WILD</symbol><spriteNames><string>wild</string></spriteNames></SymbolSpriteNames>", "")]
    public void A_kind_the_machine_can_show_needs_sprite_names_by_identifier_or_else_by_value(string wild, string extra, string missing)
    {
        using var log = new LogCapture();

        MachineContentLoader.Load("fv_fixture", Definition(wild, extra), Presentation, log.Log);

        var errors = log.Errors.Where(e => e.Contains("sprite names", StringComparison.Ordinal)).ToList();
        if (missing.Length == 0)
        {
            Assert.Empty(errors);
        }
        else
        {
            // Single also proves that none of the eight regular kinds is reported.
            Assert.Equal($"Machine 'fv_fixture': the symbol {missing} has no sprite names in symbolSpritesDefinitions", Assert.Single(errors));
        }
    }

    [Fact]
    public void A_definition_neither_presented_nor_listing_sprites_is_engine_only_and_not_checked()
    {
        using var log = new LogCapture();

        // Null stands for no presentation, and the definition has no symbolSpritesDefinitions, so
        // both reasons for checking the names are absent.
        MachineContentLoader.Load("fv_fixture", "<MachineSettingsData><machineType>CLASSIC</machineType><machineTableType>TABLE_3X3</machineTableType></MachineSettingsData>", null, log.Log);

        Assert.DoesNotContain(log.Errors, e => e.Contains("sprite names", StringComparison.Ordinal));
    }

    // A classic machine (eight regular kinds and a wild) listing every regular kind, plus the given
    // wild entry ("ID:name", no name for an empty list) and extra entries.
    private static string Definition(string wild, string extra)
    {
        var entries = string.Concat(Enumerable.Range(1, 8).Select(i => Entry($"NORMAL_{i}", $"NORMAL_{i}", $"n{i}")));
        if (wild.Length > 0)
        {
            // "WILD:" splits into "WILD" and an empty name, which Entry turns into an entry with
            // an empty list. The colon is required, as parts[1] would not exist without it.
            var parts = wild.Split(':');
            entries += Entry(parts[0], "WILD", parts[1]);
        }

        return "<MachineSettingsData><machineType>CLASSIC</machineType><machineTableType>TABLE_3X3</machineTableType>"
            + $"<symbolSpritesDefinitions><symbolsList>{entries}{extra}</symbolsList></symbolSpritesDefinitions></MachineSettingsData>";
    }

    /// <summary>
    /// An empty name gives an empty spriteNames element rather than one holding an empty string, so
    /// the entry exists but lists nothing.
    /// </summary>
    private static string Entry(string identifier, string symbol, string name) =>
        $"<SymbolSpriteNames><itemIdentifier>{identifier}</itemIdentifier><symbol>{symbol}</symbol><spriteNames>{(name.Length > 0 ? $"<string>{name}</string>" : string.Empty)}</spriteNames></SymbolSpriteNames>";
}
