using Frelvik.Game.CasinoBuilder;
using Frelvik.Game.CasinoBuilder.Tasks;
using Frelvik.Game.Challenges;
using Frelvik.Game.Challenges.InMachine;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.CasinoBuilder.Tasks;

/// <summary>
/// The casino task's complete screen as the machine's challenge displayer opens it from the task
/// machines' template: what it shows, and its resume and exit, each acting once.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CasinoChallengeCompleteScreenTests : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly HeadlessHost host = new(seed: 6, frameSeconds: 0.05);
    private readonly MachineSettings settings = TestMachines.Make(MachineTableType.TABLE_3X5);
    private readonly SceneObject machine = new("Machine");
    private int left;

    public CasinoChallengeCompleteScreenTests()
    {
        PlayerPreferencesWriter.Install(new MemorySettingsStore(), host.Engine.Log);
        services.Install(GameConfig.Slot, new GameConfig(new GameConfigValues()));
        CasinoTaskTemplates.Register(host.Engine);
    }

    public void Dispose() => services.Dispose();

    [Theory]
    [InlineData("Collect {0} symbols", "symbols")]
    [InlineData("Get {0} winning spins with a wild", "winning spins with a wild")]
    [InlineData("Get 20 winning spins", "Get 20 winning spins")]
    // The count's place must stand after the first letter, with a blank on each side.
    [InlineData(" {0} spins", " {0} spins")]
    [InlineData("Get {0}winning spins", "Get {0}winning spins")]
    [InlineData("", "")]
    public void The_instruction_shows_only_what_follows_the_count_s_place(string info, string shown)
    {
        Assert.Equal(shown, CasinoChallengeCompleteScreen.ChallengeText(info));
    }

    [Theory]
    [InlineData(19, 20, "Get {0} winning spins", "20", "winning spins")]
    [InlineData(1_499_000, 1_500_000, "Bet at least {0} to finish the challenge", "1,500,000", "to finish the challenge")]
    public void The_spin_that_reaches_the_target_opens_the_screen_with_the_count_reached_and_the_instruction_s_words(int from, int to, string info, string count, string words)
    {
        var (displayer, ended) = Reach(from, to, info);

        var screen = Assert.IsType<CasinoChallengeCompleteScreen>(displayer.completeScreen);
        Assert.Equal((count, string.Empty, words), (screen.m_TargeText!.Text, screen.m_TitleText!.Text, screen.m_ChallengeText!.Text));
        Assert.Equal((to, (long)to), (screen.m_Accumulated, screen.m_Target));
        Assert.True(screen.m_ChallengeWinCurrencyPrefab!.ActiveSelf);
        Assert.Empty(ended);
    }

    [Theory]
    // Resume lets the spin's win end (the machine plays on); exit leaves the machine. A second press of either, or of the other, does nothing.
    [InlineData("resume resume exit", 1, 0)]
    [InlineData("exit exit resume", 0, 1)]
    public void Resume_and_exit_close_the_screen_and_act_once(string presses, int winsEnded, int leaves)
    {
        var (displayer, ended) = Reach(19, 20, "Get {0} winning spins");
        var screen = (CasinoChallengeCompleteScreen)displayer.completeScreen!;

        foreach (var press in presses.Split(' '))
        {
            (press == "resume" ? screen.m_ResumeButton! : screen.m_ExitButton!).SimulateClick();
            host.RunFrames(1);
        }

        host.RunFrames(20);
        Assert.Equal(winsEnded, ended.Count);
        Assert.Equal(leaves, left);
        Assert.False(screen.Object.IsAlive);
    }

    // A casino task's stage data at "from" of "to" on the machine, and the win of the spin that reaches the target.
    private (ChallengeDisplayer Displayer, List<long> Ended) Reach(int from, int to, string info)
    {
        var data = new CasinoChallengeConstructorData("task_7", eChallengeType.WINNING_SPINS_CHALLENGE, string.Empty, string.Empty, 0, "fv_goldenlines", to)
        {
            accumulated = from,
            prefabRequestTag = CasinoChallengeIcons.BUNDLE,
            lobbyTag = CasinoChallengeConstructorData.CASINO_LOBBY_TAG,
        };
        data.info = info;
        var player = new Player(new ManualWallClock(new DateTime(2026, 12, 30, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(5));
        var displayer = ChallengeDisplayer.Create(player, settings, data, "fv_goldenlines", machine, () => left++);
        host.RunFrames(1);
        Assert.IsType<CasinoChallengeProgressBar>(displayer.m_BarAnimator);
        var ended = new List<long>();
        displayer.DisplaySideExperience(new ChallengeWin([], to, 0, to, true, true), false, ended.Add);
        host.RunFrames(3);
        return (displayer, ended);
    }
}
