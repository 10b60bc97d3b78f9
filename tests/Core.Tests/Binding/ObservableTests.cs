/*
 * Exercises observable values through Till, a small owner with one boolean, one enumeration and
 * one integer. The constructor subscribes to the owner's PropertyChanged and writes each
 * announcement to the shared list heard, as name=value or as a bare name when no value came along.
 * Tests then set values, clone or destroy the owner, and compare the list in order.
 */
using Core.PropertyBindingSystem;

namespace Core.Tests.Binding;

public sealed class ObservableTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly List<string> heard = [];
    private readonly Till till;

    public ObservableTests()
    {
        till = host.Add(new Till());
        till.PropertyChanged.Subscribe(
            (_, args) => heard.Add(args.HasValue ? $"{args.PropertyName}={args.Value}" : args.PropertyName)
        );
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void AChangeIsAnnouncedOnceInOrderUnderTheFirstName()
    {
        till.isOpen.Changed.AddListener(() => heard.Add("changed"));
        till.isOpen.Subscribe(value => heard.Add($"typed {value}"));

        // Setting the initial false again returns False but still fixes the name, so the next call
        // announces IsOpen and not Other. Subscribe reports the current value at once, hence the
        // leading "typed False".
        Assert.False(till.isOpen.Set(till, false, "IsOpen"));
        Assert.True(till.isOpen.Set(till, true, "Other"));
        Assert.False(till.isOpen.Set(till, true, "IsOpen"));

        Assert.Equal(["typed False", "changed", "typed True", "IsOpen=True", "A", "B"], heard);
    }

    [Fact]
    public void SetNeedsANameAndALivingOwner()
    {
        Assert.Throws<NotImplementedException>(() => till.isOpen.Set(till, true));
        Assert.Throws<ArgumentOutOfRangeException>(() => till.isOpen.Set(till, true, ""));

        // Zero is already the value, so nothing is announced, yet the name is now known. The
        // silence after NotifyPropertyChanged therefore comes from the destroyed owner.
        till.Cups = 0;
        till.DestroyNow();
        till.cups.NotifyPropertyChanged();

        Assert.Throws<ArgumentNullException>(() => till.Cups = 1);
        Assert.Empty(heard);
    }

    [Fact]
    public void AnEnumerationTravelsAsItsConstantAndUndefinedValuesAreIgnored()
    {
        till.day.Set(till, DayOfWeek.Friday, "Day");
        // No DayOfWeek has the number 42, so Friday stays, stored as the integer 5.
        till.day.Set(till, (DayOfWeek)42, "Day");

        Assert.Equal(["Day=Friday"], heard);
        Assert.Equal(5, till.day.Value);
    }

    [Fact]
    public void ACloneKeepsStoredValuesButAnnouncesAsItself()
    {
        till.day.Set(till, DayOfWeek.Friday, "Day");
        heard.Clear();
        var copy = till.Clone();
        copy.PropertyChanged.Subscribe(
            (sender, args) => heard.Add($"{sender == copy} {args.PropertyName} {args.Value}")
        );

        // The dependent names A and B carry no value, which is why their entries below end in a
        // space.
        Assert.Equal(5, copy.day.Value);
        copy.day.Set(copy, DayOfWeek.Monday, "Day");
        copy.isOpen.Set(copy, true, "IsOpen");

        Assert.Equal(["True Day Monday", "True IsOpen True", "True A ", "True B "], heard);
    }

    [Fact]
    public void AListenerReportsTheFirstAnnouncementThenOnlyDifferencesUntilReleased()
    {
        var seen = new List<int>();
        var listener = till.CreateListener(source => source.Cups / 10).SetChangeHandler(seen.Add);

        // The quotients are 0, 0, 1, 1, so 0 and 1 are reported. After Release, a new handler does
        // not revive the listener, and 20 goes unseen.
        foreach (var cups in new[] { 1, 2, 10, 11 })
            till.Cups = cups;
        listener.Release();
        listener.SetChangeHandler(seen.Add);
        till.Cups = 20;

        Assert.Equal([0, 1], seen);
    }

    [Fact]
    public void AListenerFollowsAChangeMadeByItsOwnHandler()
    {
        var seen = new List<int>();
        till.CreateListener(source => source.Cups)
            .SetChangeHandler(cups =>
            {
                seen.Add(cups);
                // Setting 5 calls the handler with 5, which writes 3 and is called again with 3;
                // writing 3 once more changes nothing. The second 5 is a change again because the
                // value had dropped to 3.
                till.Cups = Math.Min(cups, 3);
            });

        till.Cups = 5;
        till.Cups = 5;

        Assert.Equal([5, 3, 5, 3], seen);
    }

    private sealed class Till : ObservableBehaviour
    {
        /// <summary>
        /// The blank and the repeated A are dropped, leaving A then B.
        /// </summary>
        [Stored]
        public BoolObservable isOpen = new BoolObservable().DependentProperties("A", "", "B", "A");

        [Stored]
        public EnumObservable day = new(typeof(DayOfWeek));
        public readonly IntObservable cups = new();

        public int Cups
        {
            get => cups;
            set => cups.Set(this, value, nameof(Cups));
        }
    }
}
