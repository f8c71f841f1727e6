using Tessikcorp.Pardel.Client;
using ClientConfiguration = Tessikcorp.Pardel.Client.Configuration;

namespace Tessikcorp.Pardel.Api;

/// <summary>
/// What every resource class shares: its four constructors, its clients and settings, the exception
/// factory, and the sending of a described request. Each operation of a derived class is a small
/// description (<see cref="ApiRequest"/>) with four one-line forms over it. The resource classes are
/// meant to stand alone; this base adds nothing that a caller of theirs could tell apart.
/// </summary>
public abstract class ResourceApi : IApiAccessor, IDisposable
{
    private ExceptionFactory? _exceptionFactory = static (_, _) => null;

    protected ResourceApi()
        : this((string?)null)
    {
    }

    /// <summary>A fresh configuration with this base path, merged over the process-wide one, and a client of its own.</summary>
    protected ResourceApi(string? basePath)
        : this(new ClientConfiguration { BasePath = basePath })
    {
    }

    protected ResourceApi(ClientConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        Configuration = ClientConfiguration.MergeConfigurations(GlobalConfiguration.Instance, configuration);
        ApiClient = new ApiClient(Configuration.BasePath);
        Client = ApiClient;
        AsynchronousClient = ApiClient;
        ExceptionFactory = ClientConfiguration.DefaultExceptionFactory;
    }

    /// <summary>Given clients and settings, kept unchanged; this object will not dispose them.</summary>
    protected ResourceApi(ISynchronousClient client, IAsynchronousClient asyncClient, IReadableConfiguration configuration)
    {
        Client = client ?? throw new ArgumentNullException(nameof(client));
        AsynchronousClient = asyncClient ?? throw new ArgumentNullException(nameof(asyncClient));
        Configuration = configuration ?? throw new ArgumentNullException(nameof(configuration));
        ExceptionFactory = ClientConfiguration.DefaultExceptionFactory;
    }

    /// <summary>The client this object made for itself; null when it was given its clients.</summary>
    public ApiClient? ApiClient { get; set; }

    public IAsynchronousClient AsynchronousClient { get; set; }

    public ISynchronousClient Client { get; set; }

    public IReadableConfiguration Configuration { get; set; }

    /// <summary>Read inside every operation, after the reply: a combined delegate is refused there.</summary>
    public ExceptionFactory? ExceptionFactory
    {
        get
        {
            if (_exceptionFactory is not null && _exceptionFactory.GetInvocationList().Length > 1)
                throw new InvalidOperationException("Multicast delegate for ExceptionFactory is unsupported.");
            return _exceptionFactory;
        }
        set => _exceptionFactory = value;
    }

    public string? GetBasePath() => Configuration.BasePath;

    public void Dispose() => ApiClient?.Dispose();

    private protected ApiResponse<T> Send<T>(ApiRequest request)
    {
        var options = request.ToOptions(Configuration);
        var response = request.Verb switch
        {
            "GET" => Client.Get<T>(request.Path, options, Configuration),
            "POST" => Client.Post<T>(request.Path, options, Configuration),
            "PUT" => Client.Put<T>(request.Path, options, Configuration),
            "DELETE" => Client.Delete<T>(request.Path, options, Configuration),
            _ => throw UnknownVerb(request),
        };
        return Judge(request, response);
    }

    /// <summary>The description runs inside the task, so a missing parameter faults it rather than throwing.</summary>
    // Continued on the caller's context, as every await of the operations is: a reply's failure then reaches
    // the caller in the frame that hands the reply over, and never waits on the pool behind a continuation
    // that an ended game would not run.
    private protected async Task<ApiResponse<T>> SendAsync<T>(Func<ApiRequest> describe, CancellationToken cancellationToken)
    {
        var request = describe();
        var options = request.ToOptions(Configuration);
        var sending = request.Verb switch
        {
            "GET" => AsynchronousClient.GetAsync<T>(request.Path, options, Configuration, cancellationToken),
            "POST" => AsynchronousClient.PostAsync<T>(request.Path, options, Configuration, cancellationToken),
            "PUT" => AsynchronousClient.PutAsync<T>(request.Path, options, Configuration, cancellationToken),
            "DELETE" => AsynchronousClient.DeleteAsync<T>(request.Path, options, Configuration, cancellationToken),
            _ => throw UnknownVerb(request),
        };
        return Judge(request, await sending);
    }

    // A verb the operations do not use is a fault in their description, never sent as another verb.
    private static NotSupportedException UnknownVerb(ApiRequest request) =>
        new($"{request.Operation} names the HTTP verb '{request.Verb}', which is not sent.");

    private ApiResponse<T> Judge<T>(ApiRequest request, ApiResponse<T> response)
    {
        if (ExceptionFactory?.Invoke(request.Operation, response) is { } exception)
            throw exception;
        return response;
    }
}
