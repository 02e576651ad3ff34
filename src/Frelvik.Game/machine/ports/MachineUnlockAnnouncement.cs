using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Machines.Ports;

/// <summary>What an unlock announcement on the machine needs: the machine it announces (the big screen's), the player, the machine's state and its two answers.</summary>
public sealed record MachineUnlockAnnouncement(
    string stageName,
    IPlayer player,
    bool isAutoSpin,
    bool isReadOnly,
    bool useLvlMinimizeForStageUnlock,
    Action<bool> onMinimizedValueChanged,
    Action<string, IStageUnlock> onWillChangeStage);
