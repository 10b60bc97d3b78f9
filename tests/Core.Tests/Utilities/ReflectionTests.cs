using System.Linq;
using Core.Events;
using Core.Utilities;
using Core.Utilities.Reflection;

namespace Core.Tests.Utilities;

public sealed class ReflectionTests
{
    [Theory]
    [InlineData(typeof(Dictionary<string, List<int>>), "Dictionary<String,List<int>>")]
    [InlineData(typeof(float?), "Nullable<float>")]
    [InlineData(typeof(List<>), "List<T>")]
    [InlineData(typeof(int[,]), "Int32[,]")]
    [InlineData(typeof(uint), "uint32")]
    [InlineData(typeof(void), "void")]
    public void TypesAreNamedAsInSource(Type type, string expected) =>
        Assert.Equal(expected, type.GetCSharpName());

    [Fact]
    public void AncestorsLieStrictlyBetweenTheTwoTypes()
    {
        Assert.Equal(
            [typeof(ArgumentException), typeof(SystemException)],
            typeof(ArgumentNullException).GetAncestorTypes(typeof(Exception))
        );

        var ofInterface = typeof(IDisposable).GetAncestorTypes(typeof(object));
        Assert.Throws<ArgumentOutOfRangeException>(() => ofInterface.Any());
    }

    [Theory]
    [InlineData("Core.Log+CoreDebug", typeof(Log.CoreDebug))]
    [InlineData("System.String", typeof(string))]
    [InlineData("Engine.Clock", typeof(Clock))]
    [InlineData("Nowhere.Clock", null)]
    public void TypesAreFoundByFullName(string name, Type? expected) =>
        Assert.Equal(expected, ReflectionUtility.GetType(name));

    [Fact]
    public void ScansCoverOurOwnModulesAndNoOthers()
    {
        var events = ReflectionUtility
            .FindAllDerivedTypes<IEngineEvent>(ReflectionUtility.DefaultAssemblyFilter)
            .ToList();

        Assert.Contains(typeof(InterfacedEngineEvent), events);
        Assert.Contains(typeof(Bell), events);
        Assert.DoesNotContain(typeof(IEngineEvent), events);
        Assert.False(ReflectionUtility.DefaultAssemblyFilter(typeof(object).Assembly));
        Assert.False(ReflectionUtility.DefaultAssemblyFilter(typeof(Assert).Assembly));
    }

    private sealed class Bell : InterfacedEngineEvent;
}
