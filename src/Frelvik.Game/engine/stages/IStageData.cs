namespace Frelvik.Game.SpinEngine.Stages;

/// <summary>The payload one stage hands the next.</summary>
public interface IStageData
{
    eStageDataType getStageDataType();
}
