/*
 * Fixes the text format of generated assets down to the character, because other tests compare
 * regenerated files with the committed ones as text. AssetText.Fraction and Round are checked on
 * single numbers first, then AssetText.Write on whole trees, where N carries whether a number is
 * whole or a fraction. A change to any expected string here means that committed assets must be
 * regenerated.
 */
using System.Text.Json.Nodes;
using Pinworks.LevelTool.Generation.Assets;

namespace Pinworks.Content.Tests.Generation;

/// <summary>The layout every generated asset file has: whole numbers bare, fractions with their
/// shortest decimals (1.0 stays 1.0), exponents only far from 1, text with its escapes, one space
/// per level; rounding to the nearest decimal of the exact binary value.</summary>
public sealed class AssetTextTests
{
    /// <summary>
    /// The rows mark where the notation changes: 0.0001 is plain but 1e-05 is not, and 1e15 is
    /// plain but 1e16 is not. Exponents have at least two digits, negative zero keeps its sign, and
    /// results such as 0.1 + 0.2 keep their binary error and are not tidied to 0.3.
    /// </summary>
    [Theory]
    [InlineData(1.0, "1.0")]
    [InlineData(30.0, "30.0")]
    [InlineData(0.4375, "0.4375")]
    [InlineData(-7.6, "-7.6")]
    [InlineData(0.1 + 0.2, "0.30000000000000004")]
    [InlineData(2.0 / 3, "0.6666666666666666")]
    [InlineData(0.13 * 2.05, "0.26649999999999996")]
    [InlineData(0.6 * 1.5, "0.8999999999999999")]
    [InlineData(0.4 - 3.0 - 0.2, "-2.8000000000000003")]
    [InlineData(1e-05, "1e-05")]
    [InlineData(5e-05, "5e-05")]
    [InlineData(2.5e-7, "2.5e-07")]
    [InlineData(0.0001, "0.0001")]
    [InlineData(0.000123, "0.000123")]
    [InlineData(1e15, "1000000000000000.0")]
    [InlineData(1.2345678901234567e15, "1234567890123456.8")]
    [InlineData(1e16, "1e+16")]
    [InlineData(1.5e300, "1.5e+300")]
    [InlineData(-0.0, "-0.0")]
    [InlineData(123456789.125, "123456789.125")]
    [InlineData(123456789012345.6, "123456789012345.6")]
    public void Fractions_AreWrittenWithTheirShortestDecimals(double value, string text) =>
        Assert.Equal(text, AssetText.Fraction(value));

    /// <summary>
    /// JSON has no way to write these values, so they must stop the generator instead of reaching a
    /// file.
    /// </summary>
    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void NotANumber_IsRefused(double value) => Assert.Throws<ArgumentException>(() => AssetText.Fraction(value));

    /// <summary>
    /// Expected values are compared without a tolerance. 0.125 and 0.375 are exact in binary and
    /// lie midway, so the even last digit decides: 0.12 and 0.38.
    /// </summary>
    [Theory]
    [InlineData(2.675, 2, 2.67)]          // 2.675 is a little under, in binary
    [InlineData(0.125, 2, 0.12)]          // an exact half goes to even
    [InlineData(0.375, 2, 0.38)]
    [InlineData(0.45 * 0.95, 4, 0.4275)]
    [InlineData(-1.23456, 4, -1.2346)]
    public void Rounding_IsToTheNearestDecimalOfTheExactValue(double value, int digits, double expected) =>
        Assert.Equal(expected, AssetText.Round(value, digits));

    [Fact]
    public void ATree_IsLaidOutOneSpacePerLevel_WholeNumbersApartFromFractions()
    {
        // The cast binds before the division, so (N)1 / 3 divides an N and gives a fraction, not
        // the integer 0.
        var tree = new JsonObject
        {
            ["name"] = "Zombie \"Z\"\tä",
            ["pos"] = new JsonArray(((N)1).Node(), ((N)2.0).Node(), ((N)0.33333).Round(4).Node()),
            ["scale"] = ((N)1 / 3).Node(),
            ["children"] = new JsonArray(),
            ["components"] = new JsonArray(new JsonObject(), new JsonObject { ["on"] = true }),
        };
        // The blank line before the closing quotes stands for the newline that ends a file. Line
        // endings are normalised because a checkout may give this source CRLF.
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

    [Fact]
    public void AsciiOnly_EscapesEverythingOutsidePrintableAscii_AndReadValuesAreWrittenInTheSameLayout()
    {
        // Parsed numbers are laid out anew and not echoed: 1E-05 becomes 1e-05, 1.50 becomes 1.5,
        // and 2 stays whole.
        var read = JsonNode.Parse("""{"a": 1E-05, "b": 2, "c": 1.50}""")!;
        var tree = new JsonObject { ["text"] = "ä→\u0001", ["read"] = read };
        Assert.Equal("{\n \"text\": \"\\u00e4\\u2192\\u0001\",\n \"read\": {\n  \"a\": 1e-05,\n  \"b\": 2,\n  \"c\": 1.5\n }\n}\n", AssetText.Write(tree, asciiOnly: true));
    }
}
