/*
 * Tests the component that carries a named property of an observable to typed change handlers and
 * can write a value back. Each test gets a fresh Order on a hosted object, and Bind attaches a
 * binder to it whose integer handler appends to shown. Tests then change the order and read shown,
 * or look for the message the host logged.
 */
using Core.PropertyBindingSystem;

namespace Core.Tests.Binding;

public sealed class PropertyBinderTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly List<int> shown = [];
    private readonly Order order;

    public PropertyBinderTests() => order = host.Add(new Order());

    public void Dispose() => host.Dispose();

    [Fact]
    public void ItFollowsItsOwnPropertyWhileEnabledAndRefreshesWhenEnabledAgain()
    {
        var binder = Bind(nameof(Order.Cups));
        // The initial 0 and then 2 are shown, while IsPaid is another property and is passed over.
        // Nothing arrives while disabled; enabling shows the current 2 again, and after
        // destruction 7 goes unheard.
        order.Cups = 2;
        order.IsPaid = true;
        binder.IsEnabled = false;
        order.Cups = 5;
        order.Cups = 2;
        binder.IsEnabled = true;
        binder.DestroyNow();
        order.Cups = 7;

        Assert.Equal([0, 2, 2], shown);
    }

    [Fact]
    public void AWriteBackNeedsThePropertysExactTypeAndAPublicSetter()
    {
        Bind(nameof(Order.Cups)).SetValue(3);
        // A float is refused even though 4 would fit an int, so Cups keeps the 3 written before.
        Bind(nameof(Order.Cups)).SetValue(4f);
        Bind(nameof(Order.Price)).SetValue(1f);

        Assert.Equal(3, order.Cups);
        host.ExpectError("Cannot assign 4 to property Cups (Int32)");
        Assert.True(host.HasLogged("Order.Price - Cannot set value: No public setter", LogKind.Warning));
    }

    /// <summary>
    /// The first row names the private field, which differs from the property only in case; the
    /// second names a component the object does not have.
    /// </summary>
    [Theory]
    [InlineData("Order", "cups", "Failed: Property not found on target.")]
    [InlineData("Receipt", "Cups", "Observable component 'Receipt' not found")]
    public void AWrongNameIsReportedAndShowsNothing(string component, string property, string warning)
    {
        Bind(property, component);
        order.Cups = 1;

        Assert.Empty(shown);
        Assert.True(host.HasLogged(warning, LogKind.Warning));
    }

    [Fact]
    public void ABlankBinderTakesTheFirstMarkedPropertyOfItsAncestor()
    {
        // Cups is the one property of Order marked ObservableProperty, so the unnamed binder
        // settles on it. Subscribing does not show the current 0; the first entry is the 4 set
        // afterwards.
        var binder = order.SceneObject.AddChild(new SceneObject("Label")).Add(new PropertyBinder());
        binder.valueChangeEventMapper.integerChangeEventHandler.OnChanged.AddStored(shown.Add);

        Assert.True(binder.SubscribeToFirstValidAncestor(isReset: false));
        order.Cups = 4;

        Assert.Equal([4], shown);
    }

    [Fact]
    public void ABinderStoredWithoutAMapperMakesItsOwn()
    {
        var binder = Bind(nameof(Order.Cups));
        // The change that follows has to build a mapper, and its target comes from the type of
        // Cups.
        binder.valueChangeEventMapper = null!;
        order.Cups = 3;

        Assert.Equal(ConversionTarget.Integer, binder.valueChangeEventMapper.ConversionTarget);
    }

    private PropertyBinder Bind(string property, string component = nameof(Order))
    {
        var binder = new PropertyBinder
        {
            bindingComponentContainer = order.SceneObject,
            bindingComponentName = component,
            bindingPropertyName = property,
        };
        // Both listeners are attached before the binder joins the host, so the value it shows on
        // being added is caught too.
        binder.valueChangeEventMapper.integerChangeEventHandler.OnChanged.AddStored(shown.Add);
        order.PropertyChanged.AddStored(binder.HandlePropertyChanged);
        return host.Add(binder);
    }
}
