/*
 * Builds the avatar scroller with its separators inside a panel, fills it from two made-up player
 * lists and clicks one avatar. Clicks reach the sent list through OnAvatarClick, and the last
 * assertion compares that list with the one expected name. The indices used by the steps depend on
 * the order in which the scroller lays out the two lists.
 */
using System.Numerics;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The hub's send-gifts grid in a panel: two club members behind the CLUB separator, then nine
/// friends behind the FRIENDS one, the first five columns dropping in; then a gift is sent to the
/// first friend (the avatar greys out under its tick).
/// </summary>
public sealed class SocialGridTestScene : TestScene
{
    protected override void Create(SceneObject root)
    {
        SocialWidgetSceneServices.Install(root);
        SceneSetup.Heading(root, "PLAYERS GRID", "club members, then friends, in columns of three");
        var panel = new SceneObject("Panel", root) { LocalPosition = new Vector3(0f, -80f, 0f), SortingOrder = 1380 };
        SocialArt.Well(panel, "Well", new Vector2(1500f, 620f), Vector3.Zero, 1380);
        var template = Engine.Templates.Get(FVSocialPlayerAvatar.TemplateName(SocialPlayerAvatarType.SEND_GIFT), SocialTemplates.REQUEST_TAG)!;
        var grid = FVSocialPlayersAvatarsScroller.Build(panel, "SendGrid", template, SocialPlayerAvatarType.SEND_GIFT, new Vector2(1460f, 580f), Vector3.Zero, 30, 1400, withSeparators: true);
        var sent = new List<string?>();
        grid.OnAvatarClick += a => sent.Add(a.SocialPlayerData?.Name);
        string[] names = ["Ingrid", "Mikkel", "Sunniva", "Tor", "Astrid", "Ola", "Henrik", "Eli", "Bjørn"];
        AddStep("fill the grid", () =>
        {
            // The friends are the first argument and the club members the second, though the club
            // members come first in the grid. Friend ids start at 10, clear of the club ids 1 and
            // 2, and 9 + 2 gives the eleven avatars asserted below.
            grid.PopulateAvatarsScrollerWithTwoLists(
                [.. names.Select((n, i) => SocialWidgetSceneServices.Player(10 + i, n, 1 + (i * 2), 1 + (i % 7), 20 + (i * 17), online: i % 3 == 0))],
                [SocialWidgetSceneServices.Player(1, "Dagny", 19, 6, 210, online: true), SocialWidgetSceneServices.Player(2, "Kari", 22, 3, 95)]);
            grid.AnimateScrollerItems();
        });
        AddUntilStep("the columns have dropped in", () => grid.EntryFlow is null, 240);
        AddAssert("two separators and eleven avatars", () => grid.Separators.Count == 2 && grid.NumberOfPlayersInScroller == 11);
        // Indices 0 and 1 hold the club members Dagny and Kari, so index 2 is the first friend,
        // Ingrid.
        AddStep("send a gift to the first friend", () => grid.SocialPlayersInScroller[2].avatarButton!.SimulateClick());
        AddUntilStep("the friend's avatar greys out", () => grid.SocialPlayersInScroller[2].avatarButton is { Enabled: false }, 240);
        // The whole list is compared, so a second click event would fail this as surely as a wrong
        // name.
        AddAssert("the gift was asked once", () => sent.SequenceEqual(["Ingrid"]));
        var look = 0;
        AddUntilStep("a look at the grid", () => ++look >= 30, 60);
    }
}
