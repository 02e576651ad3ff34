using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.Balloons;

/// <summary>
/// The balloon bonus's named sprites and sprite animations, drawn in code and baked once into the
/// atlas group <see cref="GROUP"/>: the five balloons, the coin, the diamond and the bomb, the grey
/// burst ("GrayScaleAnimation", tinted with the balloon's colour as it plays) and the bomb's blast
/// ("BombExplodeAnimation").
/// </summary>
public static partial class BalloonBonusArt
{
    public const string GROUP = "BalloonBonus";

    public const string BLUE_BALLOON = "BlueBalloon";
    public const string GREEN_BALLOON = "GreenBalloon";
    public const string RED_BALLOON = "RedBalloon";
    public const string OPAQUE_BALLOON = "OpaqueBalloon";
    public const string BONUS_BALLOON = "BonusBalloon";
    public const string COIN = "Coin";
    public const string DIAMOND = "Diamond";
    public const string LOSE = "Lose";

    public const string GRAY_SCALE_ANIMATION = "GrayScaleAnimation";
    public const string BOMB_EXPLODE_ANIMATION = "BombExplodeAnimation";

    public const int BURST_FRAMES = 5;
    public const int BLAST_FRAMES = 7;

    public static string BalloonSpriteOf(BalloonColorType color) => color switch
    {
        BalloonColorType.Blue => BLUE_BALLOON,
        BalloonColorType.Green => GREEN_BALLOON,
        BalloonColorType.Red => RED_BALLOON,
        BalloonColorType.Opaque => OPAQUE_BALLOON,
        _ => BONUS_BALLOON,
    };

    /// <summary>The tint of the burst; none for an opaque balloon, which does not burst.</summary>
    public static Color? PopTintOf(BalloonColorType color) => color switch
    {
        BalloonColorType.Blue => new Color(23f / 255f, 101f / 255f, 1f, 1f),
        BalloonColorType.Green => new Color(0f, 1f, 86f / 255f, 1f),
        BalloonColorType.Red => new Color(1f, 23f / 255f, 23f / 255f, 1f),
        BalloonColorType.Opaque => null,
        _ => new Color(241f / 255f, 1f, 0f, 1f),
    };

    public static string PrizeSpriteOf(PrizeColorType color) => color switch
    {
        PrizeColorType.Coin => COIN,
        PrizeColorType.Diamond => DIAMOND,
        _ => LOSE,
    };

    /// <summary>The prize's drawn size: the bomb's frame leaves room for its blast.</summary>
    public static System.Numerics.Vector2 PrizeSizeOf(PrizeColorType color) => color switch
    {
        PrizeColorType.Coin or PrizeColorType.Diamond => PrizeSize,
        _ => BlastSize,
    };

    public static IReadOnlyList<string> BurstFrames { get; } = [.. Enumerable.Range(1, BURST_FRAMES).Select(i => "BalloonBurst" + i)];

    public static IReadOnlyList<string> BlastFrames { get; } = [LOSE, .. Enumerable.Range(1, BLAST_FRAMES).Select(i => "BombExplode" + i)];

    /// <summary>The burst of a balloon: shards flying out, played once.</summary>
    public static SpriteClip BurstClip() => new(GRAY_SCALE_ANIMATION, BurstFrames, 24f, loop: false);

    /// <summary>The bomb: a flash, the blast and its smoke, played once; the last frame stays.</summary>
    public static SpriteClip BlastClip() => new(BOMB_EXPLODE_ANIMATION, BlastFrames, 14f, loop: false);

    /// <summary>Bakes the sprites unless they are there already.</summary>
    public static void Ensure(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (engine.Atlas.Contains(BLUE_BALLOON))
        {
            return;
        }

        Bake(engine);
    }
}
