using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Framework;

public sealed partial class SideExperienceDisplayersManager
{
    /// <summary>The machine objects the displayers are made from, filled by the machine screen just before <see cref="initialize"/>.</summary>
    public sealed class sideExperienceDisplayersDataPack
    {
        /// <summary>The machine runs inside the trail challenge.</summary>
        public bool isTrailcontext;

        /// <summary>The machine screen's object, the parent of every displayer object.</summary>
        public SceneObject? machine;

        public long bet;

        /// <summary>The machine's background object.</summary>
        public SceneObject? background;

        public IPlayer? player;

        /// <summary>The machine's HUD controls.</summary>
        public IMachineHudControls? hud;

        /// <summary>The machine's bet ladder as its bet index reads it (the player's level, a balance tier's whole ladder).</summary>
        public Func<List<long>>? possibleBets;

        public int currentBetIndex;

        public bool isStopSpinEnabled;

        /// <summary>The player has spun on this machine before.</summary>
        public bool isPlayerPerformAnySpin;

        /// <summary>The player has already seen the machine first-time experience (its stored flag).</summary>
        public bool didSeeMachineFirstTimeExperience;

        /// <summary>The stage data the machine was opened with, or none.</summary>
        public IStageData? stageData;

        /// <summary>The machine's own operation that queues a pause-spot screen launcher for a template.</summary>
        public Action<SceneObject, Action<Screen>>? onDisplayerAddScreenToLauncher;

        /// <summary>The machine's own operation that leaves it for the trail after a challenge (after the tier-up screen when the tier rose).</summary>
        public Action? leaveAfterChallenge;
    }
}
