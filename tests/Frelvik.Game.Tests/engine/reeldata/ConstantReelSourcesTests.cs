/*
 * Covers where a machine's constant reel strips come from and who owns the arrays.
 * ConstantReelGenerator.Create picks strips stored in the settings first, then a class registered
 * for the tag, and otherwise returns null. Class-held sources give out new copies on each request,
 * while SerializedConstantReels builds its arrays from the settings' definitions and keeps handing
 * out the same ones. Sets of type DEFAULT, FREESPINS and CUSTOM are told apart by type, order and
 * name.
 */
using Frelvik.Game.SpinEngine.ReelData;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Type = Frelvik.Game.SpinEngine.ReelData.ConstantReelsDefinitonType;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>
/// Classes in one xunit collection do not run in parallel with each other.
/// </summary>
[Collection(GameStatics.Name)]
public class ConstantReelSourcesTests
{
    /// <summary>
    /// The serialized flag outranks the registry, so fv_duvozidadizidave gives its class or the
    /// stored strips depending on that flag. Tags match by exact spelling and case:
    /// Fv_duvozidadizidave finds no source.
    /// </summary>
    [Theory]
    [InlineData("zididaviriviyaltordurmastslots", false, typeof(ZididavIriviConstantReel))]
    [InlineData("duvozidadizidaveslots", false, typeof(DuvozidadIziDaveSlots))]
    [InlineData("fv_duvozidadizidave", false, typeof(DuvozidadIziDaveSlots))]
    [InlineData("fv_duvozidadizidave", true, typeof(SerializedConstantReels))]
    [InlineData("fv_treasuresofpersia", true, typeof(SerializedConstantReels))]
    [InlineData("zididaviriviyaltorslots", false, null)]
    [InlineData("zididavirividurmastslots", false, null)]
    [InlineData("Fv_duvozidadizidave", false, null)]
    public void The_source_follows_settings_then_the_class_registry_then_none(string tag, bool serialized, System.Type? expected)
    {
        using var log = new LogCapture();
        var settings = Machine(tag, serialized, Set(Type.DEFAULT, "", "NORMAL_1"));

        var first = ConstantReelGenerator.Create(settings, log.Log);

        Assert.Equal(expected, first?.GetType());
        // Each call must create its own source, so two machines with one tag do not share an
        // instance.
        Assert.True(first is null || !ReferenceEquals(first, ConstantReelGenerator.Create(settings, log.Log)));
        // Finding no source is a normal answer here and must not be logged as an error.
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void The_african_rhino_class_serves_the_built_in_african_rhino_set()
    {
        var source = new ZididavIriviConstantReel();

        Assert.Equal(ConstantReelsDefinitions.getConstantReelsDefinitions("zididavirivislots", new EngineLog()), source.getConstantReelsDefinitions(null));
        // The argument has no effect on this source: null and an unknown name both give the same
        // strips.
        Assert.Equal(StripInputFile.Given["19"], source.getConstantReelsDefinitions("anything"));
        Assert.Equal(StripInputFile.Given["19"], source.getScatterConstantReelsDefinitions());
    }

    [Fact]
    public void The_duvozidad_class_serves_its_given_set_of_normals_only()
    {
        var source = new DuvozidadIziDaveSlots();
        var strips = source.getConstantReelsDefinitions("fv_duvozidadizidave");

        Assert.Equal(StripInputFile.Given["duvozidadizidave"], strips);
        Assert.Equal([121, 121, 125, 121, 121], strips.Select(r => r.Length));
        // The pattern allows NORMAL_1 to NORMAL_12, so a placeholder, a WILD or NORMAL_13 would
        // fail.
        Assert.All(strips.SelectMany(r => r), s => Assert.Matches("^NORMAL_([1-9]|1[0-2])$", s));
        Assert.Equal(strips, source.getScatterConstantReelsDefinitions());
    }

    [Fact]
    public void Class_held_sources_hand_out_a_fresh_copy_every_time()
    {
        foreach (IConstantReel source in new IConstantReel[] { new ZididavIriviConstantReel(), new DuvozidadIziDaveSlots() })
        {
            var first = source.getConstantReelsDefinitions(null)!;
            var stop = first[0][0];
            // Neither source has placeholder stops, so this write is sure to change the value, and
            // a shared array would show it in both checks below.
            first[0][0] = ConstantReelsDefinitions.VARIABLE;

            Assert.Equal(stop, source.getConstantReelsDefinitions(null)![0][0]);
            Assert.Equal(stop, source.getScatterConstantReelsDefinitions()![0][0]);
        }
    }

    [Fact]
    public void A_default_set_alone_serves_free_spins_as_the_very_same_arrays()
    {
        var source = new SerializedConstantReels(Machine("fv_own", true, Set(Type.DEFAULT, "", "NORMAL_1 NORMAL_2", "WILD")), new EngineLog());
        var strips = source.getConstantReelsDefinitions(null)!;

        // Without a FREESPINS set the default arrays serve both modes. Unlike the class-held
        // strips they are not copied, so the write below, made through one getter, is visible
        // through the other.
        Assert.Same(strips, source.getScatterConstantReelsDefinitions());
        Assert.Same(strips, source.getConstantReelsDefinitions(null));
        strips[1][0] = "SCATTER";
        Assert.Equal("SCATTER", source.getScatterConstantReelsDefinitions()![1][0]);
    }

    /// <summary>
    /// A DEFAULT set replaces the default strips and fills the free spins strips if these are still
    /// empty; a FREESPINS set replaces the free spins strips. With DEFAULT:a DEFAULT:b the first
    /// fills both and the second replaces the default alone, giving b and a. With two FREESPINS
    /// sets the later one wins.
    /// </summary>
    [Theory]
    [InlineData("FREESPINS:a DEFAULT:b", "b", "a")]
    [InlineData("DEFAULT:b FREESPINS:a", "b", "a")]
    [InlineData("DEFAULT:a DEFAULT:b", "b", "a")]
    [InlineData("FREESPINS:a FREESPINS:c DEFAULT:b", "b", "c")]
    [InlineData("CUSTOM:a", null, null)]
    public void Default_and_free_spins_sets_follow_the_order_of_the_definitions(string order, string? defaultStop, string? freeSpinsStop)
    {
        using var log = new LogCapture();
        // Each type:stop pair becomes a set of one reel with one stop, so the first stop tells
        // which set was chosen.
        var sets = order.Split(' ').Select(e => e.Split(':')).Select(e => Set(Enum.Parse<Type>(e[0]), "x", e[1])).ToArray();
        var source = new SerializedConstantReels(Machine("fv_own", true, sets), log.Log);

        Assert.Equal(defaultStop, source.getConstantReelsDefinitions(null)?[0][0]);
        Assert.Equal(freeSpinsStop, source.getScatterConstantReelsDefinitions()?[0][0]);
        // A missing default set must be logged with the machine's tag, and a present one must not
        // cause such an error.
        Assert.Equal(defaultStop is null, log.Errors.Any(e => e.Contains("fv_own", StringComparison.Ordinal)));
    }

    [Fact]
    public void Custom_sets_are_found_by_name_and_an_unknown_or_repeated_name_is_a_logged_error()
    {
        using var log = new LogCapture();
        var source = new SerializedConstantReels(Machine(
            "fv_own", true, Set(Type.DEFAULT, "", "NORMAL_1"), Set(Type.CUSTOM, "feature", "WILD"), Set(Type.CUSTOM, "feature", "BONUS")), log.Log);

        // Of two custom sets with one name the first is kept, so WILD is served and not BONUS.
        Assert.Equal("WILD", source.getConstantReelsDefinitions("feature")![0][0]);
        Assert.Same(source.getConstantReelsDefinitions("feature"), source.getConstantReelsDefinitions("feature"));
        Assert.Null(source.getConstantReelsDefinitions("Feature"));
        // One error is for the repeated name and one for the unknown Feature. Ignoring case lets
        // this count include both spellings, although the lookup itself is case-sensitive.
        Assert.Equal(2, log.Errors.Count(e => e.Contains("fv_own", StringComparison.Ordinal) && e.Contains("feature", StringComparison.OrdinalIgnoreCase)));
    }

    [Fact]
    public void Building_copies_the_definition_symbols()
    {
        var definition = Set(Type.DEFAULT, "", "NORMAL_1 NORMAL_2", "WILD");

        var built = SerializedConstantReels.BuildReelsArray(definition);
        // Changed after building, so the old symbols in the result show that the stops were copied
        // and that later edits to the settings do not reach it.
        definition.reels[0].symbols[0] = "SCATTER";

        Assert.Equal([["NORMAL_1", "NORMAL_2"], ["WILD"]], built);
        Assert.NotSame(definition.reels[1].symbols, built[1]);
    }

    /// <summary>
    /// Each string is one reel with its stops separated by spaces, so reels of different lengths
    /// are possible.
    /// </summary>
    private static ConstantReelsDefiniton Set(Type type, string name, params string[] reels) => new()
    {
        type = type,
        name = name,
        reels = [.. reels.Select(r => new ConstantReelDefiniton { symbols = r.Split(' ') })],
    };

    /// <summary>
    /// The nested initializer sets values on the data object that MachineSettings creates itself,
    /// so the fields not named here keep their defaults.
    /// </summary>
    private static MachineSettings Machine(string tag, bool serialized, params ConstantReelsDefiniton[] sets) => new()
    {
        machineTag = tag,
        data = { useConstantReel = true, serializedConstantReels = serialized, constantReels = sets },
    };
}
