using Core;
using Core.Gui;
using Core.PropertyBindingSystem;

/// <summary>Binds the "keep me signed in" toggle to the access-token cache.</summary>
public sealed class LoginCacheStateViewModel : ObservablePanel
{
    /// <summary>Switching it off forgets the remembered token.</summary>
    [ObservableProperty]
    public bool KeepUserLoggedInOnDevice
    {
        get => User.AccessTokenCache.IsEnabled;
        set
        {
            if (value == KeepUserLoggedInOnDevice)
                return;
            User.AccessTokenCache.IsEnabled = value;
            NotifyPropertyChanged(nameof(KeepUserLoggedInOnDevice), value);
        }
    }
}
