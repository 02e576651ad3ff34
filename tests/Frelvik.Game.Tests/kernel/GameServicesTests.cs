/*
 * Checks how services are put into slots, read through static accessors and emptied again. The
 * slots are shared static state, so each test opens a GameServices scope, whose disposal puts
 * their earlier contents back. Some accessors throw on an empty slot and others give null, and a
 * separate test covers each kind. The installer test fills the slots through
 * GameServicesInstaller, and the last test follows a port slot that mirrors the slot of the
 * service implementing it.
 */
using Frelvik.Game.App.Startup;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Device;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Kernel.Templates;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Loyalty;
using Frelvik.Game.Services;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Net;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Kernel;

/// <summary>The accessors keep their instances in slots: nothing makes itself, a scope puts everything back, the host installs and empties them all.</summary>
[Collection(GameStatics.Name)]
public sealed class GameServicesTests
{
    /// <summary>
    /// Each read is wrapped in a delegate because evaluating it while the table is built would
    /// throw before a test ran. GameConfig is read through Required, as data gives null when empty,
    /// yet the error is expected to carry the name GameConfig.data.
    /// </summary>
    public static TheoryData<string, Func<object>> Required => new()
    {
        { "AppSettingsManager.Instance", () => AppSettingsManager.Instance },
        { "AnalyticsManager.sharedManager", () => AnalyticsManager.sharedManager },
        { "SoundManager.sharedManager", () => SoundManager.sharedManager },
        { "DialogManager.sharedManager", () => DialogManager.sharedManager },
        { "ResourceManager.sharedManager", () => ResourceManager.sharedManager },
        { "LogManager.sharedManager", () => LogManager.sharedManager },
        { "AdManager.instance", () => AdManager.instance },
        { "GameConfig.data", () => GameConfig.Required },
    };

    [Theory]
    [MemberData(nameof(Required))]
    public void An_accessor_nobody_installed_refuses_with_its_name_and_makes_nothing(string name, Func<object> read)
    {
        // The scope has to open before ResetAll; otherwise the emptied slots would stay empty for
        // later tests.
        using var services = GameServices.Scope();
        GameServices.ResetAll();

        var error = Assert.Throws<InvalidOperationException>(read);

        Assert.StartsWith(name + " is not installed", error.Message, StringComparison.Ordinal);
        // A second refusal shows that the first read did not leave an instance behind.
        Assert.Throws<InvalidOperationException>(read);
    }

    [Fact]
    public void Accessors_whose_callers_go_on_without_an_instance_give_null()
    {
        using var services = GameServices.Scope();
        GameServices.ResetAll();

        Assert.Null(LoyaltyManager.Instance);
        Assert.Null(ServerConnection.Instance);
        // GameConfig.data and SoundManager.instance give null in the same state in which
        // GameConfig.Required and SoundManager.sharedManager throw, so the choice of accessor
        // decides how a caller meets a missing service.
        Assert.Null(GameConfig.data);
        Assert.Null(SoundManager.instance);
        Assert.Null(CachingManager.globalCachingManager);
    }

    [Fact]
    public void A_scope_puts_back_what_it_replaced_and_empties_what_was_empty_or_made_while_it_was_open()
    {
        // Read with ValueOrNull because the slot may be empty here, and Instance would then throw.
        var before = AppSettingsManager.Slot.ValueOrNull;
        var inner = new AppSettingsManager("http://127.0.0.1:1");
        ServiceSlot<AnalyticsManager> late;
        using (var services = GameServices.Scope())
        {
            // Three ways of filling a slot follow: through the scope, directly on a slot behind
            // the scope's back, and in a slot created while the scope is open. The scope has to
            // undo them all.
            services.Install(AppSettingsManager.Slot, inner).Install(DialogManager.Slot, new DialogManager());
            AdManager.Slot.Install(new AdManager());
            late = new ServiceSlot<AnalyticsManager>("Late.slot");
            late.Install(new AnalyticsManager());
            Assert.Same(inner, AppSettingsManager.Instance);
        }

        Assert.Same(before, AppSettingsManager.Slot.ValueOrNull);
        Assert.False(DialogManager.Slot.IsInstalled);
        Assert.False(AdManager.Slot.IsInstalled);
        // This slot did not exist when the scope opened, so there is no earlier value to return
        // and it ends up empty.
        Assert.False(late.IsInstalled);
    }

    [Fact]
    public void The_host_installs_every_service_of_a_run_in_one_place_and_empties_them_all_at_shut_down()
    {
        // Using declarations are disposed in reverse order: the log, the transport and the host go
        // before the scope restores the slots.
        using var services = GameServices.Scope();
        using var host = new HeadlessHost();
        using var transport = new HttpTransport(host.Engine.MainThread);
        var device = new DeviceInfo("Desk", "unique", "Linux");

        using var log = GameServicesInstaller.InstallAll(host.Engine, new MemorySettingsStore(), transport, null, device);

        Assert.Same(log, LogManager.sharedManager);
        Assert.Same(device, DeviceInfo.current);
        Assert.Same(AnalyticsManager.sharedManager, GameAnalytics.Reporter);
        Assert.Null(AppSettingsManager.Instance.HOST);
        // The port slots hold the very object of the service's own slot: the settings manager
        // serves as request host, and the resource manager as prefab loader.
        Assert.Same(AppSettingsManager.Instance, ServerRequest.Host.ValueOrNull);
        Assert.Same(ResourceManager.sharedManager, PrefabLoader.Instance);
        Assert.NotNull(ServerConnection.Instance);
        Assert.Null(CachingManager.globalCachingManager);
        Assert.All(new object[] { SoundManager.sharedManager, DialogManager.sharedManager, AdManager.instance, ResourceManager.sharedManager, AssetBundleManager.instance }, Assert.NotNull);

        // This must come before ResetAll, since sharedManager throws once its slot is empty and
        // the system could no longer be named for removal.
        host.Engine.RemoveSystem(Platform.Core.FramePhase.Update, ResourceManager.sharedManager);
        GameServicesInstaller.ResetAll();

        // The slot's name is the failure message, so a service left installed is identified at
        // once.
        Assert.All(GameServices.Slots, slot => Assert.False(slot.IsInstalled, slot.Name));
    }

    [Fact]
    public void A_port_follows_the_slot_of_what_implements_it_through_install_scope_and_reset()
    {
        var before = ServerRequest.Host.ValueOrNull;
        var online = new AppSettingsManager("http://127.0.0.1:9");
        using (GameServices.Scope().Install(AppSettingsManager.Slot, online))
        {
            // Nothing is installed in ServerRequest.Host itself; the value arrives through the
            // settings manager's slot.
            Assert.Equal("http://127.0.0.1:9", ServerRequest.Host.ValueOrNull?.HOST);
        }

        Assert.Same(before, ServerRequest.Host.ValueOrNull);
        // AnalyticsManager does not fit the port's type, and the mismatch is refused when the
        // slots are linked, before any instance is installed.
        var wrong = new ServiceSlot<AnalyticsManager>("Wrong.slot");
        Assert.Throws<ArgumentException>(() => wrong.Mirroring(ServerRequest.Host));
    }
}
