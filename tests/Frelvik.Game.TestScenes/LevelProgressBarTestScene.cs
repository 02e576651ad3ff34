/*
 * Exercises a LevelProgressBar whose fill moves sideways behind a fixed clip instead of changing
 * its size. Create builds the track, mask, fill, shine and badge by hand and wires them into the
 * component, and the steps then set scores through Score and judge the result through Near.
 * Waiting steps also look at the component's running flow, because the position alone could match
 * while a movement is still under way. The steps build on each other: filling level 12 leaves the
 * bar empty on level 13, from where the last move starts.
 */
using System.Numerics;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.PlayerScreens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The XP bar in the standard economy's defaults: set at once to 30% of level 12, filled to the
/// level-up (it empties on level 13), then animated to 64% of level 13.
/// </summary>
public sealed class LevelProgressBarTestScene : Frelvik.Platform.Hosting.TestScene
{
    private static readonly Color Gold = Color.FromBytes(255, 212, 72);
    private static readonly Color DeepGold = Color.FromBytes(206, 118, 18);
    private LevelProgressBar bar = null!;
    /// <summary>
    /// The object the bar moves; Near reads its local x to learn how full the bar looks.
    /// </summary>
    private SceneObject fill = null!;

    protected override void Create(SceneObject root)
    {
        AppSettingsManager.Slot.Install(new AppSettingsManager(null));
        SceneSetup.CameraAndBackdrop(root);
        var hud = SceneSetup.At(root, "Hud", Vector2.Zero, new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(1360f, 240f), CornerRadius = 48f, Color = Color.FromBytes(70, 34, 110), GradientBottom = Color.FromBytes(30, 12, 56) }).Object;
        new SceneObject("HudRim", hud).Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(1360f, 240f), CornerRadius = 48f, Filled = false, LineWidth = 4f, Color = DeepGold });
        var track = SceneSetup.At(hud, "Track", new Vector2(90f, 0f), new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(1000f, 64f), CornerRadius = 20f, Color = Color.FromBytes(14, 8, 26), GradientBottom = Color.FromBytes(34, 22, 52) }).Object;
        // The clip belongs to the mask, which stays still, and has the fill's full size of 986 by
        // 50. As the fill slides left of it, the part outside is cut off.
        var mask = new SceneObject("Mask", track) { LocalClip = ClipRect.Centred(Vector2.Zero, new Vector2(986f, 50f)) };
        fill = new SceneObject("Fill", mask);
        var fillView = fill.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(986f, 50f), CornerRadius = 14f, Color = Gold, GradientBottom = DeepGold });
        // A child of the fill, so the highlight travels with it and is cut by the same clip.
        new SceneObject("Gloss", fill) { LocalPosition = new Vector3(0f, 12f, 0f) }
            .Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(966f, 12f), CornerRadius = 6f, Color = Color.White.WithAlpha(0.35f) });
        new SceneObject("TrackRim", track).Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(1000f, 64f), CornerRadius = 20f, Filled = false, LineWidth = 3f, Color = Color.FromBytes(120, 80, 30) });
        // Starts fully transparent, and the last waiting step expects its alpha to be back at
        // exactly zero.
        var shine = new SceneObject("Shine", track).Add(new SpriteView { Sprite = "builtin/soft-circle", Size = new Vector2(1100f, 150f), Tint = Color.FromBytes(255, 240, 190).WithAlpha(0f) });
        var text = Badge(hud);
        bar = hud.Add(new LevelProgressBar { m_progressBar = fillView, m_levelText = text, m_progressBarShineSprite = shine, m_tweenDuration = 0.6f, m_shineDuration = 0.3f });

        // Without animation the position is expected to be right by the next assertion, so no
        // waiting step is needed.
        AddStep("show 30% of level 12 at once", () => Score(0.3, 12, false));
        AddAssert("the bar stands at 30% and the badge shows 12", () => Near(0.3f) && text.Text == "12");
        AddStep("fill level 12", () => Score(1, 12, true));
        // Has to come straight after the fill step, since the badge goes on to show 13 once the
        // level-up is through.
        AddAssert("the badge shows 100% while the bar moves", () => text.Text == "100%");
        // A null flow means the movement has ended; the text and the position then show that it
        // ended on the new level.
        AddUntilStep("the bar empties on level 13", () => bar.m_moveProgressBarFlow is null && text.Text == "13" && Near(0f));
        AddStep("earn 64% of level 13", () => Score(0.64, 13, true));
        AddUntilStep("the bar rests at 64% with level 13 and no shine", () => bar.m_moveProgressBarFlow is null && text.Text == "13" && Near(0.64f) && shine.Tint.A == 0f);
        // Reads the last recorded frame. Single throws unless exactly one draw is named Fill, and
        // a draw without a clip fails the pattern.
        AddAssert("the fill is drawn inside the track only", () => Recorder.LastFrame.Single(r => r.ObjectName == "Fill").Command.WorldClip is { } clip && clip.Size == new Vector2(986f, 50f));
    }

    /// <summary>
    /// Returns the label at the badge's centre, because the bar writes the level and the percentage
    /// into it.
    /// </summary>
    private static TextLabel Badge(SceneObject hud)
    {
        var place = new Vector2(-530f, 0f);
        SceneSetup.At(hud, "BadgeGlow", place, new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(205f, 205f), Color = Gold.WithAlpha(0.35f), Feather = 30f });
        var badge = SceneSetup.At(hud, "Badge", place, new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(170f, 170f), Color = Gold, GradientBottom = DeepGold }).Object;
        new SceneObject("BadgeFace", badge).Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(138f, 138f), Color = Color.FromBytes(58, 22, 96), GradientBottom = Color.FromBytes(24, 8, 44), Gradient = ShapeGradient.Radial });
        return new SceneObject("Level", badge).Add(new TextLabel { FontSize = 56f, Color = Gold, Box = new Vector2(124f, 80f), AutoSize = true, WordWrap = false, OutlineWidth = 2f, OutlineColor = Color.FromBytes(60, 20, 0) });
    }

    /// <summary>
    /// SetScore takes points, so the share is turned into points of the given level: if a level
    /// needed 10,000, a share of 0.64 would give 6,400.
    /// </summary>
    private void Score(double share, int level, bool animate) =>
        bar.SetScore((long)Math.Round(share * LevelComponent.getLevelUpNeededScore(level)), level, animate);

    /// <summary>
    /// An empty bar has the fill at its start position, and a share moves it right by that part of
    /// the width. With a width of 986, a share of 0.3 means 295.8 units from the start, give or
    /// take half a unit.
    /// </summary>
    private bool Near(float share) =>
        MathF.Abs(fill.LocalPosition.X - bar.m_progressBarStartPosition.X - (share * bar.m_progressBarWidth)) < 0.5f;
}
