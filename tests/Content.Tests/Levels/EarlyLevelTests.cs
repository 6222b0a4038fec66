using System.Text.Json.Nodes;
using Pinworks.LevelTool.Generation;

namespace Pinworks.Content.Tests.Levels;

/// <summary>The early levels (31–210) that bring in the level tools, the mechanisms and the kitchen
/// pieces: each piece is taught on a level of its own and met again, on levels the plan may use,
/// and each such level keeps the goal its place in the order asks for.</summary>
public class EarlyLevelTests
{
    public static TheoryData<string> Pieces()
    {
        var data = new TheoryData<string>();
        foreach (var (piece, _) in LevelPlan.EarlyPieceLevels()) data.Add(piece);
        return data;
    }

    static int[] LevelsOf(string piece) => LevelPlan.EarlyPieceLevels().Single(p => p.Piece == piece).Levels;

    [Theory]
    [MemberData(nameof(Pieces))]
    public void EveryPiece_IsTaughtThenMetAgain_OnLevelsThePlanLeavesFree(string piece)
    {
        var levels = LevelsOf(piece);
        Assert.True(levels.Length >= 2, $"{piece}: {levels.Length} level(s), want a teaching level and a combination");
        Assert.All(levels, n =>
        {
            Assert.InRange(n, 31, 210);
            Assert.False(n % 7 == 0, $"{piece} on Lv{n:000}, a breather");
            Assert.DoesNotContain(n, LevelPlan.Kept);
        });
        // The teaching level has the piece alone: no other piece added to its room.
        var first = LevelPlan.Make(levels[0])!;
        Assert.DoesNotContain('+', first.Archetype);
        Assert.True(first.Puzzle, $"{piece}: the teaching level Lv{levels[0]:000} can be lost, so it shows its tip");
    }

    [Theory]
    [MemberData(nameof(Pieces))]
    public void EveryEarlyLevel_KeepsTheGoalOfItsPlace(string piece)
    {
        foreach (var n in LevelsOf(piece))
        {
            var children = LevelPlan.Make(n)!.Root["children"]!.AsArray().OfType<JsonObject>().ToList();
            bool Active(string name) => children.Any(c => (string?)c["name"] == name && c["active"]?.GetValue<bool>() != false);
            if (LevelPlan.IsSkinLevel(n))
                Assert.True(Active("SkinCage"), $"Lv{n:000} ({piece}) is a skin level without a cage");
            else if (n % 5 == 0)
                Assert.True(Active("Girl"), $"Lv{n:000} ({piece}) is a rescue level without the girl");
        }
    }

    /// <summary>The freeze trap holds the hero only if he stands on it from the start (its trigger is
    /// 0.6 across); the thaw the warm pin brings waits at the same spot.</summary>
    [Fact]
    public void FreezeLevels_StandTheHeroOnTheTrap_WithTheThawUnderHim()
    {
        foreach (var n in LevelsOf("freeze trap"))
        {
            var children = LevelPlan.Make(n)!.Root["children"]!.AsArray().OfType<JsonObject>().ToList();
            float X(string name) => children.Single(c => (string?)c["name"] == name)["pos"]![0]!.GetValue<float>();
            Assert.True(MathF.Abs(X("Trap") - X("Chara")) < 0.2f, $"Lv{n:000}: the freeze trap at x {X("Trap")} misses the hero at x {X("Chara")}");
            Assert.Equal(X("Trap"), X("Thaw"));
        }
    }
}
