/*
 * Builds the money train scene as a tree of scene objects and registers it, with the reels mover,
 * as templates of one bundle. Register aliases the sounds, then stores a factory that calls Build
 * when the scene template is made. Build looks the reels mover up by name, so Register has to come
 * first. It draws through the helpers of this class and of RareRewardArt, then hands the trains,
 * doors, chest, lever and panel to a controller on the root; nothing here moves by itself. Layers
 * are offsets from one base sorting order.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;
using static Frelvik.Game.Features.BoardGames.ChestAndTrain.Themes.RareRewardArt;

namespace Frelvik.Game.Features.BoardGames.ChestAndTrain.Themes;

/// <summary>
/// The built-in train scene "MoneyTrainScene" under the tag "fv_moneytrain", which the bundle's
/// template "fv_moneytrain" places: the track over the machine, a small engine, the first big
/// train, two long gold trains that alternate, the last train with the chest wagon and its doors,
/// the stop lever, the win panel and the reels mover "MoneyTrainReelsAnimation"; its sounds are
/// aliases of synthesized clips.
/// </summary>
public static partial class MoneyTrainTemplates
{
    public const string SCENE_TEMPLATE = "MoneyTrainScene";
    public const string REELS_MOVER_TEMPLATE = "MoneyTrainReelsAnimation";

    public const string WIN_SOUND = "moneytrain_win";
    public const string REELS_MOVING_SOUND = "moneytrain_reels_moving";
    public const string TRAIN_SOUND = "moneytrain_train";
    public const string HORN_SOUND = "moneytrain_horn";
    public const string STEAM_SOUND = "moneytrain_steam";
    public const string STOPS_SOUND = "moneytrain_stops";
    public const string MUSIC = "moneytrain_music";

    /// <summary>Where the big trains start, in the track's space (the track stands right of the screen's centre).</summary>
    public static readonly Vector3 TrackOrigin = new(1100f, -150f, 0f);

    /// <summary>How far the chest wagon stands behind the last train's front: the 5420-unit brake run ends with it in the middle.</summary>
    public const float ChestWagonOffset = 4140f;

    /// <summary>
    /// Base of the scene's sorting orders: the railway is at +1, the big trains at +10, smoke at
    /// +60, the dim at +70, lever and instructions at +80, the win panel from +90 and the amount
    /// plates at +120. A new piece needs an offset between those of its neighbours, with room for
    /// the steps its own parts add.
    /// </summary>
    private const int Order = 720;

    /// <summary>
    /// Pairs the scene's own sound names with shared clip keys; Build asks for its clips by these
    /// names. The reels and the train use one loop clip under two names, so either can be given
    /// another clip without touching Build.
    /// </summary>
    private static readonly (string Name, string Clip)[] Sounds =
    [
        (WIN_SOUND, SoundKeys.WinBig),
        (REELS_MOVING_SOUND, SoundKeys.ReelSpinLoop),
        (TRAIN_SOUND, SoundKeys.ReelSpinLoop),
        (HORN_SOUND, SoundKeys.ChimeBig),
        (STEAM_SOUND, SoundKeys.CascadePuff),
        (STOPS_SOUND, SoundKeys.Deny),
        (MUSIC, SoundKeys.CoinShower),
    ];

    /// <summary>Registers the scene and the reels mover; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var clips = ThemeSounds.Register(AudioService.Of(engine).Clips, Sounds);
        // The mover goes in under the same name and bundle that Build passes to Templates.Get;
        // changing them here alone would break that lookup.
        engine.Templates.Register(REELS_MOVER_TEMPLATE, BuildReelsMover, MoneyTrainSideExperience.BUNDLE_NAME);
        // The lambda keeps the library returned above, so scenes built later take their clips from
        // the set registered here.
        engine.Templates.Register(SCENE_TEMPLATE, () => Build(engine, clips), MoneyTrainSideExperience.BUNDLE_NAME);
    }

    /// <summary>The reels mover: its marker slides the board down out of sight.</summary>
    public static SceneObject BuildReelsMover()
    {
        var root = new SceneObject(REELS_MOVER_TEMPLATE);
        // The marker is a child of the mover's own root, so the destination lies 1300 units below
        // that root in its local space.
        root.Add(new MoneyTrainSideExperienceReelsAnimationController { m_destinationPosition = Marker(root, "DestinationPosition", new Vector3(0f, -1300f, 0f)) });
        return root;
    }

    /// <summary>The whole scene with its controller on the root.</summary>
    public static SceneObject Build(Engine engine, SoundLibrary clips)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(clips);
        var root = new SceneObject(SCENE_TEMPLATE) { SortingOrder = Order, LocalPosition = new Vector3(0f, 0f, -30f) };
        var dim = SceneArt.Shape(root, "BlackScreen", ShapeKind.Rectangle, new Vector2(6000f, 4000f), Color.Black, new Vector3(0f, 0f, -5f), Order + 70);
        // The shape itself is black, but its tint starts at alpha 0, so the dim stays invisible
        // until that alpha is raised.
        dim.Tint = Color.Black.WithAlpha(0f);
        // The collider sits on the root and matches the dim's size, so the area is covered from
        // the start, before the dim shows.
        root.Add(new BoxCollider { Size = new Vector2(6000f, 4000f) });
        Track(root, Order + 1);

        // At scale 0.45 the wagon's offset of -420 becomes 189 units behind the engine, and the
        // wheels come down close to the far rail at y 196: for the largest, 230 - 102 * 0.45 is
        // about 184.
        var smallTrain = new SceneObject("SmallTrain", root) { LocalPosition = new Vector3(-1700f, 230f, -0.5f), SortingOrder = Order + 5, LocalScale = new Vector3(0.45f, 0.45f, 1f) };
        Engine(smallTrain, Order + 5, C("#dc2626"), facingRight: true);
        Wagon(smallTrain, "Wagon1", new Vector3(-420f, 0f, 0f), Order + 5, C("#1d4ed8"), false);

        var track = new SceneObject("Track", root) { LocalPosition = TrackOrigin, SortingOrder = Order + 10 };
        // This train hangs from the root and not from the track object, so it repeats the track's
        // height of -150 itself; it starts 200 units to the right of the track's origin.
        var first = new SceneObject("FirstTrain", root) { LocalPosition = new Vector3(1300f, -150f, -1f), SortingOrder = Order + 10 };
        BigTrain(first, Order + 10, C("#b91c1c"), 3);
        var trains = new List<SceneObject>();
        for (var i = 0; i < 2; i++)
        {
            // Parked 3000 units above the track, which is y 2850 under the root, so the train is
            // off the rails until it is brought down.
            var big = new SceneObject("BigTrain" + i, track) { LocalPosition = new Vector3(0f, 3000f, -1f), SortingOrder = Order + 10 };
            BigTrain(big, Order + 10, i == 0 ? C("#047857") : C("#1d4ed8"), 4);
            trains.Add(big);
        }

        var last = new SceneObject("LastTrain", track) { LocalPosition = new Vector3(0f, 3000f, -1f), SortingOrder = Order + 10 };
        BigTrain(last, Order + 10, C("#7e22ce"), 8);
        // The eighth wagon is centred at 8 * 400 + 20 = 3220, so the chest wagon at 4140 stands
        // clear of it; with ten wagons the last would be at 4020 and run into it.
        var (chest, left, right) = ChestWagon(last, new Vector3(ChestWagonOffset, 0f, -0.5f), Order + 12);
        // Added after the two alternating trains, so it is the final entry of the list the
        // controller gets.
        trains.Add(last);

        var (stopButton, handle) = Lever(root, new Vector3(700f, -400f, -3f), Order + 80);
        var instructions = SceneArt.Label(root, "Instructions", "PULL THE LEVER TO STOP THE MONEY TRAIN!", 48f, C("#fde68a"), new Vector3(0f, 420f, -3f), Order + 80);
        instructions.OutlineWidth = 5f;
        instructions.OutlineColor = C("#431407");

        var winScreen = new SceneObject("WinScreen", root) { LocalPosition = new Vector3(0f, 0f, -6f), SortingOrder = Order + 90 };
        var panel = SceneArt.GoldPanel(winScreen, new Vector2(820f, 640f), C("#7c2d12"), new Vector3(0f, 20f, 0f), C("#fde68a"), C("#b45309"), Order + 90);
        var title = SceneArt.Label(panel, "Title", "MONEY TRAIN!", 72f, C("#fde68a"), new Vector3(0f, 250f, -0.1f), Order + 94);
        title.OutlineWidth = 6f;
        title.OutlineColor = C("#431407");
        var winChest = new SceneObject("WinScreenChest", winScreen) { LocalPosition = new Vector3(0f, 60f, -0.2f), SortingOrder = Order + 95 };
        // The chest's body is 300 units wide at scale 1, so 0.9 makes it 270, the figure given to
        // the controller below as the win chest's width; change both together.
        OpenChestLooks(winChest, 0.9f, Order + 95);
        var collect = SceneArt.PillButton(winScreen, "CollectButton", "COLLECT", new Vector2(320f, 96f), new Vector3(0f, -340f, -0.3f), C("#4ade80"), C("#166534"), C("#fde68a"), C("#b45309"), Order + 110);
        var winParticles = SceneArt.Sparkles(winScreen, "WinParticles", new Vector2(820f, 640f), C("#fde047"), Order + 112, playOnStart: false);
        // Comes after the panel, chest and button are in place, because Hide changes what it finds
        // under the node at that moment; a part drawn later would show at once.
        Hide(winScreen);

        // Both plates are made at the root's origin, and the label markers below hold the places
        // for them. The two-reward markers are 400 apart and a plate is 380 wide, which leaves 20
        // units between the plates.
        var coins = AmountPlate(root, "CoinsRewardLabel", true, Order + 120);
        var gems = AmountPlate(root, "GemsRewardLabel", false, Order + 120);
        Hide(coins);
        Hide(gems);

        // The initializer, with the smoke, sparks and markers it creates, is evaluated before Add
        // runs, so the controller joins the root with these references already set.
        root.Add(new MoneyTrainSideExperienceAnimationController
        {
            m_collectButton = collect,
            m_stopButton = stopButton,
            m_stopHandle = handle,
            m_instructionsLabel = instructions,
            m_smokeParticles = [Smoke(root, "SmokeLeft", new Vector3(-600f, -120f, -2f)), Smoke(root, "SmokeRight", new Vector3(600f, -120f, -2f))],
            m_smallTrain = smallTrain,
            m_firstTrain = first,
            m_trains = trains,
            m_trainLeftDoor = left,
            m_trainRightDoor = right,
            m_chestSprite = chest,
            m_winScreen = winScreen,
            m_winScreenChest = winChest,
            m_winScreenChestWidth = 270f,
            m_blackScreen = dim,
            m_stopSpriteNames = ["lever_idle", "lever_lit"],
            m_trainWheelsParticles = [Sparks(last, new Vector3(ChestWagonOffset, -120f, -2f))],
            m_winParticles = winParticles,
            m_moneyTrainReelAnimationPrefab = engine.Templates.Get(REELS_MOVER_TEMPLATE, MoneyTrainSideExperience.BUNDLE_NAME),
            m_coinsRewardLabel = coins,
            m_gemsRewardLabel = gems,
            m_oneRewardLabelPosition = Marker(root, "OneRewardLabelPosition", new Vector3(0f, -190f, -7f)),
            m_twoRewardsCoinsLabelPosition = Marker(root, "TwoRewardsCoinsLabelPosition", new Vector3(-200f, -190f, -7f)),
            m_twoRewardsGemsLabelPosition = Marker(root, "TwoRewardsGemsLabelPosition", new Vector3(200f, -190f, -7f)),
            m_winSound = ThemeSounds.Clip(clips, WIN_SOUND),
            m_reelsMovingSound = ThemeSounds.Clip(clips, REELS_MOVING_SOUND),
            m_trainSound = ThemeSounds.Clip(clips, TRAIN_SOUND),
            m_trainHornSound = ThemeSounds.Clip(clips, HORN_SOUND),
            m_steamSound = ThemeSounds.Clip(clips, STEAM_SOUND),
            m_trainStopsSound = ThemeSounds.Clip(clips, STOPS_SOUND),
            m_backgroundMusic = ThemeSounds.Clip(clips, MUSIC),
        });
        return root;
    }

    private static ParticleSystem Smoke(SceneObject parent, string name, Vector3 at)
    {
        // A single puff: looping is off and a play emits a burst of 40. The place is set on the
        // created object afterwards, as the Sparkles call takes none.
        var smoke = SceneArt.Sparkles(parent, name, new Vector2(260f, 80f), C("#e5e7eb"), Order + 60, playOnStart: false);
        smoke.Object.LocalPosition = at;
        smoke.Looping = false;
        smoke.BurstOnPlay = 40;
        return smoke;
    }

    private static ParticleSystem Sparks(SceneObject parent, Vector3 at)
    {
        // Parented to the train, so the sparks travel with it; the caller's x is the chest wagon's
        // offset. Looping stays as Sparkles sets it, unlike the smoke's.
        var sparks = SceneArt.Sparkles(parent, "WheelSparks", new Vector2(700f, 30f), C("#fb923c"), Order + 30, playOnStart: false);
        sparks.Object.LocalPosition = at;
        return sparks;
    }
}
