/*
 * Exercises the loading of course files for the consumers that depend on them, grouped into access
 * moments such as BeforeLogin. All but the last test run against a test server; they wait for a
 * moment or a named dependency, then look at the outcome or at the requests the server received.
 * OptionalTaker and RequiredTaker ask for a file that does not exist. They share one identifier on
 * purpose, so a list can hold either of them but not both.
 */
using Engine.Promises;
using Engine.Resources;

namespace Core.Tests.Content;

public sealed class ResourceProviderTests
{
    [Fact]
    public void TheSampleCourseLoadsMomentByMomentAndOnlyChangesAreFetchedAgain()
    {
        using var host = TestHost.Online();
        host.Await(ResourceProvider.WhenCompleted(AccessMoment.BeforeLogin));
        // Runs a little longer, so that a file requested too early would show up in the count
        // below.
        host.Run(1);
        Assert.True(Texts.IsReady);
        Assert.Equal(0, host.Server.CountRequests("ScoringDefinitions"));
        host.SignIn();
        Assert.Equal(0, ResourceProvider.CountPendingDependencies(AccessMoment.OnLoggedIn));

        host.Server.WriteCourseFile(
            "Texts.xml",
            """<Texts><Text id="new"><english>New</english></Text></Texts>"""
        );
        // Forgetting the requests of the first start leaves those made after the restart, among
        // which the changed file must be the single versioned download.
        host.Server.ForgetRequests();
        host.Restart();
        host.SignIn();

        Assert.Equal("New", Texts.Get("new"));
        Assert.Contains(
            "Texts.xml",
            Assert.Single(host.Server.Requests, request => request.Contains("?version="))
        );
    }

    [Theory]
    [InlineData(Fault.ServerError)]
    [InlineData(Fault.Garbage)]
    [InlineData(Fault.HalfAFile)]
    public void ARequiredFileThatArrivesSpoiledFailsItsMomentButNotTheNextStart(Fault fault)
    {
        using var host = TestHost.Online(
            practice: new() { BeforeStart = server => server.Break("Texts.xml", fault) }
        );
        host.ExpectError("Dependency Texts failed with error: ");
        var texts = ResourceProvider.WhenResolved("Settings", "Texts");
        // The promise fails while the test is still waiting for the moment, so the failure is
        // declared expected before it is examined.
        texts.IgnoreFailure();

        Assert.Equal(
            "The moment failed.",
            host.AwaitFailure(ResourceProvider.WhenCompleted(AccessMoment.BeforeLogin)).Message
        );
        // Asking again after the failure gives a promise that has already failed, not one that
        // stays pending.
        Assert.Equal(
            "Moment already failed.",
            ResourceProvider.WhenCompleted(AccessMoment.BeforeLogin).Error?.Message
        );
        // A server error or half a file ends as a missing resource; garbage ends in an error of
        // another type.
        Assert.Equal(fault != Fault.Garbage, host.AwaitFailure(texts) is MissingResourceException);

        // Nothing spoiled may survive in the cache, or this second start would fail as well.
        host.Server.Mend();
        host.Restart();
        host.Await(ResourceProvider.WhenCompleted(AccessMoment.BeforeLogin));
    }

    /// <summary>
    /// Either reason must suffice by itself: the optional consumer runs without suppression, the
    /// required one with it.
    /// </summary>
    [Theory]
    [InlineData(typeof(OptionalTaker), false)]
    [InlineData(typeof(RequiredTaker), true)]
    public void AMissingFileIsSkippedWhenOptionalOrWhenSuchErrorsAreSuppressed(Type consumer, bool suppress)
    {
        using var host = TestHost.Online(configure: () =>
        {
            BuiltInResources.Add("Config/ResourceConsumers", ResourceConsumers.Of(consumer));
            App.AppConfig.Get()?.SuppressMissingResourceErrors = suppress;
        });

        host.Await(ResourceProvider.WhenResolved("Absent"));
        host.Await(ResourceProvider.WhenCompleted(AccessMoment.BeforeLogin));
    }

    [Fact]
    public void TwoConsumersCannotShareAnIdentifier()
    {
        // The clash is found while the list is being built, before anything is loaded. The message
        // names the later consumer first.
        using var host = new TestHost();
        var failure = Assert.Throws<DuplicateGuidException>(() =>
            ResourceConsumers.Of(typeof(OptionalTaker), typeof(RequiredTaker))
        );
        Assert.EndsWith("Same GUID used on RequiredTaker and OptionalTaker", failure.Message);
    }

    /// <summary>
    /// The method would return a rejected promise, which makes an unwanted call noticeable: a
    /// missing file has to be skipped before the consumer is called.
    /// </summary>
    [ResourceConsumer("taker")]
    private static class OptionalTaker
    {
        [ResourceDependency("Absent", AccessMoment.BeforeLogin, isOptional: true)]
        private static Promise Take(string text) => Promise.Rejected(new InvalidOperationException());
    }

    [ResourceConsumer("taker")]
    private static class RequiredTaker
    {
        [ResourceDependency("Absent", AccessMoment.BeforeLogin)]
        private static Promise Take(string text) => Promise.Rejected(new InvalidOperationException());
    }
}
