namespace Frelvik.Game.App;

/// <summary>The payload one stage hands the next.</summary>
public interface IStageData
{
    eStageDataType getStageDataType();
}
