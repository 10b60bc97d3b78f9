/*
 * Stores a token as its value and gives the token's text on read. The constructor registers it
 * with Localizer, Localize announces a change so that the text can be read again, and the
 * destruction of the owner's object unregisters it.
 */
using Core.PropertyBindingSystem;
using Core.Utilities;

namespace Core.Localization;

/// <summary>A view model's property that is set to a token and reads as its text, following the language.</summary>
public sealed class LocalizedTextObservable : Observable<LocalizedTextObservable, string>, ILocalizable
{
    public LocalizedTextObservable(string token = "")
        : base(token) => Localizer.Register(this);

    /// <summary>
    /// Until Texts is ready, the token itself is returned.
    /// </summary>
    public override string Value => Texts.IsReady ? Texts.Get(value) : value;

    public static implicit operator LocalizedTextObservable(string token) => new(token);

    public void Localize() => NotifyPropertyChanged();

    protected override void WhenOwnerAssigned()
    {
        if (PropertyOwner?.SceneObject is not { } owner)
            return;

        var notifier = owner.Get<DestructionNotifier>() ?? owner.Add(new DestructionNotifier());
        notifier.onDestroyed.Subscribe(Unregister);
        // The texts may arrive well after this call, so IsValid is asked then and not now.
        Texts.Loaded.Done(() =>
        {
            if (IsValid)
                Localizer.Register(this);
        });
    }

    private void Unregister() => Localizer.Unregister(this);
}
