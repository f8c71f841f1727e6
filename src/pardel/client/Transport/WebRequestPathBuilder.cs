using System.Text;

namespace Tessikcorp.Pardel.Client;

/// <summary>
/// One URL under construction: base URL and path joined as they are, placeholders filled with
/// escaped values, query keys unescaped and values escaped.
/// </summary>
public sealed class WebRequestPathBuilder
{
    private readonly string _baseUrl;
    private string _path;
    private readonly StringBuilder _query = new("?");

    public WebRequestPathBuilder(string baseUrl, string path)
    {
        _baseUrl = baseUrl;
        _path = path;
    }

    /// <summary>
    /// Fills each "{name}". A value that is exactly "." or ".." is refused: escaping leaves the dots, and
    /// the URL would then name a parent resource (an id of ".." would delete the guild, not the member).
    /// </summary>
    public void AddPathParameters(Dictionary<string, string> parameters)
    {
        foreach (var (key, value) in parameters)
        {
            if (value is "." or "..")
                throw new ArgumentException($"The path parameter {key} may not be \".\" or \"..\".", nameof(parameters));
            _path = _path.Replace("{" + key + "}", Uri.EscapeDataString(value), StringComparison.Ordinal);
        }
    }

    public void AddQueryParameters(Multimap<string, string> parameters)
    {
        foreach (var (key, values) in parameters)
            foreach (var value in values)
                _query.Append(key).Append('=').Append(Uri.EscapeDataString(value)).Append('&');
    }

    /// <summary>Base URL, path and query without its last character (the final "&amp;", or the lone "?").</summary>
    public string GetFullUri() => _baseUrl + _path + _query.ToString(0, _query.Length - 1);
}
