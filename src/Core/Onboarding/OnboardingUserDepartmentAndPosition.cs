/*
 * Has the user choose a department and a position from two downloaded lists, and stores the choice
 * in the backend. HandleStep replies at once if the user has both; otherwise StartStep downloads
 * the lists and ShowLists opens the panel. Each changed selection re-evaluates whether confirming
 * is allowed, and ConfirmSelection sends the two names, records them locally and completes the
 * step. A failed download offers a retry, while a failed update lets the user confirm again.
 */
using System.Text;
using Core.Backend;
using Core.Backend.Api;
using Core.Backend.Login;
using Core.PropertyBindingSystem;
using Core.Utilities;
using Engine.Promises;
using Newtonsoft.Json;

namespace Core.Onboarding;

/// <summary>The step in which a user who lacks a department or a position picks both from the company's lists.</summary>
public sealed class OnboardingUserDepartmentAndPosition : OnboardingStepHandlerPanel
{
    private const string StepName = "position_and_department";

    /// <summary>
    /// Starts at -1, meaning nothing is chosen, which IsIn refuses; the same holds for the
    /// position.
    /// </summary>
    [Stored]
    public IntObservable selectedDepartmentIndex = new(-1);

    [Stored]
    public IntObservable selectedPositionIndex = new(-1);

    [Stored]
    public StringObservable title = new();

    [Stored]
    public StringObservable instructions = new();

    private readonly BoolObservable canConfirmSelection = new();

    [ObservableProperty]
    public string? Title
    {
        get => title;
        set => title.Set(this, value, nameof(Title));
    }

    [ObservableProperty]
    public string? Instructions
    {
        get => instructions;
        set => instructions.Set(this, value, nameof(Instructions));
    }

    [ObservableProperty]
    public List<string> AvailableDepartments
    {
        get;
        // Announces only a different list object; Fill changes the contents of the held one, so
        // this setter plays no part in a download.
        set => Replace(ref field, value, nameof(AvailableDepartments));
    } = [];

    [ObservableProperty]
    public List<string> AvailablePositions
    {
        get;
        set => Replace(ref field, value, nameof(AvailablePositions));
    } = [];

    [ObservableProperty]
    public int SelectedDepartmentIndex
    {
        get => selectedDepartmentIndex;
        set => Select(selectedDepartmentIndex, value, nameof(SelectedDepartmentIndex));
    }

    [ObservableProperty]
    public int SelectedPositionIndex
    {
        get => selectedPositionIndex;
        set => Select(selectedPositionIndex, value, nameof(SelectedPositionIndex));
    }

    [ObservableProperty]
    public bool CanConfirmSelection
    {
        get => canConfirmSelection;
        set => canConfirmSelection.Set(this, value, nameof(CanConfirmSelection));
    }

    public ICommand ConfirmSelectionCommand =>
        field ??= new ButtonCommand(ConfirmSelection, () => CanConfirmSelection).RaiseOnChanged(
            canConfirmSelection
        );

    protected override IEnumerable<string> HandledSteps => [StepName];

    /// <summary>
    /// The panel opens only when both downloads have succeeded. If either fails, the retry runs the
    /// whole method and so fetches both lists again.
    /// </summary>
    public void StartStep() =>
        Promise
            .All(
                Fill(AvailableDepartments, App.Info.Company?.OnBoardingDepartmentUrl),
                Fill(AvailablePositions, App.Info.Company?.OnBoardingPositionUrl)
            )
            .Done(ShowLists, failure => OfferRetry(failure, StartStep));

    /// <summary>
    /// Both indices must point into their lists: with three departments, 0 to 2 pass, while -1 and
    /// 3 keep the confirmation disabled.
    /// </summary>
    public void UpdateCanConfirmSelectionState() =>
        CanConfirmSelection =
            IsIn(AvailablePositions, SelectedPositionIndex)
            && IsIn(AvailableDepartments, SelectedDepartmentIndex);

    public void ConfirmSelection()
    {
        // Disabled while the update is on its way, so the command cannot send it twice; the
        // failure branch below enables it again.
        CanConfirmSelection = false;
        // The names are taken now, because the selection could change before the backend answers,
        // and the local record must hold what was sent.
        var (department, position) = (
            AvailableDepartments[SelectedDepartmentIndex],
            AvailablePositions[SelectedPositionIndex]
        );
        PatchUserWithSelectedValues()
            .Done(
                () =>
                {
                    // The rows of the boards and the menus name the shop from the held record, read at sign-in.
                    User.RecordWorkplace(department, position);
                    HideAndComplete(StepName);
                },
                failure =>
                {
                    PlatformLog.Exception(failure, this);
                    ShowError();
                    CanConfirmSelection = true;
                }
            );
    }

    /// <summary>
    /// Both indices must be in range, as an index of -1 throws here; ConfirmSelectionCommand
    /// ensures it through CanConfirmSelection.
    /// </summary>
    public Promise PatchUserWithSelectedValues()
    {
        var request = new PatchUserPositionAndDepartmentRequest
        {
            User = new(
                AvailableDepartments[SelectedDepartmentIndex],
                AvailablePositions[SelectedPositionIndex]
            ),
        };
        return API.Request(request)
            .WithoutValue()
            .TapError(failure =>
            {
                // Adds logging only for an API failure that carries a body; reporting the error to
                // the user is left to ConfirmSelection.
                if (failure is not ApiRequestException { WebRequest.Body: { } body })
                    return;
                PlatformLog.Exception(failure, this);
                PlatformLog.Warning($"Request Body:\n{Encoding.UTF8.GetString(body)}", this);
            });
    }

    protected override void HandleStep(OnboardingStep step)
    {
        // One missing value is enough to ask for both again. With both present, the reply goes out
        // without the panel being shown.
        if (string.IsNullOrEmpty(step.User.Department) || string.IsNullOrEmpty(step.User.Position))
            StartStep();
        else
            Request?.Complete(new(StepName));
    }

    protected override void OnLocalize() { }

    private static bool IsIn(List<string> list, int index) => index >= 0 && index < list.Count;

    private static Promise Fill(List<string> list, string? url) =>
        CompanyFiles
            .Download(url ?? "")
            .Then(answer =>
            {
                // Parsed before the list is cleared, so an unreadable answer leaves the earlier
                // names in place. Clearing then keeps a retry from adding the names twice.
                var names = JsonUtilityArrayHelper.FromJsonArray<string>(answer.ResponseText);
                list.Clear();
                list.AddRange(names);
            });

    private void ShowLists()
    {
        Show(skipAnimation: true);
        // The lists were filled in place, so no setter has told the bindings about the new names.
        NotifyPropertyChanged(nameof(AvailableDepartments), AvailableDepartments);
        NotifyPropertyChanged(nameof(AvailablePositions), AvailablePositions);
        CanConfirmSelection = false;
    }

    private void Select(IntObservable index, int value, string property)
    {
        // An unchanged index skips the check, since Set reports whether the value changed.
        if (index.Set(this, value, property))
            UpdateCanConfirmSelectionState();
    }

    private void Replace(ref List<string> held, List<string> list, string property)
    {
        // Compares references, not contents: a new list with the same names is still stored and
        // announced.
        if (held == list)
            return;
        held = list;
        NotifyPropertyChanged(property, list);
    }

    /// <summary>Stores where the user works, and as what.</summary>
    [ApiRequestPath("/users/me", HttpMethod.Patch, TokenRequirement.AccessAndApi)]
    public sealed class PatchUserPositionAndDepartmentRequest
        : ApiRequestDefinition<PatchUserPositionAndDepartmentRequest, ResponseHelper.Default>
    {
        /// <summary>
        /// Nests the two names, giving a body of the form {"user": {"department": ..., "position":
        /// ...}}.
        /// </summary>
        [JsonProperty("user")]
        public UserDepartmentPosition? User { get; set; }
    }

    /// <summary>A department and a position, by name.</summary>
    public sealed record UserDepartmentPosition(
        [property: JsonProperty("department")] string Department,
        [property: JsonProperty("position")] string Position
    );
}
