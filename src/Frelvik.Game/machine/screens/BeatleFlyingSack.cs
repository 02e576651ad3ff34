namespace Frelvik.Game.Machines.Screens;

/// <summary>The beetle's path sack: it plays exactly as the emperor's; only its look differs.</summary>
public sealed class BeatleFlyingSack : EmperorFlyingSack
{
}
