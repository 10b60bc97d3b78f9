/*
 * Keeps the settings panel's two bound values and carries the anonymity wish between the user
 * record, the bindings and the backend. InitializeSettings has to run first: it hooks SaveSettings
 * to the panel's hiding and waits for User.Info, whose value then goes through the UserIsAnonymous
 * setter. That setter also marks the wish as known, and SaveSettings sends nothing before that.
 * The static members work on the one instance behind Self.
 */
using Core;
using Core.Backend;
using Core.Events;
using Core.Extension;
using Core.Gui.PanelSupervision;
using Core.Onboarding;
using Core.PropertyBindingSystem;
using Core.Utilities;
using Engine.Platform;

namespace _Zembl.Scripts.UI;

/// <summary>The version and the player's wish for anonymity, which is sent whenever the panel begins to hide.</summary>
public sealed class SettingsPanel : Lowlander<SettingsPanel>, IInitializable
{
    private readonly BoolObservable userIsAnonymous = new();
    private readonly StringObservable versionText = new("Version: 0.1");
    private bool isInitialized;

    // Until then the initial false would overwrite what the backend holds.
    private bool isAnonymityKnown;

    [ObservableProperty]
    public static bool UserIsAnonymous
    {
        get => Self.userIsAnonymous;
        set
        {
            // Raised for the backend's value and for a change by the player alike, so a choice
            // made before User.Info arrives can be sent as well.
            Self.isAnonymityKnown = true;
            Self.userIsAnonymous.Set(Self, value, nameof(UserIsAnonymous));
        }
    }

    [ObservableProperty]
    public static string? VersionText
    {
        get => Self.versionText;
        set => Self.versionText.Set(Self, value, nameof(VersionText));
    }

    public static ISupervisedPanel Panel => Self.Require<ISupervisedPanel>();

    public static void InitializeSettings()
    {
        // A second pass could subscribe SaveSettings twice and send the wish twice for one hiding.
        if (Self.isInitialized)
            return;

        Panel.Events.OnHideStart.Subscribe(SaveSettings);
        VersionText = $"Version: {Application.Version}";
        Execute.OnCondition(
            () => User.Info is not null,
            () => UserIsAnonymous = User.Info is { IsAnonymous: true }
        );
        Self.isInitialized = true;
    }

    public static void SaveSettings()
    {
        if (Self.isAnonymityKnown)
            SaveUserAnonymity(UserIsAnonymous);
    }

    public static void SaveUserAnonymity(bool wantsAnonymous)
    {
        if (!User.IsLoggedIn)
            return;

        API.Request(
                new OnboardingUserPrivacy.UserOnboardPrivacyRequest
                {
                    HasAcceptedPrivacyPolicy = true,
                    DesiresAnonymity = wantsAnonymous,
                }
            )
            .Then(_ =>
            {
                // Waits for the request to succeed, so a failed one leaves the local record at its
                // old value.
                User.RecordAnonymity(wantsAnonymous);
                PlatformLog.Message($"User set anonymous: {wantsAnonymous}");
            });
    }

    void IInitializable.Initialize() => InitializeSettings();

    protected override void OnOnDestroy() =>
        Get<ISupervisedPanel>()?.Events.OnHideStart.RemoveListener(SaveSettings);
}
