using Frelvik.Game.Bonuses.Drumhero;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The drum game started with the score of <c>--arg score=N</c> (the game ignores it): START clears
/// the instructions, the countdown runs, the player hits the first <c>--arg hits=0..35</c> markers as
/// they near their beat and lets the rest pass, the crowd bonus may top the score up, and collect
/// hands the win back once.
/// </summary>
public sealed class DrumHeroTestScene : TestScene
{
    private readonly List<long> ended = [];
    private DrumHero bonus = null!;
    private int hit;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("score", "500", "the bonus score the game starts with (not used by the game)"),
        new("hits", "20", "how many of the 35 notes the player hits"),
    ];

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        ScreenManager.Slot.Install(new ScreenManager());
        // The song's clock is this engine's: a sound manager left by another scene plays it elsewhere.
        SoundManager.Slot.Install(SoundManager.Create(root.Engine));

        SceneSetup.CameraAndBackdrop(root);
        DrumHeroTemplates.Register(root.Engine);
        var score = IntArgument("score", 0, 1_000_000);
        var hits = IntArgument("hits", 0, 35);
        var game = root.Engine.Instantiate(root.Engine.Templates.Get(DrumHeroTemplates.TEMPLATE, DrumHeroTemplates.TAG)!, root);
        bonus = game.Get<DrumHero>()!;
        bonus.StartBonus(score, ended.Add);

        var waited = 0;
        AddUntilStep("the instructions show", () => ++waited > 40, 60);
        AddStep("press START", () => bonus.startBtn?.SimulateClick());
        AddUntilStep("the song is played", () => Play(hits), 4_000);
        var shown = 0;
        AddUntilStep("the win screen shows", () => ++shown > 90, 120);
        AddStep("collect", () => bonus.collectBtn?.SimulateClick());
        AddStep("collect again", () => bonus.collectBtn?.SimulateClick());
        AddUntilStep("the game hands back its win once", () => ended.Count == 1, 600);
    }

    // Hits a marker once it has grown past half, while hits are left; true once the win screen shows.
    private bool Play(int hits)
    {
        if (bonus.winScreenShown)
        {
            return true;
        }

        foreach (var drum in bonus.drums)
        {
            if (hit < hits && drum is { isDrumEnabledToBeTapped: true, tapSprite: { } tap } && tap.LocalScale.X > 0.6f)
            {
                hit++;
                drum.drumItem?.SimulateClick();
            }
        }

        return false;
    }
}
