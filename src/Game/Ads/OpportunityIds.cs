using Pinworks.Game.Core;

namespace Pinworks.Game.Ads;

/// <summary>The thirteen opportunity ids of the rewarded offers (<c>Data.oppId_A</c> … <c>Data.oppId_M</c>),
/// numbered 1 … 13 as the rewarded buttons' <c>uuidType</c> numbers them. Main thread.</summary>
public static class OpportunityIds
{
    public const int Count = 13;

    /// <summary>A fresh id in the standard GUID text form.</summary>
    public static string NewId() => Guid.NewGuid().ToString();

    /// <summary>The id numbered <paramref name="slot"/> (1 = A … 13 = M); null for any other number or before it was made.</summary>
    public static string? Get(int slot) => slot switch
    {
        1 => Data.oppId_A,
        2 => Data.oppId_B,
        3 => Data.oppId_C,
        4 => Data.oppId_D,
        5 => Data.oppId_E,
        6 => Data.oppId_F,
        7 => Data.oppId_G,
        8 => Data.oppId_H,
        9 => Data.oppId_I,
        10 => Data.oppId_J,
        11 => Data.oppId_K,
        12 => Data.oppId_L,
        13 => Data.oppId_M,
        _ => null,
    };

    /// <summary>Replaces the id numbered <paramref name="slot"/> with a fresh one; other numbers do nothing.</summary>
    public static void Refresh(int slot)
    {
        var id = NewId();
        switch (slot)
        {
            case 1: Data.oppId_A = id; break;
            case 2: Data.oppId_B = id; break;
            case 3: Data.oppId_C = id; break;
            case 4: Data.oppId_D = id; break;
            case 5: Data.oppId_E = id; break;
            case 6: Data.oppId_F = id; break;
            case 7: Data.oppId_G = id; break;
            case 8: Data.oppId_H = id; break;
            case 9: Data.oppId_I = id; break;
            case 10: Data.oppId_J = id; break;
            case 11: Data.oppId_K = id; break;
            case 12: Data.oppId_L = id; break;
            case 13: Data.oppId_M = id; break;
        }
    }
}
