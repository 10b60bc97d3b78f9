using System.Linq;
using Core.Events;
using Core.Events.Messaging;
using Engine.Promises;

namespace Core.Onboarding;

/// <summary>Requests a user's outstanding onboarding steps on the event bus, one after another.</summary>
public static class Onboarder
{
    /// <summary>Rejects with the first failure; later steps are then not requested.</summary>
    public static Promise OnboardUser(User user) =>
        Promise.Sequence(
            user.RequiredOnboardingSteps.Where(IsSupported)
                .Select(name => new Func<Promise>(() => Request(new(name, user)).WithoutValue()))
        );

    public static bool IsSupported(string step) =>
        !step.Equals("launcher", StringComparison.OrdinalIgnoreCase);

    public static bool IsStepCritical(string step) =>
        step.Contains("privacy", StringComparison.OrdinalIgnoreCase);

    /// <summary>A step that no panel takes counts as done, unless it is critical.</summary>
    public static Promise<OnboardingStepCompletion> Request(OnboardingStep step)
    {
        PlatformLog.Message($"Request Onboarding: {step}");
        return EventBus.RequestReply<OnboardingStep, OnboardingStepCompletion>(step).Catch(SkipIfOptional);

        Promise<OnboardingStepCompletion> SkipIfOptional(Exception failure)
        {
            if (failure is not MissingReplyRequestHandlerException || IsStepCritical(step.Name))
                return Promise<OnboardingStepCompletion>.Rejected(failure);
            PlatformLog.Warning($"Onboarding step not implemented: {step}");
            return Promise.Resolved(new OnboardingStepCompletion(step.Name));
        }
    }
}
