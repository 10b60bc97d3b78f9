namespace Core.Onboarding;

/// <summary>The request to take a user through one onboarding step, named as the backend named it.</summary>
public sealed record OnboardingStep(string Name, IUserInfo User)
{
    public override string ToString() => Name;
}
