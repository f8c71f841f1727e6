using Tessikcorp.Pardel.Client;

namespace Tessikcorp.Pardel.Api;

/// <summary>
/// One operation's request as its resource class describes it: required parameters are tested as they
/// are named, and the options come out in the one fixed order (media types, path, query, headers, body,
/// bearer) whatever order the description used.
/// </summary>
internal sealed class ApiRequest
{
    private static readonly string[] JsonBody = ["application/json"];
    private static readonly string[] AnyReply = ["*/*"];

    private readonly string _className;
    private readonly Dictionary<string, string> _path = [];
    private readonly Multimap<string, string> _query = new();
    private readonly List<KeyValuePair<string, string>> _headers = [];
    private bool _declaresBody;
    private object? _body;
    private bool _bearer;

    public ApiRequest(string className, string operation, string verb, string path)
    {
        _className = className;
        Operation = operation;
        Verb = verb;
        Path = path;
    }

    /// <summary>The plain operation name, as the exception factory receives it.</summary>
    public string Operation { get; }

    public string Verb { get; }

    /// <summary>The path template; the client fills its placeholders.</summary>
    public string Path { get; }

    /// <summary>A null reference, or a number without a value, ends the call with a 400; an empty text passes.</summary>
    public ApiRequest Require(object? value, string name) => value is not null
        ? this
        : throw new ApiException(400, $"Missing required parameter '{name}' when calling {_className}->{Operation}");

    public ApiRequest PathParameter(string name, object? value)
    {
        _path[name] = ClientUtils.ParameterToString(value);
        return this;
    }

    /// <summary>Left out when null; "multi" sends one pair per element of a list.</summary>
    public ApiRequest Query(string name, object? value, string collectionFormat = "")
    {
        if (value is not null)
            _query.Add(ClientUtils.ParameterToMultiMap(collectionFormat, name, value));
        return this;
    }

    /// <summary>The paging pairs of a page operation: "page" and "size" when given, then one "sort" pair per element.</summary>
    public ApiRequest Paged(object? page, object? size, List<object>? sort) =>
        Query("page", page).Query("size", size).Query("sort", sort, "multi");

    public ApiRequest Header(string name, object? value)
    {
        _headers.Add(new KeyValuePair<string, string>(name, ClientUtils.ParameterToString(value)));
        return this;
    }

    /// <summary>Declares a JSON body: its "Content-Type" is asked for, and goes out only when the data is not null.</summary>
    public ApiRequest Body(object? data)
    {
        _declaresBody = true;
        _body = data;
        return this;
    }

    public ApiRequest Bearer()
    {
        _bearer = true;
        return this;
    }

    public RequestOptions ToOptions(IReadableConfiguration configuration)
    {
        var options = new RequestOptions();
        if (ClientUtils.SelectHeaderContentType(_declaresBody ? JsonBody : []) is { } contentType)
            options.HeaderParameters.Add("Content-Type", contentType);
        if (ClientUtils.SelectHeaderAccept(AnyReply) is { } accept)
            options.HeaderParameters.Add("Accept", accept);
        foreach (var (name, value) in _path)
            options.PathParameters[name] = value;
        options.QueryParameters.Add(_query);
        foreach (var (name, value) in _headers)
            options.HeaderParameters.Add(name, value);
        options.Data = _body;
        if (_bearer && !string.IsNullOrEmpty(configuration.AccessToken) && !options.HeaderParameters.ContainsKey("Authorization"))
            options.HeaderParameters.Add("Authorization", "Bearer " + configuration.AccessToken);
        return options;
    }
}
