/*
 * Checks the XML and JSON helpers on round trips, exact output text and unusable input. Drink is
 * the sample type for the XML tests.
 */
using Core.Serialization;
using Core.Utilities;

namespace Core.Tests.Serialization;

public sealed class ConversionTests
{
    [Fact]
    public void XmlDeclaresUtf8WithoutNamespacesAndReadsBackPastAnyPrefix()
    {
        var xml = XmlConverter.Serialize(new Drink { Name = "Café", Price = 2.5f });

        Assert.Equal(
            "<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<Drink>\n  <Name>Café</Name>\n  <Price>2.5</Price>\n</Drink>",
            xml
        );
        // Everything ahead of the declaration, here a byte order mark and stray text, is skipped.
        // Empty input below gives null instead of an exception.
        Assert.Equal(
            new Drink { Name = "Café", Price = 2.5f },
            XmlConverter.Deserialize<Drink>("\uFEFF junk " + xml)
        );
        Assert.Null(XmlConverter.Deserialize<Drink>(""));
    }

    /// <summary>
    /// The second document is well formed but defines an entity in a DTD; it must fail and not
    /// expand it.
    /// </summary>
    [Theory]
    [InlineData("no markup")]
    [InlineData("<!DOCTYPE Drink [<!ENTITY e \"expanded\">]><Drink><Name>&e;</Name></Drink>")]
    public void XmlThatIsBrokenOrNeedsADtdFails(string xml) =>
        Assert.Throws<InvalidOperationException>(() => XmlConverter.Deserialize<Drink>(xml));

    [Fact]
    public void JsonArraysGoBothWays()
    {
        // Whole floats keep a decimal part, so 1 is written as 1.0.
        Assert.Equal("[1.0,2.5]", JsonUtilityArrayHelper.ToJsonArray(new List<float> { 1, 2.5f }));
        Assert.Equal(["a"], JsonUtilityArrayHelper.FromJsonArray<string>(" \n[\"a\"]"));
        Assert.Throws<ArgumentOutOfRangeException>(() => JsonUtilityArrayHelper.FromJsonArray<int>("{}"));
    }

    /// <summary>
    /// A record compares by value, which lets the test compare whole objects after reading back.
    /// </summary>
    public sealed record Drink
    {
        public string Name { get; set; } = "";

        public float Price { get; set; }
    }
}
