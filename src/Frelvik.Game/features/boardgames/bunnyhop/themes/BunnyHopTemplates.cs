using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Input;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.BoardGames.BunnyHop.Themes;

/// <summary>
/// The bunny-hop machine's built-in looks, drawn in code under its tag: the meadow board of 28
/// stepping stones round the reels (the start a flag stone at the bottom right, the loop running
/// left along the bottom, up the left, right along the top and down the right) with its prize
/// pictures, the white bunny, the die on a tree stump, the dice symbol's spark, the floating
/// reward and the roll button. Spring greens, sunny yellows, carrot orange.
/// </summary>
public static partial class BunnyHopTemplates
{
    /// <summary>The machine the looks belong to.</summary>
    public const string TAG = "fv_bunnyhop";

    /// <summary>Stones on the board.</summary>
    public const int CELLS = 28;

    /// <summary>Half the ring's width and the y of its top and bottom rows, in world units round the reels.</summary>
    public const float RING_HALF_WIDTH = 560f;
    public const float RING_TOP = 250f;
    public const float RING_BOTTOM = -335f;
    public const float STONE = 80f;

    public const string BOOST_SOUND = "bunnyhop_boost_sound";
    public const string SHUFFLE_SOUND = "bunnyhop_shuffle_sound";
    public const string HOP_SOUND = "bunnyhop_hop_sound";
    public const string GOAL_SOUND = "bunnyhop_goal_sound";
    public const string COLLECT_SOUND = "bunnyhop_collect_sound";
    public const string DICE_SOUND = "bunnyhop_dice_sound";

    private const int Order = 40;

    private static readonly Color MeadowDeep = SceneArt.Hex("#2f7a22");
    private static readonly Color Stone = SceneArt.Hex("#f3ead2");
    private static readonly Color StoneDeep = SceneArt.Hex("#b8a57c");
    private static readonly Color Sun = SceneArt.Hex("#ffd54f");
    private static readonly Color Carrot = SceneArt.Hex("#ff8a1f");
    private static readonly Color Leaf = SceneArt.Hex("#3fae2a");
    private static readonly Color Fur = SceneArt.Hex("#fbfbff");
    private static readonly Color FurShade = SceneArt.Hex("#c9cbe0");
    private static readonly Color Pink = SceneArt.Hex("#ff9fc0");
    private static readonly Color Bark = SceneArt.Hex("#8d5a2b");

    /// <summary>Registers the looks and their sounds under <see cref="TAG"/>; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var library = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);
        BuiltInSounds.Alias(library, BOOST_SOUND, SoundKeys.ChimeSmall);
        BuiltInSounds.Alias(library, SHUFFLE_SOUND, SoundKeys.CascadePuff);
        BuiltInSounds.Alias(library, HOP_SOUND, SoundKeys.ButtonTap);
        BuiltInSounds.Alias(library, GOAL_SOUND, SoundKeys.ChimeBig);
        BuiltInSounds.Alias(library, COLLECT_SOUND, SoundKeys.Coin);
        BuiltInSounds.Alias(library, DICE_SOUND, SoundKeys.UiClick);
        engine.Templates.Register(BunnyHopSideExperienceDisplayer.TEMPLATE, () => Board(library), TAG);
        engine.Templates.Register(BunnyHopAnimationController.ROLL_BUTTON_TEMPLATE, RollButton, TAG);
    }

    /// <summary>
    /// Where stone <paramref name="index"/> stands: the start at the bottom right, 0 to 6 leftward
    /// along the bottom, 7 to 12 up the left, 13 to 20 rightward along the top, 21 to 26 down the
    /// right and 27 the bottom-right corner before the start.
    /// </summary>
    public static Vector2 CellPosition(int index)
    {
        var column = (2f * RING_HALF_WIDTH) / 7f;
        var row = (RING_TOP - RING_BOTTOM) / 7f;
        var i = ((index % CELLS) + CELLS) % CELLS;
        return i switch
        {
            <= 6 => new Vector2(RING_HALF_WIDTH - (column * (i + 1)), RING_BOTTOM),
            <= 12 => new Vector2(-RING_HALF_WIDTH, RING_BOTTOM + (row * (i - 6))),
            <= 20 => new Vector2(-RING_HALF_WIDTH + (column * (i - 13)), RING_TOP),
            <= 26 => new Vector2(RING_HALF_WIDTH, RING_TOP - (row * (i - 20))),
            _ => new Vector2(RING_HALF_WIDTH, RING_BOTTOM),
        };
    }

    /// <summary>The board with its controller, as the machine's template builds it.</summary>
    public static SceneObject Board(SoundLibrary? library)
    {
        var root = new SceneObject(BunnyHopSideExperienceDisplayer.TEMPLATE) { SortingOrder = Order };
        var controller = new BunnyHopAnimationController
        {
            m_BoostSoundEffect = Clip(library, BOOST_SOUND),
            m_ShuffleSoundEffect = Clip(library, SHUFFLE_SOUND),
            m_BunnyMovementSoundEffect = Clip(library, HOP_SOUND),
            m_GoalPassSoundEffect = Clip(library, GOAL_SOUND),
            m_CollectSoundEffect = Clip(library, COLLECT_SOUND),
        };
        Path(root);
        for (var i = 0; i < CELLS; i++)
        {
            controller.m_BoardCells.Add(Cell(root, i));
        }

        controller.bunnySprite = Bunny(root);
        controller.m_BunnyHopDice = Dice(root, Clip(library, DICE_SOUND));
        controller.symbolEffect = Spark(root);
        controller.rewardAmountPrefab = RewardText(root);
        controller.m_rollButtonParticles = SceneArt.Sparkles(root, "RollSparkles", new Vector2(180f, 90f), Sun, Order + 60, playOnStart: false);
        var screen = new SceneObject("BunnyHopScreenButton", root) { LocalPosition = new Vector3(0f, 0f, 30f) };
        screen.Add(new BoxCollider { Size = new Vector2(3840f, 2160f) });
        controller.m_ScreenButton = screen.Add(new UiButton());
        root.Add(controller);
        return root;
    }

    /// <summary>The roll button: a glossy green pill reading ROLL ("Bt_roll01") and its greyed look once pressed ("Bt_roll00").</summary>
    public static SceneObject RollButton()
    {
        var root = new SceneObject(BunnyHopAnimationController.ROLL_BUTTON_TEMPLATE) { SortingOrder = Order + 70 };
        var look = new SceneObject("RollSprite", root);
        SceneArt.Pill(look, BunnyHopAnimationController.ROLL_BTN_ACTIVE_STRING, "ROLL", new Vector2(230f, 96f), Vector3.Zero, SceneArt.Hex("#7be04a"), SceneArt.Hex("#2e8b1f"), Sun, SceneArt.Hex("#b07a00"), Order + 70);
        SceneArt.Pill(look, BunnyHopAnimationController.ROLL_BTN_DISABLE_STRING, "ROLL", new Vector2(230f, 96f), Vector3.Zero, SceneArt.Hex("#a7b0a0"), SceneArt.Hex("#59604f"), SceneArt.Hex("#d8d8d8"), SceneArt.Hex("#777777"), Order + 70).SetActive(false);
        root.Add(new BoxCollider { Size = new Vector2(230f, 96f) });
        root.Add(new UiButton());
        return root;
    }

    private static SoundClip? Clip(SoundLibrary? library, string name) => library is not null && library.TryGet(name, out var clip) ? clip : null;

    // A worn earth path under the stones, with a grass verge either side.
    private static void Path(SceneObject root)
    {
        var path = new SceneObject("Path", root) { SortingOrder = Order };
        var corners = new[]
        {
            new Vector2(RING_HALF_WIDTH, RING_BOTTOM), new Vector2(-RING_HALF_WIDTH, RING_BOTTOM), new Vector2(-RING_HALF_WIDTH, RING_TOP),
            new Vector2(RING_HALF_WIDTH, RING_TOP), new Vector2(RING_HALF_WIDTH, RING_BOTTOM),
        };
        SceneArt.Stroke(path, "Verge", corners, STONE + 34f, MeadowDeep.WithAlpha(0.85f), Order);
        SceneArt.Stroke(path, "Earth", corners, STONE + 14f, SceneArt.Hex("#c89b5c"), Order + 1);
        SceneArt.Stroke(path, "Rut", corners, 8f, SceneArt.Hex("#a87b40"), Order + 2);
    }

    // A stepping stone with its prize picture: one child per sprite name, "empty" a tuft of clover.
    private static BunnyHopSideExperienceBoardCellGUI Cell(SceneObject root, int index)
    {
        var at = CellPosition(index);
        var cell = new SceneObject("Cell" + index, root) { LocalPosition = new Vector3(at, 0f), SortingOrder = Order + 3 };
        var start = index == 0;
        SceneArt.Feathered(cell, "Shadow", ShapeKind.RoundedRectangle, new Vector2(STONE + 8f, STONE + 8f), Color.Black.WithAlpha(0.3f), new Vector3(4f, -6f, 0f), Order + 3, 8f).CornerRadius = 20f;
        SceneArt.Rounded(cell, "Stone", new Vector2(STONE, STONE), 18f, start ? Sun : Stone, start ? SceneArt.Hex("#e09a00") : StoneDeep, Vector3.Zero, Order + 4);
        SceneArt.Rounded(cell, "Top", new Vector2(STONE - 12f, STONE - 14f), 14f, start ? SceneArt.Hex("#fff3b0") : SceneArt.Hex("#fffaf0"), start ? Sun : Stone, new Vector3(0f, 3f, 0f), Order + 5);
        if (start)
        {
            SceneArt.Label(cell, "Go", "GO", 30f, SceneArt.Hex("#d84315"), new Vector3(0f, -20f, 0f), Order + 6).OutlineWidth = 2f;
            SceneArt.Line(cell, "Pole", new Vector2(-16f, -4f), new Vector2(-16f, 34f), 4f, Bark, Order + 6);
            SceneArt.Stroke(cell, "Flag", [new(-14f, 34f), new(18f, 26f), new(-14f, 16f)], 6f, SceneArt.Hex("#e53935"), Order + 7);
        }

        var picture = new SceneObject("Picture", cell) { SortingOrder = Order + 8 };
        Clover(new SceneObject(BunnyHopSideExperienceBoardCellGUI.EMPTY_SPRITE, picture), start);
        CarrotPicture(new SceneObject("carrot", picture));
        Basket(new SceneObject("basket", picture));
        CoinPicture(new SceneObject("coin", picture));
        MoneySack(new SceneObject("moneysack", picture));
        BunnyPrize(new SceneObject("bunny", picture));
        return cell.Add(new BunnyHopSideExperienceBoardCellGUI { m_tk2dSprite = picture });
    }
}
