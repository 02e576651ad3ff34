/*
 * Builds the streak machine's scene objects in code and registers them, with their sounds, under
 * one machine tag. Register runs first: it sets up the sound aliases that Build later looks up,
 * and hands the template registry factories, so a tree is made when a factory is called. Build
 * lays out the gauge, count badge and milestone flares from the track's size and centre, then
 * connects them to the progress bar and the animation controller. WildAnimation makes the separate
 * flare for a listed symbol, which plays itself through WildAnimationBurst.
 */
using System.Numerics;
using Frelvik.Game.Features.Wilds.WildPath;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Wilds.Consecutive;

/// <summary>
/// The streak machine's built-in content: the "ConsecutiveWinsSideExperiece" bar left of the reels
/// (a flame-red gauge with five marks, the "WIN STREAK" title and the count), milestone flares at the
/// counts whose symbols turn wild and at the target, a "_wildAnimation" flare for each listed symbol,
/// and the machine's wild-path template.
/// </summary>
public static class ConsecutiveWinsTemplates
{
    /// <summary>
    /// The wild path's templates, the bar and the symbol flares are all registered under this tag.
    /// </summary>
    public const string STREAK_TAG = "fv_streakfever";

    public const string BAR_SOUND = "consecutive_wins_bar";

    public const string TURN_TO_WILD_SOUND = "consecutive_wins_turn_to_wild";

    /// <summary>Where the bar stands: left of the 5 × 3 reels, level with their top row.</summary>
    public static readonly Vector3 BarPosition = new(-712f, 110f, 0f);

    /// <summary>The bar's scale there, so it fits between the screen's edge and the reels.</summary>
    public const float BAR_SCALE = 0.6f;

    /// <summary>
    /// Size before BAR_SCALE: 560 by 34 shows as 336 by 20.4. The frame, marks, flares and badge
    /// are derived from it, while the title and the track's centre are fixed numbers.
    /// </summary>
    public static readonly Vector2 TrackSize = new(560f, 34f);

    /// <summary>The listed symbols of the streak machine, whose "_wildAnimation" templates it carries.</summary>
    public static readonly string[] WildAnimationSymbols = ["NORMAL_3", "NORMAL_5"];

    /// <summary>The counts at which the bar lights a milestone flare.</summary>
    public static readonly int[] Milestones = [2, 3, 5];

    /// <summary>
    /// Base of the bar's sorting orders: its parts run from 40 for the halo to 51 for the flares'
    /// rays, so a new part needs a place in that range.
    /// </summary>
    private const int Order = 40;
    private static readonly Color Flame = SceneArt.Hex("#ff7043");
    private static readonly Color Ember = SceneArt.Hex("#b71c1c");
    private static readonly Color Gold = SceneArt.Hex("#ffd54f");

    /// <summary>Registers the streak machine's templates and sounds; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var library = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);

        BuiltInSounds.Alias(library, BAR_SOUND, SoundKeys.ChimeSmall);
        BuiltInSounds.Alias(library, TURN_TO_WILD_SOUND, SoundKeys.WinSmall);
        WildPathTemplates.Register(engine, STREAK_TAG);
        // The library is captured here and the sounds are looked up when the factory runs, by
        // which time the aliases above exist.
        engine.Templates.Register(ConsecutiveWinsDisplayer.TEMPLATE, () => Build(library), STREAK_TAG);
        // The symbols share one factory, so their flares look alike and differ only in template
        // name, such as NORMAL_3 plus the suffix.
        foreach (var symbol in WildAnimationSymbols)
        {
            engine.Templates.Register(symbol + ConsecutiveWinsAnimationController.WILD_ANIMATION_SUFFIX, WildAnimation, STREAK_TAG);
        }
    }

    private static SceneObject Build(SoundLibrary library)
    {
        var root = new SceneObject(ConsecutiveWinsDisplayer.TEMPLATE) { Position = BarPosition, LocalScale = new Vector3(BAR_SCALE, BAR_SCALE, 1f), SortingOrder = Order };
        // Gives 760 by 130: the extra width leaves room for the badge right of the track, the
        // extra height for the title above it.
        var frame = TrackSize + new Vector2(200f, 96f);
        SceneArt.Feathered(root, "Halo", ShapeKind.RoundedRectangle, frame + new Vector2(40f, 30f), Flame.WithAlpha(0.25f), Vector3.Zero, Order, 24f);
        SceneArt.Rounded(root, "Frame", frame, 30f, SceneArt.Hex("#4a148c"), SceneArt.Hex("#1a0433"), Vector3.Zero, Order + 1);
        SceneArt.Outline(root, "FrameRim", ShapeKind.RoundedRectangle, frame, 5f, Gold, Vector3.Zero, Order + 2, 30f);

        // Centre of the track, moved left to make room for the badge. With a width of 560 the
        // track runs from x = -320 to x = 240.
        var trackAt = new Vector3(-40f, -16f, 0f);
        SceneArt.Rounded(root, "Track", TrackSize + new Vector2(10f, 10f), 20f, SceneArt.Hex("#12001f"), SceneArt.Hex("#2a0a3d"), trackAt, Order + 3);
        // The fill sits in its own holder at the track's centre. The holder also carries the
        // ProgressBar, whose full size equals the track, so a full bar ends at the last milestone.
        var fillHolder = new SceneObject("Fill", root) { LocalPosition = trackAt };
        var fill = SceneArt.Rounded(fillHolder, "FillShape", TrackSize, 16f, Gold, Flame, Vector3.Zero, Order + 4);
        var bar = fillHolder.Add(new ProgressBar { clippedSprite = fill, FullSize = TrackSize });
        // Four marks cut the track into five equal steps of 112, at x = -208, -96, 16 and 128; the
        // track's ends get none.
        for (var i = 1; i < 5; i++)
        {
            var x = trackAt.X - (TrackSize.X / 2f) + (TrackSize.X * i / 5f);
            SceneArt.Shape(root, $"Mark{i}", ShapeKind.Rectangle, new Vector2(4f, TrackSize.Y + 8f), SceneArt.Hex("#fff8e1").WithAlpha(0.6f), new Vector3(x, trackAt.Y, 0f), Order + 5);
        }

        SceneArt.Shine(root, new Vector2(TrackSize.X, 10f), trackAt + new Vector3(0f, 9f, 0f), Order + 6, 0.25f, 0f);
        var title = SceneArt.Label(root, "Title", "WIN STREAK", 26f, SceneArt.Hex("#fff3e0"), new Vector3(-40f, 34f, 0f), Order + 7);
        title.OutlineWidth = 3f;
        title.OutlineColor = Ember;

        // Centred at x = 330 with a radius of 56, so it starts at 274, clear of the track's end at
        // 240.
        var badgeAt = new Vector3((TrackSize.X / 2f) + 50f, 0f, 0f);
        SceneArt.Ball(root, "Badge", new Vector2(112f, 112f), Flame, Ember, badgeAt, Order + 7);
        SceneArt.Outline(root, "BadgeRim", ShapeKind.Ellipse, new Vector2(112f, 112f), 5f, Gold, badgeAt, Order + 8);
        // The label hangs on its own object because the progress bar component is given that
        // object, not the label.
        var countObject = new SceneObject("Count", root) { LocalPosition = badgeAt };
        var count = SceneArt.Label(countObject, "CountText", "0/5", 34f, SceneArt.Hex("#ffffff"), Vector3.Zero, Order + 9);
        count.OutlineWidth = 3f;
        count.OutlineColor = SceneArt.Hex("#4e0000");

        // Flare i belongs to Milestones[i]; the controller receives both arrays, so their order
        // and length must match.
        var flares = new SceneObject?[Milestones.Length];
        for (var i = 0; i < Milestones.Length; i++)
        {
            // Uses the same scale as the marks: 2 falls at x = -96, 3 at 16 and 5 at 240, the
            // track's right end. A count above 5 would land outside the track.
            var x = trackAt.X - (TrackSize.X / 2f) + (TrackSize.X * Milestones[i] / 5f);
            var flare = new SceneObject($"Milestone{Milestones[i]}", root) { LocalPosition = new Vector3(x, trackAt.Y, 0f), SortingOrder = Order + 10 };
            SceneArt.Feathered(flare, "Glow", ShapeKind.Ellipse, new Vector2(70f, 70f), Gold.WithAlpha(0.85f), Vector3.Zero, Order + 10, 24f);
            SceneArt.Rays(flare, 8, 52f, 10f, 3f, SceneArt.Hex("#fffde7"), 0.35f, 0.8f, Order + 11);
            // Flares start hidden, so a new bar shows none of them lit.
            flare.SetActive(false);
            flares[i] = flare;
        }

        // A missing clip is tolerated: the bar then gets an empty sound list and the controller a
        // null effect.
        library.TryGet(BAR_SOUND, out var barSound);
        library.TryGet(TURN_TO_WILD_SOUND, out var turnSound);
        var progress = root.Add(new ConsecutiveWinsProgressBar { m_ProgressTextObject = countObject, progressBar = bar, progressBarSounds = barSound is null ? [] : [barSound] });
        root.Add(new ConsecutiveWinsAnimationController
        {
            ProgressBar = progress,
            progressAnimations = flares,
            ConsecutiveWinsAnimationConditions = Milestones,
            SymbolPrefab = SymbolCopy(root),
            m_turnToWilsSoundEffect = turnSound,
        });
        return root;
    }

    /// <summary>
    /// A hidden, cell-sized sprite with no picture yet, handed to the controller as its
    /// SymbolPrefab.
    /// </summary>
    private static SceneObject SymbolCopy(SceneObject parent)
    {
        var copy = new SceneObject("SymbolCopy", parent) { SortingOrder = 1 };
        copy.Add(new SpriteView { Size = new Vector2(WildPathTemplates.CELL, WildPathTemplates.CELL) });
        copy.SetActive(false);
        return copy;
    }

    // A ring of golden sparks that swells over a symbol turning wild from the next spin on.
    private static SceneObject WildAnimation()
    {
        // Left active, unlike the milestone flares, because the burst added below starts the
        // animation by itself. Orders 75 to 77 lie above the bar's.
        var root = new SceneObject("WildAnimation") { SortingOrder = 75 };
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(170f, 170f), Gold.WithAlpha(0.7f), Vector3.Zero, 75, 40f);
        SceneArt.Outline(root, "Ring", ShapeKind.Ellipse, new Vector2(140f, 140f), 8f, SceneArt.Hex("#fff59d"), Vector3.Zero, 76);
        SceneArt.Rays(root, 12, 96f, 10f, 3f, SceneArt.Hex("#ffecb3"), 0.3f, 0.7f, 77);
        root.Add(new WildAnimationBurst());
        return root;
    }
}
