using System.Diagnostics;
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using System.Threading;
using System.Threading.Tasks;
using Echo = System.Net.NetworkInformation.Ping;

namespace Engine.Web;

/// <summary>Measures the round trip to a host. Where the system allows no ICMP, a TCP connect stands in.</summary>
public sealed class Ping : Transfer
{
    /// <summary>The round trip of a ping that got no answer, or has none yet.</summary>
    public const int NoAnswer = int.MaxValue;

    // The hosts worth pinging are name servers.
    private const int StandInPort = 53;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    private readonly string host;

    private Ping(string host) => this.host = host;

    public int RoundTripMilliseconds { get; private set; } = NoAnswer;

    private protected override float TimeLimit => (float)Patience.TotalSeconds;

    public static Ping Send(string host)
    {
        var ping = new Ping(host);
        ping.Begin(async cancellation =>
        {
            var roundTrip = await MeasureAsync(host, cancellation);
            return () => ping.RoundTripMilliseconds = roundTrip;
        });
        return ping;
    }

    public override string ToString() => $"Ping {host}";

    private protected override void Fail(string reason) => RoundTripMilliseconds = NoAnswer;

    private static async Task<int> MeasureAsync(string host, CancellationToken cancellation)
    {
        // This machine always answers itself, and an unprivileged echo would cost a child process.
        if (
            host == "localhost"
            || (IPAddress.TryParse(host, out var address) && IPAddress.IsLoopback(address))
        )
            return 0;

        try
        {
            using var echo = new Echo();
            var reply = await echo.SendPingAsync(host, Patience, cancellationToken: cancellation);
            return reply.Status == IPStatus.Success ? (int)reply.RoundtripTime : NoAnswer;
        }
        catch (Exception exception) when (exception is PingException or PlatformNotSupportedException)
        {
            return await ConnectAsync(host, cancellation);
        }
    }

    private static async Task<int> ConnectAsync(string host, CancellationToken cancellation)
    {
        var started = Stopwatch.GetTimestamp();
        using var client = new TcpClient();
        try
        {
            await client
                .ConnectAsync(host, StandInPort, cancellation)
                .AsTask()
                .WaitAsync(Patience, cancellation);
        }
        catch (SocketException exception) when (exception.SocketErrorCode == SocketError.ConnectionRefused)
        {
            // A refusal is an answer too.
        }
        return (int)Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }
}
