using System.Numerics;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.PlayerScreens;
using Frelvik.Game.Tests.App;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Players;

/// <summary>
/// A headless host with the standard economy's defaults (level 1 needs 200 XP, level 2 needs 1400)
/// and an XP bar whose bar is 400 units wide at x = 0 before the component moves it to its empty place.
/// </summary>
internal sealed class LevelBarRig : IDisposable
{
    public const float Width = 400f;

    private readonly EconomyStatics statics = new(BuildEconomy.Standard);

    public LevelBarRig(int screenWidth = 1920, int screenHeight = 1080, bool adjustWidth = false, float barScale = 1f, bool spriteBar = false)
    {
        Host = new HeadlessHost(screenWidth: screenWidth, screenHeight: screenHeight);
        var root = new SceneObject("LevelBar");
        var bar = new SceneObject("Bar", root) { LocalScale = new Vector3(barScale, 1f, 1f) };
        BarView = spriteBar
            ? bar.Add(new SpriteView { Sprite = "builtin/white", Size = new Vector2(Width, 30f) })
            : bar.Add(new ShapeView { Size = new Vector2(Width, 30f) });
        Text = new SceneObject("Level", root).Add(new TextLabel());
        Shine = new SceneObject("Shine", root).Add(new SpriteView { Tint = Color.White.WithAlpha(0f) });
        Bar = root.Add(new LevelProgressBar
        {
            m_progressBar = BarView,
            m_levelText = Text,
            m_progressBarShineSprite = Shine,
            m_shouldAdjustProgressBarWidthByScreenRatio = adjustWidth,
            m_minimumBarWidth = 300f,
            m_maximumBarWidth = 500f,
        });
        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; }

    public LevelProgressBar Bar { get; }

    public Renderable BarView { get; }

    public TextLabel Text { get; }

    public SpriteView Shine { get; }

    /// <summary>How far the bar stands from its empty place, as a share of its width.</summary>
    public float Share => (BarView.Object.LocalPosition.X - Bar.m_progressBarStartPosition.X) / Bar.m_progressBarWidth;

    /// <summary>Runs frames until no animation is running.</summary>
    public void RunUntilSettled() => Host.RunUntil(() => Bar.m_moveProgressBarFlow is null, 120);

    public void Dispose()
    {
        Host.Dispose();
        statics.Dispose();
    }
}
