using Frelvik.Game.App.Content;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Machines.Screens;

/// <summary>The gamble, pay-table and tutorial screens as a machine bundle builds them, played by pressing their buttons.</summary>
public sealed class ContentScreensTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("C", new long[0], 100, 0)]
    [InlineData("WC", new long[] { 100 }, 200, 100)]
    [InlineData("WWC", new long[] { 100, 200 }, 400, 200)]
    [InlineData("L", new long[] { 100 }, 0, 100)]
    [InlineData("WL", new long[] { 100, 200 }, 0, 200)]
    public void Gambling_doubles_or_loses_the_stake_and_the_screen_closes_once_with_the_last_result(string presses, long[] stakes, long closedWin, long closedBet)
    {
        var screen = Open<GambleScreen>("GambleScreen");
        var outcomes = new Queue<bool>(presses.Where(p => p != 'C').Select(p => p == 'W'));
        var asked = new List<(float Odds, long Bet)>();
        var closes = new List<IGambleResult>();
        screen.onGamble += (odds, bet) =>
        {
            asked.Add((odds, bet));
            return new GambleResult { bet = bet, winAmount = outcomes.Dequeue() ? bet * 2 : 0 };
        };
        screen.onScreenClose += closes.Add;
        screen.Show(100, 2f);

        foreach (var press in presses)
        {
            (press == 'C' ? screen.collectButton : screen.gambleButton)!.SimulateClick();
        }

        screen.gambleButton!.SimulateClick();
        screen.collectButton!.SimulateClick();
        host.RunFrames(1);

        Assert.Equal(stakes.Select(s => (0.5f, s)), asked);
        var closed = Assert.Single(closes);
        Assert.Equal((closedWin, closedBet), (closed.winAmount, closed.bet));
        Assert.False(screen.Object.IsAlive);
    }

    [Fact]
    public void The_pay_table_lists_each_paying_symbol_by_match_count_and_a_tap_closes_it()
    {
        var screen = Open<InfoScreen>("InfoScreen");
        var closes = 0;
        screen.onScreenClose += () => closes++;
        var table = new FixedPayTable(new()
        {
            [OddsData.SYMBOLS.NORMAL_1] = [new(PayTableValue.PayTableValueType.BET_MULTIPLIER, [0, 0, 50, 100, 500])],
            [OddsData.SYMBOLS.NORMAL_2] = [new(PayTableValue.PayTableValueType.BET_MULTIPLIER, [0, 0, 0, 0, 0])],
            [OddsData.SYMBOLS.SCATTER] = [new(PayTableValue.PayTableValueType.SPECIAL, [0, 0, 5, 10, 20])],
            [OddsData.SYMBOLS.WILD] = [new(PayTableValue.PayTableValueType.SPECIAL, [1]), new(PayTableValue.PayTableValueType.BET_MULTIPLIER, [0, 10, 20])],
        });

        screen.setPayValues(table);

        Assert.Equal("NORMAL_1  3x 50  4x 100  5x 500\nWILD  2x 10  3x 20", screen.payValuesLabel!.Text);
        screen.screenButton!.SimulateClick();
        screen.screenButton.SimulateClick();
        host.RunFrames(1);
        Assert.Equal(1, closes);
        Assert.False(screen.Object.IsAlive);
    }

    [Fact]
    public void The_tutorial_completes_once_when_tapped()
    {
        var tutorial = Open<MachineFirstTimeExperience>("FirstTimeExperience");
        var completions = 0;
        tutorial.SetupAnimator(null!, "fv_goldenlines", () => completions++);
        host.RunFrames(3);
        Assert.Equal(0, completions);

        tutorial.closeButton!.SimulateClick();
        tutorial.closeButton.SimulateClick();
        host.RunFrames(1);

        Assert.Equal(1, completions);
        Assert.False(tutorial.Object.IsAlive);
    }

    private T Open<T>(string template)
        where T : Component
    {
        var file = Path.Combine(AppContext.BaseDirectory, "content", "src", "fv_goldenlines", template + ".template.json");
        var builder = new TemplateBuilder(ContentKinds.Catalog(), host.Engine.Log);
        var document = TemplateDocument.Parse(File.ReadAllText(file), template, host.Engine.Log)!;
        host.Engine.Templates.Register(template, () => builder.Build(document));
        var screen = host.Engine.Templates.Instantiate(template)!.Get<T>()!;
        host.RunFrames(1);
        return screen;
    }

    private sealed class FixedPayTable(Dictionary<OddsData.SYMBOLS, PayTableValue[]> rows) : IPayTable
    {
        public int lowPayoutThreshold => 0;

        public int highPayoutThreshold => 0;

        public CombinationConfiguration combinationConfiguration { get; } = new();

        public IReadOnlyList<PayTableValue> getPaytableValues(OddsData.SYMBOLS symbol) => rows.GetValueOrDefault(symbol) ?? [];

        public long getPayTableValue(OddsData.SYMBOLS symbol, PayTableValue.PayTableValueType valueType, int matches) => 0;

        public long getBetMultiplierWin(OddsData.SYMBOLS symbol, long bet, int matches) => 0;
    }
}
