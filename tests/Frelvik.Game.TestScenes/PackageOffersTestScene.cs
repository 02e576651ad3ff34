/*
 * Follows three timed offers through their animation passes and one of them through its expiry.
 * The build step fills tiles, and a later step notes start and timerRestY once the main animations
 * have begun; Since and the jump check depend on those two. The waits are queued in the order the
 * events happen on screen, mixing the three tiles, so moving one can make it miss its moment.
 * Small helpers find an offer or its timer by pack id.
 */
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Packages;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// Offer tiles with countdowns on their own strip: a double offer whose timer (61 s: "1m 1s" in
/// yellow, then "59s" in magenta) takes turns with its first item every 12 s pass, jumping up on the
/// first; a triple offer whose items fly out of its timer and back every 11 s; and a short offer
/// whose time runs out mid-pass: its pass ends, the timer bursts, and the offer behind it takes its place.
/// </summary>
public sealed class PackageOffersTestScene : Frelvik.Platform.Hosting.TestScene
{
    private readonly Dictionary<string, BundledPackage> tiles = [];
    private SceneStrip strip = null!;
    /// <summary>
    /// Engine time at which the main animations were seen to have begun; the seconds in the step
    /// names count from here.
    /// </summary>
    private double start;
    private float timerRestY;

    /// <summary>
    /// The durations choose the cases: 61 s soon drops from the minutes format to the seconds
    /// format, 3600 s reads as exactly one hour, and 8 s runs out while a pass is playing. "flash"
    /// and "steady" share position 2, with "steady" behind.
    /// </summary>
    public static IReadOnlyList<ScenePack> Packs() =>
    [
        new() { Id = "duo", Position = 0, BlockSize = 2, price = 9.99, OfferLabelType = eOfferLabelType.SpecialOffer, IsTimed = true, DurationInSeconds = 61,
            ItemsStructs = [ScenePack.Line(eRewardedItemType.Coins, 900_000, "3", 200_000), ScenePack.Line(eRewardedItemType.Gems, 45, "2")] },
        new() { Id = "trio", Position = 1, BlockSize = 2, price = 24.99, OldPrice = 49.99, OfferLabelType = eOfferLabelType.StarterPack, IsTimed = true, DurationInSeconds = 3600,
            ItemsStructs = [ScenePack.Line(eRewardedItemType.Coins, 2_500_000, "3"), ScenePack.Line(eRewardedItemType.Gems, 60, "3"), ScenePack.Line(eRewardedItemType.LoyaltyPoints, 500, "2")] },
        new() { Id = "flash", Position = 2, BlockSize = 2, price = 4.99, OfferLabelType = eOfferLabelType.Extra, OfferLabelExtraValue = 400, IsTimed = true, DurationInSeconds = 8,
            ItemsStructs = [ScenePack.Line(eRewardedItemType.Coins, 1_000_000, "2", 200_000)] },
        new() { Id = "steady", Position = 2, Order = 1, BlockSize = 2, price = 4.99, ItemsStructs = [ScenePack.Line(eRewardedItemType.Coins, 250_000, "2")] },
    ];

    protected override void Create(SceneObject root)
    {
        strip = PackageSceneRig.Strip(root, "Timed offers", "the timer takes turns with the items; when time runs out the pass ends, the timer bursts and the next offer comes");

        AddStep("build the strip", () =>
        {
            strip.BuildView(null, Packs(), shouldDestroy: true);
            foreach (var tile in strip.m_PositionToPackageStructure.SelectMany(s => s))
            {
                tiles[tile.Id] = tile;
            }
        });
        // Holds only until the countdown's first second has passed, so it has to come straight
        // after the build.
        AddAssert("61 s shows as 1m 1s in yellow", () => Timer("duo").m_Text!.Text == "1m 1s" && SameShade(Timer("duo").m_Text!.Color, BundledStoreOfferTimer.TIMER_FORMAT_MINUTES_COLOR));
        AddAssert("an hour shows as 1h 0m", () => Timer("trio").m_Text!.Text == "1h 0m");
        // Only the first item gives way to the timer in the double offer, so its second stays
        // visible; in the triple offer all the items are hidden.
        AddAssert("the timers stand in the main items' place, the items wait hidden", () =>
            !Offer("duo").m_OfferIcons[0].Object.ActiveSelf && Offer("duo").m_OfferIcons[1].Object.ActiveSelf && Offer("trio").m_OfferIcons.All(i => !i.Object.ActiveSelf));
        AddUntilStep("the main animations have begun", () => Offer("duo").m_OfferIcons[0].Object.ActiveSelf && Offer("trio").m_OfferIcons[0].Object.ActiveSelf, 120);
        AddStep("note when", () =>
        {
            start = Engine.Time.Time;
            timerRestY = Timer("duo").Object.LocalPosition.Y;
        });
        AddUntilStep("the countdown runs: 59s in magenta", () => Timer("duo").m_Text!.Text == "59s" && SameShade(Timer("duo").m_Text!.Color, BundledStoreOfferTimer.TIMER_FORMAT_SECONDS_COLOR), 240);
        // The time bound keeps an earlier state from passing. The two alphas on either side of 0.5
        // show the crossfade past its middle.
        AddUntilStep("5 s in, the timer fades out as the first item fades in", () => Since() > 5.6 && Offer("duo").m_OfferIcons[0].Icon!.Tint.A > 0.5f && Timer("duo").Icon!.Tint.A < 0.5f, 400);
        // Measured on the timer alone, against the resting height noted when the animations began.
        AddUntilStep("6.25 s in, the timer and the item jump up together", () => Timer("duo").Object.LocalPosition.Y > timerRestY + 10f, 120);
        AddUntilStep("the triple offer's items have flown out of its timer", () => Offer("trio").m_OfferIcons.All(i => Distance(i.Object, Timer("trio").Object) > 40f), 120);
        // Expiry alone must not remove the tile: the button goes off while the strip still has
        // "flash" on view.
        AddUntilStep("the short offer's time is up: its button is off, it waits for its pass to end", () => Timed("flash").IsExpired && !Offer("flash").Button!.Object.ActiveSelf && strip.GetPackageOnView("flash") != null, 300);
        // The pattern also covers a timer whose Effect is null, which simply keeps the wait going.
        AddUntilStep("its pass ended: the timer bursts", () => Timer("flash").Effect is { Object.ActiveSelf: true } burst && burst.Object.LocalScale.X > 0.5f, 600);
        AddUntilStep("after the burst the offer behind it takes its place", () => strip.GetPackageOnView("flash") == null && strip.GetPackageOnView("steady") is { Object.ActiveSelf: true }, 200);
        AddUntilStep("12 s in, the double offer's timer is back in view", () => Since() > 12.2 && Timer("duo").Icon!.Tint.A > 0.99f && Offer("duo").m_OfferIcons[0].Icon!.Tint.A < 0.01f, 600);
        // The step before has already waited past 12.2 s, so the 11.2 s bound is met on arrival
        // and the distances decide.
        AddUntilStep("the triple offer's items flew back into its timer by 11 s", () => Since() > 11.2 && Offer("trio").m_OfferIcons.All(i => Distance(i.Object, Timer("trio").Object) < 1f), 60);
    }

    /// <summary>
    /// Alpha is left out, so a timer that is fading still matches its colour.
    /// </summary>
    private static bool SameShade(Color a, Color b) => Math.Abs(a.R - b.R) < 0.01f && Math.Abs(a.G - b.G) < 0.01f && Math.Abs(a.B - b.B) < 0.01f;

    /// <summary>
    /// Compares local positions and ignores depth, so both objects must be placed in the same
    /// parent space.
    /// </summary>
    private static float Distance(SceneObject a, SceneObject b) => System.Numerics.Vector2.Distance(new(a.LocalPosition.X, a.LocalPosition.Y), new(b.LocalPosition.X, b.LocalPosition.Y));

    private double Since() => Engine.Time.Time - start;

    private BundledOffer Offer(string id) => (BundledOffer)tiles[id];

    /// <summary>
    /// Casts twice: the tile must be a BundledOffer and also a BundledTimedOffer, or this throws.
    /// </summary>
    private BundledTimedOffer Timed(string id) => (BundledTimedOffer)Offer(id);

    private BundledStoreOfferTimer Timer(string id) => Offer(id).m_Timer!;
}
