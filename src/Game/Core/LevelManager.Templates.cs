using System.Globalization;

namespace Pinworks.Game.Core;

public partial class LevelManager
{
    /// <summary>Runs exactly one of the three actions: oneAction on a level swapped by mode 1,
    /// twoAction on one swapped by mode 2, zeroAction otherwise. A null action is skipped.</summary>
    public static void InterProjectLevelEnble(int lv_div, int lv_sur, Action? oneAction, Action? twoAction, Action? zeroAction)
    {
        var m = Data.Inter_Project_Level;
        if (lv_div >= 1 && lv_div <= 10 && m == 1 && Data.GetCurLevel % 5 == 0)
            oneAction?.Invoke();
        else if (m == 2 && (lv_div == 1 || lv_div == 3) && lv_sur >= 1 && lv_sur <= 4)
            twoAction?.Invoke();
        else if (m == 2 && (lv_div == 2 || lv_div == 4) && lv_sur == 0)
            twoAction?.Invoke();
        else
            zeroAction?.Invoke();
    }

    /// <summary>The template number of a level swapped by mode 1 (levels 5, 10 … 50 → 401 … 410).</summary>
    public static int SwapATemplate(int lv_div) => lv_div + 400;

    /// <summary>The template number of a level swapped by mode 2 (6–9 → 401–404, 10 → 405, 16–19 → 406–409, 20 → 410).</summary>
    public static int SwapBTemplate(int lv_div, int lv_sur)
    {
        if (lv_div == 1) return 400 + lv_sur;
        if ((lv_div == 2 || lv_div == 4) && lv_sur == 0) return 400 + 2 * lv_div + lv_div / 2;
        return 399 + 2 * lv_div + lv_sur;
    }

    /// <summary>Development only: when set, every level load plays this template instead of the one
    /// the level order gives (the level tool and the app's --template flag use it to play levels
    /// that are not in the level order yet). Process-wide.</summary>
    public static int? TemplateOverride;

    /// <summary>The template number the current level stands for, under the current swap mode.</summary>
    public static int TemplateNumberForCurrentLevel()
    {
        if (TemplateOverride is int forced) return forced;
        var level = Data.GetCurLevel;
        var rlv = Data.CalCurLvNum(level, Data.TOTAL_MAX_LEVEL, 30);
        int lv_div = level / 5, lv_sur = level % 5;
        var number = rlv;
        InterProjectLevelEnble(lv_div, lv_sur,
            () => number = SwapATemplate(lv_div),
            () => number = SwapBTemplate(lv_div, lv_sur),
            () => number = rlv);
        return number;
    }

    /// <summary>The resource path of template N: "levels/Lv" + N padded to three digits.</summary>
    public static string LevelPath(int number) => "levels/Lv" + number.ToString("D3", CultureInfo.InvariantCulture);
}
