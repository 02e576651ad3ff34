using Frelvik.Game.Players.Persistence;

namespace Frelvik.Game.Players.Data;

public sealed partial class CasinoData
{
    /// <summary>
    /// The latest machine task: the last entry of the progress list. On an empty list the
    /// catalogue's first task is recorded first with progress 0 (and saved); without a catalogue
    /// or a task in it the answer is an unrecorded entry of no task (logged).
    /// </summary>
    public CasinoTaskPlayerProgress getLatestTask()
    {
        if (taskProgressList.Count > 0)
        {
            return taskProgressList[^1];
        }

        if (TaskCatalogue.ValueOrNull?.FirstTaskId is not { Length: > 0 } first)
        {
            PlayerPreferencesWriter.Log.Error("The latest casino task was asked for with no machine task catalogue to start from");
            return new CasinoTaskPlayerProgress();
        }

        return getTaskProgress(first);
    }

    /// <summary>The progress entry of <paramref name="task"/>; an unknown task gets a new entry of 0, saved.</summary>
    public CasinoTaskPlayerProgress getTaskProgress(string task)
    {
        if (taskProgressList.Find(entry => string.Equals(entry.CurrentTask, task, StringComparison.Ordinal)) is { } known)
        {
            return known;
        }

        var entry = new CasinoTaskPlayerProgress { CurrentTask = task };
        taskProgressList.Add(entry);
        Save();
        return entry;
    }

    /// <summary>Sets the counted progress of <paramref name="task"/> (made as <see cref="getTaskProgress"/> makes it) and saves.</summary>
    public void UpdateTaskProgress(string task, int accu)
    {
        PlayerPreferencesWriter.Log.Info("Update Task: " + task + " number: " + accu);
        getTaskProgress(task).Accumulated = accu;
        Save();
    }

    /// <summary>The mission's completed flag of the first task node with this id (chapters in order); false, logged, when no chapter holds it.</summary>
    public bool isChallengeComplete(string challengeID)
    {
        foreach (var chapter in CasinoChallengesChaptersList)
        {
            if (chapter.ChallengesList.Find(node => string.Equals(node.CasinoChallengeNodeID, challengeID, StringComparison.Ordinal)) is { } node)
            {
                return node.CasinoMissionData.Completed;
            }
        }

        PlayerPreferencesWriter.Log.Error("Challenge could not be found by id: " + challengeID);
        return false;
    }

    /// <summary>Adds <paramref name="members"/> (kept within 0 and the 32-bit range) and saves.</summary>
    public void AddMemebers(int members)
    {
        Members = (int)Math.Clamp((long)Members + members, 0, int.MaxValue);
        Save();
    }

    /// <summary>Replaces the owned items with <paramref name="items"/> and saves.</summary>
    public void SaveCollectibleItems(List<CollectibleItem> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        CollectibleItems = items;
        Save();
    }

    public List<CollectibleItem> getCollectibleItems() => CollectibleItems;

    /// <summary>Empties the chapter list and the task progress list and saves.</summary>
    public void resetStoryAndTaskProgress()
    {
        CasinoChallengesChaptersList = [];
        taskProgressList = [];
        Save();
    }

    public bool getTutorialSeen(string tutorial) => tutorials.GetTutorialSeen(tutorial);

    public void setTutorialSeen(string tutorial) => tutorials.SetTutorialSeen(tutorial);

    public void resetTutorialsSeen() => tutorials.ResetAllTutorials();

    /// <summary>Whether the player answered the input field (a key of the field name and <see cref="SAVE_INPUT_KEY_SUFFIX"/>).</summary>
    public bool isPlayerInputFieldSet(string inputField) => PlayerPreferencesWriter.HasKey(inputField + SAVE_INPUT_KEY_SUFFIX);

    /// <summary>Stores the player's answer for the field; not part of the document, not uploaded.</summary>
    public void setPlayerInputField(string inputField, string inputValue) =>
        PlayerPreferencesWriter.SetString(inputField + SAVE_INPUT_KEY_SUFFIX, inputValue);

    /// <summary>The player's answer for the field; the empty string when never answered.</summary>
    public string getPlayerInputField(string inputField) =>
        PlayerPreferencesWriter.TryGetString(inputField + SAVE_INPUT_KEY_SUFFIX, out var value) ? value : string.Empty;
}
