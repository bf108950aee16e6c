using System.Globalization;
using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>The server's clock in epoch seconds, kept as the device clock minus a measured difference.</summary>
public sealed partial class EpochServer
{
    public static EpochServer instance { get => State.instance; private set => State.instance = value; }

    /// <summary>Device epoch seconds minus server epoch seconds.</summary>
    public double serverTimeDiff;

    public void UpdateDiff(double serverSeconds)
    {
        serverTimeDiff = Epoch.instance.EpochTimeNow() - serverSeconds;
        Log.For("Core").Info(">> UpdateDiff: " + serverTimeDiff.ToString(CultureInfo.InvariantCulture));
    }

    public double Now() => Epoch.instance.EpochTimeNow() - serverTimeDiff;

    public double SecondsElapsed(double t) => Math.Max(0, Now() - t);

    public double SecondsLeft(double t) => Math.Max(0, t - Now());

}
