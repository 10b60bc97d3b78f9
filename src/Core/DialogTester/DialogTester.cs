using System.Linq;
using Core.Characters;
using Core.DialogModule;
using Core.DialogModule.Models;
using Core.Events;
using Core.Events.Notifications;
using Core.Gui.PanelSupervision;
using Core.PropertyBindingSystem;
using Core.Scoring;
using Core.Utilities;
using Engine.UI.Controls;

namespace Core.DialogTester;

/// <summary>
/// The view model of the dialog tester: an author picks any loaded dialog, starts it with plain characters made for
/// its NPCs, and watches its score events float up.
/// </summary>
public sealed class DialogTester : ObservableBehaviour
{
    public const string LoadingPanel = "LoadingPanel";
    public const string DialogSelectionPanel = "DialogSelectionPanel";
    private const float CleanUpDelay = 0.1f;

    [Stored]
    public Dropdown? dropdown;

    [Stored]
    public RequirementPropertyExposer? requirementPropertyExposer;

    private readonly List<Dialog> availableDialogs = [];
    private int selectedDropDownIndex = -1;
    private ButtonCommand? startSelectedDialogCommand;
    private bool isReady;
    private bool hasStarted;
    private bool isLoggedIn;

    public IReadOnlyList<Dialog> AvailableDialogs => availableDialogs;

    public int SelectedDropDownIndex => selectedDropDownIndex;

    /// <summary>True once the login and the course have arrived and the list is filled.</summary>
    public bool IsReady => isReady;

    public ICommand StartSelectedDialogCommand =>
        startSelectedDialogCommand ??= new(StartSelectedDialog, IsSelectionInList);

    [ObservableProperty]
    public bool IsFastDialogEnabled
    {
        get => Settings.Get<DialogSettings>().EnableFastDialogs;
        set
        {
            var settings = Settings.Get<DialogSettings>();
            if (settings.EnableFastDialogs == value)
                return;
            settings.EnableFastDialogs = value;
            NotifyPropertyChanged(nameof(IsFastDialogEnabled), value);
        }
    }

    /// <summary>
    /// The token the tester logs in with: the developer's from the settings, or else that of the session the game
    /// already has, so that the tester opened from a signed-in game neither asks nor switches users.
    /// </summary>
    private static string? AccessToken =>
        Settings.Get<DeveloperSettings>().AccessToken is { Length: > 0 } token ? token : User.AccessToken;

    /// <summary>
    /// Reads "key:value;key;..." into a map. A part without a colon has an empty value; text after a second colon is
    /// dropped.
    /// </summary>
    /// <exception cref="ArgumentException">A key is given twice.</exception>
    public static Dictionary<string, string> ProcessRequirementString(string requirementString)
    {
        Dictionary<string, string> pairs = [];
        foreach (var part in requirementString.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var pieces = part.Split(':');
            pairs.Add(pieces[0], pieces.Length > 1 ? pieces[1] : "");
        }
        return pairs;
    }

    public void StartSelectedDialog()
    {
        if (!IsSelectionInList())
            return;
        PanelSupervisor.HidePanel(DialogSelectionPanel);
        var dialog = availableDialogs[selectedDropDownIndex];
        foreach (var npc in dialog.NPCs)
        {
            // A head to look at and speak from; the dialog's cameras and markers need no more of a body.
            var head = new SceneObject("Head");
            var person = new SceneObject(npc.Name) { IsActive = false };
            person.Add(
                new Character
                {
                    archetypeName = npc.Name,
                    gender = npc.Gender,
                    head = head.Transform,
                }
            );
            person.AddChild(head);
            SceneObject.Scene?.Add(person);
            person.SetActive(true);
        }
        requirementPropertyExposer?.GenerateRequirementProperties(dialog);
        // No participants: the manager finds the characters just made by their archetypes.
        DialogManager.Instance.StartDialog(dialog);
    }

    protected override void WhenCreated()
    {
        Settings.OnReset<DialogSettings>(true, WhenSettingsReset);
        Settings.OnModified<DialogSettings>(true, WhenSettingsModified);
        User.Initialize(AccessToken)
            .Then(_ => ResourceProvider.WhenCompleted(AccessMoment.OnLoggedIn))
            .Done(
                WhenLoggedIn,
                failure => PlatformLog.Warning($"The dialog tester could not log in: {failure.Message}", this)
            );
    }

    protected override void WhenStarted()
    {
        hasStarted = true;
        PanelSupervisor.ShowPanel(LoadingPanel);
        if (isLoggedIn)
            Initialize();
    }

    protected override void WhenDestroyed()
    {
        Settings.OnReset<DialogSettings>(false, WhenSettingsReset);
        Settings.OnModified<DialogSettings>(false, WhenSettingsModified);
        EventBus.Unsubscribe<DialogEvent.End>(WhenDialogEnded);
        EventBus.Unsubscribe<ScoreEventMessage>(ShowScore);
        dropdown?.ValueChanged.RemoveListener(Select);
    }

    // A session that the game has already resolves at once, before the panels of the scene have registered.
    private void WhenLoggedIn()
    {
        isLoggedIn = true;
        if (hasStarted && this.IsAlive())
            Initialize();
    }

    private void Initialize()
    {
        PlatformLog.Message("Logged in, all ready", this);
        EventBus.Subscribe<DialogEvent.End>(WhenDialogEnded);
        EventBus.Subscribe<ScoreEventMessage>(ShowScore);
        availableDialogs.Clear();
        availableDialogs.AddRange(Dialogs.All);
        FillList();
        isReady = true;
        PanelSupervisor.HidePanel(LoadingPanel);
        PanelSupervisor.ShowPanel(DialogSelectionPanel);
    }

    private void FillList()
    {
        if (dropdown is null)
            return;
        dropdown.Options =
        [
            .. availableDialogs.Select(dialog =>
                (dialog.NPCs.FirstOrDefault()?.Name ?? "") + " - " + dialog.Name
            ),
        ];
        dropdown.SetWithoutNotifying(0);
        Select(0);
        dropdown.ValueChanged.AddListener(Select);
    }

    private void Select(int index)
    {
        selectedDropDownIndex = index;
        startSelectedDialogCommand?.RaiseCanExecuteChanged();
    }

    private bool IsSelectionInList() =>
        selectedDropDownIndex >= 0 && selectedDropDownIndex < availableDialogs.Count;

    private void WhenDialogEnded(DialogEvent.End _)
    {
        PanelSupervisor.ShowPanel(DialogSelectionPanel);
        Execute.Delayed(
            CleanUpDelay,
            () =>
            {
                PlatformLog.Warning("Cleaning up characters", this);
                foreach (var character in Character.Tracker.All.ToList())
                    character.SceneObject.Destroy();
            }
        );
    }

    private static void ShowScore(ScoreEventMessage score) =>
        EventBus.Publish(new FloatyScoreNotification(score));

    private void WhenSettingsReset(DialogSettings _)
    {
        PlatformLog.Message("Reset...", this);
        NotifyPropertyChanged(nameof(IsFastDialogEnabled));
    }

    private void WhenSettingsModified(DialogSettings _)
    {
        PlatformLog.Message("Modified...", this);
        NotifyPropertyChanged(nameof(IsFastDialogEnabled));
    }
}
