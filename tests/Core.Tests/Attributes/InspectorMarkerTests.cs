/*
 * Pins the order of a field group's hiding ids: the number 3 precedes Small (0) and Large (1),
 * although the enumeration is passed first.
 */
using Core.Attributes;

namespace Core.Tests.Attributes;

public sealed class InspectorMarkerTests
{
    private enum Size
    {
        Small,
        Large,
    }

    [Fact]
    public void AFieldGroupHidesItsNumbersAndThenItsEnumerationsValues()
    {
        Assert.Equal(
            [3, 0, 1],
            new FieldGroupAttribute(1, null, true, true, typeof(Size), "text", 3).GroupHidingIds
        );
        Assert.Throws<ArgumentOutOfRangeException>(() => new FieldGroupAttribute(typeof(int)));
    }
}
