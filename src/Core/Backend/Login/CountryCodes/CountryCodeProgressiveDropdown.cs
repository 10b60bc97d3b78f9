using System.Collections;
using System.Linq;
using Core.Backend.Api;
using Core.Extension;
using Core.Gui.Components;
using Core.Gui.Panels;
using Core.PropertyBindingSystem;
using Core.Utilities;
using Engine.Inputs;
using Engine.Promises;
using Engine.Routines;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Events;
using Newtonsoft.Json;

namespace Core.Backend.Login;

/// <summary>
/// A field for a dial code with a list of matching countries below it, for the phone number of a sign-in or a
/// registration. <see cref="SelectedCountryCode"/> is the chosen code, remembered on the device.
/// </summary>
[ResourceConsumer("42C71410-AC60-4DA0-A8B6-DC6F9CDAD0A3")]
public sealed class CountryCodeProgressiveDropdown
    : SelectableItemsViewPanel<CountryCodeProgressiveDropdown.CountryCodeInfo, SelectableCountryCode>,
        IKeyTaker
{
    private static CountryCodes? s_fromResource;

    [Stored]
    public required InputField inputField;

    /// <summary>The list, shown and hidden by switching this object on and off.</summary>
    [Stored]
    public required SceneObject dropdownContainer;

    /// <summary>The built-in list, for when neither the course nor the backend has one.</summary>
    [Stored]
    public string textAsset = "[]";

    /// <summary>The phone number's field, which comes next.</summary>
    [Stored]
    public InputField? nextInput;

    /// <summary>Run when the next field is submitted, if its command can execute.</summary>
    [Stored]
    public CommandReference? submitCommandReference;

    private readonly StringObservable selectedCountryCode = new();
    private readonly BoolObservable isSelectionValid = new();
    private readonly StringObservable quickFilter = new StringObservable().DependentProperties(
        nameof(IsQuickFilterVisible)
    );

    private List<CountryCodeInfo> sourceList = [];
    private List<CountryCodeInfo> displayedList = [];
    private string lastFilter = "";
    private bool ignoreInput;
    private bool handlingSelection;

    // The frame in which an arrow was pressed in the form: the edit that it ends moves into the list.
    private int arrowFrame = -1;

    static CountryCodeProgressiveDropdown() => ProcessState.OnReset(() => s_fromResource = null);

    /// <summary>The chosen code; each real change is remembered as <see cref="LastUsedCountryCode"/>.</summary>
    [ObservableProperty]
    public string? SelectedCountryCode
    {
        get => selectedCountryCode;
        set => CountryCodeList.Choose(selectedCountryCode, this, value, nameof(SelectedCountryCode));
    }

    /// <summary>Whether the field holds one of the list's codes.</summary>
    [ObservableProperty]
    public bool IsSelectionValid
    {
        get => isSelectionValid;
        set => isSelectionValid.Set(this, value, nameof(IsSelectionValid));
    }

    [ObservableProperty]
    public bool HasCountryCodeContent => sourceList.Count > 0;

    /// <summary>The beginning of a country's name, which selects the first such entry of the open list.</summary>
    [ObservableProperty]
    public string? QuickFilter
    {
        get => quickFilter;
        set
        {
            if (quickFilter.Set(this, value, nameof(QuickFilter)))
                OnQuickFilterChanged();
        }
    }

    public bool IsQuickFilterVisible => !string.IsNullOrEmpty(QuickFilter);

    public static string LastUsedCountryCode
    {
        get => CountryCodeList.LastUsedCountryCode;
        set => CountryCodeList.LastUsedCountryCode = value;
    }

    private bool IsListVisible => dropdownContainer.IsActive;

    public static void ClearLastUsedCountyCode() => LastUsedCountryCode = "";

    /// <summary>Takes the course's list for every picker of the run.</summary>
    [ResourceDependency("CountryCodes", AccessMoment.BeforeLogin, isOptional: true, isConfigurable: false)]
    public static Promise OnReceivedCountryCodeJson(string jsonData)
    {
        s_fromResource = Parse(jsonData);
        return Promise.Resolved();
    }

    /// <summary>The entry whose dial code is more like the text in the field comes first.</summary>
    public int CountryCodeComparison(CountryCodeInfo first, CountryCodeInfo second)
    {
        var typed = inputField.Text;
        return second.DialCode.PercentMatchTo(typed).CompareTo(first.DialCode.PercentMatchTo(typed));
    }

    public void FetchAndPopulate()
    {
        if (s_fromResource is { } held)
        {
            OnCountryCodesResolved(held);
            return;
        }
        CountryCodeList.Fetch(
            this,
            () => DebugFilter,
            new CountryCodesRequest(),
            OnCountryCodesResolved,
            () => Parse(textAsset),
            reason =>
                DebugFilter.Allow(DebugLevel.Warning)
                    ? "Failed fetching dynamic-country codes, using local backup. ~ " + reason
                    : null
        );
    }

    public void OnCountryCodesResolved(CountryCodes countryCodes)
    {
        sourceList = [.. countryCodes.Preferred, .. countryCodes.Rest];
        NotifyPropertyChanged(nameof(HasCountryCodeContent), HasCountryCodeContent);
        displayedList = [.. sourceList];
        inputField.IsInteractable = true;
        if (IsListVisible)
            OnInputChanged(inputField.Text);
    }

    public void OnInputChanged(string filterString)
    {
        if (handlingSelection)
            return;
        var previous = displayedList;
        displayedList = [];
        if (filterString.Length == 0)
            displayedList.AddRange(sourceList);
        else
        {
            displayedList.AddRange(sourceList.Where(entry => entry.DialCode == filterString));
            displayedList.AddRange(
                sourceList.Where(entry =>
                    entry.DialCode != filterString
                    && entry.DialCode.Contains(filterString, StringComparison.Ordinal)
                )
            );
            // A stable sort: entries as alike keep the order of the list.
            displayedList = [.. displayedList.Order(Comparer<CountryCodeInfo>.Create(CountryCodeComparison))];
            // The list never empties while typing, so there is always something to choose.
            if (displayedList.Count == 0)
                displayedList = previous;
        }
        Populate(displayedList, entry => entry.Name);
        IsSelectionValid = IsKnown(inputField.Text);
    }

    public void OnInputFieldSubmit(string submittedString)
    {
        if (handlingSelection)
            return;
        IsSelectionValid = IsKnown(submittedString);
        if (IsSelectionValid)
        {
            SelectedCountryCode = submittedString;
            inputField.Text = submittedString;
            HideList();
        }
        else
            inputField.Focus();
    }

    public void OnEndEdit(string finalValue)
    {
        if (handlingSelection)
        {
            LogVerbose("Is handling selection, skip...");
            return;
        }
        if (arrowFrame == Clock.Frame)
            return;
        Execute.OnEndOfFrame(() =>
        {
            if (IsDestroyed)
                return;
            var selected = EventSystem.Current?.Selected;
            if (selected is not null && selected.Transform.IsWithin(dropdownContainer.Transform))
            {
                LogVerbose("DropDownElement has focus...");
                return;
            }
            if (IsSelectionValid)
            {
                HideList();
                if (inputField.IsSelected)
                    MoveToNextInput();
                return;
            }
            if (IsKnown(inputField.Text))
            {
                SelectedCountryCode = inputField.Text;
                IsSelectionValid = true;
            }
            // Left for anywhere but the next field too, the list would lie open over the form.
            if (!inputField.IsSelected)
                HideList();
        });
    }

    public void OnInputFieldTextSelect(string selection)
    {
        LogVerbose("OnInputFieldTextSelect: " + selection);
        OnInputChanged("");
        ShowList();
        if (
            ItemPool.ActiveInstances.FirstOrDefault(item => item.Data.DialCode == inputField.Text)
                is { } current
            && dropdownContainer.GetInChildren<ScrollViewSnapper>(includeInactive: true) is { } snapper
        )
            snapper.RevealElementCentered(current.Require<LayoutRect>());
    }

    /// <summary>Vertical keys walk the list, and wrap round at both ends through the field.</summary>
    public void SetupNavigation()
    {
        var items = dropdownContainer
            .GetAllInChildren<Selectable>(includeInactive: true)
            .Where(selectable => selectable.Get<SelectableCountryCode>() is not null)
            .ToList();
        foreach (var item in items)
            item.Navigation = NavigationMode.Vertical;
        if (items.Count == 0)
            return;
        var (first, last) = (items[0], items[^1]);
        Link(last, items.Count > 1 ? items[^2] : last, first);
        Link(first, last, items.Count > 1 ? items[1] : first);
        Link(inputField, last, first);
    }

    public void OnQuickFilterChanged()
    {
        if (string.IsNullOrEmpty(QuickFilter) || !IsListVisible)
            return;
        var match = ItemPool.ActiveInstances.FirstOrDefault(item =>
            item.Data.Name.StartsWith(QuickFilter, StringComparison.OrdinalIgnoreCase)
        );
        if (match is null || !match.SceneObject.IsActiveInHierarchy)
            return;
        ignoreInput = true;
        (match.Get<Selectable>() ?? match.GetInChildren<Selectable>())?.Select();
        ignoreInput = false;
    }

    public IEnumerator DelayedActivation()
    {
        var code = LastUsedCountryCode;
        WriteField(code);
        SelectedCountryCode = code;
        IsSelectionValid = code.Length > 0;
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        // A form that gave the keyboard to an earlier field keeps it there.
        if (EventSystem.Current?.Selected is { } elsewhere && elsewhere != inputField.SceneObject)
            yield break;
        if (IsSelectionValid)
            MoveToNextInput();
        else
            inputField.Focus();
    }

    protected override void HandleOnItemSelected(SelectableListAlternative<CountryCodeInfo> alternative)
    {
        handlingSelection = true;
        base.HandleOnItemSelected(alternative);
        ModifyItems(item => item.IsSelected = item == alternative);
        SelectedCountryCode = alternative.Data.DialCode;
        WriteField(alternative.Data.DialCode);
        IsSelectionValid = true;
        MoveToNextInput();
        handlingSelection = false;
    }

    protected override void OnAfterPopulate() =>
        Execute.OnEndOfFrame(() =>
        {
            if (!IsDestroyed)
                SetupNavigation();
        });

    protected override void WhenCreated()
    {
        base.WhenCreated();
        inputField.TextChanged.AddListener(OnTextChanged);
        inputField.Submitted.AddListener(OnInputFieldSubmit);
        inputField.Selected.AddListener(OnInputFieldTextSelect);
        inputField.Deselected.AddListener(text => LogVerbose("OnInputFieldTextDeselect: " + text));
        inputField.EditEnded.AddListener(OnEndEdit);
        inputField.Navigation = NavigationMode.Explicit;
        nextInput?.Submitted.AddListener(_ => submitCommandReference?.ExecuteCommand());
        HideList();
        FetchAndPopulate();
    }

    int IKeyTaker.KeyPlace => ScreenPlace.Of(SceneObject, ScreenRank.AboveFocus);

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        KeyRouter.Add(this);
        StartRoutine(DelayedActivation());
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        KeyRouter.Remove(this);
        HideList();
    }

    /// <summary>While the list shows: Escape goes back from the list to the field, then closes it; letters jump in it.</summary>
    bool IKeyTaker.TakeKey(in Keystroke keystroke)
    {
        // Seen before the field, which moves on with the arrow and ends its edit.
        if (keystroke.IsPressOf(Key.UpArrow) || keystroke.IsPressOf(Key.DownArrow))
            arrowFrame = Clock.Frame;
        if (!IsListVisible)
            return false;
        var selected = EventSystem.Current?.Selected;
        var isInList = selected is not null && selected.Transform.IsWithin(dropdownContainer.Transform);
        if (keystroke.IsPressOf(Key.Escape) && isInList)
            inputField.Select();
        // Escape in the field closes the list, which covers what lies below it.
        else if (keystroke.IsPressOf(Key.Escape) && inputField.IsSelected)
            HideList();
        else if (isInList && keystroke.Text is { } typed && typed.Length > 0 && char.IsLetter(typed[0]))
            QuickFilter = typed;
        else
            return false;
        return true;
    }

    protected override void EachFrame()
    {
        if (!IsListVisible)
            return;
        var selected = EventSystem.Current?.Selected;
        if (nextInput is not null && selected == nextInput.SceneObject)
        {
            HideList();
            return;
        }
    }

    private static CountryCodes Parse(string json) => JsonConvert.DeserializeObject<CountryCodes>(json) ?? [];

    private static void Link(Selectable selectable, Selectable above, Selectable below)
    {
        selectable.Navigation = NavigationMode.Explicit;
        selectable.Above = above;
        selectable.Below = below;
        selectable.ToTheLeft = null;
        selectable.ToTheRight = null;
    }

    private bool IsKnown(string code) => sourceList.Any(entry => entry.DialCode == code);

    private void OnTextChanged(string text)
    {
        if (ignoreInput || text == lastFilter)
            return;
        lastFilter = text;
        OnInputChanged(text);
    }

    private void WriteField(string text)
    {
        ignoreInput = true;
        inputField.SetWithoutNotifying(text);
        lastFilter = text;
        ignoreInput = false;
    }

    private void ShowList() => dropdownContainer.SetActive(true);

    private void HideList() => dropdownContainer.SetActive(false);

    private void MoveToNextInput()
    {
        HideList();
        nextInput?.Focus();
    }

    private void LogVerbose(string line)
    {
        if (DebugFilter.Allow(DebugLevel.Verbose))
            PlatformLog.Message(line, this);
    }

    /// <summary>One entry of the picker's list.</summary>
    public sealed record CountryCodeInfo(string Name, string DialCode) : CountryCodeEntry(Name, DialCode);

    /// <summary>The list as the course and the backend give it.</summary>
    public sealed class CountryCodes : CountryCodeEntries<CountryCodeInfo>;

    /// <summary>The backend's copy of the list.</summary>
    public sealed class CountryCodesRequest
        : CountryCodesRequestDefinition<CountryCodesRequest, CountryCodes>;
}
