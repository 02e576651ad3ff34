/*
 * Drives the friends gifts screen through both tabs and its choice popup, using a fixed list of
 * friends. Create turns each table row into a friend with two timers, hands the list to the screen
 * with a callback, then queues checks and clicks that build on each other: the popup exists only
 * after "request all" is pressed in the requests tab. The callback fills `chosen`, which shows
 * what reached the opener.
 */
using Frelvik.Game.Rewards;
using Frelvik.Game.Rewards.Gifts;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The friends gifts screen as a lobby opens it, over eight friends by level: two of them wait before the
/// next gift (their clocks count down where the buttons were), one before the next request; the requests
/// tab shows "request all", its popup asks "REQUESTING 7 FRIENDS", and a choice goes to the opener once.
/// </summary>
public sealed class FriendsGiftsTestScene : TestScene
{
    /// <summary>
    /// Waits are in seconds, and 0 means the friend can be asked now. The steps below address rows
    /// by index in this order, so moving a row or changing a wait means changing them too.
    /// </summary>
    private static readonly (string First, string Last, int Level, double GiftWait, double RequestWait)[] Friends =
    [
        ("Maya", "Lindqvist", 148, 0, 0), ("Oskar", "Berg", 97, 3 * 3600 + 5 * 60 + 9, 0), ("Ines", "Carvalho", 83, 0, 0),
        ("Theo", "Marsh", 61, 0, 40 * 60), ("Lena", "Holm", 44, 0, 0), ("Ravi", "Nair", 30, 22 * 3600 + 17 * 60, 0),
        ("Sofia", "Brandt", 12, 0, 0), ("Jonas", "Eklund", 5, 0, 0),
    ];

    private readonly List<(int Count, FBGiftsService.GIFT_TYPE Type)> chosen = [];

    public override string Name => "FriendsGifts";

    public DurmastFBGiftServiceScreen? Screen { get; private set; }

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        WinSceneServices.Install(Engine);
        FriendsGiftsTemplates.Register(Engine);
        var list = new List<FBGiftFriend>();
        foreach (var (first, last, level, gift, request) in Friends)
        {
            // The id is built from the first name alone, so first names in the table must differ
            // to keep ids distinct.
            var friend = new FBGiftFriend { FBID = "fb-" + first.ToLowerInvariant(), FirstName = first, LastName = last, Level = level };
            friend.setTimer(FBGiftsService.GIFT_TYPE.COINS, gift);
            friend.setTimer(FBGiftsService.GIFT_TYPE.REQUEST_COINS, request);
            list.Add(friend);
        }

        Screen = Engine.Instantiate(Engine.Templates.Get(DurmastFBGiftServiceScreen.TEMPLATE_NAME)!, root).Get<DurmastFBGiftServiceScreen>()!;
        Screen.Setup(list, (ids, type) => chosen.Add((ids.Count, type)), string.Empty);

        AddUntilStep("the rows are laid out", () => Screen.displays.Count == 8, 10);
        // Row 1 starts at 3 × 3600 + 5 × 60 + 9 = 11,109 s, or 03:05:09. Leaving the last digit
        // out of the prefix lets the check hold while the clock runs down to 03:05:00.
        AddAssert("a friend who waits shows the time left and no buttons", () =>
            Screen.displays[1].giftTimer!.ActiveSelf && Screen.displays[1].giftTimerText!.Text.StartsWith("03:05:0", StringComparison.Ordinal) && !Screen.displays[1].coinsButton!.Object.ActiveSelf);
        AddAssert("gift all shows in the gifts tab", () => Screen.giftAllButton!.Object.ActiveSelf && !Screen.requestAllButton!.Object.ActiveSelf);
        AddStep("open the requests tab", () => Screen.requestsTabButton!.SimulateClick());
        // Row 3 has the 40-minute request wait. Row 1 waits only for gifts, so its button is back
        // in this tab.
        AddAssert("request all shows and the friend who was asked waits", () => Screen.requestAllButton!.Object.ActiveSelf && Screen.displays[3].requestTimer!.ActiveSelf && Screen.displays[1].coinsButton!.Object.ActiveSelf);
        AddStep("request all", () => Screen.requestAllButton!.SimulateClick());
        // Eight friends less the one with a running request timer leaves seven.
        AddUntilStep("the choice popup asks for seven friends", () => Popup() is { text.Text: "REQUESTING 7 FRIENDS" }, 10);
        AddStep("choose free spins", () => Popup()!.freeSpinsButton!.SimulateClick());
        AddAssert("the opener hears one request of free spins to seven", () => chosen.Count == 1 && chosen[0] == (7, FBGiftsService.GIFT_TYPE.REQUEST_FREESPINS));
        AddStep("back to the gifts tab", () => Screen.giftsTabButton!.SimulateClick());
    }

    /// <summary>
    /// The popup is looked up again at each use, and the IsAlive test passes over one that has
    /// already closed.
    /// </summary>
    private FBGiftSelectionScreen? Popup() => Engine.FindAll<FBGiftSelectionScreen>().FirstOrDefault(p => p.IsAlive);
}
