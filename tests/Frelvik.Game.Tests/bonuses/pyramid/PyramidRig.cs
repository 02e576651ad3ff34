using System.Numerics;
using Frelvik.Game.Bonuses.Pyramid;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Tests.UI;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Bonuses.Pyramid;

/// <summary>
/// A small pyramid built by hand under a screen root: the given number of layers of two bricks
/// each (sprite "brick", a hidden cat, a value text), four win clips, a cat ending; on a seeded
/// toolkit host stepping 0.05 s frames, recording every hand-back.
/// </summary>
internal sealed class PyramidRig : IDisposable
{
    public const double FRAME = 0.05;
    public const string BRICK = "brick";
    public static readonly string[] WinClips = ["win_a", "win_b", "win_c", "win_top"];

    private readonly ToolkitRig toolkit = new(FRAME);

    public PyramidRig(int layers, ulong seed = 1)
    {
        Engine.Random = new SeededRandom(seed);
        var root = new SceneObject("pyramid");
        root.Add(new Screen());
        var scene = new SceneObject("Scene", root);
        Pyramid = new SceneObject("Pyramid", scene);
        for (var k = 0; k < layers; k++)
        {
            var layer = new SceneObject("Layer" + k, Pyramid) { LocalPosition = new Vector3(0f, k * 100f, 0f) };
            for (var i = 0; i < 2; i++)
            {
                var holder = new SceneObject("Brick" + i, layer) { LocalPosition = new Vector3((i * 300f) - 150f, 0f, 0f) };
                holder.Add(new BoxCollider { Size = new Vector2(200f, 90f) });
                holder.Add(new UiButton());
                var sprite = new SceneObject("Sprite", holder);
                sprite.Add(new SpriteView { Sprite = BRICK });
                var cat = new SceneObject("Cat", holder);
                cat.SetActive(false);
                new SceneObject("Value", holder).Add(new TextLabel());
                holder.Add(new Brick { brickSprite = sprite, catObject = cat });
            }

            layer.Add(new BrickLayer());
        }

        Bonus = scene.Add(new PyramidBonus
        {
            pyramid = Pyramid,
            scoreText = new SceneObject("Score", scene).Add(new TextLabel()),
            hasCatEnding = true,
            brickCrack = "crack",
            pyramidSink = "sink",
            cashOut = "cashout",
            brickWin = [.. WinClips],
        });
    }

    public HeadlessHost Host => toolkit.Host;

    public Engine Engine => toolkit.Engine;

    public PyramidBonus Bonus { get; }

    public SceneObject Pyramid { get; }

    public List<long> Ends { get; } = [];

    public IEnumerable<string> Errors => toolkit.Lines.Where(l => l.Type == LogType.Error).Select(l => l.Message);

    public IEnumerable<string> Warnings => toolkit.Lines.Where(l => l.Type == LogType.Warning).Select(l => l.Message);

    /// <summary>Starts with <paramref name="score"/> and the strip it draws.</summary>
    public PyramidRig Start(long score)
    {
        Bonus.StartBonus(score, Ends.Add);
        Host.RunFrames(2);
        return this;
    }

    /// <summary>Starts with <paramref name="score"/>, the drawn values replaced by <paramref name="strip"/>.</summary>
    public PyramidRig Start(long score, int[] strip)
    {
        Bonus.StartBonus(score, Ends.Add);
        Bonus.winResults.Clear();
        Bonus.winResults.AddRange(strip);
        Host.RunFrames(2);
        return this;
    }

    /// <summary>Waits for a layer to take picks and clicks brick <paramref name="brick"/> of the layer in play; the value it added (0 at a cash-out).</summary>
    public long Pick(int brick = 0)
    {
        Host.RunUntil(() => Bonus.HasEndStarted || (Bonus.IsPicking && !Bonus.IsSinking), 400);
        Assert.False(Bonus.HasEndStarted, "the game ended before the pick");
        var before = Bonus.score;
        Bonus.brickLayers[Bonus.brickLayerIndex].bricks[brick].button!.SimulateClick();
        Host.RunFrames(1);
        return Bonus.score - before;
    }

    /// <summary>Picks until the game ends; the values the picks added.</summary>
    public List<long> PickUntilTheEnd()
    {
        var shown = new List<long>();
        while (!Bonus.HasEndStarted && shown.Count < 20)
        {
            shown.Add(Pick(shown.Count % 2));
        }

        return shown;
    }

    public void RunSeconds(double seconds) => Host.RunFrames((int)Math.Round(seconds / FRAME));

    public static string SpriteOf(Brick brick) => brick.brickSprite!.Get<SpriteView>()!.Sprite;

    public void Dispose() => toolkit.Dispose();
}
