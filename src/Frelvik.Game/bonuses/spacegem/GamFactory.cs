using System.Globalization;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.SpaceGem;

/// <summary>
/// Draws the items of the space-gem game: clocks and potions 2 in 100 each, small gems 5, big
/// asteroids 5, small asteroids 11, big gems 30 and medium gems 45, each with a drawn sprite
/// variant. The game's controller hands it the engine's random source. Main thread only.
/// </summary>
public sealed class GamFactory
{
    public const string SAUCER_SPRITE = "flying-spaceship-hd";
    public const int SAUCER_SCORE = 40;

    private static GamFactory? shared;

    public GamFactory(IRandomSource? random = null) => Random = random;

    /// <summary>The one factory, made on first use.</summary>
    public static GamFactory instance => shared ??= new GamFactory();

    /// <summary>The source the draws come from; without one every draw reads 0.</summary>
    public IRandomSource? Random { get; set; }

    /// <summary>The kind a draw <paramref name="r"/> in [0, 100) stands for.</summary>
    public static GEM_TYPE TypeForDraw(int r) => r switch
    {
        < 2 => GEM_TYPE.TIME_FREEZE,
        < 4 => GEM_TYPE.STRENGTH_POTION,
        < 9 => GEM_TYPE.SMALL_GEM,
        < 14 => GEM_TYPE.BIG_ASTEROID,
        < 25 => GEM_TYPE.SMALL_ASTEROID,
        < 55 => GEM_TYPE.BIG_GEM,
        _ => GEM_TYPE.MEDIUM_GEM,
    };

    /// <summary>The points an item of <paramref name="type"/> pays.</summary>
    public static int ScoreOf(GEM_TYPE type) => type switch
    {
        GEM_TYPE.SMALL_GEM => 35,
        GEM_TYPE.MEDIUM_GEM => 10,
        GEM_TYPE.BIG_GEM => 25,
        GEM_TYPE.SMALL_ASTEROID => 1,
        GEM_TYPE.BIG_ASTEROID => 5,
        GEM_TYPE.FLYING_SAUCER => SAUCER_SCORE,
        _ => 0,
    };

    public GEM_TYPE GetRandomGemtype() => TypeForDraw(Draw(0, 100));

    /// <summary>A drawn item with its sprite variant and points.</summary>
    public GemInfo InitGem()
    {
        var type = GetRandomGemtype();
        var sprite = type switch
        {
            GEM_TYPE.TIME_FREEZE => "clock-hd",
            GEM_TYPE.STRENGTH_POTION => "potion-hd",
            GEM_TYPE.SMALL_GEM => Numbered("diamonds", Draw(1, 3)),
            GEM_TYPE.MEDIUM_GEM => Numbered("gem", Draw(1, 3)),
            GEM_TYPE.BIG_GEM => Numbered("gem", Draw(3, 5)),
            GEM_TYPE.SMALL_ASTEROID => Numbered("asteroids", Draw(4, 10)),
            _ => Numbered("asteroids", Draw(1, 4)),
        };
        return new GemInfo(type, sprite, ScoreOf(type));
    }

    public GemInfo InitSpaceship() => new(GEM_TYPE.FLYING_SAUCER, SAUCER_SPRITE, SAUCER_SCORE);

    private int Draw(int min, int maxExclusive) => Random?.Next(min, maxExclusive) ?? min;

    private static string Numbered(string stem, int number) => stem + number.ToString(CultureInfo.InvariantCulture) + "-hd";
}
