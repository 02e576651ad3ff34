/*
 * Checks the treats feature at three levels: the screen with its locks and its send event, the
 * fixed tables of treats and sticky times, and the holder that keeps one treat object at a time.
 * The screen test sets the receiver and the level, runs frames, then presses a button and looks at
 * what OnTreatSend raised. The table tests read static data and need no engine. The holder test
 * counts frames of a tenth of a second, so its frame numbers are only right at that rate.
 */
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.SocialHub;

/// <summary>The room treats: the built-in treats screen (its twelve treats, their locks by level, choosing one), the received treats' sticky times and the sticky-treat holder.</summary>
[Collection(GameStatics.Name)]
public sealed class RoomTreatsTests
{
    // the player's level → the level-10 mojito locked, and what a press on it does
    [Theory]
    [InlineData(9, true)]
    [InlineData(10, false)]
    public void A_treat_unlocks_at_its_level_and_choosing_one_raises_it_and_closes_the_screen(int level, bool locked)
    {
        using var host = new HeadlessHost();
        using var services = GameServices.Scope().Install(SocialPlayerManager.Slot, new SocialPlayerManager(new SeededRandom(1)));
        RoomTemplates.Register(host.Engine);
        var receiver = new SocialPlayer { social_player_id = 11, Name = "<b>ann</b>" };
        var screen = host.Engine.Templates.Instantiate(FVSocialTreatsScreen.TemplateName, SocialTemplates.REQUEST_TAG)!.Get<FVSocialTreatsScreen>()!;
        // Receiver and level are set before the first frames run; the locks are read only after
        // them.
        screen.socialPlayer = receiver;
        screen.playerLevel = level;
        var chosen = new List<(SocialPlayer?, SocialTreatType)>();
        screen.OnTreatSend += (player, treat) => chosen.Add((player, treat.treatType));
        host.RunFrames(2);

        var mojito = screen.socialTreats.Single(t => t.treatType == SocialTreatType.Mojito);
        Assert.Equal(10, mojito.unlockLevel);
        Assert.Equal("UNLOCKS AT<br>LEVEL 10", mojito.levelUnlockText!.Text);
        // Reaching the level is enough: at 9 the flags are (true, true, false), at 10 they are
        // (false, false, true). The unlock text above is the same in both cases.
        Assert.Equal((locked, locked, !locked), (mojito.isLocked, mojito.foregroundLockLayer!.ActiveSelf, mojito.treatSendButton!.Enabled));
        Assert.Equal(("<b>ann</b>", false), (screen.receiverNameText!.Text, screen.receiverNameText.RichText));

        mojito.treatSendButton.SimulateClick();
        host.RunFrames(1);

        Assert.Equal(locked ? [] : [(receiver, SocialTreatType.Mojito)], chosen);
        // One frame after the press the screen may be closing, marked for destruction or already
        // gone, and any of these counts as closed. A locked treat must leave all three false.
        Assert.Equal(!locked, screen.screenComponent!.isClosing || screen.Object.IsDestroyRequested || !screen.Object.IsAlive);
    }

    [Fact]
    public void The_built_in_screen_offers_each_of_the_twelve_treats_once_dearer_and_later_unlocked_in_screen_order()
    {
        var treats = FVSocialTreatsScreen.BuiltInTreats;

        // GetValues returns the types in order of value, so this equality proves both that none is
        // missing or doubled and that the order matches.
        Assert.Equal(Enum.GetValues<SocialTreatType>(), treats.Select(t => t.Type));
        // Each treat is paired with the next one; the strict comparison also rejects equal prices
        // or levels.
        Assert.All(treats.Zip(treats.Skip(1)), pair => Assert.True(pair.Second.Price > pair.First.Price && pair.Second.UnlockLevel > pair.First.UnlockLevel));
        Assert.Equal(1, treats[0].UnlockLevel);
    }

    // treat id → seconds a received treat sticks (ids outside the twelve stick as long as the shortest)
    [Theory]
    [InlineData(0, 15f)]
    [InlineData(3, 15f)]
    [InlineData(4, 20f)]
    [InlineData(7, 25f)]
    [InlineData(8, 30f)]
    [InlineData(9, 40f)]
    [InlineData(10, 50f)]
    [InlineData(11, 60f)]
    [InlineData(12, 15f)]
    [InlineData(-1, 15f)]
    public void A_received_treat_sticks_for_its_types_time(int treatId, float seconds) => Assert.Equal(seconds, FVSocialTreat.GetStickyDuration(treatId));

    [Fact]
    public void A_second_treat_replaces_the_first_which_shrinks_away_in_a_second_while_the_new_one_gets_its_full_time()
    {
        // At 0.1 s a frame, 10 frames are one second.
        using var host = new HeadlessHost(frameSeconds: 0.1);
        var holder = new SceneObject("Avatar").Add(new FVSocialStickyTreat());
        var first = new SceneObject("Espresso");
        var second = new SceneObject("Watch");
        host.RunFrames(1);

        holder.SetStickyTreatObject(first, 15f);
        // Five of the first treat's 15 seconds have passed when the second one replaces it.
        host.RunFrames(50);
        holder.SetStickyTreatObject(second, 60f);
        Assert.Same(second, holder.activeStickyTreat);
        // 0.9 s into the shrinking the first is still alive but at half size or less; two more
        // frames take it past the full second.
        host.RunFrames(9);
        Assert.True(first.IsAlive);
        Assert.InRange(first.LocalScale.X, 0.01f, 0.5f);
        host.RunFrames(2);
        Assert.False(first.IsAlive);

        // The new one was given its own 60 s, counted from its hand-over.
        host.RunFrames(580);
        // 9 + 2 + 580 frames make 59.1 s since the hand-over, just short of 60. Ten more make 60.1
        // s and the holder must have stopped.
        Assert.True(holder.IsActive);
        host.RunFrames(10);
        Assert.False(holder.IsActive);
        host.RunFrames(5);
        // Half a second after its time ran out the object is still there; after RemoveStickyTreat
        // it must be gone within ten frames.
        Assert.True(second.IsAlive);
        holder.RemoveStickyTreat();
        host.RunFrames(10);
        Assert.False(second.IsAlive);
    }
}
