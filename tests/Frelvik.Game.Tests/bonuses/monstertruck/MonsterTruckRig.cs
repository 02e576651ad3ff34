using System.Numerics;
using Frelvik.Game.Bonuses.MonsterTruck;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Bonuses.MonsterTruck;

/// <summary>
/// The monster truck on its built-in template, stepped clock and seeded source. The spawner's
/// templates are kept aside so a test can put a car or ramp on the road itself, in the lane it
/// wants; <see cref="SendCarsOff"/> holds the waves back so they add none of their own.
/// </summary>
internal sealed class MonsterTruckRig : IDisposable
{
    public const double Frame = 1.0 / 60.0;
    public const string Tag = "fv_monstermayhem";

    public MonsterTruckRig(int seed, long score = 750, int denomination = 15, bool start = true)
    {
        Host = new HeadlessHost(seed: (ulong)seed, frameSeconds: Frame);
        MonsterTruckTemplates.Register(Host.Engine);
        Root = Host.Engine.Instantiate(Host.Engine.Templates.Get(MonsterTruckTemplates.MACHINE_BONUS, Tag)!, null);
        Bonus = Root.Get<MonsterTruckBonusScript>()!;
        Bonus.SetBonusDenominator(denomination);
        if (start)
        {
            Bonus.StartBonus(score, Ends.Add);
        }

        Host.RunFrames(2);
        Templates = [.. Spawner.m_Cars];
    }

    public HeadlessHost Host { get; }

    public SceneObject Root { get; }

    public MonsterTruckBonusScript Bonus { get; }

    public MonsterTruckScript Truck => Bonus.m_Truck!.Get<MonsterTruckScript>()!;

    public SpawningCarsManagerScript Spawner => Bonus.m_SpawningCarsManager!.Get<SpawningCarsManagerScript>()!;

    /// <summary>The spawner's templates: the cars first, the ramp last.</summary>
    public SceneObject[] Templates { get; }

    public SceneObject RampTemplate => Templates[^1];

    public List<long> Ends { get; } = [];

    public void Run(double seconds) => Host.RunFrames((int)Math.Round(seconds / Frame));

    public void Go() => Bonus.m_GoButton!.SimulateClick();

    public void SendCarsOff() => Spawner.startWait = 1e6f;

    /// <summary>A copy of <paramref name="template"/> on the road just above the truck, in the truck's lane.</summary>
    public SceneObject Drop(SceneObject template, float above = 320f)
    {
        var copy = Host.Engine.Instantiate(template, Bonus.m_SpawningCarsManager!);
        var truck = Bonus.m_Truck!.Position;
        copy.Position = new Vector3(truck.X, truck.Y + above, Bonus.m_SpawningCarsManager!.Position.Z);
        copy.SetActive(true);
        return copy;
    }

    public void Dispose() => Host.Dispose();
}
