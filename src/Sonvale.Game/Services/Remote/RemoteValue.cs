using System.Collections.Concurrent;
using System.Globalization;
using Sonvale.State;

namespace Sonvale.Services.Remote;

/// <summary>One key of the remote configuration: how its text is read, what this run fetched, and where that is stored.</summary>
public sealed class RemoteValue
{
    public const double NotFetched = -999;

    private readonly Func<string, double?> parse;
    private readonly Action<double> store;

    private RemoteValue(string key, Func<string, double?> parse, Action<double> store) =>
        (Key, this.parse, this.store) = (key, parse, store);

    public string Key { get; }

    // Written by the fetch's worker and read by the game thread, for each game its own. A double holds every int and
    // float exactly.
    public double Value
    {
        get => Fetched.GetValueOrDefault(this, NotFetched);
        internal set => Fetched[this] = value;
    }

    private static ConcurrentDictionary<RemoteValue, double> Fetched => RunningGame.Current.Own<ByValue>();

    internal static RemoteValue Integer(string key, Action<int> store) =>
        new(key, text => ParseInteger(text), number => store((int)number));

    internal static RemoteValue Decimal(string key, Action<float> store) =>
        new(key, text => ParseDecimal(text), number => store((float)number));

    internal static RemoteValue Percent(string key, Action<float> store) =>
        new(key, text => ParseInteger(text) / 100f, number => store((float)number));

    internal bool TryRead(string text)
    {
        if (parse(text) is not { } number)
            return false;
        Value = number;
        return true;
    }

    internal void StoreIfFetched()
    {
        if (Value is > NotFetched and var fetched)
            store(fetched);
    }

    private static int? ParseInteger(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out int number) ? number : null;

    private static float? ParseDecimal(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out float number) && !float.IsInfinity(number)
            ? number
            : null;

    /// <summary>One game's fetched numbers.</summary>
    private sealed class ByValue : ConcurrentDictionary<RemoteValue, double>;
}
