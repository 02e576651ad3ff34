namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>A sorting layer of the casino world, by the id chosen while authoring.</summary>
public readonly record struct CasinoSortingLayer(int id);
