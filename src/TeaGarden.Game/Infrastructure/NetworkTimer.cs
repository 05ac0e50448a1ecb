/*
 * Asks SNTP servers for the time over UDP, one after another, until one gives a usable answer.
 * GetNetworkDateTimeOffset runs through the servers and calls GetNetworkTime for each, which sends
 * one request and has ReadTimestamp decode the reply. Network errors and unusable replies only
 * move the loop on; after the last server the device's time is used.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace TeaGarden.Game;

/// <summary>Reads the time from public SNTP servers. Every query blocks its caller.</summary>
public static class NetworkTimer
{
    const int NtpPort = 123;
    const int PacketSize = 48;
    /// <summary>
    /// The transmit timestamp fills the last 8 of the 48 bytes: 4 for whole seconds, 4 for the
    /// fraction.
    /// </summary>
    const int TransmitTimestampOffset = 40;
    /// <summary>
    /// In bits 00 011 011: no leap warning, version 3, client mode.
    /// </summary>
    const byte Version3ClientRequest = 0x1B;
    const int ReceiveTimeoutMilliseconds = 3000;

    static readonly DateTimeOffset NtpEpoch = new(1900, 1, 1, 0, 0, 0, TimeSpan.Zero);
    static readonly IReadOnlyList<DnsEndPoint> ntpServers = [new("pool.ntp.org", NtpPort), new("time.nist.gov", NtpPort)];

    public static DateTimeOffset GetNetworkDateTimeOffset() => GetNetworkDateTimeOffset(ntpServers);

    /// <summary>The first sound answer of the servers, or the device's time when there is none.</summary>
    public static DateTimeOffset GetNetworkDateTimeOffset(IEnumerable<DnsEndPoint> servers)
    {
        foreach (var server in servers)
        {
            try
            {
                var time = GetNetworkTime(server.Host, server.Port);
                Log.Info($"Success to fetch date time from : {server.Host}");
                return time;
            }
            catch (Exception error) when (error is SocketException or InvalidDataException)
            {
                Log.Warning($"Fail to fetch date time from : {server.Host}, error: {error.Message}");
            }
        }
        Log.Error("Fail to fetch date time from all ntpServer, so load from DateTimeOffset.Now");
        return TimeUtils.GetNetworkDateTimeOffsetOrLocalAtKorea();
    }

    public static DateTimeOffset GetNetworkTime(string ntpServer, int port = NtpPort)
    {
        var packet = new byte[PacketSize];
        packet[0] = Version3ClientRequest;
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        socket.ReceiveTimeout = ReceiveTimeoutMilliseconds;
        // Only IPv4 addresses are asked for, to suit the socket. A name without one raises a
        // SocketException, which the loop over the servers handles like a timeout.
        socket.Connect(Dns.GetHostAddresses(ntpServer, AddressFamily.InterNetwork).FirstOrDefault()
            ?? throw new SocketException((int)SocketError.HostNotFound), port);
        socket.Send(packet);
        if (socket.Receive(packet) < PacketSize)
            throw new InvalidDataException("The reply is too short.");
        return TimeZoneInfo.ConvertTime(ReadTimestamp(packet.AsSpan(TransmitTimestampOffset)), App.Current.Clock.LocalTimeZone);
    }

    public static uint SwapEndianness(uint x) => BinaryPrimitives.ReverseEndianness(x);

    static DateTimeOffset ReadTimestamp(ReadOnlySpan<byte> bytes)
    {
        long seconds = BinaryPrimitives.ReadUInt32BigEndian(bytes);
        long fraction = BinaryPrimitives.ReadUInt32BigEndian(bytes[sizeof(uint)..]);
        if (seconds == 0 && fraction == 0)
            throw new InvalidDataException("The reply carries no time.");
        // The fraction counts 2^32nds of a second: 0x80000000 * 1000 >> 32 gives 500 ms. Both
        // parts are held as long because the product would overflow 32 bits.
        return NtpEpoch + TimeSpan.FromSeconds(seconds, milliseconds: fraction * 1000 >> 32);
    }
}
