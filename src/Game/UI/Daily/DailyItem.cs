using System.Globalization;
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.UI;

/// <summary>One day's tile of the daily panel: its day label, its prize (coins, or a pin or skin
/// picture) and a veil over every day but today's; today's tile hands its prize to the panel.
/// Refreshes itself in the late update after each activation. Main thread.</summary>
public class DailyItem : Behaviour
{
    /// <summary>The tile's day, 1 … 30: its position among its siblings plus one.</summary>
    [RuntimeOnly] public int _dayNum;
    [RuntimeOnly] public DailyType dailyType;
    [RuntimeOnly] public int coinNum;
    [RuntimeOnly] public int chaIndex = -1;
    [RuntimeOnly] public int pinIndex = -1;
    [RuntimeOnly] public SceneObject? _skin, _coin, _mask, _got;
    [RuntimeOnly] public Text? _dayText, _coinText;
    [RuntimeOnly] public Image? _skinImage;
    /// <summary>A refresh is due in the next late update.</summary>
    [RuntimeOnly] public bool _isPending;

    protected override void Awake()
    {
        _dayNum = Transform.GetSiblingIndex() + 1;
        _skin = Child("Skin");
        _coin = Child("Coin");
        _mask = Child("Mask");
        _got = Transform.Find("Mask/Got")?.SceneObject;
        _dayText = Child("DayNum")?.GetComponent<Text>();
        _coinText = Child("CoinNum")?.GetComponent<Text>();
        _skinImage = _skin?.GetComponent<Image>();
        var (type, num) = DailyPrizes.For(_dayNum);
        dailyType = type;
        switch (type)
        {
            case DailyType.Coin: coinNum = num; break;
            case DailyType.Cha: chaIndex = num; break;
            default: pinIndex = num; break;
        }
    }

    SceneObject? Child(string name)
    {
        var t = Transform.Find(name);
        if (t == null) Log.Error($"DailyItem {Transform.HierarchyPath}: no child \"{name}\"");
        return t?.SceneObject;
    }

    protected override void OnEnable() => _isPending = true;

    /// <summary>Arms the tile again so it applies itself for the new day in the next late update.</summary>
    public void resetEnable() => _isPending = true;

    protected override void LateUpdate()
    {
        if (!_isPending) return;
        _isPending = false;
        Refresh();
    }

    void Refresh()
    {
        DailyLabels.Write(_dayText, _dayNum);

        bool coins = dailyType == DailyType.Coin;
        _coin?.SetActive(coins);
        _coinText?.SceneObject.SetActive(coins);
        _skin?.SetActive(!coins);
        if (coins && _coinText != null) _coinText.text = coinNum.ToString(CultureInfo.InvariantCulture);
        if (!coins && _skinImage != null) _skinImage.SpriteName = dailyType == DailyType.Pin ? "pin" : "gift";

        bool isToday = _dayNum == Data.DateBase + 1;
        _mask?.SetActive(!isToday);
        _got?.SetActive(!isToday && DailyManager.IsClaimed(_dayNum - 1));
        if (!isToday) return;
        var panel = GetComponentInParent<DailyRewardPanel>();
        if (panel == null) return;
        var num = dailyType switch { DailyType.Coin => coinNum, DailyType.Cha => chaIndex, _ => pinIndex };
        panel.applyRewardInfo(dailyType, num, Transform);
    }
}
