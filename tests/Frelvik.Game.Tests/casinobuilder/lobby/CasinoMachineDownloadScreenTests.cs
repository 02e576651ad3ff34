/*
 * Creates the download screen from its registered template and calls the stage opener's callbacks
 * by hand, so no real download takes place. The callbacks carry a machine name, and the screen
 * must react only to its own. Frames run between the calls to let the screen start, move its bar
 * or go away.
 */
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Registry;

namespace Frelvik.Game.Tests.CasinoBuilder.Lobbies;

/// <summary>The machine download screen: its bar follows its own machine once started, and its machine's download end takes it away.</summary>
[Collection(GameStatics.Name)]
public sealed class CasinoMachineDownloadScreenTests : IDisposable
{
    private const string Machine = "fv_goldpots";
    private readonly MiniLobbyRig rig = new();
    private readonly GameServicesScope services = GameServices.Scope();

    public CasinoMachineDownloadScreenTests()
    {
        services.Install(AssetBundleManager.Slot, new AssetBundleManager());
        CasinoFrelvikMiniLobbyTemplates.Register(rig.Toolkit.Engine);
    }

    public void Dispose()
    {
        services.Dispose();
        rig.Dispose();
    }

    [Fact]
    public void Progress_before_the_start_is_dropped_and_other_machines_move_nothing()
    {
        var screen = CasinoFrelvikMachineDownloadScreen.CreateAndShow(Machine, CasinoFrelvikMiniLobbyTemplates.TAG)!;
        var opener = screen.m_StageOpener!;
        // No frame has run since the screen was created, so it has not started yet and this 0.4
        // must be lost, not shown later.
        opener.OnStageDownloadProgressChange!(Machine, 0.4f);
        rig.Run(0.1);
        Assert.Equal(0f, screen.Progress);
        Assert.Equal(0f, screen.m_FillSprite!.Clip!.Value.Width);

        opener.OnStageDownloadProgressChange!(Machine, 0.6f);
        opener.OnStageDownloadProgressChange!("fv_cherryclassic", 0.9f);
        // Another machine's finished download must not close this screen.
        opener.OnStageDownloadCompleted!("fv_cherryclassic", true, string.Empty);
        rig.Run(0.5);

        // The bar is drawn by clipping the fill sprite: the clip's width is the progress as a
        // share of one, while its height stays full.
        Assert.Equal(0.6f, screen.m_FillSprite.Clip!.Value.Width, 4);
        Assert.Equal(1f, screen.m_FillSprite.Clip!.Value.Height);
        Assert.True(screen.IsAlive);
        Assert.Equal(System.Numerics.Vector3.One, screen.animatedChild!.LocalScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_end_of_its_machine_s_download_takes_the_screen_away_whether_it_succeeded_or_failed(bool succeeded)
    {
        var screen = CasinoFrelvikMachineDownloadScreen.CreateAndShow(Machine, CasinoFrelvikMiniLobbyTemplates.TAG)!;
        rig.Run(0.1);

        screen.m_StageOpener!.OnStageDownloadCompleted!(Machine, succeeded, string.Empty);
        rig.Run(0.1);

        Assert.False(screen.IsAlive);
    }

    [Fact]
    public void A_missing_template_is_logged_and_makes_no_screen()
    {
        // An unknown tag gives null instead of an exception, and the log line names the missing
        // template.
        Assert.Null(CasinoFrelvikMachineDownloadScreen.CreateAndShow(Machine, "no_such_tag"));
        Assert.Contains(rig.Toolkit.Lines, l => l.Message.Contains(CasinoFrelvikMachineDownloadScreen.ASSET_NAME, StringComparison.Ordinal));
    }
}
