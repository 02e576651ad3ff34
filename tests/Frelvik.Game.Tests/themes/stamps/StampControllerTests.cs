/*
 * Presses stamps on a headless host and counts how often and after how many frames the controller
 * calls onComplete. Press carries most tests: it hooks the callback, starts the animation, steps
 * until the first report and then runs on to catch a second one. Stamps are built by hand with a
 * press clip, left without the expected state, or copied from a machine's template file. Log lines
 * of level Error and above collect in a list that tests require to be empty or to hold the
 * expected message.
 */
using Frelvik.Game.App.Content;
using Frelvik.Game.Themes.Stamps;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Themes.Stamps;

/// <summary>The stamp pressed by its clip on the stepped clock (0.01 s a frame): its end reported once per press, at the clip's end.</summary>
public sealed class StampControllerTests : IDisposable
{
    private readonly HeadlessHost host = new(seed: 5, frameSeconds: 0.01);
    private readonly List<string> errors = [];

    public StampControllerTests() => host.Engine.Log.LineLogged += e =>
    {
        if (e.Level >= LogLevel.Error)
        {
            errors.Add(e.Text);
        }
    };

    public void Dispose() => host.Dispose();

    // Frames until the stamp reports, and how often it did by then and 100 frames later.
    private (int Frames, int Reports) Press(StampController stamp)
    {
        var reports = 0;
        // Assigning replaces the previous callback, so a second press of the same stamp counts
        // only its own reports.
        stamp.onComplete = () => reports++;
        stamp.PlayAnimation();
        var frames = 0;
        // The limit of 500 frames, or 5 s, keeps a silent stamp from hanging the test; it then
        // returns 500 frames and no reports.
        while (reports == 0 && frames < 500)
        {
            host.RunFrames();
            frames++;
        }

        host.RunFrames(100);
        return (frames, reports);
    }

    /// <summary>
    /// Either phase may last zero seconds, and the report must still come once, after the other
    /// phase.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.25f)]
    [InlineData(0.5f, 0f)]
    [InlineData(0f, 0.2f)]
    public void A_pressed_stamp_reports_once_at_the_end_of_its_clip_and_rests_at_its_own_size(float press, float settle)
    {
        var stamp = new SceneObject("Stamp");
        stamp.Add(new StampPressClip { pressDuration = press, settleDuration = settle });
        var controller = stamp.Add(new StampController());

        var (frames, reports) = Press(controller);

        Assert.Equal(1, reports);
        // For 0.3 and 0.25 the report may come between 0.545 and 0.575 s, which leaves room for a
        // frame or two.
        Assert.InRange(frames * 0.01, press + settle - 0.005, press + settle + 0.025);
        Assert.Equal(1f, stamp.LocalScale.X, 1e-3f);
        Assert.Equal(0f, stamp.LocalEulerAngles.Z, 1e-3f);
        Assert.Empty(errors);
    }

    [Fact]
    public void A_stamp_pressed_again_reports_again_once()
    {
        var stamp = new SceneObject("Stamp");
        stamp.Add(new StampPressClip());
        var controller = stamp.Add(new StampController());

        Assert.Equal(1, Press(controller).Reports);
        Assert.Equal(1, Press(controller).Reports);
    }

    /// <summary>
    /// The state can be missing in two ways: there is no Animator at all, or there is one whose
    /// only state has another name.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stamp_without_its_state_says_so_and_reports_at_once(bool withAnimator)
    {
        var stamp = new SceneObject("Bare");
        if (withAnimator)
        {
            stamp.Add(new Animator()).AddLayer("Base").AddState("SomethingElse");
        }

        var controller = stamp.Add(new StampController());
        var reports = 0;
        controller.onComplete = () => reports++;

        controller.PlayAnimation();
        host.RunFrames(100);

        Assert.Equal(1, reports);
        // The error must name both the object and the missing state, so the stamp can be found
        // from the log.
        Assert.Contains(errors, e => e.Contains("Bare", StringComparison.Ordinal) && e.Contains(StampController.STATE, StringComparison.Ordinal));
    }

    [Fact]
    public void A_copy_of_the_moonlit_machines_stamp_template_presses_and_reports_once()
    {
        var file = Path.Combine(AppContext.BaseDirectory, "content", "src", "fv_moonlitdance", "OnReelsWildSideExperience.template.json");
        var document = TemplateDocument.Parse(File.ReadAllText(file), file, host.Engine.Log)!;
        host.Engine.Templates.Register("MoonlitStamps", () => new TemplateBuilder(ContentKinds.Catalog(), host.Engine.Log).Build(document));
        var look = host.Engine.Templates.Instantiate("MoonlitStamps")!;
        var stamp = look.FindChild("Stamp")!;
        // The stamp is copied out of its template and activated before pressing, so it runs apart
        // from the rest of the look.
        var copy = host.Engine.Instantiate(stamp);
        copy.SetActive(true);

        var (frames, reports) = Press(copy.Get<StampController>()!);

        Assert.Equal(1, reports);
        // At 0.01 s a frame this means 0.5 to 0.6 s for the durations in the template.
        Assert.InRange(frames, 50, 60);
        Assert.Empty(errors);
    }
}
