using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Security;
using System.Security.Cryptography.X509Certificates;
using Tessik.Engine.Platform;

namespace Tessikcorp.Pardel.Client;

/// <summary>The settings of one API object: base path, bearer token, headers, time-out and the rest.</summary>
public class Configuration : IReadableConfiguration
{
    /// <summary>The version of the backend's interface that this client was made for.</summary>
    public const string Version = "0.4.12";

    public const string ISO8601_DATETIME_FORMAT = "o";

    /// <summary>Placeholder until a caller sets the server's address.</summary>
    public const string PlaceholderBasePath = "http://localhost";

    /// <summary>Turns an error status (400 and above) into an <see cref="ApiException"/>.</summary>
    public static readonly ExceptionFactory DefaultExceptionFactory = static (methodName, response) =>
    {
        if (response.StatusCode < 400)
            return null;
        return new ApiException(response.StatusCode,
            string.Format(CultureInfo.InvariantCulture, "Error calling {0}: {1}", methodName, response.RawContent),
            response.RawContent, response.Headers);
    };

    private string _dateTimeFormat = ISO8601_DATETIME_FORMAT;
    private string _tempFolderPath = Path.GetTempPath();
    private IDictionary<string, string> _apiKey = new ConcurrentDictionary<string, string>();
    private IDictionary<string, string> _apiKeyPrefix = new ConcurrentDictionary<string, string>();
    private IList<IReadOnlyDictionary<string, object>> _servers;
    private IReadOnlyDictionary<string, List<IReadOnlyDictionary<string, object>>> _operationServers =
        new Dictionary<string, List<IReadOnlyDictionary<string, object>>>();

    public Configuration()
    {
        UserAgent = WebUtility.UrlEncode("pardel-client/" + Version);
        BasePath = PlaceholderBasePath;
        DefaultHeaders = new ConcurrentDictionary<string, string>();
        _servers =
        [
            new Dictionary<string, object> { ["url"] = "", ["description"] = "No description provided" },
        ];
    }

    public Configuration(
        IDictionary<string, string> defaultHeaders,
        IDictionary<string, string> apiKey,
        IDictionary<string, string> apiKeyPrefix,
        string basePath)
        : this()
    {
        if (string.IsNullOrWhiteSpace(basePath))
            throw new ArgumentException("The provided basePath is invalid.", nameof(basePath));
        ArgumentNullException.ThrowIfNull(defaultHeaders);
        ArgumentNullException.ThrowIfNull(apiKey);
        ArgumentNullException.ThrowIfNull(apiKeyPrefix);
        BasePath = basePath;
        foreach (var (key, value) in defaultHeaders)
            DefaultHeaders.Add(key, value);
        foreach (var (key, value) in apiKey)
            ApiKey.Add(key, value);
        foreach (var (key, value) in apiKeyPrefix)
            ApiKeyPrefix.Add(key, value);
    }

    public virtual string? BasePath { get; set; }

    public virtual bool UseDefaultCredentials { get; set; }

    [Obsolete("Use DefaultHeaders instead.")]
    public virtual IDictionary<string, string> DefaultHeader
    {
        get => DefaultHeaders;
        set => DefaultHeaders = value;
    }

    public virtual IDictionary<string, string> DefaultHeaders { get; set; }

    public virtual int Timeout { get; set; } = 100000;

    public virtual IWebProxy? Proxy { get; set; }

    public virtual string? UserAgent { get; set; }

    public virtual string? Username { get; set; }

    public virtual string? Password { get; set; }

    public virtual string? AccessToken { get; set; }

    public X509CertificateCollection? ClientCertificates { get; set; }

    public RemoteCertificateValidationCallback? RemoteCertificateValidationCallback { get; set; }

    /// <summary>An empty value stores the system's temporary folder; another names a folder that is made when missing.</summary>
    public virtual string TempFolderPath
    {
        get => _tempFolderPath;
        set
        {
            if (string.IsNullOrEmpty(value))
            {
                _tempFolderPath = Path.GetTempPath();
                return;
            }
            if (!Directory.Exists(value))
                Platform.Files.CreateDirectory(value);
            _tempFolderPath = value.EndsWith(Path.DirectorySeparatorChar) ? value : value + Path.DirectorySeparatorChar;
        }
    }

    /// <summary>An empty value stores the round-trip format.</summary>
    public virtual string DateTimeFormat
    {
        get => _dateTimeFormat;
        set => _dateTimeFormat = string.IsNullOrEmpty(value) ? ISO8601_DATETIME_FORMAT : value;
    }

    public virtual IDictionary<string, string> ApiKeyPrefix
    {
        get => _apiKeyPrefix;
        set => _apiKeyPrefix = value ?? throw new InvalidOperationException("ApiKeyPrefix collection may not be null.");
    }

    public virtual IDictionary<string, string> ApiKey
    {
        get => _apiKey;
        set => _apiKey = value ?? throw new InvalidOperationException("ApiKey collection may not be null.");
    }

    public virtual IList<IReadOnlyDictionary<string, object>> Servers
    {
        get => _servers;
        set => _servers = value ?? throw new InvalidOperationException("Servers may not be null.");
    }

    public virtual IReadOnlyDictionary<string, List<IReadOnlyDictionary<string, object>>> OperationServers
    {
        get => _operationServers;
        set => _operationServers = value ?? throw new InvalidOperationException("Operation servers may not be null.");
    }

    public string? GetApiKeyWithPrefix(string apiKeyIdentifier)
    {
        ApiKey.TryGetValue(apiKeyIdentifier, out var key);
        return ApiKeyPrefix.TryGetValue(apiKeyIdentifier, out var prefix) ? prefix + " " + key : key;
    }

    public void AddApiKey(string key, string value) => ApiKey[key] = value;

    public void AddApiKeyPrefix(string key, string value) => ApiKeyPrefix[key] = value;

    public string GetServerUrl(int index) => GetServerUrl(Servers, index, null);

    public string GetServerUrl(int index, IDictionary<string, string>? inputVariables) =>
        GetServerUrl(Servers, index, inputVariables);

    public string? GetOperationServerUrl(string operation, int index) => GetOperationServerUrl(operation, index, null);

    public string? GetOperationServerUrl(string operation, int index, IDictionary<string, string>? inputVariables) =>
        operation is not null && OperationServers.TryGetValue(operation, out var servers)
            ? GetServerUrl(servers, index, inputVariables)
            : null;

    /// <summary>The URL of one server description with its variables filled in.</summary>
    public static string GetServerUrl(
        IList<IReadOnlyDictionary<string, object>> servers, int index, IDictionary<string, string>? inputVariables)
    {
        if (index < 0 || index >= servers.Count)
            throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture,
                "Invalid index {0} when selecting the server. Must be less than {1}.", index, servers.Count));
        inputVariables ??= new Dictionary<string, string>();
        var server = servers[index];
        var url = (string)server["url"];
        if (!server.TryGetValue("variables", out var found) || found is not IReadOnlyDictionary<string, object> variables)
            return url;

        foreach (var (name, described) in variables)
        {
            var variable = (IReadOnlyDictionary<string, object>)described;
            if (inputVariables.TryGetValue(name, out var given))
            {
                var allowed = (IEnumerable<string>)variable["enum_values"];
                if (!allowed.Contains(given))
                    throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture,
                        "The variable `{0}` in the server URL has invalid value #{1}. Must be {2}",
                        name, given, string.Join(", ", allowed)));
                url = url.Replace("{" + name + "}", given, StringComparison.Ordinal);
            }
            else
            {
                url = url.Replace("{" + name + "}", (string)variable["default_value"], StringComparison.Ordinal);
            }
        }
        return url;
    }

    /// <summary>
    /// The second's settings over the first's. The time-out and the default-credentials flag are always
    /// the second's, and the server lists are never merged.
    /// </summary>
    public static IReadableConfiguration MergeConfigurations(IReadableConfiguration? first, IReadableConfiguration? second)
    {
        if (second is null)
            return first ?? GlobalConfiguration.Instance;
        ArgumentNullException.ThrowIfNull(first);

        var apiKey = new Dictionary<string, string>(first.ApiKey);
        var apiKeyPrefix = new Dictionary<string, string>(first.ApiKeyPrefix);
        var defaultHeaders = new Dictionary<string, string>(first.DefaultHeaders);
        foreach (var (key, value) in second.ApiKey)
            apiKey[key] = value;
        foreach (var (key, value) in second.ApiKeyPrefix)
            apiKeyPrefix[key] = value;
        foreach (var (key, value) in second.DefaultHeaders)
            defaultHeaders[key] = value;

        return new Configuration
        {
            ApiKey = apiKey,
            ApiKeyPrefix = apiKeyPrefix,
            DefaultHeaders = defaultHeaders,
            BasePath = second.BasePath ?? first.BasePath,
            Timeout = second.Timeout,
            Proxy = second.Proxy ?? first.Proxy,
            UserAgent = second.UserAgent ?? first.UserAgent,
            Username = second.Username ?? first.Username,
            Password = second.Password ?? first.Password,
            AccessToken = second.AccessToken ?? first.AccessToken,
            TempFolderPath = second.TempFolderPath ?? first.TempFolderPath,
            DateTimeFormat = second.DateTimeFormat ?? first.DateTimeFormat,
            ClientCertificates = second.ClientCertificates ?? first.ClientCertificates,
            UseDefaultCredentials = second.UseDefaultCredentials,
            RemoteCertificateValidationCallback =
                second.RemoteCertificateValidationCallback ?? first.RemoteCertificateValidationCallback,
        };
    }
}
