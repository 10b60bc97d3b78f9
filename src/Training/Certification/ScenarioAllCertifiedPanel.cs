using System.Globalization;
using System.Linq;
using Core;
using Core.Audio;
using Core.Gui.PanelSupervision;
using Core.Utilities;
using Engine.Imaging;
using Engine.UI.Graphics;
using Engine.UI.Texts;
using Scenarios.Models;
using ScenarioSelection.UI;
using Training.Scenarios;

namespace Training.Certification;

/// <summary>
/// The congratulation once every scenario of a group is certified: a summary of stars and points, or, where the
/// deployment turns it on, a certificate with the company's logo, the trainee's name and the day it was first shown.
/// </summary>
public sealed class ScenarioAllCertifiedPanel : Lowlander<ScenarioAllCertifiedPanel>
{
    public const string PanelName = "AllCertified";
    public const string SoundName = "AllCertified";
    public const string CongratulationsPanel = "CongratulationsPanel";
    public const string CertificatePanel = "CertificatePanel";
    public const string LogoTexture = "logo";
    public const string ShownOnceKey = "allCertifiedShownOnce";
    public const string DateKeyPrefix = "dateAllCertified";

    /// <summary>Says which group was passed, from its name: the tiles may be one tab of a topic that has others.</summary>
    public const string GroupTextToken = "certified.text";

    /// <summary>Followed by a group's resource id: the group has been congratulated, and is not again.</summary>
    public const string CongratulatedKeyPrefix = "allCertifiedCongratulated_";

    public const string MissingScenariosError =
        "Scenarios cannot be null when the panel with stars and points is shown";

    [Stored]
    public TextGraphic? amountStars;

    [Stored]
    public TextGraphic? amountPoints;

    /// <summary>What was passed, by the group's name.</summary>
    [Stored]
    public TextGraphic? groupText;

    [Stored]
    public Image? logoOnCertificate;

    [Stored]
    public TextGraphic? nameOnCertificate;

    [Stored]
    public TextGraphic? dateOnCertificate;

    static ScenarioAllCertifiedPanel() => ProcessState.OnReset(() => UseCertificate = false);

    /// <summary>Chooses the certificate over the summary. A deployment's choice: nothing in the game sets it.</summary>
    public static bool UseCertificate { get; set; }

    /// <summary>The key of the certificate's date: one for each client company and module.</summary>
    public static string DateKey => $"{DateKeyPrefix}{App.Info.ClientCompanyName}_{App.Info.ModuleName}";

    /// <summary>
    /// Congratulates on the tiles of the group with that name, or opens the certificate where the deployment uses it.
    /// </summary>
    public static void Show(IReadOnlyList<ScenarioControl>? scenarios, string? groupName = null) =>
        Show(scenarios?.Select(tile => (tile.Scenario, tile.Points)).ToList(), groupName);

    private static void Show(IReadOnlyList<(Scenario? Scenario, int Points)>? scenarios, string? groupName)
    {
        User.Variables?.Schedule.SetBool(ShownOnceKey, true);
        PanelSupervisor.ShowPanel(PanelName);
        AudioManager.Instance.PlayClipByName(SoundName);
        if (UseCertificate)
        {
            ShowCertificate();
            return;
        }
        if (scenarios is null)
            throw new ArgumentNullException(nameof(scenarios), MissingScenariosError);

        PanelSupervisor.ShowPanel(CongratulationsPanel);
        var (stars, points) = (0, 0);
        foreach (var tile in scenarios)
        {
            stars += tile.Scenario?.PlayerData.GetNumStars() ?? 0;
            points += tile.Points;
        }
        var panel = Self;
        panel.amountStars?.Content = $"{stars} / {ScenarioProgress.MaxStars * scenarios.Count}";
        panel.amountPoints?.Content = points.ToString(CultureInfo.CurrentCulture);
        // A group of till lessons is passed lesson by lesson, and says so.
        var wording =
            scenarios is [_, ..] && scenarios.All(tile => tile.Scenario is { IsLesson: true })
                ? RunWords.LessonPrefix + GroupTextToken
                : GroupTextToken;
        panel.groupText?.Content = string.Format(CultureInfo.CurrentCulture, Texts.Get(wording), groupName);
    }

    /// <summary>
    /// Congratulates on a group of tiles the first time that every one is certified, and not on a later visit or
    /// run: the congratulation is for the run that completed the group.
    /// </summary>
    public static void ShowOnce(ScenarioCategory group, IReadOnlyList<ScenarioControl> scenarios) =>
        ShowOnce(group, [.. scenarios.Select(tile => (tile.Scenario, tile.Points))]);

    /// <summary>
    /// The same for a group shown by a menu of its own rather than by tiles of this one, such as the till's lessons:
    /// each scenario counts its best, and the group is congratulated once, in whichever menu completes it first.
    /// </summary>
    public static void ShowOnce(ScenarioCategory group) =>
        ShowOnce(
            group,
            [.. group.Scenarios.Select(scenario => ((Scenario?)scenario, scenario.PlayerData.Highscore))]
        );

    private static void ShowOnce(
        ScenarioCategory group,
        IReadOnlyList<(Scenario? Scenario, int Points)> scenarios
    )
    {
        var key =
            CongratulatedKeyPrefix + (group.ResourceId ?? group.Id.ToString(CultureInfo.InvariantCulture));
        var variables = User.Variables?.Schedule;
        if (variables?.GetBool(key) == true)
            return;
        variables?.SetBool(key, true);
        Show(scenarios, group.Name.Value);
    }

    public static void ShowCertificate()
    {
        PanelSupervisor.ShowPanel(CertificatePanel);
        if (
            PanelSupervisor.GetPanel(PanelName)?.SceneObject.Get<ScenarioAllCertifiedPanel>() is not { } panel
        )
            return;

        VersionHandler
            .GetTexture(LogoTexture)
            .Then(texture =>
            {
                if (panel.logoOnCertificate.IsAlive())
                {
                    panel.logoOnCertificate.Sprite = new Sprite(texture) { Name = texture.Name };
                    panel.logoOnCertificate.KeepsAspect = true;
                }
            })
            // A missing logo leaves the picture as it was.
            .IgnoreFailure();

        panel.nameOnCertificate?.Content = User.Info is { } info ? $"{info.FirstName} {info.LastName}" : "";

        var variables = User.Variables?.Schedule;
        var date = variables?.GetString(DateKey) ?? "";
        if (date.Length == 0)
        {
            var today = DateTime.Today;
            date = FormattableString.Invariant($"{today.Day}/{today.Month}/{today.Year}");
            variables?.SetString(DateKey, date);
        }
        panel.dateOnCertificate?.Content = date;
    }

    public void OnShowCertificatePanelClicked() => ShowCertificate();

    public void OnCloseCertificate()
    {
        PanelSupervisor.HidePanel(CertificatePanel);
        PanelSupervisor.HidePanel(PanelName);
    }

    public void OnContinueClicked() => PanelSupervisor.HidePanel(PanelName);
}
