/*
 * Lays out eight lobby pieces from templates and drives them through locking, dimming, tapping,
 * downloading and counting down. Create places everything at once, then queues steps that share
 * the tiles, the progress values and the list of opened machines through captured locals. The
 * helpers all go through Place, which instantiates a template and puts a caption near it. The
 * steps build on each other: the first sets the states that the later taps and assertions rely on.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Challenges.Races;
using Frelvik.Game.Lobbies.Sibling;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The sibling skins' lobby pieces from their built-in templates: Durmast banners unlocked (the first with the race mark),
/// locked (its padlock shaken by a tap, its banner dimmed) and downloading; Pellidor tiles
/// unlocked, locked at 0.7 and downloading; and the Pellidor gong ready to collect and counting down.
/// </summary>
public sealed class SiblingTilesTestScene : TestScene
{
    public override string Name => "SiblingTiles";

    protected override void Create(SceneObject root)
    {
        // Has to come before the first tile is placed, because Place instantiates these templates
        // by name.
        SiblingTileTemplates.Register(Engine);
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "SIBLING LOBBY TILES", "Durmast banners and Pellidor tiles: unlocked, locked, downloading; the Pellidor gong");
        var durmastOpen = Durmast(root, "fv_goldenlines", "GOLDEN LINES", new Vector2(-800f, 110f), "UNLOCKED");
        // The running race counts on this machine: its tile carries the race mark.
        var mark = ActiveCompetitionIndication.Build();
        // Without keeping the world position, the mark takes its place relative to the tile and so
        // lands on it wherever the tile stands.
        mark.SetParent(durmastOpen.Object, keepWorldPosition: false);
        var durmastLocked = Durmast(root, "fv_frostpeaks", "FROST PEAKS", new Vector2(-500f, 110f), "LOCKED");
        var durmastLoading = Durmast(root, "fv_jaguarways", "JAGUAR WAYS", new Vector2(-200f, 110f), "DOWNLOADING");
        var pellidorOpen = Pellidor(root, "fv_cherryclassic", "CHERRY", new Vector2(170f, 160f), "UNLOCKED");
        var pellidorLocked = Pellidor(root, "fv_treasuresofpersia", "PERSIA", new Vector2(480f, 160f), "LOCKED AT 0.7");
        var pellidorLoading = Pellidor(root, "fv_novablast", "NOVA BLAST", new Vector2(790f, 160f), "DOWNLOADING");
        var ready = Collect(root, new Vector2(-220f, -330f), "READY");
        var counting = Collect(root, new Vector2(220f, -330f), "COUNTING DOWN");
        // Three tiles report their presses into this one list, so an empty list proves that
        // neither locked tile opened its machine.
        var opened = new List<string>();
        durmastOpen.onMachinePress = opened.Add;
        durmastLocked.onMachinePress = opened.Add;
        pellidorLocked.onMachinePress = opened.Add;
        var durmastProgress = 0f;
        var pellidorProgress = 0f;
        var secondsLeft = 3599;

        AddStep("lock the second tiles and start the downloads", () =>
        {
            durmastOpen.updateLockState(false);
            // The lock text is given before the tile is locked, as is the Pellidor tile's init
            // below.
            durmastLocked.lockedString = "25";
            durmastLocked.updateLockState(true);
            durmastLoading.updateLockState(false);
            durmastLoading.onStageDownloadStarted();
            pellidorOpen.updateLockState(false);
            pellidorLocked.init("UNLOCKS AT LEVEL", 40);
            pellidorLocked.updateLockState(true);
            pellidorLoading.updateLockState(false);
            pellidorLoading.onStageDownloadStarted();
            durmastOpen.downloadIndicationScript?.Show();
            ready.Display(true, string.Empty);
            counting.Display(false, Clock(secondsLeft));
        });
        AddStep("dim the banners by 0.8", () =>
        {
            durmastOpen.adjustBannerAlpha(0.8f);
            durmastLocked.adjustBannerAlpha(0.8f);
        });
        AddAssert("the unlocked banner's veil is 0.1, the locked one's 0.3", () => Near(durmastOpen.fadeLayer!.Tint.A, 0.1f) && Near(durmastLocked.fadeLayer!.Tint.A, 0.3f));
        AddStep("tap the locked banner", () => Tap(durmastLocked.Object));
        // Both must hold in the same check: the shake shows that the tap arrived, the empty list
        // that it opened nothing.
        AddUntilStep("its padlock shakes and the machine stays shut", () => durmastLocked.machineLockLayer!.isAnimationRunning && opened.Count == 0, 30);
        AddStep("tap the locked Pellidor tile", () => Tap(pellidorLocked.Object));
        AddAssert("it takes no press", () => opened.Count == 0);
        // The condition also does the work: each check adds 0.01 and 0.008, so after about 64
        // checks the banner passes 0.64 and the Pellidor tile stands near 0.51.
        AddUntilStep("the downloads run on, the gong counts down", () =>
        {
            durmastProgress += 0.01f;
            pellidorProgress += 0.008f;
            durmastLoading.setStageDownloadProgress(durmastProgress);
            pellidorLoading.setStageDownloadProgress(pellidorProgress);
            // Redraws the clock only on frames divisible by 60; the decrement comes first, so
            // 00:59:59 is followed by 00:59:58.
            if (Engine.Time.FrameCount % 60 == 0)
            {
                counting.Display(false, Clock(--secondsLeft));
            }

            return durmastProgress >= 0.64f;
        });
        // Relies on the previous step stopping at about 0.64, which leaves the download
        // unfinished.
        AddAssert("the downloading banner cannot be swiped past", () => !durmastLoading.canBeSkipped() && durmastOpen.canBeSkipped());
    }

    /// <summary>
    /// Compares with a tolerance because computed alphas seldom equal a decimal such as 0.1
    /// exactly.
    /// </summary>
    private static bool Near(float a, float b) => MathF.Abs(a - b) < 0.001f;

    /// <summary>
    /// Formats 3599 as 00:59:59. The hh part holds only hours within a day, so 86400 would read
    /// 00:00:00.
    /// </summary>
    private static string Clock(int seconds) => TimeSpan.FromSeconds(seconds).ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);

    // Headless the tap goes through the input; in the window it presses the tile's button.
    private void Tap(SceneObject tile)
    {
        // The simulated tap needs screen coordinates, hence the conversion from the tile's world
        // position.
        if (Engine.InputSource is SimulatedInput input)
        {
            input.Tap(Engine.WorldToScreen(new Vector2(tile.Position.X, tile.Position.Y)));
        }
        else
        {
            tile.Get<Platform.Ui.UiButton>()?.SimulateClick();
        }
    }

    /// <summary>
    /// Returns the button component rather than the tile, since the steps talk to the button and
    /// reach the tile through its Object.
    /// </summary>
    private DurmastSlotsMachineButton Durmast(SceneObject root, string tag, string title, Vector2 at, string caption)
    {
        var tile = Place(root, SiblingTileTemplates.DURMAST_TILE, at, caption, -240f);
        SetTitle(tile, title);
        var button = tile.Get<DurmastSlotsMachineButton>()!;
        button.machineName = tag;
        return button;
    }

    private PellidorSlotsLobbyMachineButton Pellidor(SceneObject root, string tag, string title, Vector2 at, string caption)
    {
        var tile = Place(root, SiblingTileTemplates.PELLIDOR_TILE, at, caption, -190f);
        SetTitle(tile, title);
        var button = tile.Get<PellidorSlotsLobbyMachineButton>()!;
        button.machineName = tag;
        return button;
    }

    /// <summary>
    /// A gong has neither title nor machine name, so it needs only placing.
    /// </summary>
    private PellidorSlotsLobbyCollectButton Collect(SceneObject root, Vector2 at, string caption) =>
        Place(root, SiblingTileTemplates.PELLIDOR_COLLECT, at, caption, -170f).Get<PellidorSlotsLobbyCollectButton>()!;

    /// <summary>
    /// The caption hangs on the root, not on the tile, so it is placed from the same point: a tile
    /// at (-800, 110) with captionY -240 gets its caption at (-800, -130).
    /// </summary>
    private SceneObject Place(SceneObject root, string template, Vector2 at, string caption, float captionY)
    {
        var tile = Engine.Templates.Instantiate(template, parent: root)!;
        tile.LocalPosition = new Vector3(at, 0f);
        SceneSetup.At(root, caption, at + new Vector2(0f, captionY), new TextLabel { Text = caption, Font = "bold", FontSize = 24f, Color = ScenePalette.Muted });
        return tile;
    }

    private static void SetTitle(SceneObject tile, string title)
    {
        // The shadow is a second label with the same text, so both change together; a template
        // lacking either child is simply skipped.
        foreach (var name in new[] { "Title", "TitleShadow" })
        {
            tile.FindChild(name)?.Get<TextLabel>()?.Text = title;
        }
    }
}
