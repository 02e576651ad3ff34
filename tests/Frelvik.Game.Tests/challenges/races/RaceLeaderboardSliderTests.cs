/*
 * Runs the slider on real scene objects and reads their local x as frames pass. The slider owns a
 * layer model: SetInitialState or a model call starts a switch, and the host's frames then move
 * the layers and end the switch. Bind has to come first, since it gives the slider its three
 * layers and their widths. A slide takes 0.25 s, or five frames, so the frame counts in the tests
 * are chosen to stop inside a slide, at its end or safely past it.
 */
using System.Numerics;
using Frelvik.Game.Challenges.Races;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Challenges.Races;

/// <summary>The layer slides played on the layer objects, on a stepped clock of 0.05 s frames.</summary>
public sealed class RaceLeaderboardSliderTests : IDisposable
{
    private readonly HeadlessHost host = new(frameSeconds: 0.05);
    private readonly SceneObject tab;
    private readonly SceneObject semi;
    private readonly SceneObject full;
    private readonly RaceLeaderboardSlider slider;

    public RaceLeaderboardSliderTests()
    {
        var root = new SceneObject("RaceLeaderboard");
        // Each layer starts out of view at its width plus 15 to the left: 100 gives -115, 300
        // gives -315 and 500 gives -515. Shown means x 0.
        tab = new SceneObject("Minimized", root) { LocalPosition = new Vector3(-115f, 0f, 0f) };
        semi = new SceneObject("Semi", root) { LocalPosition = new Vector3(-315f, 0f, 0f) };
        full = new SceneObject("Full", root) { LocalPosition = new Vector3(-515f, 0f, 0f) };
        slider = root.Add(new RaceLeaderboardSlider());
        slider.Bind(tab, 100f, semi, 300f, full, 500f);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_initial_state_shows_the_tab_then_slides_it_out_and_the_semi_board_in_together()
    {
        slider.SetInitialState();
        Assert.Equal(0f, tab.LocalPosition.X);

        host.RunFrames(3);
        // Three frames are 0.15 s of 0.25 s, or 60 % of the way: the tab is at -115 × 0.6 = -69
        // and the semi board at -315 × 0.4 = -126. Both move at an even speed and at the same
        // time.
        Assert.Equal(-69f, tab.LocalPosition.X, 2);
        Assert.Equal(-126f, semi.LocalPosition.X, 2);
        Assert.True(slider.model.isSlidingAnimationRunning);

        host.RunFrames(3);
        Assert.Equal(-115f, tab.LocalPosition.X, 3);
        Assert.Equal(0f, semi.LocalPosition.X, 3);
        Assert.False(slider.model.isSlidingAnimationRunning);
        Assert.False(slider.isMoving);
    }

    [Fact]
    public void A_collapse_moves_the_leaving_layer_first_and_the_switch_ends_with_it()
    {
        slider.SetInitialState();
        host.RunFrames(6);
        slider.model.onSemiStateExpandClick();
        host.RunFrames(6);
        Assert.Equal(0f, full.LocalPosition.X, 3);

        slider.model.onSpinPressed();
        // Five frames just cover the leaving slide. The model already counts the switch as over
        // while Semi has not moved yet, so the arriving layer needs the further frames below.
        host.RunFrames(5);
        Assert.Equal(-515f, full.LocalPosition.X, 3);
        Assert.Equal(-315f, semi.LocalPosition.X, 3);
        Assert.False(slider.model.isSlidingAnimationRunning);

        host.RunFrames(6);
        Assert.Equal(0f, semi.LocalPosition.X, 3);
        Assert.Equal(RaceLeaderboardLayer.Semi, slider.model.front);
    }

    [Fact]
    public void A_race_end_during_an_expand_collapses_to_the_tab_once_the_expand_is_over()
    {
        slider.SetInitialState();
        host.RunFrames(6);
        slider.model.onSemiStateExpandClick();
        // Asked for before the expand has run a frame, so the collapse has to wait for it.
        slider.model.CollapseToMinimized();

        // One second covers the expand, Full going out and the tab coming in, 0.25 s each. Semi
        // went out with the expand and must stay out.
        host.RunFrames(20);

        Assert.True(slider.model.isCurrentStateMinimized);
        Assert.Equal(0f, tab.LocalPosition.X, 3);
        Assert.Equal(-315f, semi.LocalPosition.X, 3);
        Assert.Equal(-515f, full.LocalPosition.X, 3);
        Assert.False(slider.isMoving);
    }
}

/// <summary>The drawn layers: built out of view, and the machine's initial state brings the tab's slide and the semi board into place.</summary>
public sealed class RaceLeaderboardLayerArtTests : IDisposable
{
    private readonly HeadlessHost host = new(frameSeconds: 0.05);

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_initial_state_shows_the_semi_board_and_leaves_the_tab_and_full_board_out_of_view()
    {
        var (art, slider) = RaceLeaderboardLayerArt.Build(new SceneObject("Machine"));
        // Works out a layer's resting place out of view from the art's own numbers, so the test
        // holds if a width changes.
        static float Hidden(float width) => RaceLeaderboardLayerArt.ShownX(width) - RaceLeaderboardSlider.SlideDistance(width);
        Assert.Equal(Hidden(RaceLeaderboardLayerArt.SEMI_WIDTH), art.semiMinimizedState.LocalPosition.X, 3);

        slider.SetInitialState();
        host.RunFrames(10);

        Assert.Equal(RaceLeaderboardLayerArt.ShownX(RaceLeaderboardLayerArt.SEMI_WIDTH), art.semiMinimizedState.LocalPosition.X, 3);
        Assert.Equal(Hidden(RaceLeaderboardLayerArt.MINIMIZED_WIDTH), art.minimizedState.LocalPosition.X, 3);
        Assert.Equal(Hidden(RaceLeaderboardLayerArt.FULL_WIDTH), art.fullyOpenedState.LocalPosition.X, 3);
        // A layer's position is its centre, so half the width is added to get its right edge,
        // which must not pass x 0.
        Assert.All([RaceLeaderboardLayerArt.MINIMIZED_WIDTH, RaceLeaderboardLayerArt.FULL_WIDTH], w => Assert.True(Hidden(w) + (w / 2f) <= 0f, "a hidden layer stands left of the screen's edge"));
        // The timer texts must be children of their own board, or they would stay behind when it
        // slides.
        Assert.Same(art.semiMinimizedState, art.semiTimerObjectText.Object.Parent);
        Assert.Same(art.fullyOpenedState, art.fullTimerObjectText.Object.Parent);
    }
}
