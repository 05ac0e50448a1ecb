/*
 * Covers the game's handling of time: stored texts, countdowns, the change of date in Korea and
 * the question to network time servers. Clocks are set by hand, and the time servers are local
 * sockets that answer once with prepared bytes.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace TeaGarden.Tests;

public sealed class TimeTests
{
    /// <summary>
    /// 15:00 UTC is midnight in Korea, nine hours ahead, so this moment begins both a new day and a
    /// new month, 1 February.
    /// </summary>
    static readonly DateTimeOffset KoreanMidnight = new(2024, 1, 31, 15, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Thai dates count Buddhist years and Finnish times use a dot as separator, so formatting by
    /// the current culture would change the stored text.
    /// </summary>
    [Theory]
    [InlineData("th-TH")]
    [InlineData("fi-FI")]
    public void Stored_times_read_back_on_any_device(string culture) => DeviceCulture.Under<TimeTests>(culture, () =>
    {
        var text = TimeUtils.Format(TimeUtils.From(TimeUtils.toEpochmillis(KoreanMidnight)));
        Assert.Equal(("2024-02-01 00:00:00+09:00", KoreanMidnight), (text, TimeUtils.Parse(text)));
    });

    /// <summary>
    /// A time already past shows zero, and 4000 seconds, over an hour, are cut to the limit of ten
    /// minutes.
    /// </summary>
    [Theory]
    [InlineData(-5, "0:00")]
    [InlineData(65, "1:05")]
    [InlineData(4000, "10:00")]
    public void A_countdown_stays_between_zero_and_its_limit(int seconds, string text) => Assert.Equal(
        text, TimeUtils.CreateLeftTimer(KoreanMidnight, KoreanMidnight.AddSeconds(seconds), TimeUtils.MSS, TimeSpan.FromMinutes(10)));

    [Fact]
    public void A_new_Korean_date_is_announced_once_and_not_during_a_pause()
    {
        using var rig = new DataRig();
        var raised = 0;
        TimeMonitoring.instance.dateChangedEvent.AddListener(() => raised++);
        rig.Clock.SetUtcNow(KoreanMidnight.AddSeconds(-3));
        rig.Wait(2);
        Assert.Equal(0, raised);
        rig.Wait(5);
        Assert.Equal(1, raised);

        BackgroundWorker.Pause();
        // Three dates pass during the pause. Nothing is raised until the resume, and then once,
        // not three times.
        rig.Clock.Advance(TimeSpan.FromDays(3));
        rig.Wait(2);
        Assert.Equal(1, raised);
        BackgroundWorker.Resume();
        rig.Wait(3);
        Assert.Equal(2, raised);
    }

    [Fact]
    public void A_short_or_empty_answer_of_a_time_server_passes_the_question_on()
    {
        using var rig = new DataRig();
        var sound = new byte[48];
        // An NTP reply carries its sending time in the last 8 of 48 bytes: seconds since 1900 in
        // the upper half and a binary fraction in the lower, where 0x80000000 is half a second.
        BinaryPrimitives.WriteUInt64BigEndian(sound.AsSpan(40), 3_913_056_000UL << 32 | 0x8000_0000);

        // The first reply is cut off inside that timestamp and the second is all zeros, so only
        // the third can give the time. When no server answers properly, the rig's own clock is
        // used.
        var time = NetworkTimer.GetNetworkDateTimeOffset([Server(sound[..44]), Server(new byte[48]), Server(sound)]);

        Assert.Equal(new DateTimeOffset(2024, 1, 1, 0, 0, 0, 500, TimeSpan.Zero), time);
        Assert.Equal(rig.Clock.GetUtcNow(), NetworkTimer.GetNetworkDateTimeOffset([Server([])]));
    }

    static DnsEndPoint Server(byte[] reply)
    {
        // Port 0 lets the system pick a free port. The socket is bound before the thread starts,
        // so a question cannot come too early.
        var socket = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var port = Assert.IsType<IPEndPoint>(socket.Client.LocalEndPoint).Port;
        new Thread(() =>
        {
            IPEndPoint? asker = null;
            socket.Receive(ref asker);
            socket.Send(reply, asker);
            socket.Dispose();
        })
        { IsBackground = true }.Start();
        return new("127.0.0.1", port);
    }
}
