/*
 * Builds the Pellidor lobby from its built-in tree once per test and drives it by setter calls and
 * simulated clicks. The gui reports back through events, which the constructor ties to a list of
 * inbox contexts and a counter of collects. The settings store is an in-memory one, handed to the
 * gui before the first frames run, so a test can place a featured machine in it beforehand. Frames
 * last 0.05 seconds, which the gong test relies on to let the shake finish.
 */
using System.Numerics;
using Frelvik.Game.Lobbies.Sibling;
using Frelvik.Game.Rewards;
using Frelvik.Game.Skins.Pellidor;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Skins.Pellidor;

/// <summary>
/// The Pellidor lobby screen from its built-in tree: the inbox badge, the contexts the inbox opens in,
/// the featured machine taken only from the store and only without a name, and the gong's collect
/// counted once per ready state.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class PellidorLobbyTests : IDisposable
{
    private readonly HeadlessHost host = new(frameSeconds: 0.05);
    private readonly PellidorSlotsLobbyGUI gui;
    private readonly MemorySettingsStore store = new();
    private readonly List<INBOX_OPEN_CONTEXT> inboxOpened = [];
    private int collects;

    public PellidorLobbyTests()
    {
        // The sibling tile templates are registered with the engine before the lobby screen is
        // built on it.
        SiblingTileTemplates.Register(host.Engine);
        var root = new SceneObject("Lobby");
        new SceneObject("Camera", root).Add(new Camera { NativeResolution = new Vector2(1920f, 1080f), IsMain = true });
        gui = PellidorLobbyTemplates.BuildScreen(host.Engine, root);
        gui.settingsStore = store;
        gui.OnInboxClick += inboxOpened.Add;
        gui.OnCollectPress += () => collects++;
        host.RunFrames(2);
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    [InlineData(12, true)]
    public void The_inbox_badge_shows_only_while_there_are_messages(int count, bool shown)
    {
        gui.SetInboxMessagesCount(count);

        Assert.Equal(shown, gui.inboxMessageCountHolder!.ActiveSelf);
        // The number is written even when the badge is hidden, so a count of 0 leaves the text "0"
        // in an inactive holder.
        Assert.Equal(count.ToString(System.Globalization.CultureInfo.InvariantCulture), gui.inboxTextComponent!.Text);
    }

    [Fact]
    public void The_inbox_button_opens_the_inbox_in_the_lobby_context()
    {
        gui.inboxButton!.SimulateClick();

        Assert.Equal([INBOX_OPEN_CONTEXT.LOBBY], inboxOpened);
    }

    /// <summary>
    /// Any given name makes the gui pass over the store and end on the default, as the second row
    /// shows. A null name reads the store, and with nothing stored there the default is used again.
    /// </summary>
    [Theory]
    // stored, asked name → featured
    [InlineData("doubledragonpellidorslots", null, "doubledragonpellidorslots")]
    [InlineData("doubledragonpellidorslots", "jadepagodapellidorslots", PellidorSlotsLobbyPersistentData.DEFAULT_FEATURED_MACHINE)]
    [InlineData(null, null, PellidorSlotsLobbyPersistentData.DEFAULT_FEATURED_MACHINE)]
    public void The_featured_machine_comes_from_the_store_only_when_no_name_is_given(string? stored, string? asked, string featured)
    {
        // Null leaves the key unset, which tests a missing entry and not an empty one.
        if (stored is not null)
        {
            store.SetString(PellidorSlotsLobbyGUI.FEATURED_MACHINE_KEY, stored);
        }

        var completed = false;
        gui.setFeaturedMachineByName(asked!, () => completed = true);

        Assert.Equal(featured, gui._persistentData!.featuredMachine);
        Assert.Equal("jadepagodapellidorslots", gui._persistentData.defaultFeaturedMachine);
        // The completion callback has not run by the time the call returns, so a caller must not
        // count on it having fired.
        Assert.False(completed);
    }

    /// <summary>
    /// The first collect uses up the ready state. Telling the gui it is ready again changes
    /// nothing, so three strikes give one collect; only after a not-ready state in between does the
    /// next strike count.
    /// </summary>
    [Fact]
    public void The_gong_collects_once_per_ready_state()
    {
        gui.setCollectState(true, string.Empty);
        Strike();
        Strike();
        gui.setCollectState(true, string.Empty);
        Strike();
        Assert.Equal(1, collects);

        gui.setCollectState(false, "00:10:00");
        gui.setCollectState(true, string.Empty);
        Strike();
        Assert.Equal(2, collects);
    }

    // A strike shakes the gong for 0.75 s, then presses.
    private void Strike()
    {
        gui.collectButton!.button!.SimulateClick();
        // 20 frames of 0.05 seconds make 1 second, which outlasts the shake, so the press has been
        // raised before the next strike or assertion.
        host.RunFrames(20);
    }
}
