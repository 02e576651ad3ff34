/*
 * Builds two chain ropes and cuts them with scripted mouse drags. Create makes one link template,
 * which both RuntimeRope builders share, one spanning two hooks and the other threading three
 * pegs, and a cutter made of a trigger circle, a trail and a sound. The steps build the ropes, let
 * them hang, swap the engine's input for a simulated one during the drags, and give the real input
 * back at the end.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Ropes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Input;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The rope builder and cutter: key C builds a rope of chain links between the two hooks (and a ring
/// through the three pegs), key R takes the last one apart, and a drag with the mouse cuts the links
/// it sweeps across, leaving a trail. Scripted, the ropes are built and one drag of
/// <c>--arg drags=N</c> (0 to 3) crosses them.
/// </summary>
public sealed class RopesTestScene : TestScene
{
    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("drags", "1", "how many scripted drags cross the ropes, 0 to 3"),
    ];

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        SceneSetup.CameraAndBackdrop(root);
        var drags = IntArgument("drags", 0, 3);
        RopeLinkArt.Backdrop(root, "C BUILDS A ROPE  -  R REMOVES IT  -  DRAG TO CUT", 1);
        var link = RopeLinkArt.LinkTemplate(root, 20);

        var left = RopeLinkArt.Hook(root, "HookA", new Vector2(-700f, 330f), 30);
        var right = RopeLinkArt.Hook(root, "HookB", new Vector2(700f, 330f), 30);
        var rope = new SceneObject("Builder", root).Add(new RuntimeRope { chainObject = link, pointA = left, pointB = right, delay = 0.01f });

        var ring = new SceneObject("Pegs", root);
        foreach (var (x, y) in new[] { (-380f, -40f), (380f, -40f), (0f, -380f) })
        {
            RopeLinkArt.Hook(ring, "Peg", new Vector2(x, y), 30);
        }

        var ringRope = new SceneObject("RingBuilder", root).Add(new RuntimeRope { chainObject = link, pointsHolder = ring, delay = 0.01f });

        // The cutter starts at height 2000, far above the hooks at 330, so it stays clear of the
        // ropes until a drag moves it.
        var cutter = new SceneObject("Cutter", root) { LocalPosition = new Vector3(0f, 2000f, -1f), SortingOrder = 60 };
        cutter.Add(new CircleCollider2D { Radius = 14f, IsTrigger = true });
        cutter.Add(new TrailView { Time = 0.25f, Width = 16f });
        cutter.Add(new SoundSource());
        cutter.Add(new RopeCutter());

        // The real input source is kept here, before any drag replaces it, so that the last step
        // can restore it.
        var real = root.Engine.InputSource;
        var scripted = new SimulatedInput();
        AddStep("build the ropes", () =>
        {
            rope.Build();
            ringRope.Build();
        });
        var waited = 0;
        AddUntilStep("the ropes hang", () => ++waited > 100, 160);
        for (var d = 0; d < drags; d++)
        {
            // Drags 0, 1 and 2 get heights 180, -20 and -220. The variable is declared inside the
            // loop, so each step's lambda keeps its own height.
            var y = 180f - (d * 200f);
            AddStep("drag across at height " + y, () =>
            {
                root.Engine.InputSource = scripted;
                scripted.Press(Engine.WorldToScreen(new Vector2(-900f, y + 60f)));
                // Ninety moves of 20 units carry the pointer from x -900 to 900 while it sinks 135
                // units, so the first drag runs from height 240 down to 105.
                for (var i = 1; i <= 90; i++)
                {
                    scripted.MoveTo(Engine.WorldToScreen(new Vector2(-900f + (i * 20f), y + 60f - (i * 1.5f))));
                }

                scripted.Release();
            });
            var dragged = 0;
            AddUntilStep("the drag ends", () => ++dragged > 100, 120);
        }

        // With drags=0 the source was not replaced, and this step merely sets it to itself.
        AddStep("hand the pointer back", () => root.Engine.InputSource = real);
        AddAssert("the builders made their ropes", () => rope.chainsHolder is { Children.Count: > 2 } && ringRope.chainsHolder is { Children.Count: > 2 });
    }
}
