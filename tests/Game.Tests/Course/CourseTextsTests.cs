using System.Linq;
using System.Xml.Linq;

namespace Game.Tests.Course;

/// <summary>The course's text table gives each token one text.</summary>
public sealed class CourseTextsTests
{
    /// <summary>Of two texts under one token the last read wins without a word, so an edit to the first shows nowhere.</summary>
    [Fact]
    public void NoTokenIsGivenTwice()
    {
        var tokens = XDocument
            .Parse(SampleCourse.Read("Texts.xml"))
            .Descendants("Text")
            .Select(text => (string?)text.Attribute("id") ?? "");
        var twice = tokens
            .GroupBy(token => token, StringComparer.OrdinalIgnoreCase)
            .Where(group => group.Count() > 1)
            .Select(group => group.Key)
            .ToList();
        Assert.True(twice is [], string.Join(", ", twice));
    }
}
