/*
 * Holds the showcase's translations as two fixed tables and wraps them in a localisation manager
 * on request. ShowcaseLocaliser looks a label's current text up in the Arabic table to decide
 * whether the label is translated at all. A key therefore has to equal the English label text
 * exactly, including case and punctuation.
 */
using Frelvik.Game.Content.Localisation;

namespace Frelvik.Game.TestScenes;

/// <summary>The showcase's texts in Arabic (read right to left) and Japanese, keyed by their English text.</summary>
internal static class ShowcaseLanguages
{
    /// <summary>
    /// Doubles as the list of translatable texts: a key present only in the Japanese table would
    /// leave its label without a translating component.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Arabic = new Dictionary<string, string>
    {
        ["FRELVIK CASINO"] = "كازينو فريلفيك",
        ["DAILY BONUS IN"] = "المكافأة اليومية بعد",
        ["DAILY BONUS"] = "المكافأة اليومية",
        ["MEGA WIN"] = "فوز ضخم",
        ["VIP CLUB"] = "نادي كبار الشخصيات",
        ["GOLD"] = "ذهبي",
        ["PLAY"] = "العب",
        ["COLLECT"] = "اجمع",
        ["Press Esc to close"] = "اضغط Esc للإغلاق",
        ["Level 12 reached!"] = "وصلت إلى المستوى 12!",
        ["Dragon Fortune unlocked"] = "تم فتح ثروة التنين",
        ["Daily mission complete"] = "اكتملت المهمة اليومية",
        ["Leaving so soon? Your daily bonus is almost ready!"] = "هل ستغادر الآن؟ مكافأتك اليومية جاهزة تقريبا!",
        ["Stay"] = "البقاء",
        ["Exit"] = "خروج",
        ["Lucky Sevens"] = "السبعات المحظوظة",
        ["Golden Reels"] = "البكرات الذهبية",
        ["Dragon Fortune"] = "ثروة التنين",
        ["Diamond Rush"] = "اندفاع الماس",
        ["Pharaoh's Gold"] = "ذهب الفرعون",
        ["Cherry Blast"] = "انفجار الكرز",
    };

    /// <summary>
    /// Carries the same keys as the Arabic table; a new text needs an entry in both.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Japanese = new Dictionary<string, string>
    {
        ["FRELVIK CASINO"] = "フレルヴィック カジノ",
        ["DAILY BONUS IN"] = "ボーナスまで",
        ["DAILY BONUS"] = "デイリーボーナス",
        ["MEGA WIN"] = "メガウィン",
        ["VIP CLUB"] = "VIPクラブ",
        ["GOLD"] = "ゴールド",
        ["PLAY"] = "プレイ",
        ["COLLECT"] = "受け取る",
        ["Press Esc to close"] = "Escキーで閉じる",
        ["Level 12 reached!"] = "レベル12に到達！",
        ["Dragon Fortune unlocked"] = "ドラゴンの富 解放",
        ["Daily mission complete"] = "デイリーミッション達成",
        ["Leaving so soon? Your daily bonus is almost ready!"] = "もう行っちゃうの？デイリーボーナスはもうすぐです！",
        ["Stay"] = "残る",
        ["Exit"] = "終了",
        ["Lucky Sevens"] = "ラッキーセブン",
        ["Golden Reels"] = "ゴールデンリール",
        ["Dragon Fortune"] = "ドラゴンの富",
        ["Diamond Rush"] = "ダイヤモンドラッシュ",
        ["Pharaoh's Gold"] = "ファラオの黄金",
        ["Cherry Blast"] = "チェリーブラスト",
    };

    /// <summary>The English names the showcase switches through, in order.</summary>
    public static readonly string[] Cycle = ["Arabic", "Japanese", "English"];

    /// <summary>
    /// Each call makes a new manager over the same two dictionaries. English has no table since the
    /// keys are the English texts, and "ar" is also the code ShowcaseLocaliser gives its irregular
    /// font entry.
    /// </summary>
    public static LocalizationManager Tables() => new(new Dictionary<string, IReadOnlyDictionary<string, string>>
    {
        ["ar"] = Arabic,
        ["ja"] = Japanese,
    });
}
