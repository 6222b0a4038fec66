using System.Text.Json.Nodes;
using Pinworks.LevelTool.Generation.Enemies;

namespace Pinworks.Content.Tests.Generation;

/// <summary>The layout the enemy content files have always had: whole numbers bare, fractions with
/// their shortest decimals (1.0 stays 1.0), exponents only far from 1, text with its escapes, one
/// space per level.</summary>
public sealed class AssetTextTests
{
    [Theory]
    [InlineData(1.0, "1.0")]
    [InlineData(0.6 * 1.5, "0.8999999999999999")]
    [InlineData(0.4 - 3.0 - 0.2, "-2.8000000000000003")]
    [InlineData(1e-05, "1e-05")]
    [InlineData(2.5e-7, "2.5e-07")]
    [InlineData(0.0001, "0.0001")]
    [InlineData(1e15, "1000000000000000.0")]
    [InlineData(1e16, "1e+16")]
    [InlineData(-0.0, "-0.0")]
    [InlineData(123456789.125, "123456789.125")]
    public void Fractions_AreWrittenWithTheirShortestDecimals(double value, string text) =>
        Assert.Equal(text, AssetText.Fraction(value));

    [Fact]
    public void ATree_IsLaidOutOneSpacePerLevel_WholeNumbersApartFromFractions()
    {
        var tree = new JsonObject
        {
            ["name"] = "Zombie \"Z\"\tä",
            ["pos"] = Asset.R3(1, 2.0, 0.33333),
            ["scale"] = ((N)1 / 3).ToJson(),
            ["children"] = new JsonArray(),
            ["components"] = new JsonArray(new JsonObject(), new JsonObject { ["on"] = true }),
        };
        Assert.Equal("""
            {
             "name": "Zombie \"Z\"\tä",
             "pos": [
              1,
              2.0,
              0.3333
             ],
             "scale": 0.3333333333333333,
             "children": [],
             "components": [
              {},
              {
               "on": true
              }
             ]
            }

            """.Replace("\r\n", "\n"), AssetText.Write(tree));
    }
}
