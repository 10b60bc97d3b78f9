/*
 * Leads the user through the privacy policy and then the anonymity question, and stores both
 * answers with one backend update. HandleStep chains the two panels' promises into
 * PrivacyOnboardingComplete, which records the choice locally and completes the step once the
 * backend accepts it.
 */
using Core.Backend;
using Core.Backend.Api;
using Newtonsoft.Json;

namespace Core.Onboarding;

/// <summary>The step in which the user accepts the privacy policy and chooses whether to appear anonymously.</summary>
public sealed class OnboardingUserPrivacy : OnboardingStepHandlerPanel
{
    private const string StepName = "privacy";

    [Stored]
    public required PrivacyPolicyViewModel privacyPolicyPanel;

    [Stored]
    public required OnboardingUserAnonimityViewModel anonymityPanel;

    protected override IEnumerable<string> HandledSteps => [StepName];

    /// <summary>
    /// A retry after a failed update sends the same answer again without repeating the questions,
    /// as the choice is held in the retry action.
    /// </summary>
    public void PrivacyOnboardingComplete(bool wantsAnonymous) =>
        API.Request(
                new UserOnboardPrivacyRequest
                {
                    HasAcceptedPrivacyPolicy = true,
                    DesiresAnonymity = wantsAnonymous,
                }
            )
            .Done(
                _ =>
                {
                    // Recorded only after the backend has accepted it, so a failed update leaves
                    // the local record as it was.
                    User.RecordAnonymity(wantsAnonymous);
                    PlatformLog.Message($"Onboarding complete: {StepName}", this);
                    HideAndComplete(StepName);
                },
                failure => OfferRetry(failure, () => PrivacyOnboardingComplete(wantsAnonymous))
            );

    protected override void HandleStep(OnboardingStep step)
    {
        Show(skipAnimation: true);
        try
        {
            // The anonymity question opens only after the policy promise resolves. If either
            // promise is rejected, the retry starts over from the policy.
            privacyPolicyPanel
                .OnBoardPrivacyPolicy()
                .Then(anonymityPanel.OnboardUserAnonymity)
                .Done(PrivacyOnboardingComplete, failure => OfferRetry(failure, () => HandleStep(step)));
        }
        catch (Exception failure)
        {
            // Reached when starting the chain throws, not when a promise is rejected; the request
            // is then failed so that its sender is not left waiting.
            PlatformLog.Exception(failure, this);
            Request?.Fail(failure);
        }
    }

    protected override void OnLocalize() { }

    /// <summary>Stores the acceptance of the policy and the wish for anonymity.</summary>
    [ApiRequestPath("/users/me", HttpMethod.Patch, TokenRequirement.AccessAndApi)]
    public sealed class UserOnboardPrivacyRequest
        : ApiRequestDefinition<UserOnboardPrivacyRequest, ResponseHelper.Default>
    {
        [JsonProperty("onboarded_privacy")]
        public bool HasAcceptedPrivacyPolicy { get; set; }

        [JsonProperty("anonymous")]
        public bool DesiresAnonymity { get; set; }
    }
}
