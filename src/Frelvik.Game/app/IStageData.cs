namespace Frelvik.Game.App;

/// <summary>Marker of a payload one stage leaves for the next (a challenge, a trail node, a machine to open …).</summary>
public interface IStageData
{
}
