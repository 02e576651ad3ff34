using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Data;
using Frelvik.Platform.Json;

namespace Frelvik.Game.CasinoBuilder.Model;

/// <summary>
/// The authored story chapters, "CasinoFrelvikChallenges": the asset of the casino's content
/// bundle "fv_casinobuilder", or, in a build that carries the casino content built in
/// (<see cref="CasinoDownloadingOptions.isCasinoLocal"/>), the built-in resource
/// "fv_casinobuilder/CasinoFrelvikChallenges". Both hold the same text, one JSON object in the
/// saved model's form ("ChaptersList"). The lobby copies the chapters into the casino model once,
/// while the model's chapter list is empty. Loop thread only.
/// </summary>
public static class CasinoChapterContent
{
    public const string RESOURCE_NAME = CasinoDownloadingOptions.CASINO_BUNDLE + "/" + ASSET_NAME;
    public const string ASSET_NAME = "CasinoFrelvikChallenges";

    /// <summary>The chapters from where the casino's content comes from this run (see <see cref="Load(bool)"/>).</summary>
    public static CasinoChapterNodeList? Load() => Load(CasinoDownloadingOptions.isCasinoLocal);

    /// <summary>
    /// The chapters from the built-in resource when <paramref name="isCasinoLocal"/>, else from the
    /// loaded casino bundle; a bundle that is not loaded or lacks the asset is logged and the
    /// built-in copy (the same text) serves. None, logged, when the text is missing or not a chapter list.
    /// </summary>
    public static CasinoChapterNodeList? Load(bool isCasinoLocal)
    {
        const string bundleName = CasinoDownloadingOptions.CASINO_BUNDLE;
        string? text = null;
        var source = "resource " + RESOURCE_NAME;
        if (!isCasinoLocal)
        {
            if (AssetBundleManager.Slot.ValueOrNull?.GetLoadedBundle(bundleName) is { } bundle)
            {
                text = bundle.LoadText(ASSET_NAME);
                source = "bundle asset " + bundleName + "/" + ASSET_NAME;
                if (text == null)
                {
                    LogManager.Slot.ValueOrNull?.LogError($"Casino chapters: the bundle {bundleName} holds no asset {ASSET_NAME}; the built-in chapters are used");
                }
            }
            else
            {
                LogManager.Slot.ValueOrNull?.LogError($"Casino chapters: the bundle {bundleName} is not loaded; the built-in chapters are used");
            }
        }

        if (text == null)
        {
            text = ResourceManager.Slot.ValueOrNull?.LoadJsonAsset(ASSET_NAME, bundleName);
            source = "resource " + RESOURCE_NAME;
        }

        return Read(text, source);
    }

    /// <summary>The chapter list <paramref name="text"/> holds; none when it is missing or not a JSON object. Members that cannot be read are logged and left out or at their defaults.</summary>
    public static CasinoChapterNodeList? Read(string? text, string source)
    {
        if (text is null)
        {
            LogManager.Slot.ValueOrNull?.LogError($"Casino chapters: the {source} is missing; no chapters");
            return null;
        }

        var problems = new List<string>();
        var chapters = FieldSerializer.FromJson<CasinoChapterNodeList>(text, out var error, problems);
        if (chapters is null)
        {
            LogManager.Slot.ValueOrNull?.LogError($"Casino chapters: the {source} cannot be read ({error}); no chapters");
            return null;
        }

        foreach (var problem in problems)
        {
            LogManager.Slot.ValueOrNull?.LogError($"Casino chapters: the {source} has an unreadable value at {problem}");
        }

        return chapters;
    }

    /// <summary>
    /// The lobby's first-time copy: while the model holds no chapter, a deep copy of every chapter
    /// of <paramref name="content"/> goes into it and the model is saved; true then. A model that
    /// holds chapters keeps them (their states live there).
    /// </summary>
    public static bool CopyInto(CasinoData casino, CasinoChapterNodeList content)
    {
        ArgumentNullException.ThrowIfNull(casino);
        ArgumentNullException.ThrowIfNull(content);
        if (casino.CasinoChallengesChaptersList.Count > 0)
        {
            return false;
        }

        casino.CasinoChallengesChaptersList = [.. content.ChaptersList.Select(chapter => new CasinoChallengesChapter(chapter))];
        casino.Save();
        return true;
    }
}
