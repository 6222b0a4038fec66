using System.Globalization;
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.UI;

public partial class PassPanel
{
    public const float RoadFillDelay = 0.5f;
    public const float RoadFillSeconds = 0.7f;
    public const float BoxFillSeconds = 1f;
    public const float PercentStepSeconds = 0.05f;

    /// <summary>Five consecutive levels around the passed one, the fills up to its node, and the
    /// skin node's number.</summary>
    public void calChaPos()
    {
        var l = _level;
        var m = l % 5;
        var first = RoadFirstLevel(l);
        for (int i = 0; i < levelNums.Count && i < 5; i++)
            if (levelNums[i] != null) levelNums[i].text = (first + i).ToString(CultureInfo.InvariantCulture);

        switch (m)
        {
            case 1:
                FillRoad(Blue(0));
                break;
            case 2:
                Full(Blue(0));
                FillRoad(Blue(1));
                break;
            case 3:
                Full(Blue(0), Blue(1));
                FillRoad(Blue(2));
                FillRoad(skinBlue);
                break;
            case 4:
                Full(Blue(0), Blue(1), Blue(2), skinBlue);
                FillRoad(Blue(3));
                if (skinBlue != null) skinBlue.SceneObject.SetActive(true);
                break;
            default:
                Full(Blue(0), Blue(1), Blue(2), Blue(3), skinBlue);
                PlayAuthored(boss);
                PlayAuthored(specialBoss);
                break;
        }
        if (skinLevelNum != null && levelNums.Count > 2 && levelNums[2] != null) skinLevelNum.text = levelNums[2].text;
        PaintNodes(m == 0 ? 4 : m - 1);
    }

    public static readonly Color PassedNode = new(0.36f, 0.81f, 0.24f), JustPassedNode = new(1f, 0.76f, 0.1f);

    /// <summary>Nodes before the passed one turn green, the passed one gold and a little larger; the boss node keeps its look.</summary>
    void PaintNodes(int passed)
    {
        for (int i = 0; i < roadNodes.Count && i < 4; i++)
        {
            var node = roadNodes[i];
            if (node == null || i > passed) continue;
            node.Color = i < passed ? PassedNode : JustPassedNode;
            if (i == passed) node.Transform.LocalScale = new System.Numerics.Vector3(1.2f);
        }
    }

    /// <summary>The level on the road's first node: the passed level L sits on node (L mod 5) − 1, node 4 when L mod 5 = 0.</summary>
    public static int RoadFirstLevel(int passed)
    {
        var m = passed % 5;
        var node = m == 0 ? 4 : m - 1;
        return passed - node;
    }

    Image? Blue(int i) => i < blues.Count ? blues[i] : null;

    static void Full(params Image?[] fills)
    {
        foreach (var f in fills)
            if (f != null) f.FillAmount = 1;
    }

    static void FillRoad(Image? fill)
    {
        if (fill != null) fill.DOFillAmount(1, RoadFillSeconds).SetEase(Ease.Linear).SetDelay(RoadFillDelay);
    }

    static void PlayAuthored(SceneObject? node)
    {
        if (node == null) return;
        var anim = node.GetComponent<TweenAnimation>();
        if (anim == null) return;
        anim.enabled = true;
        anim.DOPlay();
    }

    /// <summary>The box of the pin promised by the current block of five levels: its picture, and
    /// the block's progress filling up by a fifth.</summary>
    public void pinProgress()
    {
        var n = Data.GetCurLevel;
        var k = PromisedPin(n);
        if (_pinImg != null && k >= 0 && k < pinSprs.Count) _pinImg.Sprite = pinSprs[k];
        if (Data.GetPinState(k + 1) > 0)
        {
            if (_unlock != null) _unlock.SetActive(true);
            return;
        }
        var (from, to) = BoxPercent(n);
        if (_boxProgress != null)
        {
            _boxProgress.FillAmount = from / 100f;
            _boxProgress.DOFillAmount(to / 100f, BoxFillSeconds);
        }
        StartCoroutine(CountPercent(from, to));
    }

    /// <summary>The pin of level <paramref name="n"/>'s block of five (pins cycle every 100 levels).</summary>
    public static int PromisedPin(int n) => (n - 2) / 5 - (n - 2) / 100 * 20;

    /// <summary>The box's percentage before and after the level that made <paramref name="n"/> current.</summary>
    public static (int From, int To) BoxPercent(int n)
    {
        var r = ((n - 1) % 5 + 5) % 5;
        var to = r == 0 ? 100 : r * 20;
        return (to - 20, to);
    }

    System.Collections.IEnumerator CountPercent(int from, int to)
    {
        for (int p = from; p <= to; p++)
        {
            if (_progressNum != null) _progressNum.text = p.ToString(CultureInfo.InvariantCulture) + "%";
            if (p < to) yield return new WaitForSeconds(PercentStepSeconds);
        }
    }

    /// <summary>The last road node's look for the level mode and the new current level.</summary>
    void BossLook()
    {
        if (Data.IsInterProjectLevel) Data.Inter_Project_Level = Data.GetInterProjectLevel();
        var mode = Data.Inter_Project_Level;
        var n = Data.GetCurLevel;
        bool? special = mode switch
        {
            0 => false,
            1 => n <= 50,
            2 => (n >= 6 && n <= 10) || (n >= 16 && n <= 20),
            _ => null,
        };
        if (special is not { } s) return;
        if (boss != null) boss.SetActive(!s);
        if (specialBoss != null) specialBoss.SetActive(s);
    }
}
