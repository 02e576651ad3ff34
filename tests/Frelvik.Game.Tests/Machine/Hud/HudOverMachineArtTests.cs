using System.Drawing;
using System.Numerics;
using Frelvik.Game.Tests.App;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Machines.Hud;

/// <summary>
/// The built-in HUD over a real machine's art (fv_goldenlines: jackpot lamps along the top and the
/// bottom of its reels, its title plate under the grand jackpot): the bet change's message runs on
/// its ribbon over the lamps and under the HUD's own pieces, and the jackpot bar stays where it
/// stands, off the title.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class HudOverMachineArtTests
{
    private const string Tag = "fv_goldenlines";

    [Fact]
    public void The_bet_changes_message_runs_on_its_ribbon_in_front_of_the_lamps_along_the_reels()
    {
        using var game = new DriverGame();
        var machine = game.OpenMachine(Tag);
        var hud = machine.machineGUI!;
        Assert.False(hud.m_messageRibbon!.ActiveSelf);

        hud.betUpPress();
        game.Driver.RunFrames(60);
        var frame = game.Driver.Host.Renderer.LastFrame.ToList();
        var message = frame.FindIndex(r => r.Text == "PLAYING 25 LINES");
        var ribbon = frame.FindIndex(r => r.Command.Source == hud.m_messageRibbon);
        var lamps = frame.Select((r, i) => (r, i)).Where(d => d.r.Command.Source is { } s && Under(s, "JackpotLamps")).Select(d => d.i).ToList();

        Assert.True(message >= 0 && ribbon >= 0, "the message and its ribbon are drawn");
        Assert.NotEmpty(lamps);
        Assert.True(ribbon > lamps.Max() && message > ribbon, $"lamps drawn up to {lamps.Max()}, the ribbon at {ribbon}, the message at {message}");
        // The HUD's own pieces stay over the ribbon: the balance tier's bar, the gamble button.
        var tier = hud.balanceTierComponentUI!.Object;
        var pieces = frame.Select((r, i) => (r, i)).Where(d => d.r.Command.Source is { } s && (Under(s, tier.Name) || Under(s, "GambleButton"))).Select(d => d.i).ToList();
        Assert.NotEmpty(pieces);
        Assert.True(pieces.Min() > ribbon, $"the HUD's pieces drawn from {pieces.Min()}, the ribbon at {ribbon}: " + string.Join(", ", pieces.Where(i => i < ribbon).Select(i => frame[i].Command.Source!.Name + "@" + frame[i].SortingOrder)));

        game.Driver.RunFrames(7 * 60);
        Assert.False(hud.m_messageRibbon.ActiveSelf);
    }

    // The machine peeks the bar every 30 s for 10 s; a spin starts and ends meanwhile.
    [Fact]
    public void The_jackpot_bar_stays_where_it_stands_through_its_peeks_and_a_spin_clear_of_the_title()
    {
        using var game = new DriverGame();
        var machine = game.OpenMachine(Tag);
        var bar = machine.machineGUI!.jackpotBar!;
        var home = bar.Position;
        var moved = 0;
        var peeked = false;

        for (var second = 0; second < 36; second++)
        {
            game.Driver.RunFrames(60);
            peeked |= machine.machineGUI.m_isJackpotBarAnimated;
            moved += bar.Position == home ? 0 : 1;
        }

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => moved > 0 || (machine.isDuringSpin && bar.Position == home), "the spin to start");
        game.Driver.Settle();

        Assert.True(peeked, "no peek came in 36 s");
        Assert.Equal((0, home), (moved, bar.Position));
        var title = game.Driver.Host.Renderer.FindText(t => t == "GOLDEN LINES");
        Assert.NotNull(title);
        var barBottom = game.Driver.Host.Renderer.LastFrame.Where(r => r.Command.Source is { } s && Under(s, bar.Name)).Min(r => r.Position.Y);
        Assert.True(barBottom > title.Position.Y, $"the bar reaches down to {barBottom}, the title stands at {title.Position.Y}");
    }

    // The machine has balance tiers, so its HUD shows the tier bar with its gems pill; a bet change pops the bet tooltip up out of it.
    [Fact]
    public void The_balance_tier_bar_and_its_risen_bet_tooltip_stand_clear_of_the_lamps_and_the_reels()
    {
        using var game = new DriverGame();
        var machine = game.OpenMachine(Tag);
        var tiers = machine.machineGUI!.balanceTierComponentUI!;
        // The bottom bar slides back in after the screens the machine opened over it.
        game.Driver.RunUntil(() => tiers.Object.Parent!.LocalPosition == Vector3.Zero, "the bottom bar to stand in place");
        var cabinet = Footprint(machine.Object.GetAllInChildren<ShapeView>().Single(v => v.Object.Name == "Cabinet"));
        var lamps = machine.Object.FindChild("JackpotLamps")!.GetAllInChildren<ShapeView>().Select(Footprint).ToList();
        Assert.True(tiers.Object.ActiveInHierarchy, "the tier bar shows");
        Assert.NotEmpty(lamps);

        var bar = tiers.Object.GetAllInChildren<Renderable>().Where(r => r is ShapeView or SpriteView && !Under(r.Object, tiers.tooltip!.Name)).Select(Footprint).Aggregate(RectangleF.Union);
        Assert.All(lamps.Append(cabinet), art => Assert.False(bar.IntersectsWith(art), $"the tier bar {bar} covers {art}"));

        tiers.popUpChangingTier(tiers.currentTier, 500, 10_000, forcePopup: true);
        game.Driver.RunFrames(60);
        var tooltip = tiers.tooltip!.GetAllInChildren<Renderable>().Where(r => r is ShapeView or SpriteView).Select(Footprint).Aggregate(RectangleF.Union);
        Assert.True(tooltip.Y > bar.Y + 100f, $"the tooltip {tooltip} stands above the bar {bar}");
        Assert.False(tooltip.IntersectsWith(cabinet), $"the risen tooltip {tooltip} covers the reels' cabinet {cabinet}");
    }

    // The world rectangle a shape or sprite covers: X and Y its lowest corner (world y points up).
    private static RectangleF Footprint(Renderable view)
    {
        var size = view switch
        {
            ShapeView shape => shape.Size,
            SpriteView sprite => sprite.Size,
            _ => Vector2.Zero,
        };
        var a = view.Object.TransformPoint(new Vector3(-size.X / 2f, -size.Y / 2f, 0f));
        var b = view.Object.TransformPoint(new Vector3(size.X / 2f, size.Y / 2f, 0f));
        return RectangleF.FromLTRB(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    private static bool Under(SceneObject source, string name)
    {
        for (var at = source; at is not null; at = at.Parent)
        {
            if (at.Name == name)
            {
                return true;
            }
        }

        return false;
    }
}
