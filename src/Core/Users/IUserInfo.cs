namespace Core;

/// <summary>What is known about a user.</summary>
public interface IUserInfo
{
    int Id { get; }
    string Username { get; }
    string FirstName { get; }
    string LastName { get; }
    string Department { get; }
    string Position { get; }
    string Email { get; }
    int Level { get; }
    string Locale { get; }
    bool IsAnonymous { get; }
    string AvatarImageUrl { get; }
    IEnumerable<string> RequiredOnboardingSteps { get; }
}
