using Frelvik.Game.SpinEngine.Generation;
using Frelvik.Game.SpinEngine.ReelData;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>Constant-reel machines and generators for the generator tests.</summary>
internal static class ConstReelMachines
{
    public const string V = ConstantReelsDefinitions.VARIABLE;

    /// <summary>A machine that reads the built-in strip table under <paramref name="tag"/>.</summary>
    public static MachineSettings BuiltIn(string tag, MachineTableType layout = MachineTableType.TABLE_4X5) => TestMachines.Make(layout, s =>
    {
        s.machineTag = tag;
        s.data.useConstantReel = true;
    });

    /// <summary>A machine with its own strip sets; each set is given as reels of space-separated stops.</summary>
    public static MachineSettings Own(string tag, MachineTableType layout, params (ConstantReelsDefinitonType Type, string Name, string[] Reels)[] sets) =>
        TestMachines.Make(layout, s =>
        {
            s.machineTag = tag;
            s.data.useConstantReel = true;
            s.data.serializedConstantReels = true;
            s.data.constantReels = [.. sets.Select(set => new ConstantReelsDefiniton
            {
                type = set.Type,
                name = set.Name,
                reels = [.. set.Reels.Select(reel => new ConstantReelDefiniton { symbols = reel.Split(' ') })],
            })];
        });

    /// <summary>A DEFAULT set of the given reels.</summary>
    public static (ConstantReelsDefinitonType, string, string[]) Default(params string[] reels) => (ConstantReelsDefinitonType.DEFAULT, string.Empty, reels);

    public static (ConstantReelsDefinitonType, string, string[]) FreeSpins(params string[] reels) => (ConstantReelsDefinitonType.FREESPINS, string.Empty, reels);

    public static (ConstantReelsDefinitonType, string, string[]) Custom(string name, params string[] reels) => (ConstantReelsDefinitonType.CUSTOM, name, reels);

    /// <summary>The same reel <paramref name="count"/> times.</summary>
    public static string[] Reels(int count, string reel) => [.. Enumerable.Repeat(reel, count)];

    public static SymbolsGeneratorConstReel Generator(MachineSettings settings, IRandomSource random, EngineLog log) => new(settings, random, log);

    /// <summary>The grid of a generator on the machine's layout.</summary>
    public static string[][] Draw(SymbolsGeneratorConstReel generator, MachineSettings settings)
    {
        var dimensions = settings.GetMachineTableDimensions(new EngineLog());
        return generator.generate(dimensions.numOfColumns, dimensions.numOfRows, []);
    }

    /// <summary>The window of <paramref name="rows"/> stops of <paramref name="strip"/> from <paramref name="position"/>, wrapping.</summary>
    public static string[] Window(string[] strip, int position, int rows) =>
        [.. Enumerable.Range(0, rows).Select(i => strip[(position + i) % strip.Length])];

    /// <summary>Whether <paramref name="cells"/> are consecutive stops of <paramref name="strip"/> (wrapping).</summary>
    public static bool IsWindowOf(string[] cells, string[] strip) =>
        Enumerable.Range(0, strip.Length).Any(p => Window(strip, p, cells.Length).SequenceEqual(cells));
}
