using Core.PropertyBindingSystem;

namespace Core.Onboarding;

/// <summary>Hands a bound list of texts to a view, such as a dropdown.</summary>
public sealed class StringListChangedEventHandler
    : CustomPropertyChangedEventHandler<List<string>, StringListEvent>;
