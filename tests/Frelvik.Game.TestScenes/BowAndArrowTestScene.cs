using Frelvik.Game.Bonuses.BowAndArrow;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The archery game started with the score of <c>--arg score=N</c> (the game ignores it): the
/// player shoots whenever the swinging needle passes the middle of the bar (the green zone with
/// <c>--arg aim=green</c>, where the raccoon may come; <c>--arg raccoon=1</c> makes it come at the
/// first such press), until the game hands its ring points back.
/// </summary>
public sealed class BowAndArrowTestScene : TestScene
{
    private readonly List<long> ended = [];
    private BowAndArrowBonus bonus = null!;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("score", "250", "the bonus score the game starts with (not used by the game)"),
        new("aim", "red", "the zone every shot is aimed at: red, or green (where the raccoon may come)"),
        new("raccoon", "0", "1: the raccoon comes at the first press it may take"),
    ];

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        ScreenManager.Slot.Install(new ScreenManager());
        SceneSetup.CameraAndBackdrop(root);
        BowAndArrowTemplates.Register(root.Engine);
        var score = IntArgument("score", 0, 1_000_000);
        var green = string.Equals(Argument("aim"), "green", StringComparison.OrdinalIgnoreCase);
        if (IntArgument("raccoon", 0, 1) == 1)
        {
            root.Engine.Random = new RaccoonFirst(root.Engine.Random);
        }
        var game = root.Engine.Instantiate(root.Engine.Templates.Get(BowAndArrowTemplates.TEMPLATE, BowAndArrowTemplates.TAG)!, root);
        bonus = game.GetInChildren<BowAndArrowBonus>(includeInactive: true)!;
        bonus.StartBonus(score, ended.Add);

        var waited = 0;
        AddUntilStep("the bar swings", () => ++waited > 60, 90);
        for (var i = 0; i < 4; i++)
        {
            AddUntilStep("shoot near the middle of the bar", () =>
            {
                if (ended.Count > 0 || bonus.IsEnding)
                {
                    return true;
                }

                var needle = bonus.bowPowerBar?.powerBarNiddle;
                var zone = bonus.bowPowerBar?.Evaluate();
                if (bonus.AwaitsShot && needle != null && (green ? zone == BowAndArrowBonus.HitArea.GREEN : MathF.Abs(needle.LocalPosition.Y) < 60f))
                {
                    bonus.ShootButton_OnClick();
                    return true;
                }

                return false;
            }, 60 * 10);
            AddUntilStep("the shot is over", () => bonus.AwaitsShot || bonus.IsEnding, 60 * 10);
        }

        AddUntilStep("the game hands back once", () => ended.Count == 1, 60 * 10);
    }

    // The engine's source, but the first draw from 0 to 100 (the raccoon's chance) is 0.
    private sealed class RaccoonFirst(IRandomSource inner) : IRandomSource
    {
        private bool drawn;

        public int Next(int minInclusive, int maxExclusive) => inner.Next(minInclusive, maxExclusive);

        public float NextFloat() => inner.NextFloat();

        public double NextDouble() => inner.NextDouble();

        public float Range(float minInclusive, float maxInclusive)
        {
            if (!drawn && minInclusive == 0f && maxInclusive == 100f)
            {
                drawn = true;
                return 0f;
            }

            return inner.Range(minInclusive, maxInclusive);
        }

        public Guid NextGuid() => inner.NextGuid();
    }
}
