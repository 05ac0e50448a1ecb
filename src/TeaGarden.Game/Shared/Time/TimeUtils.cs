using System.Globalization;

namespace TeaGarden.Game;

/// <summary>The game's clock, the two forms in which times are stored, and the Korean calendar that every daily rule follows.</summary>
public static class TimeUtils
{
    public const string MIN_FORMAT_VALUE = Iso8601Parser.MIN_FORMAT_VALUE;
    public const long MIN_TIMESTAMP_VALUE = Iso8601Parser.MIN_TIMESTAMP_VALUE;
    public const string HHMMSS = @"hh\:mm\:ss";
    public const string MMSS = @"mm\:ss";
    public const string MSS = @"m\:ss";

    const string KoreaZoneName = "UTC+09:00";
    const long MillisecondsPerHour = 3_600_000;

    public static readonly TimeZoneInfo KOREA_TIME_ZONE =
        TimeZoneInfo.CreateCustomTimeZone(KoreaZoneName, TimeSpan.FromHours(9), KoreaZoneName, KoreaZoneName);

    public static DateTimeOffset From(long epochmillis) => From(epochmillis, KOREA_TIME_ZONE);

    public static DateTimeOffset From(long epochmillis, TimeZoneInfo zone) =>
        TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeMilliseconds(epochmillis), zone);

    public static long toEpochmillis(DateTimeOffset time) => time.ToUnixTimeMilliseconds();

    public static string Format(DateTimeOffset time) => time.ToString(Iso8601Parser.Pattern, CultureInfo.InvariantCulture);

    public static DateTimeOffset Parse(string text) =>
        DateTimeOffset.ParseExact(text, Iso8601Parser.Pattern, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal);

    public static string FormatYYYYMMDD(DateTimeOffset time) => time.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public static string FormatYYMMDD(DateTimeOffset time) => time.ToString("yyMMdd", CultureInfo.InvariantCulture);

    /// <summary>The start of the day after the time's own date, on the device's wall clock.</summary>
    public static DateTimeOffset GetNextMidnight(DateTimeOffset time)
    {
        var midnight = time.Date.AddDays(1);
        return new(midnight, App.Current.Clock.LocalTimeZone.GetUtcOffset(midnight));
    }

    public static bool IsDateEqual(DateTimeOffset a, DateTimeOffset b, TimeZoneInfo zone) => DateIn(zone, a) == DateIn(zone, b);

    public static bool IsDateBefore(DateTimeOffset a, DateTimeOffset b, TimeZoneInfo zone) => DateIn(zone, a) < DateIn(zone, b);

    public static bool IsBeforeOneHour(DateTimeOffset a, DateTimeOffset b) => EpochHour(a) < EpochHour(b);

    /// <summary>A countdown's text. A format drops the units above its own, so the limit must stay below the next one.</summary>
    public static string CreateLeftTimer(DateTimeOffset from, DateTimeOffset to, string format, TimeSpan maxTimeSpan)
    {
        var left = Math.Max(Math.Min((to - from).Ticks, maxTimeSpan.Ticks), 0);
        return new TimeSpan(left).ToString(format, CultureInfo.InvariantCulture);
    }

    public static long GetLocalTimestamp() => toEpochmillis(App.Current.Clock.GetUtcNow());

    /// <summary>The time that game rules go by. It is the device's whatever the tolerance: a frame cannot wait for a time server.</summary>
    public static DateTimeOffset GetNetworkDateTimeOffsetOrLocal(int diffMinute = 5) => App.Current.Clock.GetLocalNow();

    public static DateTimeOffset GetNetworkDateTimeOffsetOrLocalAtKorea() =>
        TimeZoneInfo.ConvertTime(GetNetworkDateTimeOffsetOrLocal(), KOREA_TIME_ZONE);

    public static long GetNetworkTimestampOrLocal() => toEpochmillis(GetNetworkDateTimeOffsetOrLocal());

    /// <summary>
    /// The time on the backend's clock, for times that another device, or a later run with its clock set otherwise, will measure from:
    /// the time away and the stamps of the saves. A device clock that is hours off, or that jumps, must not pay out time that never
    /// passed. Without a backend, the device's.
    /// </summary>
    public static DateTimeOffset GetServerNow() =>
        App.Current.Services.Find<BackendConnection>()?.ServerClock.GetUtcNow() ?? App.Current.Clock.GetUtcNow();

    public static long GetServerTimestamp() => toEpochmillis(GetServerNow());

    /// <summary>Asks the time servers, which can take seconds: call it off the main thread.</summary>
    public static DateTimeOffset GetNetworkDateTimeOffset() => NetworkTimer.GetNetworkDateTimeOffset();

    static DateTime DateIn(TimeZoneInfo zone, DateTimeOffset time) => TimeZoneInfo.ConvertTime(time, zone).Date;

    static double EpochHour(DateTimeOffset time) => Math.Floor((double)toEpochmillis(time) / MillisecondsPerHour);

    /// <summary>The stored form of a time, and its empty values.</summary>
    public static class Iso8601Parser
    {
        public const string Pattern = "yyyy-MM-dd HH:mm:sszzz";
        public const string MIN_FORMAT_VALUE = "1970-01-01 00:00:00+00:00";
        public const long MIN_TIMESTAMP_VALUE = 0;
    }
}
