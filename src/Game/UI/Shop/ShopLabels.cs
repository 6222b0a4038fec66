using System.Globalization;
using Pinworks.Engine;
using Pinworks.Game.Core;
using Language = Pinworks.Game.Core.Data.Language;

namespace Pinworks.Game.UI;

/// <summary>The shop's item labels in each display language: equip, random unlock and the level
/// gate. Default and Arab keep the authored text (null here).</summary>
public static class ShopLabels
{
    public const int JapanEquipSize = 25;
    public const int JapanRandomSize = 20;

    public static string? Equip(Language lang) => lang switch
    {
        Language.Chinese => "装备",
        Language.English => "EQUIP",
        Language.Korean => "캐릭터",
        Language.Viet => "TRANG BỊ",
        Language.Thai => "อุปกรณ์",
        Language.Span => "Equipo",
        Language.Putao => "Equipamento",
        Language.Japan => "装備",
        Language.French => "Équipement",
        Language.Russian => "ОБОРУДОВАНИЕ",
        _ => null,
    };

    public static string? Random(Language lang) => lang switch
    {
        Language.Chinese => "随机解锁",
        Language.English => "UNLOCK\nRANDOM",
        Language.Korean => "랜덤 잠금 \n해제",
        Language.Viet => "MỞ KHÓA\nNGẪU NHIÊN",
        Language.Thai => "ปลดล็อคโดยสุ่ม",
        Language.Span => "DESBLOQUEO\nALEATORIO",
        Language.Putao => "Desbloquear\nalteatóriamente",
        Language.Japan => "ランダムな\nロックを解除",
        Language.French => "AU HASARD",
        Language.Russian => "РАЗБЛОКИРОВАТЬ\nСЛУЧАЙНО",
        _ => null,
    };

    /// <summary>The level-gate label for level <paramref name="n"/>; other languages keep the authored text.</summary>
    public static string? Level(Language lang, int n)
    {
        var s = n.ToString(CultureInfo.InvariantCulture);
        return lang switch
        {
            Language.Chinese => "第" + s + "关\n解锁",
            Language.English => "LEVEL " + s + "\nUNLOCK",
            Language.Korean => "레벨 " + s + "\n잠금 해제",
            Language.Viet => "LEVEL " + s + "\nMỞ KHÓA",
            Language.Japan => "レベル" + s + "\nロック解除",
            _ => null,
        };
    }

    /// <summary>Writes a label (when the language has one), with the Vietnamese font and the Japanese size.</summary>
    public static void Write(Text? text, string? label, int japanSize = 0)
    {
        if (text == null || label == null) return;
        text.text = label;
        if (Data.CurrentLanguage == Language.Viet) text.FontName = LocalLanguage.VietFont;
        if (Data.CurrentLanguage == Language.Japan && japanSize > 0) text.fontSize = japanSize;
    }
}
