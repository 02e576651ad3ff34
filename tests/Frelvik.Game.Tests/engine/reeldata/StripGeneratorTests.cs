/*
 * Runs the strip generator into temporary folders and compares what it writes, name by name and
 * text by text, with the strips embedded in the game's assembly. A second run feeds it a spoiled
 * count and expects a refusal that leaves the output folder empty.
 */
using Frelvik.Game.SpinEngine.ReelData;
using Frelvik.StripGen;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>The strip files the game carries are exactly what the generator makes from its input.</summary>
public class StripGeneratorTests
{
    [Fact]
    public void The_game_s_strip_files_are_the_generator_s_output()
    {
        using var folder = new TempFolder();
        var game = typeof(ConstantReelsDefinitions).Assembly;

        Assert.True(StripGenerator.Run(Path.Combine(AppContext.BaseDirectory, "stripgen"), folder.Path, TextWriter.Null, TextWriter.Null));

        // Neither a folder listing nor the resource names come in a promised order, so both sides
        // are sorted ordinally; the equality then catches a missing strip as well as a surplus
        // one.
        var written = Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList();
        Assert.Equal(written.Select(f => "strips/" + f), game.GetManifestResourceNames().Where(n => n.StartsWith("strips/", StringComparison.Ordinal)).Order(StringComparer.Ordinal));
        foreach (var file in written)
        {
            using var stream = game.GetManifestResourceStream("strips/" + file)!;
            using var reader = new StreamReader(stream);
            Assert.Equal(File.ReadAllText(folder.File(file!)), reader.ReadToEnd());
        }
    }

    [Fact]
    public void A_count_that_does_not_fit_a_given_set_is_refused_and_nothing_is_written()
    {
        using var input = new TempFolder();
        using var output = new TempFolder();
        var source = Path.Combine(AppContext.BaseDirectory, "stripgen");
        // Moves one WILD from the fourth reel to the fifth: the sum stays 6 and only the split
        // over the reels is wrong. The expected message counts reels from 1.
        File.WriteAllText(input.File("counts.txt"), File.ReadAllText(Path.Combine(source, "counts.txt")).Replace("count WILD 1 1 1 2 1", "count WILD 1 1 1 1 2", StringComparison.Ordinal));
        File.Copy(Path.Combine(source, "given.txt"), input.File("given.txt"));
        var error = new StringWriter();

        Assert.False(StripGenerator.Run(input.Path, output.Path, TextWriter.Null, error));
        Assert.Contains("set 3 reel 4: 2 WILD, 1 expected", error.ToString(), StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(output.Path));
    }
}
