using System.Globalization;

namespace Kettrow.Platform.Ui;

/// <summary>
/// "value/of" texts, each made once for the current "of": a bar's text rewritten on every hit or tick shows the
/// same few values again and again, and should not make a new string each time. Values outside 0..of, or an
/// "of" above <see cref="MaxCached"/>, are formatted fresh. <paramref name="allAtOnce"/> makes every text of a
/// new "of" when it is first asked for, for a bar that runs through them all (a refilling pool).
/// </summary>
public sealed class FractionTexts(bool allAtOnce = false)
{
    public const long MaxCached = 10_000;

    private string?[] _texts = [];
    private long _of = -1;
    private string _tail = string.Empty;

    public string Get(long value, long of)
    {
        if (value < 0 || value > of || of > MaxCached)
        {
            return Format(value, of);
        }

        if (of != _of)
        {
            _of = of;
            _texts = new string?[of + 1];
            _tail = "/" + of.ToString(CultureInfo.InvariantCulture);
            if (allAtOnce)
            {
                for (var i = 0; i <= of; i++)
                {
                    _texts[i] = i.ToString(CultureInfo.InvariantCulture) + _tail;
                }
            }
        }

        return _texts[value] ??= value.ToString(CultureInfo.InvariantCulture) + _tail;
    }

    private static string Format(long value, long of) =>
        value.ToString(CultureInfo.InvariantCulture) + "/" + of.ToString(CultureInfo.InvariantCulture);
}
