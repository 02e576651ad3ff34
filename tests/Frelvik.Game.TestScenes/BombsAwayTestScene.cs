using System.Numerics;
using Frelvik.Game.Bonuses.BombsAway;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// Bombs away started with the score of <c>--arg score=N</c> (the game ignores it): PLAY clears the
/// popup, boats set sail and the cannon fires every <c>--arg every=N</c> frames at the nearest boat's
/// bow, sinking some and splashing others, until the game hands back what it sank (150 added below 150).
/// </summary>
public sealed class BombsAwayTestScene : TestScene
{
    private readonly List<long> ended = [];
    private BombsAwayBonus bonus = null!;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("score", "250", "the bonus score the game starts with (not used by the game)"),
        new("every", "40", "frames between two shots"),
        new("gold", "1", "1 sends the golden boat out as soon as it may sail (24 s left), 0 leaves it to chance"),
    ];

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        ScreenManager.Slot.Install(new ScreenManager());
        SceneSetup.CameraAndBackdrop(root);
        BombsAwayTemplates.Register(root.Engine);
        var score = IntArgument("score", 0, 1_000_000);
        var every = IntArgument("every", 5, 600);
        var gold = IntArgument("gold", 0, 1) == 1;
        var game = root.Engine.Instantiate(root.Engine.Templates.Get(BombsAwayTemplates.TEMPLATE, BombsAwayTemplates.TAG)!, root);
        bonus = game.Get<BombsAwayBonus>()!;
        bonus.StartBonus(score, ended.Add);
        var waited = 0;
        AddUntilStep("the instructions show", () => ++waited > 40, 60);
        AddStep("press PLAY", () => bonus.m_PlayButton?.SimulateClick());
        var frame = 0;
        var goldSent = !gold;
        AddUntilStep("the cannon fires at the boats until the game hands back once", () =>
        {
            if (!goldSent && bonus.m_BonusDurationInSeconds <= 24 && bonus.m_AllEnemyBoats.Find(b => b.Type == BombsAwayEntity.eBombsAwayEntityType.GoldBoat) is { } golden)
            {
                // Only the golden boat and one other stay in the pool until the golden one sails.
                var kept = bonus.m_AllEnemyBoats.Where(b => b != golden).ToList();
                bonus.m_AllEnemyBoats.Clear();
                bonus.m_AllEnemyBoats.Add(golden);
                foreach (var other in kept)
                {
                    if (bonus.m_EnemyBoatsOnFOV.Contains(golden))
                    {
                        break;
                    }

                    bonus.m_AllEnemyBoats.Add(other);
                    bonus.spawnBoat();
                    bonus.m_AllEnemyBoats.Remove(other);
                }

                bonus.m_AllEnemyBoats.AddRange(kept.Where(k => !bonus.m_EnemyBoatsOnFOV.Contains(k)));
                goldSent = true;
            }

            if (++frame % every == 0 && bonus.m_EnemyBoatsOnFOV.Where(b => b.Object.ActiveSelf && !b.IsImmortal && Math.Abs(b.Object.Position.X) < 700f).OrderBy(b => b.Object.Position.Y).FirstOrDefault() is { } boat)
            {
                var ahead = boat.IsMirrored ? -40f : 40f;
                bonus.m_Player?.TouchAt(new Vector2(boat.Object.Position.X + ahead, boat.Object.Position.Y - 20f));
            }

            return ended.Count == 1;
        }, 60 * 90);
    }
}
