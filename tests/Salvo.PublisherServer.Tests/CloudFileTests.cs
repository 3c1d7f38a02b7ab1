/*
 * Starts a server over a scratch folder named cloud and requests files from it over HTTP. One test
 * reads a picture whole and in part; the other asks for names that must give 404. The scratch root
 * also holds a file above the cloud folder and entries inside it that are not to be served, so a
 * wrong answer would have real content to return. xUnit runs the setup and teardown around each
 * test case.
 */
using System.Net;
using System.Net.Http.Headers;
using Salvo.Game.Tests.Support;
using Salvo.PublisherServer.Tests.Support;

namespace Salvo.PublisherServer.Tests;

/// <summary>The cloud folder served by name, and nothing beside or above it.</summary>
public sealed class CloudFileTests : IAsyncLifetime
{
    private static readonly byte[] Picture = [0x89, 0x50, 0x4e, 0x47, 1, 2, 3, 4];

    private readonly Scratch root = new();
    private readonly HttpClient client = new();
    private RunningServer server = null!;

    public async Task InitializeAsync()
    {
        Directory.CreateDirectory(root.File("cloud/sub"));
        File.WriteAllBytes(root.File("cloud/splash.png"), Picture);
        root.Write("cloud/.hidden", "hidden");
        root.Write("cloud/sub/inner.txt", "inner");
        root.Write("secret.txt", "secret");
        // The server gets the cloud folder, not the scratch root, which leaves secret.txt one
        // level above what it serves.
        server = await RunningServer.StartAsync(root.File("cloud"));
    }

    public async Task DisposeAsync()
    {
        client.Dispose();
        // The server stops before its folder is deleted, so it no longer uses files in it.
        await server.DisposeAsync();
        root.Dispose();
    }

    [Fact]
    public async Task A_file_is_served_whole_or_by_range_with_its_content_type()
    {
        using var whole = await client.GetAsync(server.BaseUrl + "/files/splash.png");
        using var part = new HttpRequestMessage(HttpMethod.Get, server.BaseUrl + "/files/splash.png") { Headers = { Range = new RangeHeaderValue(2, 4) } };
        using var range = await client.SendAsync(part);

        Assert.Equal(HttpStatusCode.OK, whole.StatusCode);
        Assert.Equal("image/png", whole.Content.Headers.ContentType?.MediaType);
        Assert.Equal(Picture, await whole.Content.ReadAsByteArrayAsync());
        Assert.Equal(HttpStatusCode.PartialContent, range.StatusCode);
        // An HTTP range includes both ends, a C# range leaves out its end: bytes 2 to 4 are
        // Picture[2..5], three bytes.
        Assert.Equal(Picture[2..5], await range.Content.ReadAsByteArrayAsync());
    }

    /// <summary>
    /// Apart from missing.png, the rows aim at files that exist, so the 404 comes from the form of
    /// the name. The encoded slashes and backslash arrive within a single path segment. In the last
    /// row HttpClient itself resolves the dots, and the request goes out as /secret.txt, outside
    /// /files.
    /// </summary>
    [Theory]
    [InlineData("missing.png")]
    [InlineData(".hidden")]
    [InlineData("..%2Fsecret.txt")]
    [InlineData("%2E%2E%2Fsecret.txt")]
    [InlineData("..%5Csecret.txt")]
    [InlineData("sub%2Finner.txt")]
    [InlineData("sub/inner.txt")]
    [InlineData("../secret.txt")]
    public async Task A_name_that_is_not_a_plain_file_of_the_folder_is_not_found(string name)
    {
        using var reply = await client.GetAsync(server.BaseUrl + "/files/" + name);

        Assert.Equal(HttpStatusCode.NotFound, reply.StatusCode);
        // Catches both the file's content and a reply that repeats the requested name.
        Assert.DoesNotContain("secret", await reply.Content.ReadAsStringAsync());
    }
}
