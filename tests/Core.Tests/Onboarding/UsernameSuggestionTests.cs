/*
 * Checks the suggested username: a two-letter first name gives way to the part of the address
 * before the @, without its dot and cut to ten characters, and when that has two letters too the
 * suggestion is empty.
 */
using Core.Backend.Api.Model;
using Core.Onboarding;

namespace Core.Tests.Onboarding;

public sealed class UsernameSuggestionTests
{
    [Theory]
    [InlineData("Sam", "sam.ellery@example.com", "Sam")]
    [InlineData("Jo", "jo.marsh@example.com", "jomarsh")]
    [InlineData("", "alexandrina.rowan@example.com", "alexandrin")]
    [InlineData("Li", "li@example.com", "")]
    public void ASuggestionFitsTheFieldAndIsLongEnoughForTheBackend(
        string firstName,
        string address,
        string expected
    )
    {
        var user = new UserInfo
        {
            FirstName = firstName,
            Username = address,
            Email = address,
        };
        Assert.Equal(expected, OnboardingUsername.Suggestion(user));
    }
}
