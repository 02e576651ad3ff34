/*
 * Builds a news stand under either the plain or the Yaltor lobby GUI, then queues steps that feed
 * it a reply, answer its picture downloads and watch the carousel. Create finishes the wiring
 * first; the queued steps later reach the stand through the lambdas and depend on the order in
 * which they were added. The reply names three pictures, the transport holds their requests until
 * a step completes them, and only then can the three pages appear. From there the GUI drives the
 * test: its store event sets a flag, and its download calls hold and release the machine's page.
 */
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Lobbies.NewsStands;
using Frelvik.Game.Skins.Yaltor;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Images;
using Frelvik.Platform.Net;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A news stand over the local server's news pictures (the content folder's, answered by a
/// scripted transport): the placeholder, then three pages (the coin sale, a machine and the fan
/// page) once every picture is in, swiping with their bullets; the machine's download holds the
/// carousel on its page until it ends; a tap on the sale page raises the lobby's store press.
/// </summary>
public class NewsStandTestScene : TestScene
{
    public const string MachineTag = "fv_goldenlines";
    /// <summary>
    /// Listed in the order of the entries in Reply. The names are used as file name parts, so
    /// "store" is read from newsstand_store.png in the content folder.
    /// </summary>
    private static readonly string[] Pictures = ["store", MachineTag, "fanpage"];
    private NewsStand? stand;
    private AbstractLobbyGUI? gui;
    private bool storePressed;

    /// <summary>
    /// A derived scene overrides this to run the same steps over the Yaltor GUI, stand, item and
    /// bullet types. The steps below see just the shared base types.
    /// </summary>
    protected virtual bool Yaltor => false;

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        LogManager.Slot.Install(LogManager.Over(engine));
        new SceneObject("Camera", root).Add(new Camera { NativeResolution = new Vector2(1280f, 720f), ScaleMode = CameraScaleMode.FitInside, IsMain = true, ClearColor = Color.FromBytes(30, 8, 50) });
        var transport = new ScriptedHttpTransport(engine.MainThread);
        // The new GUID gives each run its own empty cache folder, so pictures left by an earlier
        // run can't answer in place of the transport and leave CompleteNext without a request.
        CachingManager.Slot.Install(new CachingManager(new ResponseCache(Path.Combine(Path.GetTempPath(), "frelvik-newsstand-scene", Guid.NewGuid().ToString("N"))), transport));
        var holder = new SceneObject("Stand", root) { LocalPosition = new Vector3(0f, 0f, 0f) };
        if (Yaltor)
        {
            var yaltor = holder.Add<YaltorSlotsLobbyGUI>();
            yaltor.setStageLockState(MachineTag, false);
            var made = NewsStandArt.Build<YaltorNewsStand, YaltorNewsStandItem, YaltorNewsStandBulletion>(holder, "YaltorNewsStand", yaltorIndicator: true, order: 10);
            made.m_Gui = yaltor;
            (stand, gui) = (made, yaltor);
        }
        else
        {
            var product = holder.Add<FVLobbyGUI>();
            product.setStageLockState(MachineTag, false);
            var made = NewsStandArt.Build<FVNewsStand, FVNewsStandItem, FVNewsStandBulletion>(holder, "FVNewsStand", yaltorIndicator: false, order: 10);
            made.m_Gui = product;
            (stand, gui) = (made, product);
        }

        // Accepts whatever machine tag the reply names, so the machine's page doesn't depend on
        // what this build contains.
        stand.machineInBuild = _ => true;
        gui.OnOpenStore += () => storePressed = true;
        AddUntilStep("the placeholder shows", () => stand.m_SwipeContent!.Pages.Count == 1);
        AddStep("the news arrive", () => stand.onNewsStandReply(Reply()));
        AddStep("the pictures arrive", () =>
        {
            // One CompleteNext per picture, three in all, matching the three imgurl values in the
            // reply.
            foreach (var name in Pictures)
            {
                transport.CompleteNext(NetResult.Finished(200, "OK", File.ReadAllBytes(ContentPicture(name))));
            }
        });
        AddUntilStep("three pages with three bullets", () => stand.m_SwipeContent!.Pages.Count == 3 && stand.Object.Get<NewsStandBulletion>()!.m_BulletSprites.Count == 3);
        AddStep("tap the sale page", stand.TapCurrentPage);
        AddAssert("the lobby's store press was raised", () => storePressed);
        // Pages count from 0, so the machine's page is 1 and the fan page 2. The limit is 900
        // because the carousel gets there by its own swiping; no step pushes it.
        AddUntilStep("the carousel reaches the machine's page", () => stand.m_SwipeContent!.m_CurrentPage == 1, 900);
        AddStep("the machine downloads", () =>
        {
            gui.onStageDownloadStarted(MachineTag);
            gui.setStageDownloadProgress(MachineTag, 0.45f);
        });
        // Checked while the progress stands at 0.45. The page must refuse to be skipped until
        // onStageDownloadCompleted, which the next step calls.
        AddAssert("the machine's page holds the carousel", () => !stand.m_SwipeContent!.Pages[1].Get<NewsStandItem>()!.canBeSkipped());
        AddStep("the download ends", () => gui.onStageDownloadCompleted(MachineTag, true, null));
        AddUntilStep("the carousel moves on", () => stand.m_SwipeContent!.m_CurrentPage == 2, 900);
    }

    private static string Reply() =>
        "{\"data\":[" +
        "{\"type\":\"OPEN_STORE\",\"imgurl\":\"http://news/store.png\",\"promoid\":\"sale\"}," +
        "{\"type\":\"OPEN_MACHINE\",\"imgurl\":\"http://news/" + MachineTag + ".png\",\"promoid\":\"machine\",\"machine\":\"" + MachineTag + "\"}," +
        "{\"type\":\"OPEN_URL\",\"imgurl\":\"http://news/fanpage.png\",\"promoid\":\"fan\",\"url\":\"http://news/fan\"}]}";

    // The repository's content folder, above the build output.
    private static string ContentPicture(string name)
    {
        // Climbs from the build output one parent at a time and returns the first match, so the
        // nearest content folder with that picture wins. Parent is null above the drive's root,
        // which ends the loop and leads to the exception.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var path = Path.Combine(folder.FullName, "content", "newsstand_" + name + ".png");
            if (File.Exists(path))
            {
                return path;
            }
        }

        throw new FileNotFoundException("no news picture in a content folder above the build", name);
    }
}
