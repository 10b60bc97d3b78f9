/*
 * Serves the course's files under two roots with the same content, and the terms of service at an
 * address of their own. The version list is asked of the course on each request, while other paths
 * go through File, which reads from the course and picks the content type by extension.
 */
using Microsoft.AspNetCore.StaticFiles;
using PracticeServer.Http;
using PracticeServer.Sample;

namespace PracticeServer.Routes;

/// <summary>The content endpoint. The test and the production root both serve the course folder.</summary>
internal sealed class ContentRoutes(Course course, SampleCompany sample)
{
    public const string TermsPath = "/terms";

    private static readonly FileExtensionContentTypeProvider ContentTypes = new();

    public void Map(Router router)
    {
        foreach (var root in new[] { "data-prod", "data-test" })
        {
            router.ForAnyone(
                "GET",
                $"/{root}/{sample.ContentPath}/Versions.xml",
                _ => Reply.Text(course.VersionList().ToString(), "application/xml")
            );
            router.ForAnyone(
                "GET",
                $"/{root}/{sample.ContentPath}/{{**file}}",
                call => File(call.Text("file"))
            );
        }
        router.ForAnyone("GET", TermsPath, _ => File("Company/terms-of-service.txt"));
    }

    /// <summary>
    /// A path whose extension is missing or unknown to the provider is sent as
    /// application/octet-stream.
    /// </summary>
    private Reply File(string path) =>
        new(
            course.Read(path) ?? throw new Refusal(404, "BlobNotFound", "The course has no such file."),
            ContentTypes.TryGetContentType(path, out var type) ? type : "application/octet-stream"
        );
}
