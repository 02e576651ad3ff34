/*
 * Builds the two screens shown when a challenge is completed, the trail one and the simple one,
 * wholly in code; Register and RegisterSimpleComplete hand the builders to the engine as template
 * factories. Each builder bakes the pictures, takes a root, a content object and a dim layer from
 * DimStage, and hangs the visible parts under the content. It ends by adding to the root a Screen,
 * which fades the dim layer and animates the content, and the screen's own component, which gets
 * references to the parts. The star and coin effects start stopped.
 */
using System.Numerics;
using Frelvik.Game.Challenges.Trail;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Effects;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Challenges.Screens;

public static partial class ChallengeScreenTemplates
{
    /// <summary>
    /// Base layer for both screens. Each part takes an offset from it, from the panel at 2 up to
    /// the header and friends board at 20, so the whole screen can be moved by this one number.
    /// </summary>
    public const int ORDER = 960;
    public const float STAR_SPACING = 170f;
    public const float BOARD_GAP = 40f;
    public static readonly Vector2 PanelSize = new(1100f, 760f);

    /// <summary>Where the panel's centre moves when the friends board stands at its right: the pair is centred on the screen.</summary>
    public static readonly float PanelShiftWithBoard = -(TrailLeaderBoardArt.PanelSize.X + BOARD_GAP) / 2f;

    /// <summary>
    /// The trail complete screen: a royal panel sliding down under the header ribbon, the title,
    /// three star slots, the fill with the step's size, the machine lock and the details panel in
    /// one band (the displayer shows one of them), the reward with its coin fountain, resume and exit.
    /// With <paramref name="withLeaderBoard"/> the challenge's friends board stands in its own frame at
    /// the panel's right, the pair centred, and slides in with it.
    /// </summary>
    public static SceneObject BuildTrailComplete(Engine engine, SoundLibrary? sounds, bool withLeaderBoard)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ChallengeScreenArt.Bake(engine);
        var gold = ChallengeScreenArt.Gold;
        var deepGold = ChallengeScreenArt.DeepGold;
        // Three parts with different jobs: root holds the components, content holds what slides
        // in, dim only fades. A part hung on the root instead of the content would stay still
        // while the panel moves.
        var (root, content, dim) = SceneArt.DimStage(TrailChallengeCompleteScreen.PREFAB_NAME, SceneArt.Hex("#ffcf4a"), ORDER);
        root.LocalPosition = new Vector3(0f, 0f, -70f);
        SceneArt.GoldPanel(content, PanelSize, ChallengeScreenArt.Royal, Vector3.Zero, SceneArt.Hex("#fff1a8"), deepGold, ORDER + 2);
        SceneArt.Sparkles(content, "Sparkles", PanelSize + new Vector2(60f, 60f), gold, ORDER + 3);

        var header = new SceneObject("ChallengeComplete", content) { LocalPosition = new Vector3(0f, 375f, -3f), SortingOrder = ORDER + 20 };
        var headerArt = new SceneObject("HeaderArt", header) { SortingOrder = ORDER + 20 };
        var ribbon = headerArt.Add(new SpriteView { Sprite = ChallengeScreenArt.COMPLETE_HEADER, Size = ChallengeScreenArt.HeaderSize });
        ribbon.Material.Shader = Shaders.Shine;
        // The shine waits at -3, outside the sweep, which runs from -1.4 to 1.4 by key 0.9 and
        // then on to 3 in the last tenth, about five times as fast. The animator does not start on
        // enabling, so it has to be played.
        ribbon.Material.SetFloat(Shaders.ScrollX, -3f);
        ribbon.Material.SetFloat(Shaders.ShineWidth, 0.18f);
        headerArt.Add(new MaterialAnimator
        {
            m_PlayOnEnable = false,
            m_FloatConfigs = [new MaterialAnimator.FloatConfig { parameterTag = Shaders.ScrollX, curve = new AnimationCurve([new CurveKey(0f, -1.4f), new CurveKey(0.9f, 1.4f), new CurveKey(1f, 3f)], CurveInterpolation.Linear) }],
        });

        var title = SceneArt.Label(content, "Title", string.Empty, 48f, Color.White, new Vector3(0f, 262f, -2f), ORDER + 6);
        title.OutlineWidth = 5f;
        title.OutlineColor = ChallengeScreenArt.Night;
        title.Box = new Vector2(900f, 70f);
        title.AutoSize = true;

        var stars = new SceneObject?[3];
        var slots = new SceneObject?[3];
        for (var k = 0; k < 3; k++)
        {
            // k - 1 gives x of -170, 0 and 170. Each place gets an empty slot and a star in front
            // of it, one step nearer and two layers up, so the slot shows while the star is
            // hidden.
            var at = new Vector3((k - 1) * STAR_SPACING, 160f, -2f);
            slots[k] = new SceneObject("Slot" + (k + 1), content) { LocalPosition = at, SortingOrder = ORDER + 6 };
            slots[k]!.Add(new SpriteView { Sprite = ChallengeScreenArt.STAR_EMPTY, Size = ChallengeScreenArt.StarSize });
            stars[k] = Star(content, "Star" + (k + 1), at + new Vector3(0f, 0f, -1f));
        }

        var bar = new SceneObject("Progress", content) { LocalPosition = new Vector3(-40f, 60f, -2f) };
        SceneArt.Rounded(bar, "Rim", new Vector2(476f, 56f), 28f, SceneArt.Hex("#fff1a8"), deepGold, Vector3.Zero, ORDER + 6);
        SceneArt.Rounded(bar, "Track", new Vector2(452f, 36f), 18f, ChallengeScreenArt.Night, SceneArt.Hex("#2a0f52"), Vector3.Zero, ORDER + 7);
        var clip = new SceneObject("FillClip", bar) { SortingOrder = ORDER + 8 };
        // A fixed window; what moves is the mask under it. The window is as high as the track, so
        // it also trims the taller cap from 40 to 36.
        clip.LocalClip = ClipRect.Centred(Vector2.Zero, new Vector2(2f * ChallengeMilestoneSteps.FILL_HALF_WIDTH, 36f));
        // With H for FILL_HALF_WIDTH, the fill's right end lies at the mask's origin. At x -H, as
        // set here, the fill is wholly left of the window and the bar is empty; at 0 it is half
        // full, at H full. The screen gets this object, and gloss and cap travel with the fill.
        var mask = new SceneObject("FillMask", clip) { LocalPosition = new Vector3(-ChallengeMilestoneSteps.FILL_HALF_WIDTH, 0f, 0f) };
        SceneArt.Rounded(mask, "Fill", new Vector2(2f * ChallengeMilestoneSteps.FILL_HALF_WIDTH, 30f), 15f, SceneArt.Hex("#9dff5c"), SceneArt.Hex("#1f9a3a"), new Vector3(-ChallengeMilestoneSteps.FILL_HALF_WIDTH, 0f, 0f), ORDER + 8);
        SceneArt.Shape(mask, "Gloss", ShapeKind.RoundedRectangle, new Vector2((2f * ChallengeMilestoneSteps.FILL_HALF_WIDTH) - 12f, 9f), Color.White.WithAlpha(0.35f), new Vector3(-ChallengeMilestoneSteps.FILL_HALF_WIDTH, 7f, 0f), ORDER + 9).CornerRadius = 4f;
        SceneArt.Feathered(mask, "Cap", ShapeKind.Ellipse, new Vector2(26f, 40f), Color.White.WithAlpha(0.8f), new Vector3(-6f, 0f, 0f), ORDER + 10, 8f);
        new SceneObject("StarIcon", content) { LocalPosition = new Vector3(238f, 60f, -2f), SortingOrder = ORDER + 7 }.Add(new SpriteView { Sprite = ChallengeScreenArt.STAR, Size = new Vector2(70f, 70f) });
        var starText = SceneArt.Label(content, "StarText", "0/0", 40f, gold, new Vector3(330f, 60f, -2f), ORDER + 7);
        starText.OutlineWidth = 4f;
        starText.OutlineColor = ChallengeScreenArt.Night;

        // One point for plate, details and lock keeps them aligned when one replaces the other.
        // The plate spans -210 to 30, just under the bar's rim at 32.
        var band = new Vector3(0f, -90f, -2f);
        SceneArt.Rounded(content, "Band", new Vector2(960f, 240f), 30f, SceneArt.Hex("#2a0f52").WithAlpha(0.85f), ChallengeScreenArt.Night.WithAlpha(0.85f), band + new Vector3(0f, 0f, 0.5f), ORDER + 4);
        Details(content, band, ORDER + 6);
        TrailMachineLockArt.Build(content, band + new Vector3(0f, 0f, -1f), ChallengeScreenArt.MACHINE_BANNER, ORDER + 6);

        // Plate, coin, number and fountain are children of this one object, which the screen gets,
        // so they can be shown, hidden or moved as one.
        var reward = new SceneObject("Reward", content) { LocalPosition = new Vector3(0f, -252f, -2f) };
        SceneArt.Rounded(reward, "Plate", new Vector2(560f, 100f), 50f, ChallengeScreenArt.Night, SceneArt.Hex("#2a0f52"), Vector3.Zero, ORDER + 5);
        var coin = new SceneObject("Coin", reward) { LocalPosition = new Vector3(-210f, 0f, -1f) };
        SceneArt.Coin(coin, 78f, 66f, 42f, SceneArt.Hex("#fff1a8"), deepGold, ORDER + 6);
        var rewardText = SceneArt.Glyph(reward, "RewardText", "0", 72f, gold, new Vector3(40f, 0f, -1f), ORDER + 7);
        rewardText.OutlineWidth = 4f;
        // Handed over stopped, and looping once played, so it runs until it is stopped. At 18
        // coins a second living 1.6 seconds, about 29 are in the air, well under the cap of 90.
        var fountain = Fountain(reward);

        var resume = SceneArt.PillButton(content, "Resume", "RESUME", new Vector2(300f, 96f), new Vector3(-190f, -378f, -3f), SceneArt.Hex("#7dff5c"), SceneArt.Hex("#1f8a2c"), gold, deepGold, ORDER + 12);
        var exit = SceneArt.PillButton(content, "Exit", "EXIT", new Vector2(300f, 96f), new Vector3(190f, -378f, -3f), SceneArt.Hex("#ffb347"), SceneArt.Hex("#c2410c"), gold, deepGold, ORDER + 12);

        TrailLeaderBoard? board = null;
        if (withLeaderBoard)
        {
            // The pair is centred by moving the panel left and placing the board relative to it.
            // With a board 400 wide, say, the shift is -220 and the board stands at 790 in the
            // content, 570 on screen, so the pair runs from -770 to 770.
            content.LocalPosition = new Vector3(PanelShiftWithBoard, 0f, 0f);
            var boardAt = new Vector3(((PanelSize.X + TrailLeaderBoardArt.PanelSize.X) / 2f) + BOARD_GAP, 0f, -2f);
            board = TrailLeaderBoardArt.Build(engine, content, boardAt, ORDER + 20);
        }

        root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.85f, fadeDuration = 0.3f, objectToAnimate = content, slidesIn = true, slideInMovement = new Vector3(0f, -1200f, 0f) });
        // The initialiser fills the references before Add attaches the component, so they are in
        // place when it is created on the object. A missing library or sound gives a null clip,
        // and without the friends board leaderBoard stays null.
        root.Add(new TrailChallengeCompleteScreen
        {
            leaderBoard = board,
            m_TitleText = title,
            m_CahllengeCompleteObject = header,
            m_RewardObject = reward,
            m_RewardText = rewardText,
            m_FillMask = mask,
            m_StarText = starText,
            m_RewardGainParticles = fountain,
            m_TargetOneStarObject = stars[0],
            m_TargetTwoStarObject = stars[1],
            m_TargetThreeStarObject = stars[2],
            m_StarSlots = slots,
            winScreenSound = sounds != null ? Clip(sounds, WIN_SOUND) : null,
            m_ResumeButton = resume,
            m_ExitButton = exit,
        });
        return root;
    }

    /// <summary>
    /// The simple complete screen: the medal of the reward type growing in on a gold panel, the
    /// machine's name, the coins won and one COLLECT button (the exit path).
    /// </summary>
    public static SceneObject BuildSimpleComplete(Engine engine, SoundLibrary? sounds)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ChallengeScreenArt.Bake(engine);
        var gold = ChallengeScreenArt.Gold;
        var deepGold = ChallengeScreenArt.DeepGold;
        var (root, content, dim) = SceneArt.DimStage(ChallengeCompleteScreen.PREFAB_NAME, gold, ORDER);
        root.LocalPosition = new Vector3(0f, 0f, -70f);
        SceneArt.GoldPanel(content, new Vector2(820f, 640f), SceneArt.Hex("#0f4a6e"), new Vector3(0f, -20f, 0f), SceneArt.Hex("#fff1a8"), deepGold, ORDER + 2);
        var heading = SceneArt.Glyph(content, "Heading", "CHALLENGE COMPLETE!", 44f, gold, new Vector3(0f, 236f, -2f), ORDER + 5);
        heading.OutlineWidth = 4f;
        // Add returns the view, so the screen gets a view whose sprite it can change; bronze is
        // the starting picture. The enum value's name is also the name the medal was baked under.
        // At 0.72 it is about 194 by 230.
        var medal = new SceneObject("Medal", content) { LocalPosition = new Vector3(0f, 70f, -2f), SortingOrder = ORDER + 6 }
            .Add(new SpriteView { Sprite = nameof(eChallengeRewardType.BRONZE_CHALLENGE), Size = ChallengeScreenArt.MedalSize * 0.72f });
        var stage = SceneArt.Label(content, "StageName", string.Empty, 36f, Color.White, new Vector3(0f, -80f, -2f), ORDER + 5);
        stage.OutlineWidth = 3f;
        stage.OutlineColor = ChallengeScreenArt.Night;
        var number = SceneArt.Label(content, "StageNumber", string.Empty, 28f, Color.White, new Vector3(0f, -118f, -2f), ORDER + 5);
        var plate = new SceneObject("Win", content) { LocalPosition = new Vector3(0f, -170f, -2f) };
        SceneArt.Rounded(plate, "Plate", new Vector2(500f, 90f), 45f, SceneArt.Hex("#072a40"), SceneArt.Hex("#0b3b5a"), Vector3.Zero, ORDER + 4);
        var coin = new SceneObject("Coin", plate) { LocalPosition = new Vector3(-180f, 0f, -1f) };
        SceneArt.Coin(coin, 70f, 60f, 38f, SceneArt.Hex("#fff1a8"), deepGold, ORDER + 5);
        var win = SceneArt.Glyph(plate, "WinAmount", "0", 64f, gold, new Vector3(30f, 0f, -1f), ORDER + 6);
        win.OutlineWidth = 4f;
        // The panel's centre is at -20, so its lower edge is at -340 and the button, 272 to 368
        // below the centre, lies across it.
        var close = SceneArt.PillButton(content, "Collect", "COLLECT", new Vector2(320f, 96f), new Vector3(0f, -320f, -3f), SceneArt.Hex("#7dff5c"), SceneArt.Hex("#1f8a2c"), gold, deepGold, ORDER + 8);
        root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.85f, fadeDuration = 0.3f, objectToAnimate = content, scalesIn = true, scaleTime = 0.35f });
        root.Add(new ChallengeCompleteScreen
        {
            stageNameText = stage,
            stageNumberText = number,
            winAmountText = win,
            m_CloseButton = close,
            m_Medal = medal,
            m_ChallengeCompleteScreenEffect = sounds != null ? Clip(sounds, OPEN_SOUND) : null,
            m_StarAnimationEffect = sounds != null ? Clip(sounds, STAR_SOUND) : null,
        });
        return root;
    }

    // A milestone star: its sprite with the glint animation (ending on the plain star) and a burst of sparks.
    private static SceneObject Star(SceneObject parent, string name, Vector3 at)
    {
        var star = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = ORDER + 8 };
        var face = new SceneObject("Sprite", star) { SortingOrder = ORDER + 8 };
        var view = face.Add(new SpriteView { Sprite = ChallengeScreenArt.STAR, Size = ChallengeScreenArt.StarSize });
        var animation = face.Add(new SpriteAnimation { Target = view, PlayOnStart = false, DefaultClip = "glint" });
        // The six glint frames and then the plain star, seven in all, last half a second at 14 a
        // second. Without the plain star at the end the clip, which does not loop, would stop on a
        // glint.
        animation.Clips.Add(new SpriteClip("glint", [.. Enumerable.Range(0, ChallengeScreenArt.GLINT_FRAMES).Select(ChallengeScreenArt.GlintFrame), ChallengeScreenArt.STAR], 14f, loop: false));
        // One burst of 28 sparks in all directions, with no steady emission, and under the cap of
        // 40. It is a sibling of the sprite and has to be played separately from the glint.
        new SceneObject("Burst", star) { SortingOrder = ORDER + 9 }.Add(new ParticleSystem
        {
            Looping = false,
            PlayOnStart = false,
            BurstOnPlay = 28,
            EmissionRate = 0f,
            MaxParticles = 40,
            Lifetime = new FloatRange(0.4f, 0.9f),
            StartSpeed = new FloatRange(160f, 380f),
            Spread = 360f,
            StartSize = new FloatRange(10f, 24f),
            StartColor = new ColorRange(SceneArt.Hex("#fffbe0"), ChallengeScreenArt.Gold),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
            Drag = 2f,
        });
        return star;
    }

    // Coins shooting up from the reward while it counts.
    private static ParticleSystem Fountain(SceneObject reward) =>
        new SceneObject("Fountain", reward) { LocalPosition = new Vector3(0f, 20f, 1f), SortingOrder = ORDER + 4 }.Add(new ParticleSystem
        {
            Sprite = "builtin/coin-0",
            Looping = true,
            PlayOnStart = false,
            EmissionRate = 18f,
            MaxParticles = 90,
            Lifetime = FloatRange.Constant(1.6f),
            StartSpeed = new FloatRange(500f, 850f),
            Direction = 90f,
            Spread = 70f,
            StartSize = new FloatRange(34f, 52f),
            StartRotation = new FloatRange(-30f, 30f),
            Spin = new FloatRange(-360f, 360f),
            Shape = EmissionShape.Circle,
            ShapeRadius = 60f,
            Force = new Vector2(0f, -1100f),
            Drag = 0.8f,
        });
}
