using System.Text.Json.Nodes;
using Pinworks.LevelTool;
using Pinworks.LevelTool.Generation;

namespace Pinworks.Content.Tests.Levels;

/// <summary>Levels 211–400 of the plan, where the traps and the enemies come in: each piece is met
/// alone before it is mixed with anything, the goals of skin and rescue steps stay, breathers and
/// the goals' own levels are left to their makers, and the files are what the generator writes.</summary>
public class LateLevelTests
{
    static readonly List<LevelRecipe> Late = Enumerable.Range(211, 190).Select(n => LevelPlan.Make(n)!)
        .Where(l => l.Archetype.StartsWith("late/")).ToList();

    static string PieceOf(LevelRecipe level) => level.Archetype["late/".Length..].Split('+')[0];

    static IEnumerable<string> Names(JsonObject node) =>
        new[] { (string?)node["name"] ?? "" }.Concat((node["children"] as JsonArray)?.OfType<JsonObject>().SelectMany(Names) ?? []);

    [Fact]
    public void EveryPiece_IsMetAloneFirst_ThenInAtLeastOneMix()
    {
        Assert.NotEmpty(Late);
        foreach (var group in Late.GroupBy(PieceOf))
        {
            var first = group.First();
            Assert.True(!first.Archetype.Contains('+'), $"the {group.Key} first comes mixed (Lv{first.Number:000}: {first.Archetype})");
            Assert.True(group.Count(l => l.Archetype.Contains('+')) >= 1, $"the {group.Key} is never mixed with anything");
        }
    }

    [Fact]
    public void LateLevels_KeepTheirStepsGoal_AndLeaveBreathersAndKeptLevelsAlone()
    {
        foreach (var level in Late)
        {
            int n = level.Number;
            Assert.False(n % 7 == 0, $"Lv{n:000} is a breather step");
            Assert.DoesNotContain(n, LevelPlan.Kept);
            var names = Names(level.Root).ToList();
            if (LevelPlan.IsSkinLevel(n))
            {
                var cage = level.Root["children"]!.AsArray().OfType<JsonObject>().Single(c => (string?)c["name"] == "SkinCage");
                Assert.Equal($"prefabs/level/skinCage{LevelPlan.SkinFor(n)}", (string?)cage["prefab"]);
            }
            else if (n % 5 == 0) Assert.Contains("Girl", names);
            Assert.True(level.Puzzle, $"Lv{n:000} is not checked for a wrong order");
        }
    }

    [Fact]
    public void LateLevelFiles_MatchTheGenerator()
    {
        foreach (var level in Late)
        {
            var file = ContentFolder.LevelFile(ContentPaths.Content, level.Number);
            Assert.Equal(level.ToFile().ToJsonString(LevelJson.WriteOptions) + "\n", File.ReadAllText(file));
        }
    }
}
