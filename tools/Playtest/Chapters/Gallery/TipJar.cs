/*
 * Holds an owner and a coin count for bound views, and derives the fill level and the tip command
 * from the coins.
 */
using Core.PropertyBindingSystem;

namespace Playtest.Chapters.Gallery;

/// <summary>The view model of one row of the binding chapter.</summary>
internal sealed class TipJar : ObservableBehaviour
{
    private const int Capacity = 200;
    private const int Tip = 100;

    private readonly StringObservable owner = new();
    private readonly IntObservable coins = new IntObservable().AddDependentProperty(nameof(Fullness));

    public string? Owner
    {
        get => owner.Value;
        set => owner.Set(this, value, nameof(Owner));
    }

    public int Coins
    {
        get => coins.Value;
        set => coins.Set(this, value, nameof(Coins));
    }

    /// <summary>
    /// The cast comes before the division, so 100 coins give 0.5 and not 0.
    /// </summary>
    public float Fullness => (float)Coins / Capacity;

    /// <summary>
    /// Created once on first use; two tips from empty reach 200 and disable it.
    /// </summary>
    public ICommand AddTip =>
        field ??= new ButtonCommand(() => Coins += Tip, () => Coins < Capacity).RaiseOnChanged(coins);
}
