/*
 * Sends real requests to a TcpListener on the loopback address and checks what arrives there and
 * what the WebRequest reports back. ServeAsync answers on another thread and puts the request
 * texts into a concurrent queue, while the test thread steps the host so that answers are
 * delivered. Tests that expect no answer leave ServeAsync out. Local files and a ping go through
 * the same pattern of sending, stepping and reading the result.
 */
using System.Collections.Concurrent;
using System.IO;
using System.Net.Sockets;
using System.Text;
using System.Threading.Tasks;
using Engine.Storage;
using Engine.Web;

namespace Engine.Tests.Web;

public sealed class WebRequestTests : IDisposable
{
    private readonly TestHost host = new();
    /// <summary>
    /// Port 0 lets the system pick a free port, so tests running side by side do not collide.
    /// </summary>
    private readonly TcpListener server = new(System.Net.IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<string> received = [];

    public WebRequestTests() => server.Start();

    /// <summary>
    /// The port is known once the listener has started, which the constructor sees to.
    /// </summary>
    private string Address => $"http://{server.LocalEndpoint}";

    public void Dispose()
    {
        server.Dispose();
        host.Dispose();
    }

    [Fact]
    public void RequestsAreAnsweredInTheNextFrameInSendingOrder()
    {
        _ = ServeAsync("201 Created", "404 Not Found");
        var form = new WebForm();
        form.Add("drink", "tea & milk");
        form.Add("cups", 2);
        var custom = new WebRequest("CREATE", Address + "/first")
        {
            Body = "{}"u8.ToArray(),
            ContentType = "application/json",
            Headers = { ["API-Token"] = "t" },
        };
        var posted = WebRequest.Post(Address + "/second", form);
        List<WebRequest> completed = [];
        // The handler can be added after Send because completion waits for a step of the host;
        // IsDone is still false just before it.
        foreach (var request in new[] { custom, posted })
            request.Send().Completed += () => completed.Add(request);
        Assert.False(custom.IsDone);
        host.Step();

        Assert.Equal([custom, posted], completed);
        Assert.Collection(
            received,
            first =>
                Assert.Matches(
                    @"(?s)^CREATE /first .*API-Token: t.*Content-Type: application/json.*\{\}$",
                    first
                ),
            second => Assert.EndsWith("drink=tea+%26+milk&cups=2", second)
        );
        // The server sends the header as "X-Served", so the lookup must ignore case.
        Assert.Equal(
            (201, "é", "yes", null),
            (custom.StatusCode, custom.ResponseText, custom.ResponseHeaders["x-served"], custom.Error)
        );
        // An error status still counts as an answer: its body can be read and it is no network
        // error.
        Assert.Equal((true, false, "é"), (posted.IsHttpError, posted.IsNetworkError, posted.ResponseText));
    }

    [Fact]
    public void AHangingServerTimesOutOnTheGamesUnscaledClock()
    {
        // Nobody serves this request, so the clock is released to let time run on without an
        // answer. With the scale at 0 game time stands still, and 14.9 s and then 15.1 s of
        // unscaled time lie on either side of the limit.
        host.ReleaseClock();
        Clock.Scale = 0;
        var request = new WebRequest("GET", Address) { TimeoutSeconds = 15 }.Send();
        host.Run(14.9f);
        Assert.False(request.IsDone);
        host.Run(0.2f);

        Assert.Equal((true, false), (request.IsNetworkError, request.IsHttpError));
        Assert.Contains("timeout", request.Error);
    }

    [Fact]
    public void NoAnswerIsANetworkError()
    {
        // Read before Stop, because a stopped listener no longer reports the port it had.
        var closed = Address;
        server.Stop();
        // A closed port, a scheme other than HTTP, an empty address and one without a scheme must
        // fail alike: no exception from Send and a status of 0.
        var requests = Array.ConvertAll(
            [closed, "ftp://host/file", "", "no address"],
            url => WebRequest.Get(url).Send()
        );
        host.Step();

        Assert.All(
            requests,
            request => Assert.Equal((true, 0), (request.IsNetworkError, request.StatusCode))
        );
    }

    [Fact]
    public void ARequestThatNobodyAwaitsStillGetsOutAtQuit()
    {
        _ = ServeAsync("200 OK");
        WebRequest.Get(Address + "/goodbye").Send();
        // No step comes between Send and Restart, so the shutdown itself has to see the request
        // out.
        host.Restart();

        Assert.StartsWith("GET /goodbye", Assert.Single(received));
    }

    [Theory]
    [InlineData("")]
    [InlineData("file://")]
    [InlineData("file:///")]
    public void LocalFilesAreFetchedLikeAddresses(string prefix)
    {
        // The name holds a percent code, a space and a hash, which must be taken literally;
        // decoding them as in a URL would look for another file.
        var path = DataFolder.PathOf("50%20 #1.txt");
        File.WriteAllText(path, "text", Encoding.UTF8);
        WebRequest present = WebRequest.Get(prefix + path).Send(),
            absent = WebRequest.Get(prefix + path + "x").Send();
        host.Step();

        // Encoding.UTF8 writes a byte order mark of 3 bytes before the 4 letters: the bytes keep
        // it and the text drops it. A missing file is reported like an error status.
        Assert.Equal(
            ("text", 7, true),
            (present.ResponseText, present.ResponseBytes.Length, absent.IsHttpError)
        );
    }

    [Fact]
    public void ALoopbackPingIsAnswered()
    {
        var ping = Ping.Send("127.0.0.1");
        host.Step();
        // The time must be below NoAnswer, the value that stands for a ping without a reply.
        Assert.True(ping is { IsDone: true, RoundTripMilliseconds: < Ping.NoAnswer });
    }

    /// <summary>Answers one connection with each status, off the main thread, which the held clock blocks.</summary>
    private Task ServeAsync(params string[] statuses) =>
        Task.Run(async () =>
        {
            foreach (var status in statuses)
            {
                // Connections are taken one after another, so the statuses match the order in
                // which clients connect, and each is closed before the next is accepted.
                using var client = await server.AcceptTcpClientAsync();
                var stream = client.GetStream();
                // The whole request is read before the answer goes out, so it is already in the
                // queue when the client completes.
                received.Enqueue(ReadRequest(new StreamReader(stream)));
                // The content length of 2 counts bytes: the single letter takes two in UTF-8.
                stream.Write(
                    Encoding.UTF8.GetBytes(
                        $"HTTP/1.1 {status}\r\nX-Served: yes\r\nContent-Length: 2\r\nConnection: close\r\n\r\né"
                    )
                );
            }
        });

    private static string ReadRequest(StreamReader reader)
    {
        var (head, body) = ("", Array.Empty<char>());
        // The head ends at the first empty line. Without a Content-Length the body stays empty and
        // nothing more is read, since waiting for further data would hang on an open connection.
        while (reader.ReadLine() is { Length: > 0 } line)
        {
            head += line + "\n";
            if (line.Split(": ") is ["Content-Length", var length])
                body = new char[int.Parse(length)];
        }
        // ReadBlock goes on until the array is full, even if the body arrives in pieces. The
        // length counts bytes and the array characters, which agree for the ASCII bodies sent
        // here.
        reader.ReadBlock(body);
        return head + new string(body);
    }
}
