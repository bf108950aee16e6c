using System.Collections;
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>
/// A date and time the player cannot move with the device clock: asked of a world-time service once per run
/// (and whenever a screen asks again). Without an answer the clock runs on from the last time it was set,
/// measured on a monotonic timer, so it neither drifts nor follows changes of the device clock.
/// </summary>
public sealed partial class WorldTimeAPI : Component
{
    static readonly Logger log = Log.For("Core");
    /// <summary>Configuration key of the world-time service's base address; empty means offline.</summary>
    public const string serverKey = "WorldTimeServer";

    /// <summary>The service's reply is one small JSON object.</summary>
    const int MaxReplyBytes = 64 * 1024;

    public static WorldTimeAPI? Instance { get => State.Instance; private set => State.Instance = value; }

    /// <summary>MM/dd/yyyy.</summary>
    public string _currentDate = "";
    /// <summary>HH:mm:ss on the 24-hour clock.</summary>
    public string _currentTime = "";
    /// <summary>The service answered in this run.</summary>
    public bool IsTimeLodaed;
    public DateTime _currentDateTime;
    double setAtSeconds;

    /// <summary>The "/api/ip" address of the configured service; empty when none is set.</summary>
    public static string API_URL
    {
        get
        {
            string server = GameConfig.GetConfigValue(serverKey).Trim().TrimEnd('/');
            return server.Length == 0 ? "" : server + "/api/ip";
        }
    }

    protected override void Awake()
    {
        if (!RunInstance.Claim(Instance, this)) return;
        Instance = this;
        SetClock(deviceNow());
    }

    protected override void Start() => StartRoutine(GetRealDateTimeFromAPI());

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public IEnumerator GetRealDateTimeFromAPI()
    {
        log.Info("getting real datetime...");
        string url = API_URL;
        if (url.Length == 0)
        {
            log.Info("World time: no service is set; the device clock is used.");
            GetCurrentDateTime();
            yield break;
        }
        var request = Web.Get(url, maxBytes: MaxReplyBytes);
        yield return request.UntilDone();
        if (request.Error != null)
        {
            log.Warn("Error: " + request.Error);
            GetCurrentDateTime();
            yield break;
        }
        var reply = JsonRecord.FromJson<TimeData>(request.Text);
        if (ParseDateTime(reply.datetime) is not { } time)
        {
            log.Warn("World time: the reply holds no date and time: " + LogText.Quote(reply.datetime));
            yield break;
        }
        SetClock(time);
        IsTimeLodaed = true;
        log.Info("Success.");
        log.Info("Success 1." + LogText.Quote(reply.utc_datetime));
        log.Info("Success 2." + LogText.Quote(reply.datetime));
        log.Info("Success 3." + time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
        SetTexts(time);
    }

    /// <summary>The fallback clock: the last set time plus the monotonic seconds since; also sets the texts.</summary>
    public DateTime GetCurrentDateTime()
    {
        var now = _currentDateTime.AddSeconds(monotonicSeconds() - setAtSeconds);
        SetTexts(now);
        return now;
    }

    /// <summary>The service's local wall-clock time: the date and time of the text, without fractions and offset.</summary>
    public static DateTime? ParseDateTime(string text)
    {
        var date = Regex.Match(text ?? "", @"^\d{4}-\d{2}-\d{2}");
        var time = Regex.Match(text ?? "", @"\d{2}:\d{2}:\d{2}");
        if (!date.Success || !time.Success) return null;
        var joined = string.Format(CultureInfo.InvariantCulture, "{0} {1}", date.Value, time.Value);
        return DateTime.TryParseExact(joined, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.None, out var dt) ? dt : null;
    }

    public string GetCurrentTimeNow() => _currentTime;

    /// <summary>The date as month, day and year digits in one number: 18 December 2026 is 12182026.</summary>
    public int GetCurrentDateNow() =>
        int.TryParse(_currentDate.Replace("/", ""), NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : 0;

    void SetClock(DateTime time)
    {
        _currentDateTime = time;
        setAtSeconds = monotonicSeconds();
    }

    void SetTexts(DateTime time)
    {
        _currentDate = time.ToString("MM/dd/yyyy", CultureInfo.InvariantCulture);
        _currentTime = time.ToString("HH:mm:ss", CultureInfo.InvariantCulture);
    }

    static readonly Stopwatch monotonic = Stopwatch.StartNew();
    static double MonotonicNow() => monotonic.Elapsed.TotalSeconds;
    static DateTime DeviceNow() => DateTime.Now;

    /// <summary>The clocks; tests give their own.</summary>
    internal static Func<double> monotonicSeconds { get => State.monotonicSeconds; set => State.monotonicSeconds = value; }
    internal static Func<DateTime> deviceNow { get => State.deviceNow; set => State.deviceNow = value; }

}
