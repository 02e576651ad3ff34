using Frelvik.Game.Features.ThemedBars.WildTunes;
using Frelvik.Game.Features.ThemedBars.WildTunes.Themes;
using Frelvik.Game.Features.ThemedBars.WildTunes.Tiles;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Features.ThemedBars.WildTunes;

/// <summary>The temple template on a headless host at 50 frames a second, with five stand-in reel systems; steps frames and clicks its buttons.</summary>
internal sealed class TempleRig : IDisposable
{
    public const double Frame = 0.02;

    private readonly ToolkitRig toolkit = new(Frame);

    public TempleRig()
    {
        GoldenTreasureTemplates.Register(Engine);
        Machine = new SceneObject("Machine");
        Temple = Engine.Templates.Instantiate(WildTunesSideExperienceDisplayer.TEMPLATE, GoldenTreasureTemplates.TAG, Machine)!;
        Displayer = Temple.Get<WildTunesSideExperienceDisplayer>()!;
        for (var id = 0; id < 5; id++)
        {
            Displayer.reelSystems.Add(new SceneObject("Machine" + (id + 1), Machine));
        }

        toolkit.Host.RunFrames(2);
    }

    public Engine Engine => toolkit.Engine;

    public SceneObject Machine { get; }

    public SceneObject Temple { get; }

    public WildTunesSideExperienceDisplayer Displayer { get; }

    /// <summary>Steps until <paramref name="done"/> holds (at most <paramref name="seconds"/>); answers the seconds stepped.</summary>
    public double RunUntil(Func<bool> done, double seconds = 60)
    {
        var frames = 0;
        while (!done() && frames * Frame < seconds)
        {
            toolkit.Host.RunFrames(1);
            frames++;
        }

        Assert.True(done(), "the temple waited in vain for " + seconds + " s");
        return frames * Frame;
    }

    public void Run(double seconds) => toolkit.Host.RunFrames((int)Math.Round(seconds / Frame));

    /// <summary>A fresh tile board from the temple's template, active under the machine.</summary>
    public GoldenTreasureBonus Board()
    {
        var board = Engine.Instantiate(Displayer.bonusPrefab!, Machine);
        board.SetActive(true);
        toolkit.Host.RunFrames(1);
        return board.GetInChildren<GoldenTreasureBonus>(includeInactive: true)!;
    }

    public void Dispose() => toolkit.Dispose();
}
