using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Machines;

// stub: the set-up (creation, first activation, wiring and unwiring) is being written
public sealed partial class Machine
{
    public override void setPlayer(Player player) => this.player = player;

    public override string getStageName() => machineTag;
}
