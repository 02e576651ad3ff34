using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Progress;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Service;

/// <summary>The state every spin service shares: its player, its machine, its features in list order and its odds service.</summary>
public abstract partial class AbstractSpinService
{
    protected AbstractSpinService(MachineSettings machineSettings, IOddsService oddService, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        this.machineSettings = machineSettings;
        this.log = log;
        this.oddService = oddService;
        features = SideExperienceFactories.Current;
    }

    /// <summary>The log the service and the features it makes write to.</summary>
    protected EngineLog log { get; }

    /// <summary>The host's factory that makes this service's features.</summary>
    protected ISideExperienceFactory features { get; }

    /// <summary>None until <see cref="setPlayer"/>.</summary>
    public IPlayer? player { get; protected set; }

    public MachineSettings machineSettings { get; }

    /// <summary>The features in the order their hooks run.</summary>
    public List<ISideExperience> sideExperiences { get; } = [];

    public IOddsService oddService { get; protected set; }

    /// <summary>The balance-tier feature; none before <see cref="initBalanceTierComponent"/>.</summary>
    protected SpinServiceBalanceTierComponent? balanceTierComponent { get; private set; }

    public virtual void setPlayer(IPlayer newPlayer) => player = newPlayer;

    /// <summary>
    /// Once only: the balance-tier feature, appended after every feature made so far, so its
    /// hooks run last. Needs the player (its premium percentage).
    /// </summary>
    public void initBalanceTierComponent()
    {
        if (balanceTierComponent is not null)
        {
            return;
        }

        var owner = player ?? throw new InvalidOperationException("initBalanceTierComponent before the player was set");
        balanceTierComponent = new SpinServiceBalanceTierComponent(machineSettings, owner.getBalanceTierSystemPremiumPercentage(), log);
        sideExperiences.Add(balanceTierComponent);
    }

    public SpinServiceBalanceTierComponent? getBalanceTierComponent() => balanceTierComponent;

    /// <summary>Every feature, in list order, is handed the grid shown when the machine opens.</summary>
    public virtual void addInitialSideExperienceData(ResultSet resultSet)
    {
        foreach (var feature in sideExperiences)
        {
            feature.addSideExperienceInitialData(resultSet);
        }
    }

    /// <summary>Every feature, in list order, hears that the machine closes.</summary>
    public virtual void onMachineExit()
    {
        foreach (var feature in sideExperiences)
        {
            feature.onMachineExit();
        }
    }

    /// <summary>Every feature, in list order, hears that the game pauses or resumes.</summary>
    public virtual void onApplicationPause(bool isApplicationPaused)
    {
        foreach (var feature in sideExperiences)
        {
            feature.onApplicationPause(isApplicationPaused);
        }
    }

    /// <summary>Whether any feature asks for the average bet on the next spin.</summary>
    public bool shouldUseAverageBetNextSpin() => sideExperiences.Exists(f => f.shoudUseAverageBetNextSpin());

    /// <summary>The average bet of the first feature that asks for it; 0 when none does.</summary>
    public long getAverageBetForNextSpin() => sideExperiences.Find(f => f.shoudUseAverageBetNextSpin())?.getAverageBetForNextSpin() ?? 0;
}
