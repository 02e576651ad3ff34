using Frelvik.Game.App.Startup;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Dialogs;

namespace Frelvik.Game.Tests.App;

/// <summary>A link the system could not open shows its address in an alert, once however often it is reported, until the player closes it.</summary>
[Collection(GameStatics.Name)]
public sealed class LinkNotOpenedTests
{
    [Fact]
    public void A_link_that_could_not_open_shows_its_address_in_an_alert()
    {
        using var rig = new AppRig(null, configuration: TestStage.Build("teststage"), beforeStart: host => TestStage.Register(host.Engine, "teststage"));
        rig.Host.RunFrames(1);
        var link = new Uri("https://example.com/privacy");

        Tools.ReportLinkNotOpened(link, "no browser");
        Tools.ReportLinkNotOpened(link, "no browser");
        rig.Host.RunFrames(2);

        var alert = DialogManager.sharedManager.getDialog(AppEnvironment.LINK_NOT_OPENED_DIALOG_NAME)!;
        Assert.Contains("https://example.com/privacy", alert.message, StringComparison.Ordinal);
        Assert.Single(rig.Host.Engine.FindAll<Dialog>());
        alert.PressButton1();
        rig.Host.RunFrames(30);
        Assert.Empty(rig.Host.Engine.FindAll<Dialog>());
    }
}
