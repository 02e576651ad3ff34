namespace Frelvik.Game.SpinEngine.Reports;

/// <summary>What the analytics events of a spin carry from its start: the odds id in force and the spin's new id.</summary>
public sealed record SpinStartedArgs(string OddsId, string SpinId);
