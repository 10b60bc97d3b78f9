using System.Linq;
using Core;
using Core.Backend;
using Core.Backend.Api;
using Core.Backend.Login;
using Core.PropertyBindingSystem;
using Core.Utilities;
using Engine.UI.Controls;
using Engine.UI.Events;
using Newtonsoft.Json;

namespace _Zembl.Scripts;

/// <summary>
/// A plain dropdown of countries for a dial code, which the downloaded setting "CountryCodes" may narrow and
/// order, preselecting the code last used on the device.
/// </summary>
public sealed class CountryCodeDropdown : ObservableBehaviour
{
    /// <summary>Dial codes separated by "," or ";", naming the countries to offer in their order.</summary>
    public const string OfferedCodesSetting = "CountryCodes";

    /// <summary>Offered when the backend cannot be asked, so that a phone number can still be given.</summary>
    [Stored]
    public string fallbackList = "[]";

    /// <summary>The phone number's field, which takes the keys once a country is picked from the list.</summary>
    [Stored]
    public Selectable? nextInput;

    private readonly StringObservable selectedCountryCode = new();
    private Dropdown? dropdown;
    private List<CountryCodeInfo> sourceList = [];

    /// <summary>The chosen code; each real change is remembered as <see cref="LastUsedCountryCode"/>.</summary>
    [ObservableProperty]
    public string? SelectedCountryCode
    {
        get => selectedCountryCode;
        set => CountryCodeList.Choose(selectedCountryCode, this, value, nameof(SelectedCountryCode));
    }

    /// <summary>Always true, and so never announced: every option is a country of the list.</summary>
    [ObservableProperty]
    public bool IsSelectionValid => true;

    public static string LastUsedCountryCode
    {
        get => CountryCodeList.LastUsedCountryCode;
        set => CountryCodeList.LastUsedCountryCode = value;
    }

    /// <summary>Without an answer the built-in list is offered, as a dropdown without options would leave the trainee stuck.</summary>
    public void FetchAndPopulate() =>
        CountryCodeList.Fetch(
            this,
            () => DebugFilter,
            new CountryCodesRequest(),
            OnCountryCodesResolved,
            () => JsonConvert.DeserializeObject<CountryCodes>(fallbackList) ?? [],
            static reason =>
                $"The dial codes could not be fetched, so the built-in ones are offered: {reason}"
        );

    public void OnCountryCodesResolved(CountryCodes countryCodes)
    {
        sourceList = [.. countryCodes.Preferred, .. countryCodes.Rest];
        var names = Settings.TryGetValue<string>(OfferedCodesSetting, out var offered)
            ? offered
                .Split(',', ';')
                .Select(code => sourceList.FirstOrDefault(entry => entry.DialCode == code)?.Name)
                .OfType<string>()
                .ToList()
            : sourceList.Select(entry => entry.Name).ToList();
        if (dropdown is not { } control)
            return;
        control.Options = names;
        Execute.OnCondition(
            () => IsDestroyed || (control.Options.Count > 0 && App.Info.Company is not null),
            Preselect
        );
    }

    public void OnDropdownValueChanged(int dropdownValue)
    {
        if (dropdown is not { } control || dropdownValue < 0 || dropdownValue >= control.Options.Count)
            return;
        var name = control.Options[dropdownValue];
        if (sourceList.FirstOrDefault(entry => entry.Name == name) is { } entry)
            SelectedCountryCode = entry.DialCode;
        // A pick from the open list leaves the keys on the dropdown; the number is what the trainee types next.
        if (
            nextInput is { } next
            && EventSystem.Current?.Selected == control.SceneObject
            && next.AcceptsInput
        )
            next.Select();
    }

    protected override void WhenStarted()
    {
        dropdown = Get<Dropdown>();
        dropdown?.ValueChanged.AddListener(OnDropdownValueChanged);
        FetchAndPopulate();
    }

    protected override void WhenDestroyed() => dropdown?.ValueChanged.RemoveListener(OnDropdownValueChanged);

    private void Preselect()
    {
        if (IsDestroyed || dropdown is not { } control)
            return;
        SelectedCountryCode = LastUsedCountryCode;
        var marked = "(" + SelectedCountryCode + ")";
        var index = control
            .Options.ToList()
            .FindIndex(option => option.Contains(marked, StringComparison.Ordinal));
        if (index >= 0)
            control.SetWithoutNotifying(index);
    }

    /// <summary>One country, with its dial code in parentheses in its name so that it can be preselected.</summary>
    public sealed record CountryCodeInfo(string Name, string DialCode) : CountryCodeEntry(Name, DialCode);

    /// <summary>The "CountryCodes" list of the backend.</summary>
    public sealed class CountryCodes : CountryCodeEntries<CountryCodeInfo>;

    /// <summary>The backend's list, answered from the cache when asked again.</summary>
    public sealed class CountryCodesRequest
        : CountryCodesRequestDefinition<CountryCodesRequest, CountryCodes>;
}
