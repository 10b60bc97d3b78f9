/*
 * Checks how the optional values of a content record are read by name and type. Read wraps a
 * test's XML entries in a ResourceElement and deserializes it, and the tests query the result
 * through the record itself and through OptionalDatas. Two kinds of value also depend on state
 * outside the record: score definitions need the list set up beforehand, and localized texts
 * follow the current language in App.State.
 */
using System.Linq;
using Core.Data.Model;
using Core.Scoring;
using Core.Serialization;

namespace Core.Tests.Content;

public sealed class ContentRecordTests
{
    [Fact]
    public void EveryKindOfOptionalValueIsRead()
    {
        using var host = TestHost.WithFramework();
        ScoringDefinition.Initialize(
            """[{"name":"Tidy","resource_id":"r1"},{"name":"Quiz","resource_id":"r2"}]"""
        );
        // The first entry puts Value before Name, so the order of the child elements must not
        // matter.
        var record = Read(
            """
            <OptionalDataFloat><Value>1.5</Value><Name>Duration</Name></OptionalDataFloat>
            <OptionalDataBool><Name>Wide</Name><Value>1</Value></OptionalDataBool>
            <OptionalDataString><Name>Count</Name><Value>180</Value></OptionalDataString>
            <OptionalDataColor><Name>Tint</Name><Value>#80FF0000</Value></OptionalDataColor>
            <OptionalDataColor><Name>Typo</Name><Value>teal</Value></OptionalDataColor>
            <OptionalDataScoreDefinition><Name>A</Name><Value>r2</Value></OptionalDataScoreDefinition>
            <OptionalDataScoreDefinition><Name>B</Name><Value>gone</Value></OptionalDataScoreDefinition>
            <OptionalDataScoreDefinition><Name>C</Name><Value>tidy</Value></OptionalDataScoreDefinition>
            <OptionalDataLocalizedString><Name>Hello</Name><Value><Elements>
              <Element><Language>german</Language><Value>Hallo</Value></Element>
              <Element><Language>English</Language><Value>Hello</Value></Element>
            </Elements></Value></OptionalDataLocalizedString>
            """
        );

        Assert.Equal(1.5f, record.Get<float>("duration"));
        Assert.True(record.OptionalDatas.GetBool("Wide"));
        // The colour text starts with alpha: 80 is 128 in decimal, followed by FF, 00 and 00 for
        // red, green and blue.
        Assert.Equal(Color.FromBytes(255, 0, 0, 128), record.Get<Color>("Tint"));
        // A colour that cannot be parsed reads as black and does not throw.
        Assert.Equal(Color.Black, record.Get<Color>("Typo"));
        // r2 is found by its resource id and tidy by its name in any case. The value gone matches
        // neither definition and is left out, so three entries give two results.
        Assert.Equal(["Quiz", "Tidy"], record.GetScoringDefinitions().Select(definition => definition.Id));
        Assert.Equal("Hello", record.OptionalDatas.GetLocalizedString("Hello").Value);
        // There is no norwegian text, so the answer is the german one, which is listed first, and
        // not the English one.
        App.State.Language = "norwegian";
        Assert.Equal("Hallo", record.OptionalDatas.GetLocalizedString("Hello").Value);

        // Count was stored as a string. The getter with a default returns that default and does
        // not parse 180, whereas Get throws for the wrong type.
        Assert.Equal(2, record.OptionalDatas.GetFloat("Count", 2));
        Assert.Throws<InvalidCastException>(() => record.Get<float>("Count"));
        Assert.Throws<KeyNotFoundException>(() => record.Get<float>("Absent"));
        Assert.Throws<ArgumentNullException>(() => record.OptionalDatas.GetString("Absent"));
    }

    [Fact]
    public void ANameListedTwiceCannotBeRead()
    {
        var record = Read(
            """
            <OptionalDataFloat><Name>Duration</Name><Value>1</Value></OptionalDataFloat>
            <OptionalDataFloat><Name>DURATION</Name><Value>2</Value></OptionalDataFloat>
            """
        );

        Assert.True(record.HasKey("duration"));
        // Names ignore case, so the two entries collide. HasKey still answers true, but even
        // TryGet throws here and does not return false.
        Assert.Throws<InvalidOperationException>(() => record.TryGet<float>("Duration", out _));
    }

    private static ResourceElement Read(string entries)
    {
        var record = XmlConverter.Deserialize<ResourceElement>(
            $"<ResourceElement><OptionalData>{entries}</OptionalData></ResourceElement>"
        );
        Assert.NotNull(record);
        return record;
    }
}
