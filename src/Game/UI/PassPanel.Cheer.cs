using Pinworks.Engine;
using Pinworks.Game.Core;
using Language = Pinworks.Game.Core.Data.Language;

namespace Pinworks.Game.UI;

public partial class PassPanel
{
    /// <summary>The cheer once the card is up: one of three effects and texts, by the new current level.</summary>
    public void showEmoji()
    {
        var i = CheerIndex(Data.GetCurLevel);
        if (i < happyEmjs.Count && happyEmjs[i] != null)
        {
            happyEmjs[i].SceneObject.SetActive(true);
            happyEmjs[i].Play();
        }
        WriteCheer(i);
    }

    /// <summary>The cheer text of index <paramref name="i"/> in the current language into the title.
    /// Also written as the card is shown, so that it pops in with its own title rather than the
    /// authored one that the cheer would replace a moment later.</summary>
    void WriteCheer(int i)
    {
        var cheer = Cheer(Data.CurrentLanguage, i);
        if (rewardText == null || cheer.Text == null) return;
        rewardText.text = cheer.Text;
        if (cheer.Rmft) rewardText.FontName = LocalLanguage.VietFont;
    }

    /// <summary>Cheer index for the current level (already advanced past the one won).</summary>
    public static int CheerIndex(int currentLevel) => ((currentLevel - 1) % 3 + 3) % 3;

    /// <summary>The cheer text of a language (null: the authored text stays); Vietnamese uses the "rmft" font.</summary>
    public static (string? Text, bool Rmft) Cheer(Language lang, int i) => lang switch
    {
        Language.Chinese => (Pick(i, "干的漂亮!", "非同凡响!", "精彩绝伦!"), false),
        Language.English => (Pick(i, "AWESOME!", "PHENOMENAL!", "WONDERFUL!"), false),
        Language.Korean => (Pick(i, "대단해요!", "놀라워요!", "잘했어요!"), false),
        Language.Viet => (Pick(i, "QUÁ GIỎI", "TUYỆT VỜI", "XUẤT SẮC"), true),
        Language.Thai => (Pick(i, "สุดยอด", "เจ๋งมาก", "ยอดเยี่ยม"), false),
        Language.Span => (Pick(i, "¡INCREÍBLE!", "¡FENOMENAL!", "¡MARAVILLOSO!"), false),
        Language.Putao => (Pick(i, "Fantástico!", "Legal!", "Maravilha!"), false),
        Language.Japan => (Pick(i, "驚くばかり！", "現象！", "素晴らしい！"), false),
        Language.French => (Pick(i, "IMPRESSIONNANT!", "PHÉNOMÉNAL!", "MAGNIFIQUE!"), false),
        Language.Russian => (Pick(i, "ПОТРЯСАЮЩЕ!", "ФЕНОМЕНАЛЬНО!", "ЗАМЕЧАТЕЛЬНО!"), false),
        _ => (null, false),
    };

    static string Pick(int i, string a, string b, string c) => i switch { 0 => a, 1 => b, _ => c };
}
