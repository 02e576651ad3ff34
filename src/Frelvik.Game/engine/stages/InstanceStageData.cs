using System.Xml.Serialization;

namespace Frelvik.Game.SpinEngine.Stages;

/// <summary>Holder of the stage data a machine stage was opened with; filled when the machine starts, never stored.</summary>
public sealed class InstanceStageData
{
    [XmlIgnore]
    public IStageData? stageData;
}
