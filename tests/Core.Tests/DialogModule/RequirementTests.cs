/*
 * Pins down how requirement expressions are grouped, evaluated and answered. Compile turns text
 * into a tree of function terms joined by and-nodes and or-nodes, and Shape prints that tree so
 * that groupings can be compared as text. Evaluation looks the functions up in a registry, or asks
 * a dialog participant for its tags and moods.
 */
using Core.Characters;
using Core.DialogModule;
using Core.Utilities;

namespace Core.Tests.DialogModule;

public class RequirementTests
{
    /// <summary>
    /// The grouping does not follow the usual precedence: a|b&amp;c becomes (a|b)&amp;c, and four
    /// terms are joined in pairs. Content depends on it. With a and b true and d false,
    /// (a&amp;b)|(c&amp;d) is met, but a strict reading from left to right would not be.
    /// </summary>
    [Theory]
    [InlineData("A = 1", "a")]
    [InlineData("((a=1))", "a")]
    [InlineData("a=1|b=1&c=1", "((a|b)&c)")]
    [InlineData("a=1|(b=1&c=1)", "(a|(b&c))")]
    [InlineData("a=1&b=1|c=1&d=1", "((a&b)|(c&d))")]
    [InlineData("a=1&b=1|c=1&d=1&e=1", "(((a&b)|(c&d))&e)")]
    [InlineData("a=1&b=1|c=1&d=1&e=1|f=1|g=1", "(((((a&b)|(c&d))&e)|f)|g)")]
    [InlineData("(a=1)|(b=1)&(c=1)|(d=1)", "(((a|b)&c)|d)")]
    [InlineData("(a=1|b=1)&c=1", "((a|b)&c)")]
    [InlineData("x=1&(a=1&b=1&c=1&d=1&f=1|g=1)", "(x&(((a&b)&(c&d))&(f|g)))")]
    [InlineData("a!=1&b>=1|c<1", "((aneq&bgtoeq)|clt)")]
    public void EveryTermTakesPartInItsEstablishedGrouping(string expression, string grouping)
    {
        using var host = new TestHost();
        Assert.Equal(grouping, Shape(Requirement.Compile(expression)));
    }

    [Theory]
    [InlineData("a=1&&a=1")]
    [InlineData("a=1|")]
    [InlineData("(a=1)(a=1)")]
    [InlineData("unknown=1")]
    [InlineData("level>high")]
    public void WhatCannotBeUnderstoodIsNotMet(string expression)
    {
        using var host = new TestHost();
        // "a" is true whatever it is given and level is 3, so a false result comes from the broken
        // expression and not from an unmet term.
        Requirement.Functions.Default.AddFunction("a", _ => true);
        new RequirementProperty("level", () => 3).AttachTo(Requirement.Functions.Default);
        Assert.False(Requirement.Compile(expression, Requirement.Functions.Default).Evaluate());
    }

    [Fact]
    public void TheFirstPropertyOfANameAnswersUntilItIsDetached()
    {
        using var host = new TestHost();
        var registry = new Requirement.Functions();
        var first = new RequirementProperty("level", () => 3);
        first.AttachTo(registry);
        new RequirementProperty("level", () => 9).AttachTo(registry);
        // At level 3 each of the five comparisons holds. The last one calls the equality function
        // by its own name, as the operators are turned into suffixes of the function name.
        var isThree = Requirement.Compile("level>2&level<4&level>=3&level<=3&leveleq=3", registry);

        Assert.True(isThree.Evaluate());
        // The compiled requirement looks its functions up on each evaluation. After the detach the
        // second property answers with 9, and level<4 fails.
        first.Detach();
        Assert.False(isThree.Evaluate());
        Assert.True(host.HasLogged("Function leveleq override"));
    }

    [Theory]
    [InlineData("mood=positive|mood=neutral", true, false)]
    [InlineData("mood=negative", false, false)]
    [InlineData("tag!=vip&tag=regular", true, true)]
    [InlineData("foo=1|tag=regular", true, true)]
    public void AParticipantAnswersForItselfWithOrWithoutMoods(
        string expression,
        bool withMoods,
        bool withoutMoods
    )
    {
        using var host = TestHost.WithFramework();
        var moody = host.Add(new SceneObject("Guest").With(new Mindsets { mindsets = ["mood"] }));
        host.Step();
        Participant guest = new(null);
        guest.Tags.Add("regular");

        // The copy made by "with" shares the tag container, so both guests are regular. Without
        // moods each mood term is simply false, and an unknown name such as foo does not spoil the
        // other side of an "or".
        Assert.Equal(
            withMoods,
            Requirement.IsMetFor(guest with { Mindsets = moody.Require<Mindsets>() }, expression)
        );
        Assert.Equal(withoutMoods, Requirement.IsMetFor(guest, expression));
    }

    /// <summary>
    /// The smallest participant that can answer requirements, which shows that neither a character
    /// nor a scene object is needed. Mindsets may be null.
    /// </summary>
    private sealed record Participant(Mindsets? Mindsets) : IDialogParticipant
    {
        public string Archetype => "Guest";

        public Core.DialogModule.Models.Dialog? DefaultDialog { get; set; }

        public TagContainer Tags { get; init; } = new();
    }

    /// <summary>
    /// Prints function names without their arguments and puts brackets around each pair, so the
    /// nesting is unambiguous. Anything else, null included, becomes "?".
    /// </summary>
    private static string Shape(Requirement? requirement) =>
        requirement switch
        {
            FunctionConstraint term => term.FunctionName,
            AndConstraint both => $"({Shape(both.Left)}&{Shape(both.Right)})",
            OrConstraint either => $"({Shape(either.Left)}|{Shape(either.Right)})",
            _ => "?",
        };
}
