namespace Pinworks.Game.UI;

/// <summary>Where one calendar day stands.</summary>
public enum DailyRewradState
{
    Lock = 0,
    Got = 1,
    ToGet = 2,
}

/// <summary>The kind of a day's prize.</summary>
public enum DailyType
{
    Coin = 0,
    Cha = 1,
    Pin = 2,
}

/// <summary>One day of the 30-day calendar: its index 0 … 29 and whether it is claimed, due today or ahead.</summary>
public sealed class DailyClass
{
    public int index;
    public DailyRewradState state = DailyRewradState.Lock;
}

/// <summary>The prizes of the calendar, by day 1 … 30.</summary>
public static class DailyPrizes
{
    public const int Days = 30;
    public const int SmallCoins = 300;
    public const int BigCoins = 3000;

    /// <summary>The prize of day <paramref name="dayNum"/> (1 … 30): its kind and the coin amount or
    /// the pin or skin index.</summary>
    public static (DailyType Type, int Num) For(int dayNum) => dayNum switch
    {
        2 => (DailyType.Pin, 15),
        7 => (DailyType.Cha, 46),
        14 => (DailyType.Pin, 16),
        21 => (DailyType.Cha, 47),
        28 => (DailyType.Pin, 17),
        3 or 6 or 13 or 20 or 27 or 30 => (DailyType.Coin, BigCoins),
        _ => (DailyType.Coin, SmallCoins),
    };
}
