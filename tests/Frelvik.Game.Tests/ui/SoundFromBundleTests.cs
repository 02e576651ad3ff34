/*
 * Plays sounds by name and machine tag through a SoundManager whose clips come from a downloaded
 * bundle or from the built-in library. BundleSoundRig writes a bundle with three wave files,
 * fetches it, and installs the services the manager works with; the tests then call the manager,
 * run frames and read the clips recorded as started. A clip from the bundle is recorded as
 * "machinex/name" and a built-in one under its bare name, which is how the tests tell the two
 * apart.
 */
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Tests.Content;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;

namespace Frelvik.Game.Tests.UI;

/// <summary>The sound manager's tag and path forms load through the resource manager: a machine bundle's own sounds play.</summary>
[Collection(GameStatics.Name)]
public sealed class SoundFromBundleTests
{
    private const string Machine = "machinex";

    /// <summary>
    /// The level-up sound exists in both places, so its row proves that the bundle is preferred.
    /// The coin sound is absent from the bundle, so its row proves the fall back to the library.
    /// </summary>
    public static TheoryData<string, Action<SoundManager>, string> Plays => new()
    {
        { "a one-shot by path and tag", s => s.playEffect("win", Machine), Machine + "/win" },
        { "the bundle's level-up sound before the built-in one", s => s.playLevelUpSound(Machine), Machine + "/" + ToolkitSounds.LEVEL_UP },
        { "a built-in clip under a machine tag", s => s.playEffect(ToolkitSounds.COIN_HIT_BALANCE, Machine), ToolkitSounds.COIN_HIT_BALANCE },
        {
            "the spin sound",
            s =>
            {
                // Loading only sets the clip; the separate play call starts it.
                s.LoadSpinSound(Machine, "spin");
                s.playSpinSound();
            },
            Machine + "/spin"
        },
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void A_machine_bundle_s_own_sound_plays(string form, Action<SoundManager> play, string clip)
    {
        using var rig = new BundleSoundRig();

        play(rig.Sounds);
        rig.Content.Host.RunFrames(1);

        // The full list of started clips goes into the failure message, so a wrong source of the
        // sound can be read off directly.
        Assert.True(rig.Started.Contains(clip), form + ": " + string.Join(", ", rig.Started));
    }

    [Fact]
    public void A_clip_in_neither_the_bundle_nor_the_library_is_a_logged_miss()
    {
        using var rig = new BundleSoundRig();

        // Covers the ways of asking by name: with a tag, without one, with a blocking interval,
        // and as the spin sound.
        rig.Sounds.playEffect("nothing_here", Machine);
        rig.Sounds.playEffect("nothing_here");
        rig.Sounds.playEffectAndBlockForInterval("nothing_here", "tag", 0.5f);
        rig.Sounds.LoadSpinSound(Machine, "nothing_here");
        rig.Sounds.playSpinSound();
        rig.Content.Host.RunFrames(2);

        Assert.Empty(rig.Started);
        Assert.Null(rig.Sounds.backgroundSource!.Clip);
        // Four calls name the missing clip, and each is reported once. The null-effect line is
        // expected only twice, so not every failed request adds it.
        Assert.Equal(4, rig.Count("could not find audio clip: nothing_here"));
        Assert.Equal(2, rig.Count("Tried to play null sound effect"));
    }

    /// <summary>
    /// Owns the service scope and the content rig for one test. The order in the constructor
    /// matters: the bundle file is written before it is fetched, and the pause and resource
    /// managers are installed before the sound manager is created.
    /// </summary>
    private sealed class BundleSoundRig : IDisposable
    {
        private readonly GameServicesScope services = GameServices.Scope();
        private readonly RecordingAudioBackend audio = new();

        public BundleSoundRig()
        {
            Content = AssetBundleManagerTests.Rig((Machine, 1));
            File.WriteAllBytes(
                Path.Combine(Content.Server.ContentFolder, Machine + ".bundle"),
                Archives.Zip(("win.wav", ResourceManagerTests.Wave(8)), ("spin.wav", ResourceManagerTests.Wave(8)), (ToolkitSounds.LEVEL_UP + ".wav", ResourceManagerTests.Wave(8))));
            // Stops the test here if the download fails, since lookups would otherwise fall
            // through to the library and mislead.
            Assert.True(Content.Fetch(Machine).Succeeded);
            AudioService.Install(Content.Host.Engine, audio);
            ToolkitSounds.Register(AudioService.Of(Content.Host.Engine).Clips);
            services.Install(PauseManager.Slot, new PauseManager(Content.Host.Engine));
            // Given the same clip library in which the built-in sounds were just registered, which
            // is what makes the fall back possible.
            services.Install(ResourceManager.Slot, new ResourceManager(Path.Combine(Content.Server.Folder, "resources")) { BuiltInSounds = AudioService.Of(Content.Host.Engine).Clips });
            Sounds = SoundManager.Create(Content.Host.Engine);
            services.Install(SoundManager.Slot, Sounds);
        }

        public ContentRig Content { get; }

        public SoundManager Sounds { get; }

        public IReadOnlyList<string?> Started => [.. audio.Calls.Where(c => c.Kind == AudioCallKind.Start).Select(c => c.Clip)];

        public int Count(string text) => Content.Log.getRecentLogs().Count(l => l.message.Contains(text, StringComparison.Ordinal));

        public void Dispose()
        {
            // The services go first, because the managers among them were built on the content
            // rig's engine.
            services.Dispose();
            Content.Dispose();
        }
    }
}
