using Frelvik.Game.Kernel.Diagnostics;

namespace Frelvik.Game.Lobbies;

// stub: the store collect's state and the collect indication's seen mark record their calls; they
// come with the store collect
public partial class Lobby
{
    private static bool hasSeenCollectIndication() => false;

    private void onCoinStoreCollectChange(string label, bool canCollect) => StubCalls.Record("Lobby.onCoinStoreCollectChange");
}
