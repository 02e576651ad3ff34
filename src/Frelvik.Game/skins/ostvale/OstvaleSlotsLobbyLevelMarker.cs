using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Skins.Ostvale;

/// <summary>
/// The dotted path between two machines' unlock levels: ticks laid along the spline through the
/// path's nodes (offsets from the marker's place), as many filled as the player's level has come from the lower level to the upper.
/// </summary>
public sealed class OstvaleSlotsLobbyLevelMarker : Component
{
    public const string FILLED_SPRITE = "point_step_filled";
    public const string EMPTY_SPRITE = "point_step_bg";

    private readonly List<SpriteView> ticks = [];
    private int? shownLevel;

    public int numberOfTicks { get; set; }

    public SceneObject? tickTemplate { get; set; }

    public SceneObject? ticksGroup { get; set; }

    public int minLevel { get; set; }

    public int maxLevel { get; set; }

    public IReadOnlyList<SpriteView> createdTicks => ticks;

    /// <summary>How many ticks are filled.</summary>
    public int filledTicks => ticks.Count(t => t.Sprite == FILLED_SPRITE);

    protected override void OnStart()
    {
        if (tickTemplate is null || ticksGroup is null || numberOfTicks <= 0 || Object.Get<TweenPathNodes>() is not { Nodes.Count: > 1 } nodes)
        {
            return;
        }

        var spline = new CatmullRomPath(nodes.Nodes);
        for (var i = 0; i < numberOfTicks; i++)
        {
            var tick = Engine.Instantiate(tickTemplate, ticksGroup);
            tick.SetActive(true);
            // The path's nodes are laid out from the marker's own place, so the strip may have scrolled.
            var at = Object.Position + spline.PointAt(i / (float)numberOfTicks);
            tick.Position = at with { Z = ticksGroup.Position.Z };
            tick.LocalEulerAngles = System.Numerics.Vector3.Zero;
            if (tick.Get<SpriteView>() is { } sprite)
            {
                ticks.Add(sprite);
            }
        }

        // The lobby gives the level before the ticks exist.
        if (shownLevel is { } level)
        {
            SetLevel(level);
        }
    }

    public void SetRange(int minLevel, int maxLevel)
    {
        this.minLevel = minLevel;
        this.maxLevel = maxLevel;
    }

    public void SetLevel(int level)
    {
        shownLevel = level;
        var filled = Filled(level, minLevel, maxLevel, ticks.Count);
        for (var i = 0; i < ticks.Count; i++)
        {
            ticks[i].Sprite = i < filled ? FILLED_SPRITE : EMPTY_SPRITE;
        }
    }

    /// <summary>The ticks filled at <paramref name="level"/> between the two levels: none below the lower or where the range is empty, all at or above the upper.</summary>
    public static int Filled(int level, int minLevel, int maxLevel, int numberOfTicks)
    {
        if (numberOfTicks <= 0 || minLevel >= maxLevel || level < minLevel)
        {
            return 0;
        }

        var fraction = (level - minLevel) / (float)(maxLevel - minLevel);
        return Math.Clamp((int)(fraction * numberOfTicks), 0, numberOfTicks);
    }
}
