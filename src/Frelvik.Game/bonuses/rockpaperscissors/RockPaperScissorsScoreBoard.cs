using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.RockPaperScissorsDuel;

/// <summary>The duel's lights: one per clash won by each side, in order; all hidden when it starts.</summary>
public sealed class RockPaperScissorsScoreBoard : Component
{
    public List<SceneObject> playerWinLights { get; set; } = [];

    public List<SceneObject> enemyWinLights { get; set; } = [];

    /// <summary>Shows the first <paramref name="n"/> player lights (all of them past the list) and hides the rest.</summary>
    public void showPlayerWinLights(int n) => Show(playerWinLights, n);

    public void showEnemyWinLights(int n) => Show(enemyWinLights, n);

    protected override void OnStart()
    {
        Show(playerWinLights, 0);
        Show(enemyWinLights, 0);
    }

    private static void Show(List<SceneObject> lights, int n)
    {
        for (var i = 0; i < lights.Count; i++)
        {
            lights[i].SetActive(i < n);
        }
    }
}
