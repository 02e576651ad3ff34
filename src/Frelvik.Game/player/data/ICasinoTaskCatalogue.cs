namespace Frelvik.Game.Players.Data;

/// <summary>The machine task catalogue as the casino model sees it (installed in <see cref="CasinoData.TaskCatalogue"/> by its owner).</summary>
public interface ICasinoTaskCatalogue
{
    /// <summary>The id of the catalogue's first task; null when the catalogue holds none.</summary>
    string? FirstTaskId { get; }
}
