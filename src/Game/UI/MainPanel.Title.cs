using System.Globalization;
using Pinworks.Engine;
using Pinworks.Game.Core;
using Language = Pinworks.Game.Core.Data.Language;

namespace Pinworks.Game.UI;

public partial class MainPanel
{
    /// <summary>Title size of the Vietnamese rescue and pattern-ball titles.</summary>
    public const int VietTitleSize = 40;

    /// <summary>The title of the current level: the rescue title on every fifth level, else the
    /// level number; on inter-project levels the pattern-ball title replaces either.</summary>
    void WriteLevelTitle()
    {
        var level = Data.GetCurLevel;
        if (level % 5 == 0)
        {
            WriteTitle(RescueTitle(Data.CurrentLanguage));
            LevelManager.InterProjectLevelEnble(level / 5, level % 5, WritePatternBallTitle, null, null);
        }
        else
        {
            var lang = Data.CurrentLanguage;
            WriteTitle(NumberTitle(lang, level), rmft: lang == Language.Viet, size: 0);
        }
        LevelManager.InterProjectLevelEnble(level / 5, level % 5, null, WritePatternBallTitle, null);
    }

    void WritePatternBallTitle() => WriteTitle(PatternBallTitle(Data.CurrentLanguage));

    void WriteTitle((string? Text, bool Rmft) title) => WriteTitle(title.Text, title.Rmft, title.Rmft ? VietTitleSize : 0);

    void WriteTitle(string? text, bool rmft, int size)
    {
        if (_titleTxt == null || text == null) return;
        _titleTxt.text = text;
        if (rmft) _titleTxt.FontName = LocalLanguage.VietFont;
        if (size > 0) _titleTxt.fontSize = size;
    }

    /// <summary>The rescue title of a language (null: the authored title stays); Vietnamese uses the "rmft" font.</summary>
    public static (string? Text, bool Rmft) RescueTitle(Language lang) => lang switch
    {
        Language.Chinese => ("拯救女孩", false),
        Language.English => ("GIRL RESCUE", false),
        Language.Korean => ("소녀를 구해주세요", false),
        Language.Viet => ("CỨU CON GÁI", true),
        Language.Thai => ("ช่วยหญิงสาว", false),
        Language.Span => ("RESCATE CHICA", false),
        Language.Putao => ("Salvar a menina", false),
        Language.Japan => ("助ける", false),
        Language.French => ("SAUVE LA FILLE", false),
        Language.Russian => ("СПАСЕНИЕ ДЕВУШКИ", false),
        _ => (null, false),
    };

    /// <summary>The pattern-ball title of a language (null: the title stays); Vietnamese uses the "rmft" font.</summary>
    public static (string? Text, bool Rmft) PatternBallTitle(Language lang) => lang switch
    {
        Language.Chinese => ("图案球", false),
        Language.English => ("PATTERN BALL", false),
        Language.Korean => ("패턴 볼", false),
        Language.Viet => ("BÓNG HOA VĂN", true),
        Language.Thai => ("ลูกบอลรูปแบบ", false),
        Language.Span => ("BOLA DE PATRÓN", false),
        Language.Putao => ("BOLA PADRÃO", false),
        Language.Japan => ("パターンボール", false),
        Language.French => ("BOULE À MOTIF", false),
        Language.Russian => ("ШАБЛОН МЯЧ", false),
        _ => (null, false),
    };

    /// <summary>The numbered title of level <paramref name="level"/> (null for the languages that keep the authored title).</summary>
    public static string? NumberTitle(Language lang, int level)
    {
        var n = level.ToString(CultureInfo.InvariantCulture);
        return lang switch
        {
            Language.Chinese => "关卡 " + n,
            Language.English or Language.Viet => "LEVEL " + n,
            Language.Korean => n + " 단계",
            Language.Thai => "ด่าน " + n,
            Language.Span => "NIVEL " + n,
            Language.Putao => "Nível " + n,
            Language.Japan => "レベル " + n,
            Language.French => "NIVEAU " + n,
            Language.Russian => "УРОВЕНЬ " + n,
            _ => null,
        };
    }
}
