using Core.DialogModule;

namespace Core.Tests.DialogModule;

public class RequirementTests
{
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
        var isThree = Requirement.Compile("level>2&level<4&level>=3&level<=3&leveleq=3", registry);

        Assert.True(isThree.Evaluate());
        first.Detach();
        Assert.False(isThree.Evaluate());
        Assert.True(host.HasLogged("Function leveleq override"));
    }

    private static string Shape(Requirement? requirement) =>
        requirement switch
        {
            FunctionConstraint term => term.FunctionName,
            AndConstraint both => $"({Shape(both.Left)}&{Shape(both.Right)})",
            OrConstraint either => $"({Shape(either.Left)}|{Shape(either.Right)})",
            _ => "?",
        };
}
