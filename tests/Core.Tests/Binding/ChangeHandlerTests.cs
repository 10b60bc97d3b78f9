/*
 * Feeds values of mixed types into typed change handlers and checks what their listeners receive.
 * A value is converted to the handler's type, then scaled, formatted or passed to a plugin if
 * modification is on, and a repeat may be dropped. Shown subscribes to a handler, sends the values
 * in order without forcing them and returns what came out, so a shorter list means that something
 * was dropped. The mapper tests cover the separate choice of a conversion target from a property's
 * type.
 */
using Core.PropertyBindingSystem;
using Engine.Imaging;
using static Core.PropertyBindingSystem.BoolChangeEventHandler;
using static Core.PropertyBindingSystem.TypedChangeEventHandler;

namespace Core.Tests.Binding;

public sealed class ChangeHandlerTests : IDisposable
{
    private readonly TestHost host = TestHost.WithFramework();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The pivot is 3, and Equals allows a small tolerance: 3.000001 passes, 3.0001 does not. The
    /// Default mode ignores the pivot; it turns 0f into false but the long 0 into true. Text is
    /// trimmed and read regardless of case.
    /// </summary>
    [Theory]
    [InlineData(3, NumberToBoolConversionMode.GreaterThan, false)]
    [InlineData(3, NumberToBoolConversionMode.GreaterThanOrEqual, true)]
    [InlineData(3, NumberToBoolConversionMode.LessThan, false)]
    [InlineData(3.000001f, NumberToBoolConversionMode.Equals, true)]
    [InlineData(3.0001f, NumberToBoolConversionMode.Equals, false)]
    [InlineData(-1, NumberToBoolConversionMode.Default, true)]
    [InlineData(0f, NumberToBoolConversionMode.Default, false)]
    [InlineData(0L, NumberToBoolConversionMode.Default, true)]
    [InlineData(" TRUE ", NumberToBoolConversionMode.Default, true)]
    [InlineData("", NumberToBoolConversionMode.Default, false)]
    [InlineData(null, NumberToBoolConversionMode.Default, false)]
    public void ValuesBecomeBools(object? value, NumberToBoolConversionMode mode, bool expected)
    {
        var inverting = new BoolChangeEventHandler
        {
            numberToBoolPivot = 3,
            numberToBoolConversionMode = mode,
            InvertValue = true,
        };

        // The handler inverts, so the listener gets the opposite of the expected conversion, for
        // empty text and null as well.
        Assert.Equal([!expected], Shown(inverting, value));
    }

    /// <summary>
    /// A format without {0} is appended to the value, while one with {0} is filled in. The verbatim
    /// \t is a backslash and a letter, which the handler turns into a tab. Plugin mode without a
    /// plugin still uses the format.
    /// </summary>
    [Theory]
    [InlineData(ValueTransformationMode.On, " points", "12 points")]
    [InlineData(ValueTransformationMode.On, @"Level\t{0}", "Level\t12")]
    [InlineData(ValueTransformationMode.OnWithPlugin, " without a plugin", "12 without a plugin")]
    [InlineData(ValueTransformationMode.Off, "Level {0}", "12")]
    public void AFormatAppliesUnlessModificationIsOff(
        ValueTransformationMode mode,
        string format,
        string expected
    ) =>
        Assert.Equal(
            [expected],
            Shown(new StringChangeEventHandler { valueModification = mode, FormatString = format }, 12)
        );

    [Fact]
    public void NumbersAreConvertedThenScaledAndRepeatsAreDropped()
    {
        var handler = new IntChangeEventHandler
        {
            offset = 10,
            multiplier = 2,
            valueModification = ValueTransformationMode.On,
        };

        // 5 gives 5 × 2 + 10 = 20, and the text "5" gives 20 again and is dropped. 2.5 becomes 2
        // before scaling and so gives 14, where scaling first would give 15. Null counts as 0 and
        // leaves the offset.
        Assert.Equal([20, 14, 10], Shown(handler, 5, "5", 2.5f, null));
        Assert.Throws<FormatException>(() => Shown(handler, "five"));
    }

    [Fact]
    public void ATextThatReturnsAfterAnotherValueIsNoRepeat() =>
        Assert.Equal(["A", null, "A"], Shown(new ObjectChangeEventHandler(), "A", "A", null, "A"));

    [Fact]
    public void BoolsBecomeColoursAndSpritesButNumbersDoNot()
    {
        var colors = new ColorChangeEventHandler
        {
            overrideAlpha = true,
            alphaOverride = 0.5f,
            valueModification = ValueTransformationMode.On,
        };
        var cross = new Sprite(new Texture2D(1, 1));
        var gone = new Sprite(new Texture2D(1, 1));
        // The variable still refers to an object after this, but the handler must pass a destroyed
        // sprite on as null.
        gone.DestroyNow();

        Assert.Equal([new Color(0, 1, 0, 0.5f), new Color(1, 0, 0, 0.5f)], Shown(colors, true, false));
        // With no True Sprite set, true also yields the False Sprite and a warning is logged. The
        // equal result for false is still sent.
        Assert.Equal(
            [cross, cross, null],
            Shown(new SpriteChangeEventHandler { FalseSprite = cross }, true, false, gone)
        );
        Assert.True(host.HasLogged("\"True Sprite\" or \"False Sprite\" is null.", LogKind.Warning));
        Assert.Equal(
            "Cannot convert from System.Int32 to Color",
            Assert.Throws<ValueConversionNotSupportedException>(() => Shown(colors, 1)).Message
        );
    }

    [Fact]
    public void AModifierPluginServesOnlyTheTypesOfItsModifiers()
    {
        // The null entry in the list must be skipped without breaking the modifier after it.
        var plugin = new PluggablePropertyBinderValueModifier { valueModifiers = [null, new Doubler()] };
        var counts = new IntChangeEventHandler
        {
            valueEventPlugin = plugin,
            valueModification = ValueTransformationMode.OnWithPlugin,
        };
        var prices = new FloatChangeEventHandler
        {
            valueEventPlugin = plugin,
            valueModification = ValueTransformationMode.OnWithPlugin,
        };

        // With a plugin in use, the second 3 is sent again instead of being dropped as a repeat.
        Assert.Equal([6, 6], Shown(counts, 3, 3));
        // The plugin has no modifier for floats, so the value passes unchanged and an error is
        // logged.
        Assert.Equal([3f], Shown(prices, 3f));
        host.ExpectError("does not support Single");
    }

    /// <summary>
    /// Types are matched exactly: Texture has its own target, but the derived Texture2D falls under
    /// Custom.
    /// </summary>
    [Theory]
    [InlineData(typeof(float), ConversionTarget.Single)]
    [InlineData(typeof(string), ConversionTarget.String)]
    [InlineData(typeof(Texture), ConversionTarget.Texture)]
    [InlineData(typeof(Texture2D), ConversionTarget.Custom)]
    [InlineData(typeof(DayOfWeek), ConversionTarget.Custom)]
    [InlineData(typeof(object), ConversionTarget.Custom)]
    public void TheFirstValueSettlesTheTargetForGood(Type propertyType, ConversionTarget expected)
    {
        var mapper = new ValueChangeEventMapper();

        mapper.MapChange(null, propertyType, force: false, binder: null);
        // Without force, a later type does not replace the settled one, so both the target and the
        // incoming type stay as the first call left them.
        mapper.MapChange(null, typeof(bool), force: false, binder: null);

        Assert.Equal((expected, propertyType), (mapper.ConversionTarget, mapper.IncomingType));
    }

    [Fact]
    public void ABoolConvertsToEverythingButVectors() =>
        Assert.Equal(
            "Boolean String Boolean Integer Single Color Texture Sprite Custom Object",
            string.Join(
                ' ',
                new ValueChangeEventMapper
                {
                    IncomingType = typeof(bool),
                }.GetCurrentSupportedConversionTargets()
            )
        );

    /// <summary>
    /// Each call adds another listener to the handler, but the returned list holds only what was
    /// sent from this call on. A null value is passed with a null type.
    /// </summary>
    private static List<T> Shown<T, TEvent>(
        TypedChangeEventHandler<T, TEvent> handler,
        params ReadOnlySpan<object?> values
    )
        where TEvent : EngineEvent<T>, new()
    {
        List<T> shown = [];
        handler.OnChanged.AddListener(shown.Add);
        foreach (var value in values)
            ((ITypedPropertyChangedEventHandler)handler).HandleChange(
                value,
                null,
                value?.GetType(),
                forced: false
            );
        return shown;
    }

    private sealed class Doubler : ValueModifier<int>
    {
        protected override int ModifyValue(int value) => value * 2;
    }
}
