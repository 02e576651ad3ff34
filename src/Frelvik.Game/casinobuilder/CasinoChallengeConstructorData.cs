using Frelvik.Game.Challenges;

namespace Frelvik.Game.CasinoBuilder;

// least form: the task's id, goal and target come with the casino builder's machine tasks
/// <summary>The stage data of a casino-builder task played on a machine.</summary>
public sealed class CasinoChallengeConstructorData : ChallengeConstructorData
{
    /// <summary>The machine's crate feature is taken away for the task, and the crate symbol's weight with it.</summary>
    public bool ShouldDisableCrateSideExperience { get; set; }

    public string chapterID { get; set; } = string.Empty;
}
