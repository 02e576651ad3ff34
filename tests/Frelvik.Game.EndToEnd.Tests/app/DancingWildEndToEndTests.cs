using Frelvik.Game.Features.Wilds.Dancing;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The moonlit ballroom's dancer in the live machine, against the in-process server with only the
/// player's taps: a wild on the fifth reel brings the built-in dancer out over that reel, she walks
/// one reel's width (the step the scene sets) left at each stake-free follow-up spin, is handed to the first reel at the next
/// spin start and the machine stands idle again with every coin accounted for.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class DancingWildEndToEndTests
{
    private const string Tag = "fv_moonlitdance";

    private static readonly string[] WildOnTheFifthReel = ["123", "456", "781", "234", "5W6"];
    private static readonly string[] Plain = ["123", "456", "781", "234", "567"];

    [Fact]
    public void The_live_dancer_walks_from_the_fifth_reel_to_the_first_and_is_handed_to_it()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine(WildOnTheFifthReel, Plain, Plain, Plain, Plain, Plain, Plain);
        var errors = new List<string>();
        game.Driver.Engine.Log.LineLogged += line =>
        {
            if (line.Level == LogLevel.Error)
            {
                errors.Add(line.Text);
            }
        };
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        var displayer = machine.Object.GetInChildren<DancingWildSideExperienceDisplayer>(includeInactive: true)!;
        var ledger = game.Scripted.Ledger;
        SceneObject? dancer = null;
        var track = new List<float>();

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(
            () =>
            {
                if (dancer is null && displayer.m_ActiveDancingWilds.Count > 0)
                {
                    dancer = displayer.m_ActiveDancingWilds[0].obj;
                }

                if (dancer is not null)
                {
                    track.Add(MathF.Round(dancer.Position.X, 2));
                }

                return ledger.Spins.Count == 5 && game.Driver.IsIdle();
            },
            "the dance's four follow-up spins to end",
            tapScreens: true);
        game.Driver.Settle();

        Assert.DoesNotContain(errors, e => e.Contains("dancer", StringComparison.Ordinal));
        Assert.NotNull(dancer);
        Assert.StartsWith(DancingWildTemplates.DANCER, dancer.Name, StringComparison.Ordinal);
        var reels = displayer.Reels();
        Assert.Equal(5, reels.Count);

        // Where she stood between her walks: over the fifth reel, then one reel's width (the scene's step) further left each time.
        var stands = track.Where((x, i) => i + 10 <= track.Count && track.Skip(i).Take(10).All(y => y == x)).Distinct().ToList();
        var fifth = reels[4].Object.Position.X;
        Assert.Equal(Enumerable.Range(0, 5).Select(step => MathF.Round(fifth - (step * displayer.distanceToMoveLady), 2)), stands);
        Assert.Equal(reels[0].Object.Position.X, stands[^1], 0.01f);
        Assert.Single(displayer.m_ActiveDancingWilds, d => d.reelIndex == 0);
        Assert.Equal(displayer.Object, dancer.Parent);

        // The next spin's start hands her to the first reel.
        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => !dancer.IsAlive || dancer.Parent != displayer.Object, "the dancer to leave the ballroom");

        Assert.Empty(displayer.m_ActiveDancingWilds);
        Assert.True(!dancer.IsAlive || dancer.Parent == reels[0].Object, "the dancer went to " + dancer.Parent?.Name);
        game.Driver.RunUntil(() => ledger.Spins.Count == 6 && game.Driver.IsIdle(), "the next spin to end", tapScreens: true);
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
        Assert.Equal(0u, displayer.m_NudgeStreak);
    }
}
