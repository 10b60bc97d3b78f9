/*
 * Checks that a finished web request counts as successful only if its file exists and its content
 * is not a storage error reply.
 */
using System.IO;
using Core.Extension;
using Engine.Storage;
using Engine.Web;

namespace Core.Tests.Extension;

public sealed class WebExtensionTests
{
    [Theory]
    [InlineData("<Texts />", true)]
    [InlineData("<Code>BlobNotFound</Code>", false)]
    [InlineData(null, false)]
    public void AMissingFileIsAFailureHoweverItIsReported(string? body, bool isSuccessful)
    {
        using var host = new TestHost();
        var path = DataFolder.PathOf("Texts.xml");
        // In the null case nothing is written, so the request meets a missing file.
        if (body is not null)
            File.WriteAllText(path, body);

        var request = WebRequest.Get(path).Send();
        host.RunUntil(() => request.IsDone);

        Assert.Equal(isSuccessful, request.IsSuccessful());
    }
}
