using Core.Gui.Components;
using Engine.UI.Events.Handling;

namespace Core.Backend.Login;

/// <summary>One country of the dial-code picker, chosen by a click or by Enter.</summary>
public sealed class SelectableCountryCode
    : SelectableListAlternative<CountryCodeProgressiveDropdown.CountryCodeInfo>,
        ISubmitHandler
{
    public void WhenSubmitted()
    {
        if (DebugFilter.Allow(DebugLevel.Verbose))
            PlatformLog.Message("Selection from Submit...", this);
        // Chosen again after the list was filled anew, the entry must still reach the picker.
        if (IsSelected)
            IsSelected = false;
        IsSelected = true;
    }
}
