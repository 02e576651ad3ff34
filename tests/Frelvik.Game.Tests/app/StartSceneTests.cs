/*
 * Runs the start scene in a headless host and checks it by what is drawn and by the state of its
 * objects. The host must be stepped for anything to move or to be drawn, so each test builds the
 * scene, runs frames and then looks. Covered are a long run without log lines, the swaying title,
 * and taps on the spin button that deal new symbols to the tiles.
 */
using System.Numerics;
using Frelvik.Game.App.StartScenes;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.App;

public sealed class StartSceneTests : IDisposable
{
    /// <summary>
    /// The seed is fixed so that the symbols dealt do not change from run to run; the spin test
    /// needs them to differ from the first ones.
    /// </summary>
    private readonly HeadlessHost host = new(seed: 7);

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_start_scene_runs_600_frames_and_draws_its_texts()
    {
        var errors = new List<string>();
        // Attached before the scene is built, so lines logged while building count too. Every line
        // is collected whatever its level, so the scene must log nothing at all.
        host.Engine.Log.LineLogged += e => errors.Add(e.Text);
        StartScene.Build(host.Engine);

        host.RunFrames(600);

        Assert.Empty(errors);
        foreach (var text in new[] { StartScene.Title, StartScene.Subtitle, StartScene.SpinLabel, "TAP SPIN TO PLAY", "7", "BAR", "★" })
        {
            Assert.True(host.Renderer.DrewText(text), $"'{text}' was not drawn");
        }
    }

    [Fact]
    public void The_title_sways_over_time()
    {
        StartScene.Build(host.Engine);
        var title = host.Engine.Find("Title")!;
        host.RunFrames(30);
        var early = (title.LocalScale.X, title.LocalEulerAngles.Z);

        host.RunFrames(45);

        // Scale and angle are compared as one pair, so a change in either is enough.
        Assert.NotEqual(early, (title.LocalScale.X, title.LocalEulerAngles.Z));
    }

    [Fact]
    public void Clicking_spin_counts_the_spin_and_deals_new_symbols()
    {
        StartScene.Build(host.Engine);
        host.RunFrames(2);
        var tiles = host.Engine.FindAll<SymbolTile>();
        var before = tiles.Select(t => t.Current).ToList();
        var button = host.Engine.Find("SpinButton")!;

        for (var i = 0; i < 3; i++)
        {
            // The tap lands 150 units to the right of the button's centre, so the button must
            // react across its width and not only in the middle.
            host.TapWorld(new Vector2(button.Position.X + 150f, button.Position.Y));
            host.RunFrames(3);
        }

        Assert.Equal(3, button.Get<StartSceneSpinButton>()!.Spins);
        Assert.True(host.Renderer.DrewText("3 SPINS"));
        Assert.Contains(host.Renderer.Sprites, r => r.ObjectName == "SpinBurst");
        // The tiles are the same objects as before; only their Current values are read again and
        // compared as a list, so one changed symbol is enough.
        Assert.NotEqual(before, tiles.Select(t => t.Current).ToList());
        Assert.All(tiles, t => Assert.Contains(host.Renderer.LastFrame, r => IsUnder(r.Command.Source, t)));
    }

    /// <summary>Whether a drawn object belongs to the symbol the tile shows now.</summary>
    private static bool IsUnder(SceneObject? obj, SymbolTile tile)
    {
        // Climbs from the drawn object through its parents. The match must be a direct child of
        // the tile and carry the current symbol's name, so remains of an earlier symbol with
        // another name do not count. A command without a source object gives false.
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o.Name == tile.Current.ToString() && o.Parent == tile.Object)
            {
                return true;
            }
        }

        return false;
    }
}
