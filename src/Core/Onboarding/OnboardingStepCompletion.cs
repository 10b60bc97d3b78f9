namespace Core.Onboarding;

/// <summary>The reply to an <see cref="OnboardingStep"/>, under its handler's own name for the step.</summary>
public sealed record OnboardingStepCompletion(string Name);
