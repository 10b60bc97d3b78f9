/*
 * Keeps cups, customer and payment in observables and derives size, price and two commands from
 * them, so a setter is the one route by which bound elements hear of a change.
 */
using Core.PropertyBindingSystem;

namespace Core.Tests.Binding;

/// <summary>A view model with a property of each kind that the binding tests need.</summary>
internal sealed class Order : ObservableBehaviour
{
    /// <summary>
    /// Size is computed and has no setter, so it is announced only as a dependent of cups.
    /// </summary>
    private readonly IntObservable cups = new IntObservable().AddDependentProperty(nameof(Size));
    private readonly StringObservable customer = new();
    private readonly BoolObservable isPaid = new();

    public enum Sizes
    {
        Single,
        Tray,
    }

    [ObservableProperty]
    public int Cups
    {
        get => cups.Value;
        set => cups.Set(this, value, nameof(Cups));
    }

    public string? Customer
    {
        get => customer.Value;
        set => customer.Set(this, value, nameof(Customer));
    }

    public bool IsPaid
    {
        get => isPaid.Value;
        set => isPaid.Set(this, value, nameof(IsPaid));
    }

    public Sizes Size => Cups > 1 ? Sizes.Tray : Sizes.Single;

    public float Price => Cups * 2.5f;

    /// <summary>
    /// Created once and kept, so every binding shares one command; changes of cups make it announce
    /// that its executability may differ.
    /// </summary>
    public ICommand Pay =>
        field ??= new ButtonCommand(() => IsPaid = true, () => Cups > 0).RaiseOnChanged(cups);

    public ICommand Extra => field ??= new ToggleCommand(isOn => Cups += isOn ? 1 : -1, initialState: true);
}
