/*
 * Opens the promotion screens one at a time, feeds each a picture and, where needed, a canned JSON
 * reply, and checks how it reacts to clicks. Create either queues the whole sequence or hands over
 * to ShowOnly for a single screen. Open makes a screen from its template, Picture loads its image,
 * Reply parses the reply text and Hold keeps the screen up for a while. Each screen lives in a
 * local that its opening step fills, and it is closed before the next one opens.
 */
using System.Text.Json.Nodes;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Lobbies.Promotions;
using Frelvik.Game.Services;
using Frelvik.Game.Services.Promotions;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Images;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The promotion screens one after another with the pictures the local server serves (content/promo_*.png;
/// the built-in art where a picture is missing): the machine promotion (its Play button, a drawn machine), the link (a tap on the picture opens
/// the link once through the browser helper, recorded here, and closes), the information page with its
/// store button (the picture's tap no longer closes), the inbox, the e-mail form (a malformed address is
/// marked and cleared), the video offer, the daily sale popup and the rewarded-video popup. With
/// <c>--arg show=KIND</c> (machine, url, information, inbox, email, video, sale) only that screen opens
/// and stays, for a look or a screenshot.
/// </summary>
public sealed class PromotionScreenTestScene : TestScene
{
    /// <summary>
    /// Receives the links that would otherwise go to the browser.
    /// </summary>
    private readonly List<Uri> opened = [];
    private Action<Uri>? kept;
    /// <summary>
    /// Kept as a field because Open and the step lambdas need it after Create has returned.
    /// </summary>
    private SceneObject? root;

    public override string Name => "Promotion";

    public override IReadOnlyList<SceneArgument> Arguments => [new("show", "all", "which screen opens: all (one after another), machine, url, information, inbox, email, video or sale")];

    protected override void Create(SceneObject sceneRoot)
    {
        root = sceneRoot;
        SceneSetup.CameraAndBackdrop(sceneRoot);
        WinSceneServices.Install(Engine);
        // The launcher is static and so outlives this scene. The previous one is remembered here,
        // and the last step of the full sequence puts it back.
        kept = Tools.BrowserLauncher;
        Tools.BrowserLauncher = opened.Add;
        PromotionTemplates.Register(Engine);
        MachinePromoScreen.Register(Engine);

        // The build's machines, which a machine promotion keeps.
        if (GameConfig.data is null)
        {
            // Reads the configuration file when it exists and falls back to the built-in values
            // otherwise; a configuration already present is left alone.
            GameConfig.Create(new SceneObject("GameConfig", sceneRoot), File.Exists(GameConfigLoader.DefaultPath) ? GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { }) : GameConfigLoader.BuiltIn());
        }

        var show = Argument("show");
        // Returning here keeps the full sequence from being queued, so the chosen screen stays
        // open.
        if (show != "all")
        {
            ShowOnly(show);
            return;
        }

        MachinePromoScreen? machine = null;
        AddStep("the machine promotion opens", () =>
        {
            machine = Open<MachinePromoScreen>(MachinePromoData.PREFAB_NAME);
            var data = new MachinePromoData();
            // The reply is loaded before Construct, which is given the filled data. Its image is
            // empty because the picture is passed to Construct directly.
            data.loadData(Reply("""{"success":true,"image":"","saleid":"m1","pack":{"machines":["fv_frostpeaks","fv_wolfwinter"]}}"""), "Exit Machine", null, null);
            machine.Construct(Picture("promo_machine.png"), data, "Exit Machine", null);
        });
        // Either machine from the reply is accepted, so the check does not depend on which one the
        // screen picks.
        AddAssert("it offers one of its machines, Play showing", () => machine!.MachineToOpen is "fv_frostpeaks" or "fv_wolfwinter" && machine.m_PlayBtn!.Object.ActiveSelf);
        Hold();
        AddStep("close the machine promotion", () => machine!.Close());
        // Waiting for the screen to be gone keeps the next one from opening over it.
        AddUntilStep("the machine promotion closes", () => !machine!.IsAlive, 120);

        URLPromotionScreen? link = null;
        AddStep("the link promotion opens", () =>
        {
            link = Open<URLPromotionScreen>(URLPromotionData.PREFAB_NAME);
            var data = new URLPromotionData();
            data.loadData(Reply("""{"success":true,"image":"","pack":{"url":"https://example.invalid/weekend"}}"""), AdManager.OPENED_LOBBY_PLACEMENT, null, null);
            // Connected before the taps; Tools.openUrl is expected to end in the replaced
            // launcher, which records the link.
            link.onPress += Tools.openUrl;
            link.Construct(Picture("promo_url.png"), data, AdManager.OPENED_LOBBY_PLACEMENT, null);
        });
        Hold();
        // Both clicks fall in the same step, so the second one arrives before any waiting step
        // could see the screen closed. It tests that a double tap opens the link once.
        AddStep("tap the picture twice", () =>
        {
            link!.button!.SimulateClick();
            link.button.SimulateClick();
        });
        // Counts first, so the index is read only when there is exactly one entry.
        AddAssert("the link opens once", () => opened.Count == 1 && opened[0].AbsoluteUri == "https://example.invalid/weekend");
        AddUntilStep("the link screen closes", () => !link!.IsAlive, 120);

        InformationPromotionScreen? information = null;
        var storeOpened = 0;
        AddStep("the information promotion opens with its store button", () =>
        {
            information = Open<InformationPromotionScreen>(InformationPromotionData.PREFAB_NAME);
            // The store is replaced by a counter, so the button can be checked without opening a
            // real store.
            var data = new InformationPromotionData { OpenStore = () => storeOpened++ };
            data.loadData(Reply("""{"success":true,"on_click_action":"open_store","action_button_text":"GET 2,500,000 COINS"}"""), AdManager.OPENED_LOBBY_PLACEMENT, null, null);
            information.Construct(Picture("promo_information.png"), data, AdManager.OPENED_LOBBY_PLACEMENT, null);
        });
        Hold();
        // The picture comes first on purpose: if its tap closed the screen or opened the store,
        // the button press or the count after it would show it.
        AddStep("tap the picture, then the store button", () =>
        {
            information!.button!.SimulateClick();
            information.m_actionButton!.SimulateClick();
        });
        AddAssert("the picture's tap did nothing; the button opened the store", () => storeOpened == 1);
        AddUntilStep("the information screen closes", () => !information!.IsAlive, 120);

        InboxPromotionScreen? inbox = null;
        AddStep("the inbox promotion opens", () =>
        {
            inbox = Open<InboxPromotionScreen>(InboxPromotionData.PREFAB_NAME);
            // Uses data without a loaded reply; only the picture and the placement are given.
            inbox.Construct(Picture("promo_inbox.png"), new InboxPromotionData(), AdManager.OPENED_LOBBY_PLACEMENT, null);
        });
        Hold();
        AddStep("close the inbox promotion", () => inbox!.Close());
        AddUntilStep("the inbox screen closes", () => !inbox!.IsAlive, 120);

        EmailPromotionScreen? email = null;
        AddStep("the e-mail promotion opens", () =>
        {
            email = Open<EmailPromotionScreen>(EmailPromotionData.PREFAB_NAME);
            email.Construct(Picture("promo_email.png"), new EmailPromotionData(), AdManager.OPENED_LOBBY_PLACEMENT, null);
        });
        Hold();
        AddStep("submit a malformed address", () =>
        {
            // The address has an @ but no dot after it. OnSubmit is called directly, without a
            // click.
            email!.textinputEmail!.SetText("player@example");
            email.OnSubmit();
        });
        // Three signs together: the message is visible, the input is empty and submitted is still
        // false.
        AddAssert("the address is marked and cleared, nothing sent", () => email!.emailMessage!.ActiveSelf && email.textinputEmail!.Text.Length == 0 && !email.submitted);
        Hold();
        AddStep("close the e-mail promotion", () => email!.Close());
        AddUntilStep("the e-mail screen closes", () => !email!.IsAlive, 120);

        VideoPromoScreen? video = null;
        AddStep("the video promotion opens", () =>
        {
            video = Open<VideoPromoScreen>(VideoPromoData.SCREEN_PREFAB_NAME);
            video.Construct(Picture("promo_video.png"), new VideoPromoData(), AdManager.OPENED_LOBBY_PLACEMENT, null);
        });
        Hold();
        AddStep("close the video promotion", () => video!.Close());
        AddUntilStep("the video screen closes", () => !video!.IsAlive, 120);

        SalePromoScreen? sale = null;
        // Counts how often the sale raises its buy event, so a double raise would be noticed.
        var bought = 0;
        AddStep("the daily sale opens", () =>
        {
            sale = Open<SalePromoScreen>(SalePromoScreen.TEMPLATE);
            // The sale has no Construct call here; it takes its picture through loadImage.
            sale.loadImage(Picture("promo_sale.png"));
            sale.onSalePromoBuy += _ => bought++;
        });
        Hold();
        AddStep("buy from the sale", () => sale!.onBuy());
        AddAssert("the buy is raised once", () => bought == 1);
        // Closed by its own step after the buy was counted.
        AddStep("close the sale", () => sale!.onClose());
        AddUntilStep("the sale closes", () => !sale!.IsAlive, 120);

        FVVideoPromotionScreen? popup = null;
        // The amount and the factor are chosen so that the factor shows in the result: 1000 × 1.5
        // = 1500.
        AddStep("the rewarded-video popup opens for 1,000 coins × 1.5", () => popup = FVVideoPromotionScreen.Create(new VideoAdRequest(1000, 0, null, null, 1.5f), string.Empty, root!));
        Hold();
        AddAssert("it pays 1,500", () => popup!.m_win_amount_VideoAd == 1500);
        AddStep("close the popup", () => popup!.onCloseBtnClick());
        AddUntilStep("the popup closes", () => !popup!.IsAlive, 120);
        // Must stay last, as the link step relies on the recording launcher.
        AddStep("the browser helper is put back", () => Tools.BrowserLauncher = kept!);
    }

    // One screen, filled as its stage would fill it, that stays open.
    private void ShowOnly(string kind)
    {
        // Shared by the kinds below except machine, which passes its own placement text.
        const string placement = AdManager.OPENED_LOBBY_PLACEMENT;
        AddStep("open the " + kind + " screen", () =>
        {
            // The switch runs inside the step, so an unknown kind throws when the step runs and
            // not while the scene is being built.
            switch (kind)
            {
                case "machine":
                    var machine = new MachinePromoData();
                    // With a single machine in the list, the offer is the same each time.
                    machine.loadData(Reply("""{"success":true,"image":"","saleid":"m1","pack":{"machines":["fv_frostpeaks"]}}"""), "Exit Machine", null, null);
                    Open<MachinePromoScreen>(MachinePromoData.PREFAB_NAME).Construct(Picture("promo_machine.png"), machine, "Exit Machine", null);
                    break;
                case "url":
                    // The data stays unloaded here, so this kind shows the picture but brings no
                    // link of its own.
                    Open<URLPromotionScreen>(URLPromotionData.PREFAB_NAME).Construct(Picture("promo_url.png"), new URLPromotionData(), placement, null);
                    break;
                case "information":
                    var information = new InformationPromotionData();
                    information.loadData(Reply("""{"success":true,"on_click_action":"open_store","action_button_text":"GET COINS"}"""), placement, null, null);
                    Open<InformationPromotionScreen>(InformationPromotionData.PREFAB_NAME).Construct(Picture("promo_information.png"), information, placement, null);
                    break;
                case "inbox":
                    Open<InboxPromotionScreen>(InboxPromotionData.PREFAB_NAME).Construct(Picture("promo_inbox.png"), new InboxPromotionData(), placement, null);
                    break;
                case "email":
                    Open<EmailPromotionScreen>(EmailPromotionData.PREFAB_NAME).Construct(Picture("promo_email.png"), new EmailPromotionData(), placement, null);
                    break;
                case "video":
                    var video = new VideoPromoData();
                    // Unlike the full sequence, this loads a reply, with a reward of 25,000 coins
                    // and no gems.
                    video.loadData(Reply("""{"success":true,"image":"","saleid":"v1","pack":{"coin_reward":25000,"gem_reward":0,"displayCoinsNumber":true}}"""), placement, null, null);
                    Open<VideoPromoScreen>(VideoPromoData.SCREEN_PREFAB_NAME).Construct(Picture("promo_video.png"), video, placement, null);
                    break;
                case "sale":
                    Open<SalePromoScreen>(SalePromoScreen.TEMPLATE).loadImage(Picture("promo_sale.png"));
                    break;
                default:
                    throw new ArgumentException("no promotion screen " + kind, nameof(kind));
            }
        });
    }

    // The local server's picture of that name, decoded as the picture cache decodes it; none when it is not there.
    private Picture? Picture(string file)
    {
        // Looked up beside the running program, in its content folder. A missing file gives null,
        // which callers pass on to the screen.
        var path = Path.Combine(AppContext.BaseDirectory, "content", file);
        return File.Exists(path) ? Engine.Pictures.Decode(file, File.ReadAllBytes(path)) : null;
    }

    /// <summary>
    /// Searches the children as well, so the component may sit below the template's top object.
    /// </summary>
    private T Open<T>(string template)
        where T : Component =>
        Engine.Instantiate(Engine.Templates.Get(template)!, root!).GetInChildren<T>()!;

    private void Hold()
    {
        // A fresh counter for each call, so every hold starts from zero. It passes on the 61st
        // check, within the limit of 90.
        var held = 0;
        AddUntilStep("the screen waits for the player", () => ++held > 60, 90);
    }

    /// <summary>
    /// The text must be a JSON object; an array would fail the cast.
    /// </summary>
    private static JsonObject Reply(string json) => (JsonObject)JsonNode.Parse(json)!;
}
