using Pinworks.Game.Ads;

namespace Pinworks.Game.Core;

public partial class LevelManager
{
    /// <summary>Install milestones by level: entering the level sends its attribution token once
    /// per install. The last four are one above the number in their names.</summary>
    static readonly (int Level, string Token, Func<bool> IsReported, Action SetReported)[] LevelMilestones =
    {
        (5, Data.LV_5, () => Data.IsLv5Report, Data.SetLv5AsReported),
        (20, Data.LV_20, () => Data.IsLv20Report, Data.SetLv20AsReported),
        (30, Data.LV_30, () => Data.IsLv30Report, Data.SetLv30AsReported),
        (41, Data.LV_40, () => Data.IsLv40Report, Data.SetLv40AsReported),
        (61, Data.LV_60, () => Data.IsLv60Report, Data.SetLv60AsReported),
        (101, Data.LV_100, () => Data.IsLv100Report, Data.SetLv100AsReported),
        (201, Data.LV_200, () => Data.IsLv200Report, Data.SetLv200AsReported),
    };

    static void ReportLevelMilestone(int level)
    {
        foreach (var m in LevelMilestones)
        {
            if (m.Level != level || m.IsReported()) continue;
            FireEvent.TrackAttribution(m.Token);
            m.SetReported();
        }
    }

    /// <summary>One second of play: counts it and sends the 3-, 5- and 7-minute milestones once.
    /// Returns false when the play-time count is finished (24 hours since the first launch, or all
    /// three milestones sent).</summary>
    internal static bool PlayTimeTick(DateTime now)
    {
        Data.timeSpan_24 = now - Data.firstDateTime;
        var finished = Data.timeSpan_24.TotalHours >= 24 || (Data.Is3Min && Data.Is5Min && Data.Is7Min);
        if (finished) Data.Set24Hours();
        Data.SetContinueDataTime();
        var t = Data.continueDataTime;
        if (!Data.Is3Min && t >= 180 && t < 240) { FireEvent.TrackAttribution(Data.MIN_3); Data.Set3Min(); }
        if (!Data.Is5Min && t >= 300 && t < 360) { FireEvent.TrackAttribution(Data.MIN_5); Data.Set5Min(); }
        if (!Data.Is7Min && t >= 420 && t < 480) { FireEvent.TrackAttribution(Data.MIN_7); Data.Set7Min(); }
        return !finished;
    }
}
